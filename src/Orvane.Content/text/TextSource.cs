using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Orvane.Content;

/// <summary>One text in both languages, and where it was written.</summary>
public sealed record TextEntry(int Code, string English, string Korean, string File, int Line);

/// <summary>Merges content/text into the two string tables: local/ is built in, for use before the packs are loaded.</summary>
public sealed class TextSource : IContentSource
{
    static readonly JsonSerializerOptions Unescaped = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public IEnumerable<ContentItem> Items(string root) =>
    [
        new(ContentItem.BuiltIn, "Scripts/STRING_LOCAL.json", Files(root, local: true), () => Table(root, local: true)),
        new("scripts", "Scripts/STRING_SERVER.json", Files(root, local: false), () => Table(root, local: false)),
    ];

    /// <summary>The texts of one table by code.</summary>
    public static SortedDictionary<int, TextEntry> Read(string root, bool local)
    {
        var texts = new SortedDictionary<int, TextEntry>();
        foreach (var text in Files(root, local).SelectMany(ReadFile))
        {
            if (!texts.TryAdd(text.Code, text))
                throw new ContentException(text.File, text.Line, $"text {text.Code} is also at {texts[text.Code].File}:{texts[text.Code].Line}");
        }
        return texts;
    }

    static string[] Files(string root, bool local) =>
    [
        .. ContentFolder.Files(Path.Combine(root, "text"), "*.json")
            .Where(file => file.Relative.StartsWith("local/", StringComparison.Ordinal) == local)
            .Select(file => file.File),
    ];

    static byte[] Table(string root, bool local) => JsonSerializer.SerializeToUtf8Bytes(
        Read(root, local).Values.Select(text => new { INDEX = text.Code, SCRIPT = new { KOREAN = text.Korean, ENGLISH = text.English } }),
        Unescaped);

    static List<TextEntry> ReadFile(string file)
    {
        var bytes = File.ReadAllBytes(file);
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var texts = new List<TextEntry>();
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                throw new ContentException(file, 1, "expected an object of texts by code");
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var line = 1 + bytes.AsSpan(0, (int)reader.TokenStartIndex).Count((byte)'\n');
                texts.Add(Entry(reader.GetString()!, JsonElement.ParseValue(ref reader), file, line));
            }
            return texts;
        }
        catch (JsonException fault)
        {
            throw new ContentException(file, (int)(fault.LineNumber ?? 0) + 1, fault.Message);
        }
    }

    static TextEntry Entry(string key, JsonElement languages, string file, int line)
    {
        if (!int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var code))
            throw new ContentException(file, line, $"'{key}' is not a text code");
        return new TextEntry(code, In("en"), In("ko"), file, line);

        string In(string language) =>
            languages.ValueKind == JsonValueKind.Object && languages.TryGetProperty(language, out var text) && text.ValueKind == JsonValueKind.String
                ? text.GetString()!
                : throw new ContentException(file, line, $"text {code} has no \"{language}\"");
    }
}
