/*
 * Converts between JSON tokens and plain objects through their public fields, with one cached
 * converter for each type. Of looks a type up, and Describe chooses a Scalar, Sequence or Record,
 * where the last two hand their parts on to the shapes of those parts. They share a single
 * forward-only reader: Read starts on a value's first token and must end on its last, because the
 * calling loop then steps on by one token. A value of the wrong kind gives null rather than an
 * exception, and the caller decides what stands in its place.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Orvane.Common;

/// <summary>How one type looks in JSON. Worked out once per type, and bound straight from the token stream.</summary>
abstract class JsonShape
{
    /// <summary>
    /// A null answer is cached too. Describe calls Of again for inner types, and racing threads may
    /// describe the same type twice, so it must stay free of side effects.
    /// </summary>
    static readonly ConcurrentDictionary<Type, JsonShape?> Known = new();

    /// <summary>Null for a type that is neither read nor written.</summary>
    public static JsonShape? Of(Type type) => Known.GetOrAdd(type, Describe);

    /// <summary>The value at the reader, or null when it does not fit. Either way the reader ends on the value's last token.</summary>
    public abstract object? Read(ref Utf8JsonReader reader);

    /// <summary>Fills an existing record or list; false when the value does not fit.</summary>
    public virtual bool ReadInto(ref Utf8JsonReader reader, object target) => Skip(ref reader);

    /// <summary>
    /// The value must not be null; Sequence and Record deal with null before they call this.
    /// </summary>
    public abstract void Write(Utf8JsonWriter writer, object value);

    /// <summary>
    /// Moves to the closing token of an object or array and stays put on a scalar; the constant
    /// false lets a caller return it as "did not fit".
    /// </summary>
    static bool Skip(ref Utf8JsonReader reader)
    {
        reader.Skip();
        return false;
    }

    static JsonShape? Describe(Type type)
    {
        // A boxed nullable is either null or the plain inner value, so the inner shape serves
        // both.
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return Of(inner);
        if (type.IsEnum || type.IsPrimitive || type == typeof(string))
            return new Scalar(type);
        if (type.IsSZArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)))
        {
            var elementType = type.GetElementType() ?? type.GenericTypeArguments[0];
            // Without a shape for the elements the whole list has none, and a record then leaves
            // such a field out.
            return Of(elementType) is { } element ? new Sequence(type, elementType, element) : null;
        }
        // Interfaces count as abstract; they, dictionaries and other collections, and delegates
        // get no shape.
        bool isData = !type.IsAbstract && !type.IsAssignableTo(typeof(IEnumerable)) && !type.IsAssignableTo(typeof(Delegate));
        return isData ? new Record(type) : null;
    }

    sealed class Scalar(Type type) : JsonShape
    {
        /// <summary>
        /// For an enum this is the code of its underlying integer, which is why FromWhole tests
        /// isEnum first.
        /// </summary>
        readonly TypeCode code = Type.GetTypeCode(type);
        readonly bool isEnum = type.IsEnum;

        public override object? Read(ref Utf8JsonReader reader)
        {
            // After an object or array the reader stands on its end token, which matches no case
            // below and so gives null.
            reader.Skip();
            return reader.TokenType switch
            {
                JsonTokenType.True or JsonTokenType.False when code == TypeCode.Boolean => reader.GetBoolean(),
                JsonTokenType.Number when code is not (TypeCode.String or TypeCode.Boolean) =>
                    reader.TryGetInt64(out long whole) ? FromWhole(whole) : FromFraction(reader.GetDouble()),
                JsonTokenType.String when code == TypeCode.String => reader.GetString(),
                _ => null,
            };
        }

        /// <summary>
        /// An enum takes a number even when no member has it. An int out of range gives null:
        /// 3000000000 is not cut to fit.
        /// </summary>
        object? FromWhole(long number) => code switch
        {
            _ when isEnum => Enum.ToObject(type, number),
            TypeCode.Int32 when number == (int)number => (int)number,
            TypeCode.Int64 => number,
            TypeCode.Single or TypeCode.Double => FromFraction(number),
            _ => null,
        };

        /// <summary>
        /// For an int, 2.9 becomes 2 and then passes the range check in FromWhole. Float and double
        /// finish here, so the two methods cannot call each other endlessly.
        /// </summary>
        object? FromFraction(double number) => code switch
        {
            TypeCode.Single => (object)(float)number,
            TypeCode.Double => number,
            _ => FromWhole((long)number),
        };

        public override void Write(Utf8JsonWriter writer, object value)
        {
            // Type tests on a boxed value are exact, so a float needs its own branch: the last one
            // would round 0.1 to 0. Enums end there and are written as numbers.
            if (value is string text)
                writer.WriteStringValue(text);
            else if (value is bool flag)
                writer.WriteBooleanValue(flag);
            else if (value is float single)
                writer.WriteNumberValue(single);
            else if (value is double number)
                writer.WriteNumberValue(number);
            else
                writer.WriteNumberValue(Convert.ToInt64(value));
        }
    }

    sealed class Sequence(Type type, Type elementType, JsonShape element) : JsonShape
    {
        readonly Type listType = typeof(List<>).MakeGenericType(elementType);

        // An unfitting number or flag keeps its place, since such lists are read by position; anything else is dropped.
        readonly object? filler = elementType.IsPrimitive ? Activator.CreateInstance(elementType) : null;

        public override object? Read(ref Utf8JsonReader reader)
        {
            // Checked before the list is made, since entries often carry keyed objects under a list's name.
            if (reader.TokenType != JsonTokenType.StartArray)
            {
                reader.Skip();
                return null;
            }
            // An array is also gathered in a list first, as its length is known only at the end
            // token.
            var list = (IList)Activator.CreateInstance(listType)!;
            ReadInto(ref reader, list);
            if (!type.IsArray)
                return list;
            var array = Array.CreateInstance(elementType, list.Count);
            list.CopyTo(array, 0);
            return array;
        }

        public override bool ReadInto(ref Utf8JsonReader reader, object target)
        {
            if (reader.TokenType != JsonTokenType.StartArray)
                return Skip(ref reader);
            var list = (IList)target;
            // The target must be a real list, as an array cannot grow. Old entries go only once
            // the token is known to be an array.
            list.Clear();
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                // [1, null, 3] gives 1, 0, 3 for int, while ["a", null, "b"] gives just "a" and
                // "b".
                if ((element.Read(ref reader) ?? filler) is { } item)
                    list.Add(item);
            }
            return true;
        }

        public override void Write(Utf8JsonWriter writer, object value)
        {
            writer.WriteStartArray();
            foreach (object? item in (IList)value)
            {
                if (item is null)
                    writer.WriteNullValue();
                else
                    element.Write(writer, item);
            }
            writer.WriteEndArray();
        }
    }

    sealed class Record(Type type) : JsonShape
    {
        sealed record Member(byte[] Name, FieldInfo Field, JsonShape Shape);

        // Found on first use, so that a record may hold its own type.
        Member[] Members => field ??= [.. MembersOf(type)];

        public override object? Read(ref Utf8JsonReader reader)
        {
            // Needs a constructor without parameters, which may be private. Whatever it sets
            // remains for fields the JSON lacks.
            object record = Activator.CreateInstance(type, nonPublic: true)!;
            return ReadInto(ref reader, record) ? record : null;
        }

        public override bool ReadInto(ref Utf8JsonReader reader, object target)
        {
            if (reader.TokenType != JsonTokenType.StartObject)
                return Skip(ref reader);
            int next = 0;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                // Has to run before the next Read, while the reader is still on the name.
                var member = Find(ref reader, ref next);
                reader.Read();
                if (member is null)
                {
                    // Passes over a nested value whole; otherwise its inner names would be taken
                    // for this record's own.
                    reader.Skip();
                }
                else if (member.Shape is Record && member.Field.GetValue(target) is { } kept)
                {
                    // A struct was copied on the way out, so it has to be put back.
                    member.Shape.ReadInto(ref reader, kept);
                    member.Field.SetValue(target, kept);
                }
                else if (member.Shape.Read(ref reader) is { } value)
                {
                    // JSON null or an unfitting value never gets here, so the field keeps what it
                    // held. Lists are replaced by a new one, not merged.
                    member.Field.SetValue(target, value);
                }
            }
            return true;
        }

        /// <summary>Members mostly come in declaration order, so the search starts behind the last one found.</summary>
        Member? Find(ref Utf8JsonReader reader, ref int next)
        {
            var members = Members;
            for (int tried = 0; tried < members.Length; tried++)
            {
                // With four members and next at 2, the order is 2, 3, 0, 1. After the last member
                // next equals the length, and the remainder brings it back to 0.
                int position = (next + tried) % members.Length;
                if (reader.ValueTextEquals(members[position].Name))
                {
                    next = position + 1;
                    return members[position];
                }
            }
            return null;
        }

        public override void Write(Utf8JsonWriter writer, object value)
        {
            writer.WriteStartObject();
            foreach (var member in Members)
            {
                // A null field is left out rather than written as null; zeros and false are
                // written.
                if (member.Field.GetValue(value) is not { } held)
                    continue;
                writer.WritePropertyName(member.Name);
                member.Shape.Write(writer, held);
            }
            writer.WriteEndObject();
        }

        static IEnumerable<Member> MembersOf(Type? owner)
        {
            if (owner is null)
                return [];
            // Types in this namespace use lower-case keys both ways, so a field X is read and
            // written as x.
            bool isVector = owner.Namespace == typeof(Vector2).Namespace;
            var own =
                from info in owner.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                let shape = Of(info.FieldType)
                where shape is not null && !info.IsDefined(typeof(NonSerializedAttribute))
                orderby info.MetadataToken
                select new Member(Encoding.UTF8.GetBytes(isVector ? info.Name.ToLowerInvariant() : info.Name), info, shape);
            // Base fields come first, each level sorted by metadata token because reflection
            // promises no order. Find's guess and the written order both rest on this.
            return MembersOf(owner.BaseType).Concat(own);
        }
    }
}
