namespace Orvane.Game;

public class TextData
{
    public int INDEX;
    public string KOREAN = "";
    public string ENGLISH = "";
}

/// <summary>The offerwall screen's own texts. Like its pages, they follow the system's language and not the game's.</summary>
public sealed class AmbrelTextManager : SingletonGameObject<AmbrelTextManager>
{
    const string kTEXT_ASSET = "AmbrelText";

    readonly Dictionary<int, TextData> m_DicText = [];
    string m_CurrentLanguage = Constants.kENGLISH;

    public void Initialize()
    {
        SetLanguage(Ambrel.GetLanguage() == Constants.kKR ? Constants.kKOREAN : Constants.kENGLISH);
        if (m_DicText.Count == 0)
            LoadJson(Assets.BuiltIn.Load<TextAsset>(kTEXT_ASSET)?.Text);
    }

    /// <summary>A language without a column shows English.</summary>
    public void SetLanguage(string language) => m_CurrentLanguage = language;

    public void LoadJson(string? json)
    {
        foreach (var row in RecordJson.ReadList<TextData>(json))
            m_DicText[row.INDEX] = row;
    }

    public string GetText(int index) =>
        !m_DicText.TryGetValue(index, out var row) ? "" : m_CurrentLanguage == Constants.kKOREAN ? row.KOREAN : row.ENGLISH;

    protected override void OnCreate() => Initialize();
}

/// <summary>Gives every label on or below its node one of the offerwall's texts.</summary>
public sealed class AmbrelTextInitializer : Component
{
    public int m_TextIndex { get; set; }

    protected override void OnCreate()
    {
        foreach (var label in Node.GetAllInChildren<Label>(includeInactive: true))
            label.Text = AmbrelTextManager.Instance.GetText(m_TextIndex);
        Remove();
    }
}
