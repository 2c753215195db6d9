using System.Text.Json;

namespace Orvane.Engine;

/// <summary>The packs of one content version, in order, each with its hash. It is the only asset of the manifest pack.</summary>
public sealed class PackManifest(IReadOnlyList<(string Name, PackHash Hash)> packs)
{
    public const string AssetName = "manifest.json";

    public IReadOnlyList<(string Name, PackHash Hash)> Packs => packs;

    /// <exception cref="InvalidDataException">The bytes are no manifest.</exception>
    public static PackManifest Parse(byte[] bytes)
    {
        try
        {
            var hashes = JsonSerializer.Deserialize<OrderedDictionary<string, string>>(bytes) ?? throw new JsonException("it is empty");
            return new PackManifest([.. hashes.Select(pack => (pack.Key, ParseHash(pack.Value)))]);
        }
        catch (JsonException fault)
        {
            throw new InvalidDataException($"{AssetName}: {fault.Message}", fault);
        }
    }

    public byte[] ToBytes() => JsonSerializer.SerializeToUtf8Bytes(packs.ToDictionary(pack => pack.Name, pack => pack.Hash.ToString()));

    static PackHash ParseHash(string text) => PackHash.TryParse(text, out var hash) ? hash : throw new JsonException($"'{text}' is no hash");
}
