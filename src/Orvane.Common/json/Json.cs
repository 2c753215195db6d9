using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvane.Common;

/// <summary>
/// Lenient readers and small builders for JSON trees. Every reader takes an absent node: a missing or unfitting value
/// reads as 0, false or empty, and decimal text reads as a number.
/// </summary>
public static class Json
{
    internal static readonly JavaScriptEncoder Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    static readonly JsonSerializerOptions Compact = new() { Encoder = Encoder };
    static readonly JsonSerializerOptions Indented = new() { Encoder = Encoder, WriteIndented = true, NewLine = "\n" };
    internal static readonly JsonDocumentOptions Tolerant = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        AllowDuplicateProperties = false,
    };

    /// <summary>The tree of a text, or null when the text is empty or not JSON.</summary>
    public static JsonNode? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            return JsonNode.Parse(text.TrimStart('\uFEFF'), documentOptions: Tolerant);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The JSON text of a tree, with letters of every script left unescaped.</summary>
    public static string ToJson(this JsonNode? node, bool indented = false) => node?.ToJsonString(indented ? Indented : Compact) ?? "null";

    /// <summary>An index or code as a member key.</summary>
    public static string Key(long number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>A member of an object; null when it is absent or JSON null, and when the node is no object.</summary>
    public static JsonNode? Get(this JsonNode? node, string key) => (node as JsonObject)?[key];

    public static JsonNode? Get(this JsonNode? node, long key) => node.Get(Key(key));

    /// <summary>True for a member that is there, even as JSON null.</summary>
    public static bool Has([NotNullWhen(true)] this JsonNode? node, string key) => node is JsonObject members && members.ContainsKey(key);

    public static bool Has([NotNullWhen(true)] this JsonNode? node, long key) => node.Has(Key(key));

    /// <summary>Takes a member out of its object and hands it back.</summary>
    public static JsonNode? Detach(this JsonNode? node, string key)
    {
        var member = node.Get(key);
        (node as JsonObject)?.Remove(key);
        return member;
    }

    /// <summary>How many members an object or array has; 0 for anything else.</summary>
    public static int Size(this JsonNode? node) => node switch
    {
        JsonObject members => members.Count,
        JsonArray items => items.Count,
        _ => 0,
    };

    /// <summary>The member of an object or array at a position; null outside it.</summary>
    public static JsonNode? At(this JsonNode? node, int position) => position >= 0 && position < node.Size() ? node![position] : null;

    /// <summary>The members of an object or array in document order, nulls included. Those of an array have an empty key.</summary>
    public static IEnumerable<(string Key, JsonNode? Value)> Members(this JsonNode? node) => node switch
    {
        JsonObject members => members.Select(member => (member.Key, member.Value)),
        JsonArray items => items.Select(item => ("", item)),
        _ => [],
    };

    /// <summary>The members that are objects, which leaves out nulls and stray scalars such as a time stamp.</summary>
    public static IEnumerable<JsonObject> Objects(this JsonNode? node) => node.Members().Select(member => member.Value).OfType<JsonObject>();

    /// <summary>The object under a key, which is added first when there is none.</summary>
    public static JsonObject Section(this JsonObject parent, string key)
    {
        if (parent[key] is not JsonObject section)
            parent[key] = section = [];
        return section;
    }

    public static JsonObject Section(this JsonObject parent, long key) => parent.Section(Key(key));

    /// <summary>Adds or replaces a member; null is written as JSON null. A node that sits in another tree is copied.</summary>
    public static JsonObject Put(this JsonObject parent, string key, JsonNode? value)
    {
        parent[key] = value?.Parent is null ? value : value.DeepClone();
        return parent;
    }

    public static JsonObject Put(this JsonObject parent, long key, JsonNode? value) => parent.Put(Key(key), value);

    /// <summary>A string's content, the JSON text of any other value, and empty for none.</summary>
    public static string AsText(this JsonNode? node) => node switch
    {
        null => "",
        JsonValue value when value.TryGetValue(out string? text) => text,
        _ => node.ToJson(),
    };

    /// <summary>A fraction is cut toward zero.</summary>
    public static long AsLong(this JsonNode? node) => node.TryLong(out long whole) ? whole : (long)node.AsDouble();

    public static int AsInt(this JsonNode? node) => (int)Math.Clamp(node.AsLong(), int.MinValue, int.MaxValue);

    public static double AsDouble(this JsonNode? node) => node switch
    {
        JsonValue value when value.TryGetValue(out double number) && double.IsFinite(number) => number,
        JsonValue => TryNumber(node.AsText(), out double number) ? number : 0,
        _ => 0,
    };

    public static float AsFloat(this JsonNode? node) => (float)node.AsDouble();

    /// <summary>True for true, for that word as text, and for a number other than 0.</summary>
    public static bool AsBool(this JsonNode? node) =>
        node is JsonValue value && value.TryGetValue(out bool flag) || bool.TryParse(node.AsText(), out flag) ? flag : node.AsDouble() != 0;

    /// <summary>A string that holds JSON text as the tree of that text; any other node as it is.</summary>
    public static JsonNode? AsTree(this JsonNode? node) => node is JsonValue value && value.TryGetValue(out string? text) ? Parse(text) : node;

    /// <summary>Whether the node is a whole number, or the decimal text of one.</summary>
    public static bool TryLong(this JsonNode? node, out long number)
    {
        number = 0;
        return node is JsonValue value && (value.TryGetValue(out number) || TryWhole(value.AsText(), out number));
    }

    public static bool TryInt(this JsonNode? node, out int number)
    {
        bool fits = node.TryLong(out long whole) && whole == (int)whole;
        number = fits ? (int)whole : 0;
        return fits;
    }

    /// <summary>Reads a member key as an index or code.</summary>
    public static bool TryKey(string key, out int number) => int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out number);

    public static bool TryWhole(string? text, out long number) => long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out number);

    internal static bool TryNumber(string? text, out double number) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && double.IsFinite(number);
}
