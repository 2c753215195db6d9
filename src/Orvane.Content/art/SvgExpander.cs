/*
 * Expands one picture by walking its source tree and building a new tree of plain SVG. Expand
 * starts at Whole, and Instance, Children and Element then descend together; Use and Repeat lead
 * back into them for parts and copies. Attributes evaluates values against the variables in scope,
 * and Build hands the results to SvgDefinitions. Dice, nesting depth and definitions are fields
 * that change along the way, so an expander belongs to one picture and one thread, and is not for
 * use after a fault.
 */
using System.Data;
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;
using Scope = System.Collections.Generic.Dictionary<string, string>;

namespace Orvane.Content;

/// <summary>Turns our shorthand (parts with parameters, repeats, inline gradients; see docs/art.md) into plain SVG.</summary>
public sealed partial class SvgExpander(ArtLibrary library, string language = "en")
{
    public static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    /// <summary>
    /// Counts uses nested in one another, so a part that contains itself ends in a fault and not in
    /// a stack overflow.
    /// </summary>
    const int DeepestUse = 32;

    /// <summary>
    /// These describe the picture to the code that lists and ships it, so they are kept off the
    /// groups that are drawn.
    /// </summary>
    static readonly HashSet<string> SheetSettings = ["id", "also", "width", "height", "viewBox", "scale", "border", "loose", "language"];
    /// <summary>
    /// Children, Use and Repeat act on these; Build leaves them out of the result.
    /// </summary>
    static readonly HashSet<string> Instructions = ["href", "n", "step", "along", "seed", "each", "lang"];

    readonly SvgDefinitions definitions = new();
    readonly DataTable calculator = new() { Locale = CultureInfo.InvariantCulture };
    readonly HashSet<string> copied = [];
    readonly Dictionary<XElement, HashSet<string>> parametersOf = [];
    /// <summary>
    /// The fixed seed gives the same picture on every build. Rolls follow document order, so a new
    /// roll early in a drawing changes those after it.
    /// </summary>
    Random random = new(1);
    int depth;

    public XElement Expand(ArtPicture picture)
    {
        var width = picture.Setting("width") ?? throw ArtFile.Fault(picture.Source, "a picture needs a width");
        var height = picture.Setting("height") ?? throw ArtFile.Fault(picture.Source, "a picture needs a height");
        var body = Whole(picture.Source, []);
        return new XElement(Svg + "svg", new XAttribute("width", width), new XAttribute("height", height),
            new XAttribute("viewBox", picture.Setting("viewBox") ?? $"0 0 {width} {height}"), definitions.Element, body);
    }

    /// <summary>A picture rolls its own dice, so that it looks the same wherever it is embedded.</summary>
    XElement Whole(XElement source, Scope arguments)
    {
        var outer = random;
        random = new Random(1);
        var body = Instance(source, arguments);
        random = outer;
        // A symbol inherits what its sheet sets, such as a common fill, through a group around it.
        // No variables are in scope for those attributes.
        return source.Parent is { } sheet ? Build("g", Attributes(sheet, [], SheetSettings), [body], sheet) : body;
    }

    /// <summary>
    /// An attribute of the part that shares its name with a variable used inside is that variable's
    /// default, not something to draw. With size="4" on the part, $size is 4 unless the caller
    /// passes another. Defaults are worked out in order, so a later one may use an earlier one. The
    /// caller's other variables are not visible here.
    /// </summary>
    XElement Instance(XElement part, Scope arguments)
    {
        var parameters = Parameters(part);
        var scope = new Scope(arguments);
        foreach (var fallback in part.Attributes().Where(a => parameters.Contains(a.Name.LocalName) && !scope.ContainsKey(a.Name.LocalName)))
            scope[fallback.Name.LocalName] = Evaluate(fallback.Value, scope, part);

        var isGroup = part.Name.LocalName is "svg" or "symbol" or "g";
        var attributes = Attributes(part, scope, isGroup ? [.. SheetSettings, .. parameters] : ["id", .. parameters]);
        return Build(isGroup ? "g" : part.Name.LocalName, attributes, Children(part, scope), part);
    }

    /// <summary>
    /// Any $name in the part's markup, at any depth, counts as a parameter. The answer is kept
    /// because the search writes out the whole part as text.
    /// </summary>
    HashSet<string> Parameters(XElement part) => parametersOf.GetValueOrDefault(part)
        ?? (parametersOf[part] = [.. Variable().Matches(part.ToString()).Select(match => match.Groups[1].Value)]);

