using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Orvane.Content;

/// <summary>The drawings under content/art, each read once, and the parts that all of them share.</summary>
public sealed partial class ArtLibrary
{
    public const string PartsFolder = "parts";

    readonly ConcurrentDictionary<string, Lazy<ArtFile>> files = new();
    readonly Lazy<Dictionary<string, XElement>> parts;
    readonly string[] partFiles;

    /// <param name="root">The content/ folder.</param>
    public ArtLibrary(string root)
    {
        Folder = Path.GetFullPath(Path.Combine(root, "art"));
        partFiles = SvgFiles(Path.Combine(Folder, PartsFolder));
        parts = new(ReadParts);
    }

    public string Folder { get; }

    public static string[] SvgFiles(string folder) =>
        Directory.Exists(folder) ? [.. Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal)] : [];

    /// <param name="path">Absolute, or relative to content/art.</param>
    public ArtFile Open(string path) => files.GetOrAdd(Path.GetFullPath(path, Folder), full => new(() => new ArtFile(full))).Value;

    public XElement? Part(string id) => parts.Value.GetValueOrDefault(id);

    /// <summary>Every file that a drawing depends on: itself, the files it embeds and the shared parts.</summary>
    public IReadOnlyList<string> Inputs(string path)
    {
        var found = new SortedSet<string>(partFiles, StringComparer.Ordinal);
        var waiting = new Stack<string>([path]);
        while (waiting.TryPop(out var next))
        {
            var full = Path.GetFullPath(next, Folder);
            if (!File.Exists(full) || !found.Add(full))
                continue;
            foreach (Match embedded in EmbeddedFile().Matches(File.ReadAllText(full)))
                waiting.Push(embedded.Groups[1].Value);
        }
        return [.. found];
    }

    Dictionary<string, XElement> ReadParts()
    {
        var all = new Dictionary<string, XElement>();
        foreach (var (id, part) in partFiles.SelectMany(file => Open(file).Named))
        {
            if (!all.TryAdd(id, part))
                throw ArtFile.Fault(part, $"the part \"{id}\" is also in {ArtFile.Of(all[id]).Path}");
        }
        return all;
    }

    [GeneratedRegex("\"([^\"#]+\\.svg)[\"#]")]
    private static partial Regex EmbeddedFile();
}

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

/// <summary>One picture: a whole file or a symbol, in one language.</summary>
public sealed record ArtPicture(string Name, XElement Source, string Language)
{
    public static readonly string[] Languages = ["en", "kr"];

    /// <summary>An attribute of the symbol, or else of its sheet.</summary>
    public string? Setting(string name) => (Source.Attribute(name) ?? Source.Document!.Root!.Attribute(name))?.Value;
}
