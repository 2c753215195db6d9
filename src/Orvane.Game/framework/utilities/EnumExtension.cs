namespace Orvane.Game;

public static class EnumExtension
{
    /// <summary>The member of the same name: how a screen reads a message as its own kNOTIFY. A name it lacks gives a value that matches no member.</summary>
    public static T Parse<T>(Enum value) where T : struct, Enum => value is T same ? same : Parse<T>(value.ToString());

    public static T Parse<T>(int value) where T : struct, Enum => (T)Enum.ToObject(typeof(T), value);

    public static T Parse<T>(string name) where T : struct, Enum => Enum.TryParse<T>(name, out var member) ? member : Parse<T>(int.MinValue);

    public static bool IsDefined<T>(Enum value) where T : struct, Enum => value is T member && Enum.IsDefined(member);

    public static bool IsDefined<T>(int value) where T : struct, Enum => Enum.IsDefined(Parse<T>(value));
}
