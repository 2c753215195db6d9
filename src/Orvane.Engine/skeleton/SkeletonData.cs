/*
 * Decodes a zip held in memory into a rig and its textures, reading the rig first because its
 * skins tell which pictures to load.
 */
using System.IO.Compression;
using System.Text.Json;

namespace Orvane.Engine;

/// <summary>A zip of "rig.json" and the pictures that its attachments name.</summary>
public sealed class SkeletonData(Rig rig, IReadOnlyDictionary<string, Texture> pictures) : IAsset<SkeletonData>
{
    public const string RigFile = "rig.json";

    public static string Extension => ".asset";

    public Rig Rig => rig;
    public IReadOnlyDictionary<string, Texture> Pictures => pictures;

    public static SkeletonData Decode(string path, byte[] bytes)
    {
        using var zip = new ZipArchive(new MemoryStream(bytes));
        var rig = JsonSerializer.Deserialize<Rig>(zip.Read(RigFile), Rig.Format) ?? throw new InvalidDataException("the rig is empty");
        // Attachments may share a picture, and a repeated name would make ToDictionary throw.
        var names = rig.Skins.Values.SelectMany(skin => skin.Values).Select(attachment => attachment.Picture).Distinct();
        // ToDictionary reads the pictures at once, while the zip is still open.
        return new SkeletonData(rig, names.ToDictionary(name => name, name => new Texture(name, zip.Read(name))));
    }
}
