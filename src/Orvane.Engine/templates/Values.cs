/*
 * Turns the attribute strings of template elements into typed values. Or and Of start from an
 * element and an attribute name and hand the string to the public Parse, which strips nullability
 * and turns parse failures into faults of that element. The private Parse picks a conversion by
 * target type and calls itself for the items of a list.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Orvane.Engine;

/// <summary>Reads the values that templates write in attributes.</summary>
static class Values
{
    /// <summary>
    /// Each public property of Pivots must be a static Vector2, and no two names may differ only by
    /// case; otherwise this initializer throws and Values cannot be used.
    /// </summary>
    static readonly Dictionary<string, Vector2> NamedPoints = typeof(Pivots).GetProperties()
        .ToDictionary(p => p.Name, p => (Vector2)p.GetValue(null)!, StringComparer.OrdinalIgnoreCase);

    public static float Number(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    public static T Or<T>(Element element, string attribute, T absent) => element[attribute] is null ? absent : (T)Of(element, attribute, typeof(T))!;

    public static object? Of(Element element, string attribute, Type type, Theme? theme = null)
    {
        // The key is the attribute name alone, so an attribute needs to be read with one type and
        // theme throughout: a later call gets the first value whatever it asks for.
        if (element.Parsed.TryGetValue(attribute, out var known))
            return known;

        var value = Parse(element, attribute, element.Attributes[attribute], type, theme);
        // Reference types, such as lists and assets, are parsed or loaded again on each call.
        if (type.IsValueType)
            element.Parsed[attribute] = value;
        return value;
    }

    public static object? Parse(Element element, string attribute, string text, Type type, Theme? theme = null)
    {
        try
        {
            return Parse(text, Nullable.GetUnderlyingType(type) ?? type, theme);
        }
        catch (Exception e) when (e is FormatException or ArgumentException or InvalidCastException or OverflowException)
        {
            throw element.Fault($"{attribute}=\"{text}\": {e.Message}");
        }
    }

    /// <summary>Null for a type that is no list.</summary>
    public static Type? ItemType(Type type) =>
        type.IsArray ? type.GetElementType() : type.IsGenericType && type.IsAssignableTo(typeof(IEnumerable)) ? type.GenericTypeArguments[0] : null;

    /// <summary>A new array or list, as the type asks.</summary>
    public static object ListOf(Type type, IEnumerable<object?> items)
    {
        var all = items.ToArray();
        var array = Array.CreateInstance(ItemType(type)!, all.Length);
        // Unboxes each object into the item type, which a plain cast of object[] could not do.
        Array.Copy(all, array, all.Length);
        // An interface such as IReadOnlyList gets the array itself; a class needs a constructor
        // that accepts one, as List has.
        return type.IsArray || type.IsInterface ? array : Activator.CreateInstance(type, [array])!;
    }

    static object? Parse(string text, Type type, Theme? theme)
    {
        if (type == typeof(string))
            return text;
        if (type == typeof(Color))
            return (theme ?? Theme.Current).ParseColour(text);
        if (type == typeof((Color, Color)))
            return Words(text) is [var top, var bottom] ? (Theme.Colour(top), Theme.Colour(bottom)) : throw new FormatException("two colours are needed");
        if (type == typeof(Vector2))
            return Point(text);
        if (type == typeof(Texture))
            return Assets.Load<Texture>(text);
        if (type == typeof(Atlas))
            return Assets.Load<Atlas>($"Atlas/{text}");
        if (type == typeof(Template))
            return Assets.Load<Template>(text);
        if (type.IsEnum)
            return Enum.Parse(type, text, ignoreCase: true);
        if (ItemType(type) is { } item)
            return ListOf(type, Words(text).Select(word => Parse(word, item, theme)));
        // Without DoNotWrapExceptions a FormatException would arrive as a
        // TargetInvocationException and slip past the catch in the public Parse.
        if (type.IsClass && type.GetMethod("Parse", [typeof(string)]) is { IsStatic: true } parse)
            return parse.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [text], null);
        return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
    }

    static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Dashes are dropped only for the name lookup, so "-5,3" fails there and is still split with
    /// its sign; "0.5" fills both coordinates.
    /// </summary>
    static Vector2 Point(string text) => NamedPoints.TryGetValue(text.Replace("-", ""), out var named) ? named : text.Split(',') switch
    {
        [var both] => new Vector2(Number(both)),
        [var x, var y] => new Vector2(Number(x), Number(y)),
        _ => throw new FormatException("one or two numbers are needed"),
    };
}