    /// <summary>
    /// Comments are dropped, and so are elements marked for another language. A defs element is
    /// skipped because Build fetches from it, by id, what is really referenced. Text gets its
    /// variables filled in, but no sums or dice.
    /// </summary>
    List<XNode> Children(XElement parent, Scope scope)
    {
        var children = new List<XNode>();
        foreach (var node in parent.Nodes())
        {
            if (node is XText text)
                children.Add(new XText(Substitute(text.Value, scope, parent)));
            else if (node is XElement child && child.Name.LocalName != "defs" && (child.Attribute("lang")?.Value ?? language) == language)
                children.Add(Element(child, scope));
        }
        return children;
    }

    XElement Element(XElement source, Scope scope)
    {
        var attributes = Attributes(source, scope, []);
        return source.Name.LocalName switch
        {
            "use" => Use(source, attributes),
            "repeat" => Build("g", attributes, Repeat(source, attributes, scope), source),
            var name => Build(name, attributes, Children(source, scope), source),
        };
    }

    XElement Use(XElement use, Scope attributes)
    {
        if (++depth > DeepestUse)
            throw ArtFile.Fault(use, "this part uses itself");
        var href = attributes.GetValueOrDefault("href") ?? throw ArtFile.Fault(use, "<use> needs an href");
        var part = Find(href, use);
        var parameters = Parameters(part);
        var arguments = attributes.Where(pair => parameters.Contains(pair.Key)).ToDictionary();
        var own = attributes.Where(pair => !parameters.Contains(pair.Key)).ToDictionary();
        // The single | matters: both sides must run, so that x and y are both removed and
        // assigned. With x="5" alone the part moves by "5 0". An x that the part has as a
        // parameter is not here, and moves nothing by itself.
        if (own.Remove("x", out var x) | own.Remove("y", out var y))
            own["transform"] = $"{own.GetValueOrDefault("transform")} translate({x ?? "0"} {y ?? "0"})";

        // A drawing or symbol gets fresh dice and looks the same everywhere; any other part rolls
        // the caller's dice, so its copies may differ.
        var body = part.Name.LocalName is "svg" or "symbol" ? Whole(part, arguments) : Instance(part, arguments);
        depth--;
        return Build("g", own, [body], use);
    }

    /// <summary>
    /// "a.svg#b" is b in that file, "#b" is b in the file of the asking element, and "a.svg" is the
    /// whole drawing. An id missing from the file is looked up among the shared parts. The asking
    /// element must come from a loaded file, since ArtFile.Of reads its document's annotation.
    /// </summary>
    XElement Find(string href, XElement from)
    {
        var (path, id) = href.Split('#') is [var before, var after] ? (before, after) : (href, null);
        if (path != "" && !File.Exists(Path.Combine(library.Folder, path)))
            throw ArtFile.Fault(from, $"there is no drawing \"{path}\"");
        var file = path == "" ? ArtFile.Of(from) : library.Open(path);
        return id == null ? file.Root
            : file.Named.GetValueOrDefault(id) ?? library.Part(id) ?? throw ArtFile.Fault(from, $"there is no part \"{href}\"");
    }

    /// <summary>
    /// Places come from "each", else from points on "along", else from "step"; with none of them
    /// the copies lie on top of one another. Children are expanded anew for every copy, so dice and
    /// $i can vary them.
    /// </summary>
    List<XNode> Repeat(XElement repeat, Scope attributes, Scope outer)
    {
        var places = attributes.GetValueOrDefault("each")?.Split(';', StringSplitOptions.TrimEntries);
        var count = places?.Length ?? (int)SvgText.Number(attributes.GetValueOrDefault("n") ?? throw ArtFile.Fault(repeat, "<repeat> needs n"));
        // The new dice stay in use after the repeat, until the enclosing Whole puts back the outer
        // ones.
        if (attributes.TryGetValue("seed", out var seed))
            random = new Random((int)SvgText.Number(seed));
        using var path = attributes.TryGetValue("along", out var data) ? SKPath.ParseSvgPathData(data) : null;
        using var measure = path == null ? null : new SKPathMeasure(path);

        var copies = new List<XNode>();
        // Points on a path sit in the middle of equal shares: four copies on a length of 100 stand
        // at 12.5, 37.5, 62.5 and 87.5. For a step of "10 0 0.9 15", copy 2 is placed at "20 0
        // 0.81 30" and copy 0 stays where it was drawn.
        for (var index = 0; index < count; index++)
        {
            var own = new Scope();
            if (places != null)
                own["at"] = places[index];
            else if (measure?.GetPosition(measure.Length * (index + 0.5f) / count) is { } point)
                own["at"] = $"{SvgText.Format(point.X)} {SvgText.Format(point.Y)}";
            else if (attributes.TryGetValue("step", out var step))
                own["at"] = string.Join(' ', SvgText.Words(step).Select((word, axis) => SvgText.Format(Stepped(word, axis, index))));
            // Each copy has its own scope, so the $i of an inner repeat hides the outer one only
            // inside it.
            copies.Add(Build("g", own, Children(repeat, new Scope(outer) { ["i"] = SvgText.Format(index) }), repeat));
        }
        return copies;
    }

