/*
 * Turns a template's XML into a tree of elements that keep their file and line, so that a fault
 * found later can point at its source. Parse loads the document and From copies it recursively,
 * keeping elements and attributes but not the text between them.
 */
using System.Xml;
using System.Xml.Linq;

namespace Orvane.Engine;

/// <summary>An element of a template, remembering where it was written.</summary>
public sealed class Element(string name, string file, int line)
{
    public string Name { get; } = name;
    public string File { get; } = file;
    public int Line { get; } = line;
    public OrderedDictionary<string, string> Attributes { get; } = [];
    public List<Element> Children { get; } = [];

    /// <summary>Attribute values already parsed, so that later copies are made without parsing.</summary>
    internal Dictionary<string, object?> Parsed => field ??= [];

    public string? this[string attribute] => Attributes.GetValueOrDefault(attribute);

    public static Element Parse(string file, byte[] xml)
    {
        try
        {
            // Without SetLineInfo the line numbers that From reads would be 0.
            return From(XDocument.Load(new MemoryStream(xml), LoadOptions.SetLineInfo).Root!, file);
        }
        catch (XmlException e)
        {
            throw new TemplateException(file, e.LineNumber, e.Message);
        }
    }

    /// <summary>
    /// Lazy and in document order: an element comes before its children.
    /// </summary>
    public IEnumerable<Element> SelfAndDescendants() => Children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    public TemplateException Fault(string message) => new(File, Line, message);

    /// <summary>
    /// Only a missing attribute is a fault; an empty value is returned as it is.
    /// </summary>
    internal string Required(string attribute) => this[attribute] ?? throw Fault($"<{Name}> needs {attribute}");

    static Element From(XElement xml, string file)
    {
        var element = new Element(xml.Name.LocalName, file, ((IXmlLineInfo)xml).LineNumber);
        // Prefixes are dropped, so of two attributes with the same local name the later one wins.
        foreach (var attribute in xml.Attributes())
            element.Attributes[attribute.Name.LocalName] = attribute.Value;
        element.Children.AddRange(xml.Elements().Select(child => From(child, file)));
        return element;
    }
}
