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
    const string m_DefaultLanguage = Constants.kENGLISH;

    readonly Dictionary<int, TextData> m_DicText = [];
    string m_CurrentLanguage = "";

    /// <summary>The column in use; none before a language is set.</summary>
    Func<TextData, string>? m_Field;

    static TextAsset? textAsset => ResourceManager.Instance.LoadResource<TextAsset>(kTEXT_ASSET);

    public void Initialize()
    {
        SetLanguage(Device.SystemLanguage);
        if (m_DicText.Count == 0)
            LoadJson(textAsset?.Text);
    }

    /// <summary>A language without a column of its own shows English.</summary>
    public void SetLanguage(string language)
    {
        if (language == m_CurrentLanguage)
            return;

        m_CurrentLanguage = language;
        m_Field = Column(language.ToUpperInvariant()) ?? Column(m_DefaultLanguage.ToUpperInvariant());
    }

    public void LoadJson(string? json)
    {
        foreach (var row in RecordJson.ReadList<TextData>(json))
            m_DicText[row.INDEX] = row;
    }

    public string GetText(int index) => m_Field is not null && m_DicText.TryGetValue(index, out var row) ? m_Field(row) : "";

    protected override void OnCreate() => Initialize();

    static Func<TextData, string>? Column(string name) => name switch
    {
        nameof(TextData.KOREAN) => row => row.KOREAN,
        nameof(TextData.ENGLISH) => row => row.ENGLISH,
        _ => null,
    };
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
