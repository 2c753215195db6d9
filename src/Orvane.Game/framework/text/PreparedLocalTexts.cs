namespace Orvane.Game;

/// <summary>The built-in string table read on another thread (<see cref="TextManager.ReadLocalTextsInBackground"/>), for its first load only.</summary>
public sealed class PreparedLocalTexts
{
    Task<Dictionary<string, Dictionary<int, string>>?>? reading;

    internal PreparedLocalTexts(Task<Dictionary<string, Dictionary<int, string>>?> reading) => this.reading = reading;

    /// <summary>
    /// Waits for the reading and gives the table in a language, as the rows name it, the first time only. Null after that, and when the
    /// reading failed: the table is then read as usual, which reports what is wrong with it.
    /// </summary>
    internal Dictionary<int, string>? Take(string language)
    {
        if (reading is not { } read)
            return null;
        reading = null;
        try
        {
            return read.GetAwaiter().GetResult()?.GetValueOrDefault(language);
        }
        catch (Exception)
        {
            return null;
        }
    }
}
