using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvane.Engine;

/// <summary>
/// Reads and writes plain records: public fields by their exact names, base class first; properties, maps and fields marked
/// <see cref="NonSerializedAttribute"/> take no part. A member that is missing, null or of the wrong shape leaves its field as it
/// was, so field initialisers are the defaults. Numbers and decimal text stand in for each other.
/// Text that is not JSON throws a <see cref="JsonException"/>.
/// </summary>
public static class RecordJson
{
    static readonly JsonReaderOptions Tolerant = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>A fresh record; an empty text gives the defaults.</summary>
    public static T Read<T>(string? json) where T : class, new() => Overwrite(new T(), json);

    public static T Read<T>(JsonNode? node) where T : class, new() => Overwrite(new T(), node);

    /// <summary>The elements of a JSON array; empty for an empty text.</summary>
    public static List<T> ReadList<T>(string? json) => Overwrite(new List<T>(), json);

    public static List<T> ReadList<T>(JsonNode? node) => Overwrite(new List<T>(), node);

    /// <summary>Sets the fields that the text names and keeps the others. A named list is replaced whole.</summary>
    public static T Overwrite<T>(T record, string? json) where T : class =>
        string.IsNullOrWhiteSpace(json) ? record : Bind(record, Encoding.UTF8.GetBytes(json.TrimStart('\uFEFF')));

    public static T Overwrite<T>(T record, JsonNode? node) where T : class =>
        node is null ? record : Bind(record, Emit(writer => node.WriteTo(writer)).Span);

    public static string Write(object record, bool indented = false) => Encoding.UTF8.GetString(Emit(record, indented).Span);

    public static JsonNode ToTree(object record) => JsonNode.Parse(Emit(record, indented: false).Span)!;

    /// <summary>A copy that shares nothing with its source; what is not written, such as maps, comes out at its default.</summary>
    public static T Clone<T>(T record) where T : class, new() => Bind(new T(), Emit(record, indented: false).Span);

    static T Bind<T>(T target, ReadOnlySpan<byte> json) where T : class
    {
        var reader = new Utf8JsonReader(json, Tolerant);
        reader.Read();
        ShapeOf(target).ReadInto(ref reader, target);
        // Reading on is what finds rubbish behind the value.
        reader.Read();
        return target;
    }

    static JsonShape ShapeOf(object record) =>
        JsonShape.Of(record.GetType()) ?? throw new ArgumentException($"{record.GetType().Name} is not a record or a list");

    static ReadOnlyMemory<byte> Emit(object record, bool indented) => Emit(writer => ShapeOf(record).Write(writer, record), indented);

    static ReadOnlyMemory<byte> Emit(Action<Utf8JsonWriter> write, bool indented = false)
    {
        var buffer = new ArrayBufferWriter<byte>(512);
        using (var writer = new Utf8JsonWriter(buffer, new() { Encoder = Json.Encoder, Indented = indented, NewLine = "\n" }))
            write(writer);
        return buffer.WrittenMemory;
    }
}
