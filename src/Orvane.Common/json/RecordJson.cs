using System.Buffers;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvane.Common;

/// <summary>
/// Reads and writes plain records: public fields by their exact names, base class first; properties, maps and fields marked
/// <see cref="NonSerializedAttribute"/> take no part. A member that is missing, null or of another kind than its field leaves the field
/// as it was, so field initialisers are the defaults: decimal text does not fill a number, nor a number a text.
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
        node is null ? record : Emitted(writer => node.WriteTo(writer), false, json => Bind(record, json.Span));

    /// <summary>Binds straight from the element's own text, so a parsed document is never written out again.</summary>
    public static T Overwrite<T>(T record, JsonElement element) where T : class =>
        element.IsNone() ? record : Bind(record, JsonMarshal.GetRawUtf8Value(element));

    public static string Write(object record, bool indented = false) => Emitted(WriterOf(record), indented, json => Encoding.UTF8.GetString(json.Span));

    public static JsonNode ToTree(object record) => Emitted(WriterOf(record), false, json => JsonNode.Parse(json.Span)!);

    /// <summary>A copy that shares nothing with its source; what is not written, such as maps, comes out at its default.</summary>
    public static T Clone<T>(T record) where T : class, new() => Emitted(WriterOf(record), false, json => Bind(new T(), json.Span));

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

    static Action<Utf8JsonWriter> WriterOf(object record) => writer => ShapeOf(record).Write(writer, record);

    /// <summary>
    /// Writes JSON and hands it to <paramref name="use"/>, which must not keep it. Merges do this once per entry, so a buffer and
    /// writer are kept per thread; a nested call, or one that would keep a large buffer, makes its own.
    /// </summary>
    static T Emitted<T>(Action<Utf8JsonWriter> write, bool indented, Func<ReadOnlyMemory<byte>, T> use)
    {
        const int KeptCapacity = 1 << 20;
        var kept = indented ? null : spare;
        spare = indented ? spare : null;
        var (buffer, writer) = kept ?? (new ArrayBufferWriter<byte>(512), null);
        writer ??= new Utf8JsonWriter(buffer, new() { Encoder = Json.Encoder, Indented = indented, NewLine = "\n" });
        try
        {
            write(writer);
            writer.Flush();
            return use(buffer.WrittenMemory);
        }
        finally
        {
            buffer.ResetWrittenCount();
            writer.Reset(buffer);
            if (!indented && buffer.Capacity <= KeptCapacity)
                spare = (buffer, writer);
            else
                writer.Dispose();
        }
    }

    [ThreadStatic] static (ArrayBufferWriter<byte> Buffer, Utf8JsonWriter? Writer)? spare;
}
