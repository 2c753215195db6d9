using System.IO.Compression;

namespace Orvane.Backend;

/// <summary>What the server reads of the game's content: the built packs, and its own files from content/server.</summary>
sealed class BuiltContent(string folder)
{
    public static JsonObject Seed(string name)
    {
        using var stream = typeof(BuiltContent).Assembly.GetManifestResourceStream(name)!;
        return JsonNode.Parse(stream)!.AsObject();
    }

    /// <param name="name">A plain file name; <see cref="Request"/> lets no other through.</param>
    public byte[]? PackFile(string name) => File.Exists(PathOf(name)) ? File.ReadAllBytes(PathOf(name)) : null;

    public byte[]? NoticePicture(string name) => Entry("banner", $"Textures/Banner/{name}");

    public byte[]? Table(string name) => Entry("scripts", $"Scripts/{name}.json");

    string PathOf(string packFile) => Path.Combine(folder, "packs", packFile);

    byte[]? Entry(string pack, string path)
    {
        if (!File.Exists(PathOf(pack)))
            return null;

        using var archive = ZipFile.OpenRead(PathOf(pack));
        if (archive.Entries.FirstOrDefault(e => e.FullName.Equals(path, StringComparison.OrdinalIgnoreCase)) is not { } entry)
            return null;

        using var stream = entry.Open();
        var bytes = new byte[entry.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
