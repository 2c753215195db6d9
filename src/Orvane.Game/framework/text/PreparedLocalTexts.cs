namespace Orvane.Game;

/// <summary>
/// The built-in string table, read on another thread (<see cref="TextManager.ReadLocalTextsInBackground"/>) before the game starts, for
/// its first load only.
/// </summary>
public sealed class PreparedLocalTexts
{
    Dictionary<string, Dictionary<int, string>>? tables;

    internal PreparedLocalTexts(Dictionary<string, Dictionary<int, string>> tables) => this.tables = tables;

    /// <summary>
    /// The table in a language, as the rows name it, the first time only. Null after that, and for a language that the rows do not name:
    /// the table is then read as usual.
    /// </summary>
    internal Dictionary<int, string>? Take(string language)
    {
        var taken = tables?.GetValueOrDefault(language);
        tables = null;
        return taken;
    }
}
