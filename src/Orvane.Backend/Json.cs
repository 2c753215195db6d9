using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Orvane.Backend;

/// <summary>Lenient reading: the game sends many numbers as text, and a stored record may hold anything a client once sent.</summary>
static class Json
{
    static readonly JsonDocumentOptions Untrusted = new() { MaxDepth = 32, AllowDuplicateProperties = false };
    static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static JsonObject ParseObject(byte[] utf8) => Utf8.IsValid(utf8)
        ? JsonNode.Parse(utf8, null, Untrusted) as JsonObject ?? throw Refusal.BadRequest("A JSON object is expected.")
        : throw Refusal.BadRequest("The text is not valid UTF-8.");

    public static JsonObject ParseObject(string text) => ParseObject(Encoding.UTF8.GetBytes(text));

    public static string Write(this JsonNode node) => node.ToJsonString(Compact);

    /// <summary>A member of what may not be an object at all.</summary>
    public static JsonNode? At(this JsonNode? node, string key) => (node as JsonObject)?[key];

    public static string Text(this JsonNode? node) => node is JsonValue value ? value.ToString() : "";

    public static double Double(this JsonNode? node) =>
        double.TryParse(node.Text(), CultureInfo.InvariantCulture, out var number) && double.IsFinite(number) ? number : 0;

    public static long Long(this JsonNode? node) => AsNumber(node.Text()) ?? (long)node.Double();

    public static long? AsNumber(string key) => long.TryParse(key, CultureInfo.InvariantCulture, out var number) ? number : null;

    public static string Key(long number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The members that are objects. A snapshot, so the caller may change the parent meanwhile.</summary>
    public static List<(string Key, JsonObject Entry)> Entries(this JsonNode? node) =>
        node is JsonObject parent ? [.. parent.Where(m => m.Value is JsonObject).Select(m => (m.Key, (JsonObject)m.Value!))] : [];

    /// <summary>The object under a key, made when there is none.</summary>
    public static JsonObject Child(this JsonObject parent, string key)
    {
        if (parent[key] is JsonObject child)
            return child;

        child = [];
        parent.Put(key, child);
        return child;
    }

    /// <summary>Sets a member, keeping numeric keys ascending: the game reads team lists and choices by position.</summary>
    public static void Put(this JsonObject parent, string key, JsonNode value)
    {
        if (parent.ContainsKey(key) || AsNumber(key) is not { } number)
        {
            parent[key] = value;
            return;
        }

        var place = parent.Count;
        while (place > 0 && (AsNumber(parent.GetAt(place - 1).Key) ?? long.MaxValue) > number)
            place--;
        parent.Insert(place, key, value);
    }

    /// <summary>Milliseconds since 1970, the form every time takes in JSON.</summary>
    public static long Now(this TimeProvider clock) => clock.GetUtcNow().ToUnixTimeMilliseconds();
}
