using System.Collections.Concurrent;
using System.Text.Json;
using System.Xml.Linq;
using SkiaSharp;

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
        if (!Directory.Exists(folder))
        {
            (shared, Props, Acting) = ([], new PartBox(new PartSheet([])), null!);
            return;
        }

        shared = [.. SharedSheets.Select(name => SheetElements.Load(FileNamed(name)))];
        Props = new PartBox(new PartSheet(shared));
        Acting = Read<Acting>("acting.json");
        Keepers = [.. Load("keepers").OrderBy(keeper => keeper.Code)];
        Others = [.. Load("others")];
        SharedFiles = [.. SharedSheets.Select(FileNamed), FileNamed("acting.json")];
    }

    public PartBox Props { get; }
    public Acting Acting { get; }
    public IReadOnlyList<CastMember> Keepers { get; } = [];
    public IReadOnlyList<CastMember> Others { get; } = [];
    public IReadOnlyList<string> SharedFiles { get; } = [];

    public string FileNamed(string name) => Path.Combine(folder, name);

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

    IEnumerable<CastMember> Load(string subfolder) =>
        ContentFolder.Files(FileNamed(subfolder), "*.xml").Select(entry => new CastMember(this, shared, entry.File));
}

/// <summary>One member of the cast.</summary>
sealed class CastMember
{
    readonly Troupe troupe;
    readonly string file;
    readonly Lazy<Rig> rig;

    public CastMember(Troupe troupe, XElement[] shared, string file)
    {
        (this.troupe, this.file, Sheet) = (troupe, file, SheetElements.Load(file));
        rig = new(() => new PuppetRig(Sheet, troupe.Acting).Build());
        Costumes = [.. Sheet.Elements("costume").Select(costume => new Figure(this, (int)costume.Number("code"), new PartSheet([.. shared, Sheet, costume])))];
    }

    public XElement Sheet { get; }
    public int Code => (int)Sheet.Number("code");
    public string Name => Sheet.Text("name")!;
    public IReadOnlyList<Figure> Costumes { get; }
    public Figure Everyday => Costumes[0];

    /// <summary>Without skins.</summary>
    public Rig Rig => rig.Value;

    public IReadOnlyList<string> Inputs => [.. troupe.SharedFiles, file];
}

/// <summary>The parts of a sheet, each drawn once and replayed at any size.</summary>
class PartBox(PartSheet sheet)
{
    public static readonly SKRect Extent = new(-400, -560, 400, 1160);

    readonly ConcurrentDictionary<string, Lazy<SKPicture>> drawn = new();

    public PartSheet Sheet => sheet;

    public SKPicture this[string part] => drawn.GetOrAdd(part, _ => new(() => Stage.Record(Extent, canvas =>
    {
        // Its own layer keeps a part's shadows off whatever lies behind it.
        canvas.SaveLayer();
        Paint(canvas, part);
        canvas.Restore();
    }))).Value;

    protected virtual void Paint(SKCanvas canvas, string part) => new PartPainter(sheet, canvas).Draw(part);
}
