using System.Text;
using ICSharpCode.SharpZipLib.BZip2;

namespace Orvane.Game;

/// <summary>A JSON value as the Base64 text of a bzip2 stream. Damaged input throws.</summary>
public static class DataCompress
{
    const int kBLOCK_SIZE = 9;

    /// <param name="length">-1 for all of the bytes.</param>
    public static byte[] Compress(byte[] bytes, int length = -1) =>
        Pipe(bytes, length, (input, output) => BZip2.Compress(input, output, isStreamOwner: false, kBLOCK_SIZE));

    public static byte[] Decompress(byte[] bytes, int length = -1) =>
        Pipe(bytes, length, (input, output) => BZip2.Decompress(input, output, isStreamOwner: false));

    public static string Compress(string str) => Convert.ToBase64String(Compress(Encoding.UTF8.GetBytes(str)));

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

    static byte[] Pipe(byte[] bytes, int length, Action<Stream, Stream> codec)
    {
        using var output = new MemoryStream();
        codec(new MemoryStream(bytes, 0, length < 0 ? bytes.Length : length), output);
        return output.ToArray();
    }
}
