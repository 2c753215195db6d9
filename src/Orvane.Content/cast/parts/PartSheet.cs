using System.Xml.Linq;
using SkiaSharp;

namespace Orvane.Content;

/// <summary>Named parts and colours in layers: a costume over its Keeper over what everyone shares. The last layer to name a thing wins.</summary>
sealed class PartSheet
{
    readonly Dictionary<string, XElement> named = [];
    readonly Dictionary<string, string> colours = [];

    public PartSheet(IEnumerable<XElement> layers)
    {
        foreach (var layer in layers)
        {
            foreach (var element in layer.Elements("part").DescendantsAndSelf().Where(element => element.Attribute("id") != null))
                named[element.Text("id")!] = element;
            foreach (var colour in layer.Elements("palette").Attributes())
                colours[colour.Name.LocalName] = colour.Value;
        }
    }

    public XElement? Find(string id) => named.GetValueOrDefault(id);

    /// <summary>A palette name or "#rrggbb". Each trailing '-' goes one step into violet shadow, each '+' one towards the light.</summary>
    public SKColor? Colour(string name)
    {
        if (colours.TryGetValue(name, out var value))
            return Colour(value);
        if (name.EndsWith('-'))
            return Colour(name[..^1]) is { } lit ? new SKColor((byte)(lit.Red * 0.76), (byte)(lit.Green * 0.71), (byte)(lit.Blue * 0.81)) : null;
        if (name.EndsWith('+'))
            return Colour(name[..^1]) is { } dim ? new SKColor(Lift(dim.Red), Lift(dim.Green), Lift(dim.Blue)) : null;
        return name.StartsWith('#') && SKColor.TryParse(name, out var colour) ? colour : null;
    }

    static byte Lift(byte channel) => (byte)Math.Min(255, (channel * 1.12) + 24);
}
