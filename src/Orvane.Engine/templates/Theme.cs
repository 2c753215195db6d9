namespace Orvane.Engine;

/// <summary>The named colours, fonts and shapes of theme.xml. Its styles and parts are in scope in every template.</summary>
public sealed class Theme
{
    const string FileName = "theme.xml";

    readonly Dictionary<string, Color> colours = new() { ["white"] = Color.White, ["black"] = Color.Black, ["clear"] = Color.Clear };
    readonly Dictionary<string, string> fonts = [];
    readonly Dictionary<string, Shape> shapes = [];

    public Theme() : this(Assets.BuiltIn) { }

    /// <summary>Needs no world: the start reads it on another thread while the window opens (<see cref="ReadInBackground"/>).</summary>
    public Theme(AssetSource builtIn)
    {
        Root = builtIn.Read(FileName) is { } xml ? Element.Parse(FileName, xml) : new Element("theme", FileName, 1);
        foreach (var entry in Root.Children)
        {
            if (entry.Name == "color")
                Define(colours, entry, Color.FromHex(entry.Required("value")));
            else if (entry.Name == "font")
                Define(fonts, entry, entry.Required("families"));
            else if (entry.Name == "shape")
                Define(shapes, entry, ReadShape(entry));
        }
    }

    public static Theme Current => World.Current.Service<Theme>();

    /// <summary>
    /// Reads the theme on another thread, for a world to be given with <see cref="World.Provide"/> before its first template. A theme that
    /// cannot be read gives null: the world then reads it where it first needs it, and the fault is reported there as always.
    /// </summary>
    public static Task<Theme?> ReadInBackground(AssetSource builtIn) => Task.Run(() =>
    {
        try
        {
            return new Theme(builtIn);
        }
        catch (Exception)
        {
            return null;
        }
    });

    internal Element Root { get; }

    /// <summary>A colour by name, as templates write it: "gold", or "ink/0.6" with an opacity.</summary>
    public static Color Colour(string name) => Current.ParseColour(name);

    public Shape? FindShape(string name) => shapes.GetValueOrDefault(name);

    public string FontFamilies(string font) => fonts.GetValueOrDefault(font, font);

    internal Color ParseColour(string text)
    {
        var words = text.Split('/');
        if (!colours.TryGetValue(words[0], out var colour))
            throw new FormatException($"the theme has no colour '{words[0]}'");
        return words.Length > 1 ? colour.WithAlpha(Values.Number(words[1])) : colour;
    }

    static void Define<T>(Dictionary<string, T> table, Element entry, T value)
    {
        if (!table.TryAdd(entry.Required("name"), value))
            throw entry.Fault($"{entry.Name} '{entry["name"]}' is defined twice");
    }

    Shape ReadShape(Element entry)
    {
        var shape = entry["like"] is { } like ? (FindShape(like) ?? throw entry.Fault($"no shape '{like}' above this one")) with { } : new Shape();
        foreach (var (name, _) in entry.Attributes.Where(a => a.Key is not ("name" or "like")))
        {
            var member = Member.Find(typeof(Shape), name) ?? throw entry.Fault($"a shape has no '{name}'");
            member.Set(shape, Values.Of(entry, name, member.Type, this));
        }

        return shape;
    }
}
