namespace Orvane.Backend;

/// <summary>The packs uploaded to the server's own object store, by version; they hold over the built ones of the same name.</summary>
public sealed class PackStore(string folder)
{
    /// <summary>The bucket the packs are uploaded to.</summary>
    public const string BucketName = "packs";

    /// <param name="version">Digits only; <see cref="Request"/> lets no other name through.</param>
    public byte[]? PackFile(string version, string name) =>
        Path.Combine(folder, "AOS", version, name) is var path && File.Exists(path) ? File.ReadAllBytes(path) : null;
}
