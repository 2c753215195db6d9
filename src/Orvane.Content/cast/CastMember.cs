/*
 * Loads one member's sheet and makes a figure for each costume element in it, all of them sharing
 * one rig.
 */
using System.Xml.Linq;

namespace Orvane.Content;

/// <summary>One member of the cast.</summary>
sealed class CastMember
{
    readonly Troupe troupe;
    readonly string file;
    readonly Lazy<Rig> rig;

    public CastMember(Troupe troupe, XElement[] shared, string file)
    {
        (this.troupe, this.file, Sheet) = (troupe, file, SheetElements.Load(file));
        // Built on first use and then kept; Lazy lets only one thread build it when figures are
        // drawn in parallel.
        rig = new(() => new PuppetRig(Sheet, troupe.Acting).Build());
        Figure Dress(XElement costume) => new(this, (int)costume.Number("code"), new PartSheet([.. shared, Sheet, costume]));
        Costumes = [.. Sheet.Elements("costume").Select(Dress)];
    }

    public XElement Sheet { get; }
    public int Code => (int)Sheet.Number("code");
    public string Name => Sheet.Text("name")!;
    public IReadOnlyList<Figure> Costumes { get; }
    /// <summary>
    /// The first costume in the sheet's order, so a sheet needs at least one.
    /// </summary>
    public Figure Everyday => Costumes[0];

    /// <summary>Without skins.</summary>
    public Rig Rig => rig.Value;

    /// <summary>
    /// Includes the shared files, because each costume is assembled from them too.
    /// </summary>
    public IReadOnlyList<string> Inputs => [.. troupe.SharedFiles, file];
}
