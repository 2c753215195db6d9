namespace Orvane.Content;

/// <param name="Atlas">The atlas's path without its extension: "Atlas/Item".</param>
/// <param name="Scale">Picture pixels to one design pixel.</param>
/// <param name="Border">Left, top, right and bottom of a stretchable sprite, in design pixels.</param>
public sealed record AtlasSprite(
    string Atlas, string Name, IReadOnlyList<string> Inputs, Func<byte[]> Build, float Scale = 2, int[]? Border = null, string Pack = "atlas");
