/*
 * Reads the JSON text files and produces one string table for the built-in texts and one for the
 * rest. Items offers both with a delegate that builds the bytes when called: Table calls Read,
 * which gathers the entries of each file through ReadFile and Entries, then fills in the names.
 * Faults in the texts surface as a ContentException with file and line.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Orvane.Content;

/// <summary>Merges content/text into the two string tables: local/ is built in, for use before the packs are loaded.</summary>
public sealed class TextSource : IContentSource
{
    const string Name = "{name}";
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
        // A second pass, because a named text may come from a later file. ToList is needed because
        // assigning to the dictionary would break an enumeration of it. Texts are filled in code
        // order, so a named text has its own name in place only if its code is the lower.
        foreach (var text in texts.Values.Where(text => text.Of != 0).ToList())
        {
            // The named text must be in the same table: a local text cannot name a server one.
            var name = texts.GetValueOrDefault(text.Of) ?? throw new ContentException(text.File, text.Line, $"there is no text {text.Of} to name");
            texts[text.Code] = text with { English = text.English.Replace(Name, name.English), Korean = text.Korean.Replace(Name, name.Korean) };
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
                // The reader gives only a byte offset, so the line is found by counting the
                // newlines before the key. This must come before ParseValue, which moves the
                // reader to the end of the value.
                var line = 1 + bytes.AsSpan(0, (int)reader.TokenStartIndex).Count((byte)'\n');
                texts.AddRange(Entries(reader.GetString()!, JsonElement.ParseValue(ref reader), file, line));
            }
            return texts;
        }
        catch (JsonException fault)
        {
            // JsonException counts lines from zero.
            throw new ContentException(file, (int)(fault.LineNumber ?? 0) + 1, fault.Message);
        }
    }

    /// <summary>A key is a code or a range of them. Each code of a range names the next text, counting from "of".</summary>
    static IEnumerable<TextEntry> Entries(string key, JsonElement languages, string file, int line)
    {
        // A single code gives one end, which then serves as both first and last. A part that is no
        // code becomes -1, which the check below rejects, as it does a range that runs backwards.
        var ends = key.Split('-', 2).Select(end => Json.TryKey(end, out var code) ? code : -1).ToArray();
        if (ends[0] < 0 || ends[^1] < ends[0])
            throw new ContentException(file, line, $"'{key}' is not a text code");
        var first = new TextEntry(ends[0], In("en"), In("ko"), file, line);
        // In has already thrown if languages is not an object, which TryGetProperty requires.
        var of = languages.TryGetProperty("of", out var named) && named.ValueKind == JsonValueKind.Number ? named.GetInt32() : 0;
        // The key "10-12" with "of" 200 gives texts 10, 11 and 12, naming 200, 201 and 202.
        // Without "of", each code of the range gets the same words.
        return Enumerable.Range(0, ends[^1] - ends[0] + 1).Select(step => first with { Code = first.Code + step, Of = of == 0 ? 0 : of + step });

        string In(string language) =>
            languages.ValueKind == JsonValueKind.Object && languages.TryGetProperty(language, out var text) && text.ValueKind == JsonValueKind.String
                ? text.GetString()!
                : throw new ContentException(file, line, $"text {key} has no \"{language}\"");
    }
}
