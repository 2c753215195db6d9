using System.Text.Json;

namespace Orvane.Engine;

/// <summary>The packs of one content version, in order, each with its hash. It is the only asset of the manifest pack.</summary>
public sealed class PackManifest(IReadOnlyList<(string Name, PackHash Hash)> packs) : IAsset<PackManifest>
{
    public const string AssetName = "manifest.json";

    public IReadOnlyList<(string Name, PackHash Hash)> Packs => packs;

    public static string Extension => ".json";

    /// <summary>Null, with the reason logged, when the pack holds no sound manifest.</summary>
    public static PackManifest? From(AssetSource manifestPack) => manifestPack.Load<PackManifest>(AssetName);

    public static PackManifest Decode(string path, byte[] bytes) =>
        new([.. JsonSerializer.Deserialize<OrderedDictionary<string, string>>(bytes)!.Select(pack => (pack.Key, ParseHash(pack.Value)))]);

    public byte[] ToBytes() => JsonSerializer.SerializeToUtf8Bytes(packs.ToDictionary(pack => pack.Name, pack => pack.Hash.ToString()));

    static PackHash ParseHash(string text) => PackHash.TryParse(text, out var hash) ? hash : throw new JsonException($"'{text}' is no hash");
}
