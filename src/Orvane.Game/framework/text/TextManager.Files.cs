using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvane.Game;

public sealed partial class TextManager : ITextProvider
{
    public const string kLOCAL_TABLE = "Scripts/STRING_LOCAL", kBUNDLE_TABLE = "Scripts/STRING_SERVER";

    /// <summary>A downloaded text with its placeholders filled.</summary>
    public static string Bundle(int code, params object[] values) => Filled(Instance.GetBundleText(code), values);

    /// <summary>A built-in text with its placeholders filled.</summary>
    public static string Local(int code, params object[] values) => Filled(Instance.GetLocalText(code), values);

    public void LoadLocalTextFile(string path, bool isClear)
    {
        if (isClear && path == kLOCAL_TABLE && World.Find<PreparedLocalTexts>()?.Take(TableLanguage) is { } prepared)
            m_DicLocalText = prepared;
        else
            LoadJson(ResourceManager.Instance.LoadResource<TextAsset>(path)?.Text, true, isClear);
    }

    /// <summary>
    /// Starts reading the built-in table on another thread, in each language, for a world to be given once it has been read, before the
    /// game starts: the table's first load then takes it from there. The file is read here, on the calling thread. Null when there is no
    /// such file; a table that cannot be read fails the reading, and is then read as usual, which reports what is wrong with it.
    /// </summary>
    public static Task<PreparedLocalTexts?> ReadLocalTextsInBackground(AssetSource builtIn)
    {
        var bytes = builtIn.Read(kLOCAL_TABLE + TextAsset.Extension);
        return bytes is null ? Task.FromResult<PreparedLocalTexts?>(null) : Task.Run(() =>
        {
            // Every language that the rows hold, since which is current is known only once the world is there.
            var rows = Json.Parse(TextAsset.Decode(kLOCAL_TABLE, bytes).Text);
            var languages = rows.Objects().SelectMany(row => row["SCRIPT"].Members().Select(member => member.Key)).Distinct();
            return (PreparedLocalTexts?)new PreparedLocalTexts(languages.ToDictionary(language => language, language =>
            {
                var table = new Dictionary<int, string>();
                Fill(table, rows, language);
                return table;
            }));
        });
    }

    public void LoadBundleTextFile(kBUNDLE bundle, string path, string extension, bool isClear) =>
        LoadJson(ResourceManager.Instance.LoadBundle<TextAsset>(bundle, path, extension)?.Text, false, isClear);

    public void LoadBundleTextFile(string json) => LoadJson(json, false, true);

    /// <summary>A template's "#code" is the downloaded text, or else the built-in one.</summary>
    string ITextProvider.Text(int code) => m_DicBundleText.GetValueOrDefault(code) ?? GetLocalText(code);

    protected override void OnCreate() => World.Provide<ITextProvider>(this);

    static string Filled(string text, object[] values) => values.Length == 0 ? text : Format(text, values);

    /// <summary>
    /// Fills a text's placeholders. A word that follows a count is written "{0:one|other}": the first form for a count of one,
    /// the second for any other, so that English reads "1 draw" and "10 draws"; a language without plurals has no need of it.
    /// </summary>
    public static string Format(string text, params object[] values)
    {
        var chosen = PluralForms().Replace(text, match =>
            int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) is var at && at < values.Length && IsOne(values[at])
                ? match.Groups[2].Value
                : match.Groups[3].Value);
        return string.Format(chosen, values);
    }

    /// <summary>Counts come as numbers, or already written out with their thousands separated.</summary>
    static bool IsOne(object? value) => value switch
    {
        int or long or short or byte or uint or ulong or float or double or decimal => Convert.ToDecimal(value, CultureInfo.InvariantCulture) == 1,
        string written => decimal.TryParse(written, NumberStyles.Number, CultureInfo.InvariantCulture, out var count) && count == 1,
        _ => false,
    };

    [GeneratedRegex(@"\{(\d+):([^{}|]*)\|([^{}|]*)\}")]
    private static partial Regex PluralForms();
}
