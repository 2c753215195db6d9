using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Orvane.Backend;

/// <summary>
/// What the server adds to the shared JSON readers: what a client sends is parsed strictly, since it may be anything, and a stored
/// record keeps its numeric keys in order.
/// </summary>
static class ServerJson
{
    static readonly JsonDocumentOptions Untrusted = new() { MaxDepth = 32, AllowDuplicateProperties = false };

    public static JsonObject ParseObject(byte[] utf8) => Utf8.IsValid(utf8)
        ? JsonNode.Parse(utf8, null, Untrusted) as JsonObject ?? throw Refusal.BadRequest("A JSON object is expected.")
        : throw Refusal.BadRequest("The text is not valid UTF-8.");

    public static JsonObject ParseObject(string text) => ParseObject(Encoding.UTF8.GetBytes(text));

    /// <summary>The text of a string, number or flag. An object or array stands for no text, so it cannot pass for an id or a packet.</summary>
    public static string Text(this JsonNode? node) => node is JsonValue ? node.AsText() : "";

    public static long? AsNumber(string key) => Json.TryWhole(key, out long number) ? number : null;

    /// <summary>The members that are objects. A snapshot, so the caller may change the parent meanwhile.</summary>
    public static List<(string Key, JsonObject Entry)> Entries(this JsonNode? node) =>
        node is JsonObject parent ? [.. parent.Where(m => m.Value is JsonObject).Select(m => (m.Key, (JsonObject)m.Value!))] : [];

    /// <summary>The object under a key, made when there is none.</summary>
    public static JsonObject Child(this JsonObject parent, string key)
    {
        if (parent[key] is JsonObject child)
            return child;

        child = [];
        parent.PutInOrder(key, child);
        return child;
    }

    /// <summary>Sets a member, keeping numeric keys ascending: the game reads team lists and choices by position.</summary>
    public static void PutInOrder(this JsonObject parent, string key, JsonNode value)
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
