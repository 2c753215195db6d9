namespace Orvane.Engine;

/// <summary>A tree of nodes and components, described in XML (see docs/templates.md), from which copies are made.</summary>
public sealed class Template : IAsset<Template>
{
    Template(string name, Element source) => (Name, Source) = (name, source);

    public static string Extension => ".prefab";

    public string Name { get; }

    /// <summary>It holds only styles and parts for other templates to import.</summary>
    public bool IsLibrary => Source.Name == "theme";

    /// <summary>Its elements with all parts, repeats, includes and styles written out.</summary>
    /// <exception cref="TemplateException" />
    public Element Expanded => field ??= TemplateExpander.Expand(Source);

    internal Element Source { get; }

    public static Template Decode(string path, byte[] bytes) =>
        new(Path.GetFileNameWithoutExtension(path), Element.Parse(Path.ChangeExtension(path, ".xml"), bytes));

    /// <summary>
    /// Learns on another thread the component classes that templates may name, from all our assemblies loaded by then, so that
    /// the first copy made does not wait for it. A class from an assembly loaded later is still found when first named.
    /// </summary>
    public static Task LearnClassesInBackground() => Task.Run(Member.LearnClasses);

    /// <summary>Makes a copy. Its create and enable hooks have run by the time this returns, unless it or its parent is inactive.</summary>
    /// <exception cref="TemplateException" />
    public Node Instantiate(Node? parent = null) => TemplateBuilder.Build(Expanded, Name, parent ?? World.Current.Root);
}
