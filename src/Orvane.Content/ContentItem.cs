namespace Orvane.Content;

/// <summary>One asset of the built game.</summary>
/// <param name="Pack">The pack it ships in, in lower case, or <see cref="BuiltIn"/>.</param>
/// <param name="Path">The name the game asks for, with its extension: "Textures/BG/BG_Lobby_01.png".</param>
/// <param name="Inputs">The files it is made from. It is stale when one of them, or the code in its source's folder, changes.</param>
public sealed record ContentItem(string Pack, string Path, IReadOnlyList<string> Inputs, Func<byte[]> Build)
{
    public const string BuiltIn = "builtin";
}
