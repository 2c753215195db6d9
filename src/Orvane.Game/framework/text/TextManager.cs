namespace Orvane.Game;

/// <summary>The two string tables, in the current language only: the built-in one ("local") and the downloaded one ("bundle").</summary>
public sealed partial class TextManager : SingletonGameObject<TextManager>
{
    Dictionary<int, string> m_DicLocalText = [];
    readonly Dictionary<int, string> m_DicBundleText = [];

    /// <summary>Empty for an unknown code.</summary>
    public string GetLocalText(int code) => m_DicLocalText.GetValueOrDefault(code, "");

    /// <summary>Empty for an unknown code.</summary>
    public string GetBundleText(int code) => m_DicBundleText.GetValueOrDefault(code, "");

    public string GetRandomLocalText(int min, int max) => GetLocalText(Rng.Range(min, max + 1));

    public string GetRandomBundleText(int min, int max) => GetBundleText(Rng.Range(min, max + 1));

    public override void DisposeObject()
    {
        m_DicLocalText.Clear();
        m_DicBundleText.Clear();
        base.DisposeObject();
    }

    /// <summary>A code that is already there keeps its text.</summary>
    public void LoadJson(string? json, bool isLocal, bool isClear)
    {
        var table = isLocal ? m_DicLocalText : m_DicBundleText;
        if (isClear)
            table.Clear();
        Fill(table, Json.Parse(json), TableLanguage);
    }

    /// <summary>How the rows of a string table name the current language.</summary>
    static string TableLanguage => LocalizationSettings.Instance.GetCurrentLanguage().ToUpperInvariant();

    static void Fill(Dictionary<int, string> table, JsonNode? rows, string language)
    {
        foreach (var row in rows.Objects())
        {
            if (row["SCRIPT"] is { } script)
                table.TryAdd(row["INDEX"].AsInt(), script.Get(language).AsText());
        }
    }
}