    /// <summary>A step is "x y scale angle": the scale multiplies, the others add.</summary>
    static double Stepped(string word, int axis, int index) => axis == 2 ? Math.Pow(SvgText.Number(word), index) : SvgText.Number(word) * index;

    /// <summary>
    /// Keys are local names, so xlink:href is read as href.
    /// </summary>
    Scope Attributes(XElement source, Scope scope, HashSet<string> except) => source.Attributes()
        .Where(attribute => !attribute.IsNamespaceDeclaration && !except.Contains(attribute.Name.LocalName))
        .ToDictionary(attribute => attribute.Name.LocalName, attribute => Evaluate(attribute.Value, scope, source));

    /// <summary>
    /// The source element is passed along to locate faults and to resolve references, which the new
    /// element could not do.
    /// </summary>
    XElement Build(string name, Scope attributes, List<XNode> children, XElement source)
    {
        var element = new XElement(Svg + name, children);
        try
        {
            foreach (var (key, value) in attributes.Where(pair => !Instructions.Contains(pair.Key)))
            {
                definitions.Apply(element, key, value);
                // Copies a definition that the author refers to by hand, turning "url(#sky)" into
                // the href "#sky". Marking it as copied first keeps definitions that refer to each
                // other from recursing forever.
                if (value.StartsWith("url(#", StringComparison.Ordinal) && copied.Add(value))
                    definitions.Element.Add(Element(Find(value[4..^1], source), []));
            }
        }
        catch (FormatException fault)
        {
            throw ArtFile.Fault(source, fault.Message);
        }
        return element;
    }

    static string Substitute(string text, Scope scope, XElement at) => Variable().Replace(text,
        match => scope.GetValueOrDefault(match.Groups[1].Value) ?? throw ArtFile.Fault(at, $"{match.Value} has no value"));

    /// <summary>
    /// The order lets one form feed the next: variables, ranges, choices, then sums. With $size at
    /// 4 and a roll of 1.25, "{$size*~(1 2)+1}" becomes "{4*1.25+1}" and then 6. The ends of a
    /// range therefore cannot be sums.
    /// </summary>
    string Evaluate(string text, Scope scope, XElement at)
    {
        if (text.AsSpan().IndexOfAny("$~?{") < 0)
            return text;
        try
        {
            text = Substitute(text, scope, at);
            text = Between().Replace(text, match => SvgText.Format(double.Lerp(
                SvgText.Number(match.Groups[1].Value), SvgText.Number(match.Groups[2].Value), random.NextDouble())));
            text = OneOf().Replace(text, match => random.GetItems(match.Groups[1].Value.Split('|'), 1)[0]);
            return Sum().Replace(text, match => SvgText.Format(
                Convert.ToDouble(calculator.Compute(match.Groups[1].Value, null), CultureInfo.InvariantCulture)));
        }
        catch (Exception fault) when (fault is FormatException or DataException)
        {
            // By now the text may be partly worked out, so the message shows the step that failed.
            throw ArtFile.Fault(at, $"cannot work out \"{text}\"");
        }
    }

    /// <summary>
    /// Names are letters only, so "$i2" is $i followed by a 2.
    /// </summary>
    [GeneratedRegex(@"\$([A-Za-z]+)")]
    private static partial Regex Variable();

    [GeneratedRegex(@"~\(([^ ()]+) ([^ ()]+)\)")]
    private static partial Regex Between();

    [GeneratedRegex(@"\?\(([^()]*)\)")]
    private static partial Regex OneOf();

    [GeneratedRegex(@"\{([^{}]*)\}")]
    private static partial Regex Sum();
}
