using System.Reflection;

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
    /// Does on another thread what the first copy made would otherwise wait for: it learns the component classes that templates may
    /// name, from these assemblies and all of ours loaded by then, and readies the XML reader. A class from an assembly loaded later
    /// is still found when first named.
    /// </summary>
    public static Task WarmUpInBackground(params Assembly[] assemblies) => Task.Run(() =>
    {
        Member.LearnClasses(assemblies);
        Element.Parse("warm-up.xml", "<node><node name=\"a\" /></node>"u8.ToArray());
    });

    /// <summary>Makes a copy. Its create and enable hooks have run by the time this returns, unless it or its parent is inactive.</summary>
    /// <exception cref="TemplateException" />
    public Node Instantiate(Node? parent = null) => TemplateBuilder.Build(Expanded, Name, parent ?? World.Current.Root);
}
