using System.Text;
using ICSharpCode.SharpZipLib.BZip2;

namespace Orvane.Game;

/// <summary>A JSON value as the Base64 text of a bzip2 stream. Damaged input throws.</summary>
public static class DataCompress
{
    const int kBLOCK_SIZE = 9;

    /// <summary>The work buffer of every call. It grows to the largest text compressed, and never shrinks.</summary>
    internal static byte[] buffer = new byte[1 << 20];

    /// <param name="length">-1 for all of the bytes.</param>
    public static byte[] Compress(byte[] bytes, int length = -1)
    {
        using var output = new MemoryStream();
        BZip2.Compress(Input(bytes, length), output, isStreamOwner: false, kBLOCK_SIZE);
        return output.ToArray();
    }

    /// <summary>Reads the stream out in pieces of the work buffer's size.</summary>
    public static byte[] Decompress(byte[] bytes, int length = -1)
    {
        using var input = new BZip2InputStream(Input(bytes, length));
        using var output = new MemoryStream();
        int read;
        while ((read = input.Read(buffer, 0, buffer.Length)) > 0)
            output.Write(buffer, 0, read);
        return output.ToArray();
    }

    public static string Compress(string str)
    {
        // UTF-8 takes at most three bytes for each UTF-16 unit, so only a long text needs counting.
        if (buffer.Length < str.Length * 4L)
        {
            int count = Encoding.UTF8.GetByteCount(str);
            if (count > buffer.Length)
                buffer = new byte[count];
        }
        int length = Encoding.UTF8.GetBytes(str, 0, str.Length, buffer, 0);
        return Convert.ToBase64String(Compress(buffer, length));
    }

    public static string Decompress(string base64) => Encoding.UTF8.GetString(Decompress(Convert.FromBase64String(base64)));

    /// <summary>Replaces an object or array under the key with its compressed text.</summary>
    public static void TryCompress(JsonNode node, string key)
    {
        if (node.Get(key) is JsonObject or JsonArray)
            node[key] = Compress(node[key].ToJson());
    }

    /// <summary>Replaces a text under the key with the value that it holds.</summary>
    public static void TryDecompress(JsonNode node, string key)
    {
        if (IsText(node.Get(key)))
            node[key] = Expand(node[key]);
    }

    /// <summary>Takes the value under the key out of the node, decompressed if it is a text.</summary>
    public static JsonNode? RemoveTryDecompress(JsonNode node, string key) => node.Detach(key) is var value && IsText(value) ? Expand(value) : value;

    static bool IsText(JsonNode? node) => node is JsonValue value && value.TryGetValue(out string? _);

    static JsonNode? Expand(JsonNode? text) => JsonNode.Parse(Decompress(text.AsText()));

    static MemoryStream Input(byte[] bytes, int length) => new(bytes, 0, length < 0 ? bytes.Length : length);
}
