using System.Collections.Concurrent;
using System.Text.RegularExpressions;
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

/// <summary>One picture: a whole file or a symbol, in one language.</summary>
public sealed record ArtPicture(string Name, XElement Source, string Language)
{
    public static readonly string[] Languages = ["en", "kr"];

    /// <summary>An attribute of the symbol, or else of its sheet.</summary>
    public string? Setting(string name) => (Source.Attribute(name) ?? Source.Document!.Root!.Attribute(name))?.Value;
}
