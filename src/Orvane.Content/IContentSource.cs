namespace Orvane.Content;

/// <summary>
/// Turns one family of files under content/ into assets. The builder finds every implementation in this assembly by itself.
/// Listing must be cheap: the real work belongs in <see cref="ContentItem.Build"/>, which runs only for stale items, on any thread.
/// </summary>
public interface IContentSource
{
    /// <param name="root">The content/ folder.</param>
    IEnumerable<ContentItem> Items(string root);
}

/// <summary>One asset of the built game.</summary>
/// <param name="Pack">The pack it ships in, in lower case, or <see cref="BuiltIn"/>.</param>
/// <param name="Path">The name the game asks for, with its extension: "Textures/BG/BG_Lobby_01.png".</param>
/// <param name="Inputs">The files it is made from. It is stale when one of them, or the code in its source's folder, changes.</param>
public sealed record ContentItem(string Pack, string Path, IReadOnlyList<string> Inputs, Func<byte[]> Build)
{
    public const string BuiltIn = "builtin";
}

/// <summary>A fault in a content file, told so that its author can find it.</summary>
public sealed class ContentException(string file, int line, string message)
    : Exception(line > 0 ? $"{file}:{line}: {message}" : $"{file}: {message}");
