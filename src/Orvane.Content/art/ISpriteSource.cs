namespace Orvane.Content;

/// <summary>Adds sprites to atlases. Every implementation in this assembly is found by itself; listing must be cheap.</summary>
public interface ISpriteSource
{
    /// <param name="root">The content/ folder.</param>
    IEnumerable<AtlasSprite> Sprites(string root);
}
