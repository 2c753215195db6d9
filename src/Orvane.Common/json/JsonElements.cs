using System.Buffers;
using System.Buffers.Text;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvane.Common;

/// <summary>
/// The readers of <see cref="Json"/> over a parsed document rather than a tree, for large answers that are read once.
/// They read exactly as their tree forms do: JSON null and absence alike give the default element.
/// </summary>
public static class JsonElements
{
    /// <summary>The document of a text, or null when the text is empty or not JSON. Duplicate keys make it no JSON.</summary>
    public static JsonElement? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            return JsonElement.Parse(text.TrimStart('\uFEFF'), Json.Tolerant);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Hands the document of a text to <paramref name="use"/>, or the default element when the text is empty or not JSON. The document
    /// sits in pooled memory that is given back afterwards, so neither it nor any element or lazy tree of it may be kept.
    /// </summary>
    public static void Use(string? text, Action<JsonElement> use)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            use(default);
            return;
        }
        text = text.TrimStart('\uFEFF');
        byte[] bytes = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetByteCount(text));
        try
        {
            int length = Encoding.UTF8.GetBytes(text, bytes);
            JsonDocument? document = null;
            try
            {
                document = JsonDocument.Parse(bytes.AsMemory(0, length), Json.Tolerant);
            }
            catch (JsonException)
            {
            }
            using (document)
                use(document?.RootElement ?? default);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    /// <summary>A tree of its own, which outlives the element's document.</summary>
    public static JsonNode? ToTree(this JsonElement element) =>
        element.IsNone() ? null : JsonNode.Parse(JsonMarshal.GetRawUtf8Value(element), documentOptions: Json.Tolerant);

    /// <summary>The tree of an element, built only as far as it is walked and only while its document lasts.</summary>
    public static JsonNode? ToNode(this JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => JsonObject.Create(element),
        JsonValueKind.Array => JsonArray.Create(element),
        JsonValueKind.Undefined or JsonValueKind.Null => null,
        _ => JsonValue.Create(element),
    };

    public static bool IsNone(this JsonElement element) => element.ValueKind is JsonValueKind.Undefined or JsonValueKind.Null;

    public static JsonElement Get(this JsonElement element, string key) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(key, out var member) && !member.IsNone() ? member : default;

    public static int Size(this JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => element.EnumerateObject().Count(),
        JsonValueKind.Array => element.GetArrayLength(),
        _ => 0,
    };

    /// <summary>The members of an object or array in document order, nulls included. Those of an array have an empty key.</summary>
    public static IEnumerable<(string Key, JsonElement Value)> Members(this JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => element.EnumerateObject().Select(member => (member.Name, member.Value)),
        JsonValueKind.Array => element.EnumerateArray().Select(item => ("", item)),
        _ => [],
    };

    /// <summary>Reads a member key as an index or code, as <see cref="Json.TryKey"/> does, without making a string of a plain one.</summary>
    public static bool TryKey(this JsonProperty member, out int number)
    {
        var name = JsonMarshal.GetRawUtf8PropertyName(member);
        return Utf8Parser.TryParse(name, out number, out int read) && read == name.Length || Json.TryKey(member.Name, out number);
    }

    /// <summary>A string that holds JSON text as the document of that text; any other element as it is.</summary>
    public static JsonElement AsTree(this JsonElement element) =>
        element.ValueKind == JsonValueKind.String ? Parse(element.GetString()) ?? default : element;

    public static bool TryLong(this JsonElement element, out long number)
    {
        number = 0;
        return element.ValueKind switch
        {
            JsonValueKind.Number => element.TryGetInt64(out number),
            JsonValueKind.String => Json.TryWhole(element.GetString(), out number),
            _ => false,
        };
    }

    public static bool TryInt(this JsonElement element, out int number)
    {
        bool fits = element.TryLong(out long whole) && whole == (int)whole;
        number = fits ? (int)whole : 0;
        return fits;
    }

    /// <summary>A fraction is cut toward zero.</summary>
    public static long AsLong(this JsonElement element) => element.TryLong(out long whole) ? whole : (long)element.AsDouble();

    public static int AsInt(this JsonElement element) => (int)Math.Clamp(element.AsLong(), int.MinValue, int.MaxValue);

    public static double AsDouble(this JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Number when element.TryGetDouble(out double number) && double.IsFinite(number) => number,
        JsonValueKind.String when Json.TryNumber(element.GetString(), out double number) => number,
        _ => 0,
    };

    /// <summary>True for true, for that word as text, and for a number other than 0.</summary>
    public static bool AsBool(this JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.String when bool.TryParse(element.GetString(), out bool flag) => flag,
        _ => element.AsDouble() != 0,
    };
}
