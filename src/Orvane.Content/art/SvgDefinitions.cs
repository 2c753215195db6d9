/*
 * Translates the drawings' shorthand attributes into standard SVG, one at a time, for
 * SvgExpander.Build. Apply chooses a rule by the attribute's name and sets one or more plain
 * attributes; Paint and Colour work out what a fill or stroke means. Where SVG needs a separate
 * definition, Define puts it under Element once and returns a reference to it. Element and made
 * grow together while a picture is expanded. A colour or placement that cannot be read throws a
 * FormatException, which Build reports with file and line.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;

namespace Orvane.Content;

/// <summary>Writes shorthand attributes as plain ones, and keeps the gradients, clips and filters that they stand for.</summary>
sealed partial class SvgDefinitions
{
    /// <summary>
    /// Colour darkens towards "ink", and a shadow without a colour uses it, so that entry must
    /// stay.
    /// </summary>
    static readonly Dictionary<string, string> Palette = new()
    {
        ["ink"] = "#14122b",
        ["night"] = "#221f47",
        ["dusk"] = "#4b3f86",
        ["gold"] = "#e9c377",
        ["paper"] = "#f7f0e1",
        ["rose"] = "#e2708f",
        ["teal"] = "#5cc6c0",
        ["white"] = "#ffffff",
        ["black"] = "#000000",
    };

    /// <summary>
    /// From shorthand to its "url(#madeN)"; the count also numbers the next id.
    /// </summary>
    readonly Dictionary<string, string> made = [];

    public XElement Element { get; } = Tag("defs", "");

    /// <summary>
    /// Each write replaces an earlier value of the same attribute, so source order matters. Names
    /// without a rule are copied as they stand, which lets standard SVG through.
    /// </summary>
    public void Apply(XElement element, string name, string value)
    {
        var words = SvgText.Words(value);
        switch (name)
        {
            case "at":
                // A transform already set stays in front, so the placement acts inside it:
                // "rotate(9)" followed by at="10 20" gives "rotate(9) translate(10 20) rotate(0)
                // scale(1)".
                element.SetAttributeValue("transform", $"{element.Attribute("transform")?.Value} {Placement(words)}".Trim());
                break;
            case "box":
                Spread(element, ["x", "y", "width", "height", "rx"], words);
                break;
            case "c" when element.Name.LocalName is "circle" or "ellipse":
                Spread(element, element.Name.LocalName == "circle" ? ["cx", "cy", "r"] : ["cx", "cy", "rx", "ry"], words);
                break;
            case "line":
                // The last word is the width and the rest is the paint, which may hold blanks
                // itself: "v(gold, ink) 3" is a gradient stroke 3 wide.
                Paint(element, "stroke", string.Join(' ', words[..^1]));
                Spread(element, ["stroke-width", "stroke-linecap", "stroke-linejoin"], [words[^1], "round", "round"]);
                // SVG fills shapes with black by default. A fill that comes later in the source
                // still replaces this "none".
                element.SetAttributeValue("fill", element.Attribute("fill")?.Value ?? "none");
                break;
            case "fill" or "stroke":
                Paint(element, name, value);
                break;
            case "color" or "stop-color":
                // Only a bare palette name is translated here; shifts and opacity are not worked
                // out.
                element.SetAttributeValue(name, Palette.GetValueOrDefault(value, value));
                break;
            case "o":
                element.SetAttributeValue("opacity", value);
                break;
            case "font":
                Spread(element, ["font-family", "font-size", "text-anchor", "font-weight"],
                    [words[0] == "serif" ? "NanumMyeongjo" : "NanumSquareRound", words[1], words.ElementAtOrDefault(2) ?? "start", "bold"]);
                break;
            case "clip":
                element.SetAttributeValue("clip-path", Define(name + value, () => Tag("clipPath", "", Tag("path", $"d={value}"))));
                break;
            case "blur":
                // The name is part of the key because blur="4" and shadow="4" need different
                // filters.
                element.SetAttributeValue("filter", Define(name + value, () => Filter(Tag("feGaussianBlur", $"stdDeviation={value}"))));
                break;
            case "shadow":
                element.SetAttributeValue("filter", Define(name + value, () => Shadow(words)));
                break;
            default:
                element.SetAttributeValue(name, value);
                break;
        }
    }

    /// <summary>"x y scale angle", where the scale may be "x,y".</summary>
    static string Placement(string[] words) => words.Length < 2
        ? throw new FormatException("\"at\" needs an x and a y")
        : $"translate({words[0]} {words[1]}) rotate({words.ElementAtOrDefault(3) ?? "0"}) scale({words.ElementAtOrDefault(2) ?? "1"})";

    /// <summary>
    /// Zip stops at the shorter list, so values left out leave their attributes unset: box="0 0 40
    /// 20" sets no rx.
    /// </summary>
    static void Spread(XElement element, string[] names, string[] values)
    {
        foreach (var (name, value) in names.Zip(values))
            element.SetAttributeValue(name, value);
    }

    /// <summary>
    /// Keywords and references pass unchanged, gradients become definitions, and anything else must
    /// be a colour. A colour also sets the matching opacity: fill="gold/50" gives fill "#e9c377"
    /// with a fill-opacity of one half.
    /// </summary>
    void Paint(XElement element, string name, string value)
    {
        if (value is "none" or "currentColor" || value.StartsWith("url(", StringComparison.Ordinal))
        {
            element.SetAttributeValue(name, value);
        }
        else if (Gradient().Match(value) is { Success: true } gradient)
        {
            // The key is the value alone, so a fill and a stroke with the same gradient share one
            // definition.
            element.SetAttributeValue(name, Define(value, () => MakeGradient(gradient.Groups[1].Value, gradient.Groups[2].Value)));
        }
        else
        {
            var (colour, opacity) = Colour(value);
            element.SetAttributeValue(name, colour);
            element.SetAttributeValue(name + "-opacity", opacity);
        }
    }

    /// <summary>
    /// The end point sets the direction: v runs down, h across and d to the lower right corner,
    /// while r spreads from the centre.
    /// </summary>
    static XElement MakeGradient(string kind, string list)
    {
        // Opacities are appended to the list, so a glow takes a single colour that has no opacity
        // of its own.
        if (kind == "glow")
            return MakeGradient("r", $"{list}/90, {list}/42 22, {list}/15 50, {list}/4 78, {list}/0");
        var stops = list.Split(',', StringSplitOptions.TrimEntries);
        var gradient = kind == "r" ? Tag("radialGradient", "") : Tag("linearGradient", $"x2={(kind == "v" ? 0 : 1)};y2={(kind == "h" ? 0 : 1)}");
        foreach (var (index, words) in stops.Select(SvgText.Words).Index())
        {
            // A stop's second word is its place in percent. Without one its index decides: three
            // bare stops lie at 0, 0.5 and 1.
            var offset = words.Length > 1 ? SvgText.Number(words[1]) / 100 : index / (stops.Length - 1.0);
            var (colour, opacity) = Colour(words[0]);
            gradient.Add(Tag("stop", $"offset={SvgText.Format(offset)};stop-color={colour};stop-opacity={opacity}"));
        }
        return gradient;
    }

    /// <summary>"gold", "#fc8", "gold+30" (lighter), "gold-30" (darker), each with an optional "/percent" of opacity.</summary>
    static (string Colour, string Opacity) Colour(string text)
    {
        var match = ColourText().Match(text);
        var name = match.Groups[1].Value;
        if (!match.Success || !SKColor.TryParse(Palette.GetValueOrDefault(name, name), out var colour))
            throw new FormatException($"\"{text}\" is no colour");
        // Shifts apply in turn, each to the last result. "gold+30" moves #e9c377 three tenths of
        // the way to #fffaf0; the cast to byte drops fractions, which gives #efd39b.
        foreach (var shift in match.Groups[2].Captures.Select(capture => (float)SvgText.Number(capture.Value) / 100))
        {
            // Shade leans to the night and light to the lanterns, which keeps every picture in one family.
            var target = SKColor.Parse(shift < 0 ? Palette["ink"] : "#fffaf0");
            byte Blend(byte from, byte to) => (byte)float.Lerp(from, to, Math.Abs(shift));
            colour = new SKColor(Blend(colour.Red, target.Red), Blend(colour.Green, target.Green), Blend(colour.Blue, target.Blue));
        }
        var opacity = match.Groups[3].Success ? SvgText.Number(match.Groups[3].Value) / 100 : 1;
        return ($"#{colour.Red:x2}{colour.Green:x2}{colour.Blue:x2}", SvgText.Format(opacity));
    }

    /// <summary>"blur drop colour": the soft shadow that one sheet of paper throws on the next.</summary>
    static XElement Shadow(string[] words)
    {
        var (colour, opacity) = Colour(words.ElementAtOrDefault(2) ?? "ink/55");
        // The order of the stages matters: the silhouette is blurred and moved down, a flood of
        // colour is cut to it, and the merge paints its last node, the drawing itself, on top. The
        // empty merge node takes the result of the stage before.
        return Filter(
            Tag("feGaussianBlur", $"in=SourceAlpha;stdDeviation={words[0]}"),
            Tag("feOffset", $"dy={words.ElementAtOrDefault(1) ?? "0"};result=shape"),
            Tag("feFlood", $"flood-color={colour};flood-opacity={opacity}"),
            Tag("feComposite", "in2=shape;operator=in"),
            Tag("feMerge", "", Tag("feMergeNode", ""), Tag("feMergeNode", "in=SourceGraphic")));
    }

    /// <summary>
    /// The region reaches half the element's size past each side to give a blur room. SVG filters
    /// work in linearRGB unless told otherwise, which would blend the colours differently.
    /// </summary>
    static XElement Filter(params XElement[] stages) =>
        Tag("filter", "x=-50%;y=-50%;width=200%;height=200%;color-interpolation-filters=sRGB", stages);

    /// <summary>
    /// Calls make only for a new key. The entry is added after the count has been read, so the id
    /// and its reference carry the same number.
    /// </summary>
    string Define(string key, Func<XElement> make)
    {
        if (made.TryGetValue(key, out var reference))
            return reference;
        var definition = make();
        definition.SetAttributeValue("id", $"made{made.Count}");
        Element.Add(definition);
        return made[key] = $"url(#made{made.Count})";
    }

    /// <summary>
    /// The attributes are written "name=value;name=value" and split without escapes, so no value
    /// may contain ";" or "=".
    /// </summary>
    static XElement Tag(string name, string attributes, params XElement[] children) => new(SvgExpander.Svg + name,
        attributes.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=')).Select(pair => new XAttribute(pair[0], pair[1])),
        children);

    [GeneratedRegex(@"^(v|h|d|r|glow)\((.*)\)$")]
    private static partial Regex Gradient();

    /// <summary>
    /// The shift group may repeat, so Colour reads its Captures; the group's Value holds only the
    /// last one.
    /// </summary>
    [GeneratedRegex(@"^(#?\w+)([+-][\d.]+)*(?:/([\d.]+))?$")]
    private static partial Regex ColourText();
}
