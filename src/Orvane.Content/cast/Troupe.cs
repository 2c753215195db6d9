/*
 * Loads the cast folder: shared sheets first, then the acting data, then a CastMember for each
 * sheet in the two subfolders. The order matters, because members are handed the shared elements
 * and this troupe while they are being constructed. Other code finds members through the lists or
 * by name, and reads further JSON files of the folder through Read.
 */
using System.Text.Json;
using System.Xml.Linq;

namespace Orvane.Content;

/// <summary>Everything under content/art/cast: the Keepers, the side cast, what they share and how they act.</summary>
sealed class Troupe
{
    static readonly string[] SharedSheets = ["face.xml", "body.xml", "motifs.xml", "badges.xml"];

    readonly string folder;
    readonly XElement[] shared;

    /// <param name="root">The content/ folder.</param>
    public Troupe(string root)
    {
        folder = Path.Combine(root, "art", "cast");
        // Without a cast folder the troupe is simply empty: the lists keep their empty defaults
        // and Acting is null, so it may be used only where there are members.
        if (!Directory.Exists(folder))
        {
            (shared, Props, Acting) = ([], new PartBox(new PartSheet([])), null!);
            return;
        }

        shared = [.. SharedSheets.Select(name => SheetElements.Load(FileNamed(name)))];
        Props = new PartBox(new PartSheet(shared));
        Acting = Read<Acting>("acting.json");
        // Keepers are sorted by code, whereas the others stay in the order of their file paths.
        Keepers = [.. Load("keepers").OrderBy(keeper => keeper.Code)];
        Others = [.. Load("others")];
        // Set after the members exist, which works because CastMember.Inputs reads it only when
        // asked.
        SharedFiles = [.. SharedSheets.Select(FileNamed), FileNamed("acting.json")];
    }

    public PartBox Props { get; }
    public Acting Acting { get; }
    public IReadOnlyList<CastMember> Keepers { get; } = [];
    public IReadOnlyList<CastMember> Others { get; } = [];
    public IReadOnlyList<string> SharedFiles { get; } = [];

    public string FileNamed(string name) => Path.Combine(folder, name);

    /// <summary>
    /// The match is exact and case-sensitive, and a Keeper wins over one of the others with the
    /// same name.
    /// </summary>
    public CastMember Named(string name) =>
        Keepers.Concat(Others).FirstOrDefault(member => member.Name == name) ?? throw new ContentException(folder, 0, $"nobody is called {name}");

    public T Read<T>(string name)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(FileNamed(name)), Rig.Format)!;
        }
        catch (JsonException fault)
        {
            throw new ContentException(FileNamed(name), (int)(fault.LineNumber ?? -1) + 1, fault.Message);
        }
    }

    /// <summary>
    /// Lazy: the sheets are loaded when the constructor spreads this into a list, by which time the
    /// shared elements are set.
    /// </summary>
    IEnumerable<CastMember> Load(string subfolder) =>
        ContentFolder.Files(FileNamed(subfolder), "*.xml").Select(entry => new CastMember(this, shared, entry.File));
}
