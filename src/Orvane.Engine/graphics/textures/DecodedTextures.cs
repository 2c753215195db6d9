namespace Orvane.Engine;

/// <summary>The textures of a world that hold pixels they could decode again.</summary>
sealed class DecodedTextures : IDisposable
{
    const double KeepSeconds = 5;

    readonly HashSet<Texture> textures = [];

    public void Add(Texture texture) => textures.Add(texture);

    /// <summary>Lets go of the pixels that no picture in the scene refers to and that were not drawn of late.</summary>
    public void ReleaseUnused(World world)
    {
        if (textures.Count == 0)
            return;

        var held = world.Root.GetAllInChildren<Picture>(includeInactive: true).Select(p => p.Texture).ToHashSet();
        foreach (var texture in textures.Where(t => !held.Contains(t) && world.Real - t.LastUsed > KeepSeconds).ToList())
        {
            texture.Dispose();
            textures.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var texture in textures)
            texture.Dispose();
        textures.Clear();
    }
}
