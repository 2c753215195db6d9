using System.IO.Compression;
using System.Text.Json.Nodes;

namespace Orvane.Engine;

/// <param name="Border">What stays unstretched when the sprite is sliced or tiled, in design pixels.</param>
public sealed record AtlasSprite(Texture Texture, Edges Border);

/// <summary>Sprites by name: a zip of "name.png" files and an "index.json" with each one's scale and border.</summary>
public sealed class Atlas : IAsset<Atlas>
{
    readonly Dictionary<string, Lazy<AtlasSprite>> sprites = [];

    Atlas(string name) => Name = name;

    public static string Extension => ".asset";

    public string Name { get; }
    public IEnumerable<string> SpriteNames => sprites.Keys;

    public static Atlas Decode(string path, byte[] bytes)
    {
        var zip = new ZipArchive(new MemoryStream(bytes));
        var atlas = new Atlas(Path.GetFileNameWithoutExtension(path));
        foreach (var (name, entry) in JsonNode.Parse(zip.Read("index.json"))!.AsObject())
        {
            var border = entry?["border"] is JsonArray b ? new Edges((float)b[0]!, (float)b[1]!, (float)b[2]!, (float)b[3]!) : default;
            var scale = (float?)entry?["scale"] ?? 1;
            atlas.sprites[name] = new(() => new AtlasSprite(new Texture(name, zip.Read(name + ".png"), scale), border));
        }

        return atlas;
    }

    public bool Contains(string name) => sprites.ContainsKey(name);

    public AtlasSprite? Find(string name) => sprites.GetValueOrDefault(name)?.Value;
}
