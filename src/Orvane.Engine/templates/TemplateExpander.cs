/*
 * Rewrites a template's source tree into plain elements. Define first gathers parts and styles,
 * then Expand walks the tree: it substitutes parameters, drops elements by their conditions,
 * unrolls repeats and expands children, and hands each element to Write, which applies styles and
 * replaces includes and parts. Since a part's root goes through Expand again, parts may be built
 * from parts. The source elements are left unchanged, as every use of a part starts from the same
 * ones.
 */
using System.Collections.Immutable;
using System.Text.RegularExpressions;

namespace Orvane.Engine;

/// <summary>Writes out a template's parts, includes, repeats and styles, leaving only what the builder knows.</summary>
sealed partial class TemplateExpander
{
    /// <summary>
    /// Counts nested Expand calls. An include passes its depth on to its own expander, so a circle
    /// through several templates is caught as well.
    /// </summary>
    const int DeepestNesting = 100;

    readonly Dictionary<string, Element> parts = [];
    readonly Dictionary<string, Element> styles = [];
    int depth;

    TemplateExpander(int depth)
    {
        this.depth = depth;
        // The theme goes in first, so that a template's own part or style of the same name
        // replaces it.
        Define(Theme.Current.Root);
    }

    public static Element Expand(Element source) => new TemplateExpander(0).ExpandFile(source);

    /// <summary>
    /// Braces end a name where more text follows: "${i}st" reads i, but "$ist" reads ist. A "$"
    /// before a digit is left as it is.
    /// </summary>
    [GeneratedRegex(@"\$(?:\{(\w+)\}|([A-Za-z]\w*))")]
    private static partial Regex Parameter();

    static Element Load(Element at) => Assets.TryLoad<Template>(at.Required("src"))?.Source ?? throw at.Fault($"no template {at["src"]}");

    /// <summary>An attribute that is only a parameter, and gets no value, is left out.</summary>
    static Element Substitute(Element source, Scope scope)
    {
        var element = new Element(source.Name, source.File, source.Line);
        foreach (var (name, text) in source.Attributes)
        {
            var value = !text.Contains('$') ? text : Parameter().Replace(text, match =>
                scope.Values.GetValueOrDefault(match.Groups[1].Value + match.Groups[2].Value) ?? throw source.Fault($"nothing is called {match.Value} here"));
            // With an empty title, text="$title" is dropped but a literal text="" is kept.
            // Conditions stay even when empty, because an empty "if" must still count as false.
            if (value != "" || text == "" || name is "if" or "unless")
                element.Attributes[name] = value;
        }

        return element;
    }

    static bool IsTrue(string value) => value is not ("" or "false");

    Element ExpandFile(Element source)
    {
        Define(source);
        return Expand(source, new Scope(ImmutableDictionary<string, string>.Empty, null)) is [var root] ? root : throw source.Fault("a template has one root");
    }

    void Define(Element file)
    {
        foreach (var entry in file.Children)
        {
            if (entry.Name == "import")
                Define(Load(entry));
            else if (entry.Name is "part" or "style")
                (entry.Name == "part" ? parts : styles)[entry.Required("name")] = entry;
        }
    }

    List<Element> ExpandAll(List<Element> sources, Scope scope) => [.. sources.SelectMany(source => Expand(source, scope))];

    /// <param name="use">When the source is a part's root: the use of that part, whose attributes and children are added to it.</param>
    List<Element> Expand(Element source, Scope scope, Element? use = null)
    {
        if (source.Name is "part" or "style" or "import")
            return [];
        if (source.Name == "children")
            return scope.TakeChildren() ?? throw source.Fault("<children> belongs once in a part");
        if (++depth > DeepestNesting)
            throw source.Fault("parts or includes go round in a circle");

        var element = Substitute(source, scope);
        // The single "|" runs both sides, so both attributes are removed even when the first
        // already decides. Left in, they would reach the builder as unknown attributes.
        var isLeftOut = (element.Attributes.Remove("if", out var when) && !IsTrue(when)) | (element.Attributes.Remove("unless", out var not) && IsTrue(not));
        List<Element> result = [];
        if (!isLeftOut && element.Name == "repeat")
        {
            // The body is passed on unexpanded, because each round expands it with its own values.
            result = Repeat(element, source.Children, scope);
        }
        else if (!isLeftOut)
        {
            element.Children.AddRange(ExpandAll(source.Children, scope));
            // Children given to a part that has no place for them in a children element are added
            // at the end of its root.
            use?.Children.AddRange(scope.TakeChildren() ?? []);
            result = [Write(use is null ? element : Override(element, use))];
        }

        depth--;
        return result;
    }

