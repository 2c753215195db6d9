using System.Xml;
using System.Xml.Linq;

namespace Orvane.Content;

/// <summary>One SVG file: a single picture, or a sheet whose symbols are pictures.</summary>
public sealed class ArtFile
{
    public ArtFile(string path)
    {
        Path = path;
        try
        {
            Root = XDocument.Load(path, LoadOptions.SetLineInfo).Root!;
        }
        catch (XmlException fault)
        {
            throw new ContentException(path, fault.LineNumber, fault.Message);
        }
        Root.AddAnnotation(this);
        foreach (var element in Root.Descendants())
        {
            if (element.Attribute("id") is { } id && !Named.TryAdd(id.Value, element))
                throw Fault(element, $"the id \"{id.Value}\" is used twice");
        }
    }

    public string Path { get; }
    public XElement Root { get; }
    public Dictionary<string, XElement> Named { get; } = [];

    /// <summary>
    /// The pictures in this file. A name that holds "{lang}" gives one picture for each language. A symbol's "exactly" gives one more
    /// name, taken as it stands, blanks and all, for a screen that asks for its picture by such a name.
    /// </summary>
    public IEnumerable<ArtPicture> Pictures()
    {
        var symbols = Root.Elements().Where(element => element.Name.LocalName == "symbol").ToList();
        foreach (var source in symbols.Count > 0 ? symbols : [Root])
        {
            string[] names = source == Root
                ? [System.IO.Path.GetFileNameWithoutExtension(Path)]
                : [.. $"{source.Attribute("id")?.Value} {source.Attribute("also")?.Value}".Split(' ', StringSplitOptions.RemoveEmptyEntries),
                    .. source.Attribute("exactly") is { Value: { Length: > 0 } exact } ? [exact] : Array.Empty<string>()];
            var only = source.Attribute("language")?.Value ?? ArtPicture.Languages[0];
            foreach (var name in names)
            {
                foreach (var language in name.Contains("{lang}") ? ArtPicture.Languages : [only])
                    yield return new ArtPicture(name.Replace("{lang}", language), source, language);
            }
        }
    }

    public static ArtFile Of(XElement element) => element.Document!.Root!.Annotation<ArtFile>()!;

    public static ContentException Fault(XElement at, string message) => new(Of(at).Path, ((IXmlLineInfo)at).LineNumber, message);
}
