/*
 * Packs each character's rig and the pictures of its parts into one archive. Items only lists the
 * work, and Build does it when the item's callback is run. Build collects the part names that
 * slots and motions can show, has Cut make a picture of each for every costume, and writes the rig
 * with the resulting skins. Cut relies on InkedBox to trim away empty space.
 */
using System.Security.Cryptography;
using System.Text.Json;
using SkiaSharp;

namespace Orvane.Content;

/// <summary>Each Keeper's skeleton, with every part drawn beforehand so that the game only has to place pictures.</summary>
public sealed class PuppetSource : IContentSource
{
    const float Density = 1.5f;
    const float SurveyScale = 0.5f;

    /// <summary>Puppets are never seen below the knee.</summary>
    static readonly SKRect Visible = new(-240, -80, 240, 940);

    public IEnumerable<ContentItem> Items(string root) =>
        from keeper in new Troupe(root).Keepers
        let path = $"Spine/SpineCharacter/Cha_{keeper.Code}/SpineData_Cha_{keeper.Code}.asset"
        select new ContentItem("character", path, keeper.Inputs, () => Build(keeper));

    static byte[] Build(CastMember keeper)
    {
        var motions = keeper.Rig.Motions.Where(motion => !motion.Key.StartsWith(PuppetRig.Still, StringComparison.Ordinal)).ToDictionary();
        // A slot that no motion switches gives an empty group here, so only its own attachment is
        // added below. Stills are already out, so parts seen only in them are not cut.
        var switches = motions.Values.SelectMany(motion => motion.Switches).ToLookup(change => change.Slot, change => change.Attachments);
        var parts = keeper.Rig.Slots
            .SelectMany(slot => switches[slot.Name].SelectMany(names => names).Append(slot.Attachment), (slot, name) => (Name: name, slot.Bone))
            .Where(part => part.Name != "")
            .DistinctBy(part => part.Name)
            .ToList();

        var files = new Dictionary<string, byte[]>();
        var skins = new Dictionary<string, IReadOnlyDictionary<string, Attachment>>();
        foreach (var figure in keeper.Costumes)
        {
            var skin = new Dictionary<string, Attachment>();
            foreach (var (name, bone) in parts)
            {
                if (Cut(figure[name], PuppetRig.AnchorOf(bone), files) is { } attachment)
                    skin[name] = attachment;
            }
            skins[$"{figure.Costume}"] = skin;
        }

        // Has to follow the loop, as it gives the everyday skin a second name.
        skins[$"{keeper.Code}"] = skins[$"{keeper.Everyday.Costume}"];
        files[SkeletonData.RigFile] = JsonSerializer.SerializeToUtf8Bytes(keeper.Rig with { Motions = motions, Skins = skins }, Rig.Format);
        return Archive.Of(files.Select(file => (file.Key, file.Value)));
    }

    /// <summary>Pictures are named by their content, so the costumes share what they have in common.</summary>
    static Attachment? Cut(SKPicture part, Vector2 anchor, Dictionary<string, byte[]> files)
    {
        if (InkedBox(part) is not { } box)
            return null;

        using var bitmap = Stage.Frame(box, Density, canvas => canvas.DrawPicture(part));
        var bytes = ArtRenderer.Encode(bitmap);
        // Equal pictures get equal names, so writing one again replaces it with the same bytes.
        var name = Convert.ToHexStringLower(SHA256.HashData(bytes))[..12] + ".png";
        files[name] = bytes;
        // Place and size are in sheet units, not pixels, so Density can change without moving
        // anything. A top of 100 on a bone at 222 gives -122.
        return new Attachment(name, box.Left - anchor.X, box.Top - anchor.Y, box.Width, box.Height);
    }

    static SKRect? InkedBox(SKPicture part)
    {
        // Parts wholly out of sight leave an empty area and so get no picture.
        var area = SKRect.Intersect(Visible, SKRectI.Ceiling(part.CullRect, outwards: true));
        if (area.Width < 2 || area.Height < 2)
            return null;

        using var survey = Stage.Frame(area, SurveyScale, canvas => canvas.DrawPicture(part));
        var (pixels, width) = (survey.Pixels, survey.Width);
        SKRect? box = null;
        for (var i = 0; i < pixels.Length; i++)
        {
            if (pixels[i].Alpha == 0)
                continue;

            // A survey pixel covers 2 units, and the cell of 6 adds one pixel on every side for
            // faint edges the coarse survey may miss. With the area starting at -240, column 10
            // covers -220 to -218 and its cell -222 to -216. The 6 is 3 / SurveyScale and must
            // change with it.
            var cell = SKRect.Create(area.Left + (((i % width) - 1) / SurveyScale), area.Top + (((i / width) - 1) / SurveyScale), 6, 6);
            box = SKRect.Union(box ?? cell, cell);
        }

        return box;
    }
}