    Element Write(Element element)
    {
        // Styles are written out before the part is looked up, so a style can also supply a part's
        // parameters.
        if (element.Attributes.Remove("style", out var styleNames))
            AddStyles(element, styleNames);
        if (element.Name == "include")
        {
            // An included template sees the theme and its own definitions, but not the parts,
            // styles or parameters of the template that includes it.
            var included = new TemplateExpander(depth).ExpandFile(Load(element));
            included.Attributes.TryAdd("name", Path.GetFileName(element.Required("src")));
            element.Attributes.Remove("src");
            return Override(included, element);
        }

        if (!parts.TryGetValue(element.Name, out var part))
            return element;

        var values = ImmutableDictionary.CreateBuilder<string, string>();
        // A part's attributes are its parameters and their defaults. A given value is taken off
        // the use, so size="20" feeds $size without also landing on the part's root; attributes
        // that are not parameters do land there, through Override.
        foreach (var (name, fallback) in part.Attributes.Where(a => a.Key != "name"))
            values[name] = element.Attributes.Remove(name, out var given) ? given : fallback;
        var scope = new Scope(values.ToImmutable(), [.. element.Children]);
        // The children, already expanded in the user's scope, now belong to the part's scope. Left
        // here as well, they would be added twice by Override.
        element.Children.Clear();
        return part.Children is [var root] && Expand(root, scope, element) is [var only] ? only : throw part.Fault("a part has one root");
    }

    /// <summary>The result stands where the use was written, so that faults point there.</summary>
    static Element Override(Element root, Element use)
    {
        var merged = new Element(root.Name, use.File, use.Line);
        // The use comes second and so wins, except that binds are joined: "icon" inside and "gold"
        // outside give "icon gold", and both fields are filled.
        foreach (var (name, value) in root.Attributes.Concat(use.Attributes))
            merged.Attributes[name] = name == "bind" && merged[name] is { } inner ? $"{inner} {value}" : value;
        merged.Children.AddRange([.. root.Children, .. use.Children]);
        return merged;
    }

    /// <summary>An element's own attributes win over its styles, and later styles over earlier ones.</summary>
    void AddStyles(Element element, string names)
    {
        // TryAdd keeps what is there, so the strongest goes first: for "a b", the element's own
        // attributes, then b, then the styles b names, then a.
        foreach (var name in names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Reverse())
        {
            var style = styles.GetValueOrDefault(name) ?? throw element.Fault($"no style '{name}'");
            foreach (var (key, value) in style.Attributes.Where(a => a.Key is not ("name" or "style")))
                element.Attributes.TryAdd(key, value);
            AddStyles(element, style["style"] ?? "");
        }
    }

    List<Element> Repeat(Element repeat, List<Element> body, Scope scope)
    {
        var from = Values.Or(repeat, "from", 0);
        var words = repeat["values"]?.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        repeat.Required(words is null ? "count" : "values");
        return [.. Enumerable.Range(0, words?.Length ?? Values.Or(repeat, "count", 0)).SelectMany(i =>
        {
            // From 3 with a count of 2 gives i as 3 and 4, and n as 4 and 5. An inner repeat hides
            // the i, n and v of the outer one.
            var values = scope.Values.SetItem("i", $"{from + i}").SetItem("n", $"{from + i + 1}").SetItem("v", words?[i] ?? "");
            return ExpandAll(body, new Scope(values, null));
        })];
    }

    sealed class Scope(ImmutableDictionary<string, string> values, List<Element>? children)
    {
        public ImmutableDictionary<string, string> Values => values;

        /// <summary>
        /// Hands the children over once: a second call gives null, which Expand reports as a fault
        /// for a second children element.
        /// </summary>
        public List<Element>? TakeChildren() => Interlocked.Exchange(ref children, null);
    }
}
