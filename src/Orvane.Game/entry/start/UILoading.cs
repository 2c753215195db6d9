namespace Orvane.Game;

/// <summary>Pictures with tips while the packs are checked. They come from the built-in resources, since the packs may not be there yet.</summary>
public sealed class UILoading : SLayer
{
    const string kLOADING_IMAGE_PATH = "Textures/Loading/{0}";

    [Bind] Picture m_TextureOfBG = null!;
    [Bind] Label m_LabelOfLoading = null!;
    [Bind] float kCHANGE_TIME = 4;
    [Bind] List<UILoadingEntry> m_ListOfEntries = [];

    List<LoadingData> m_ListOfLoading = [];

    readonly HashSet<int> m_SetOfRandom = [];
    string m_CurrentLanguage = "";
    int m_Index = 1;
    float m_Time;

    public override void Initialization()
    {
        base.Initialization();
        IsEscapeEvent = false;
        m_SetOfRandom.Clear();
        m_CurrentLanguage = LocalizationSettings.Instance.GetCurrentLanguage();
        m_ListOfLoading = m_ListOfEntries.ConvertAll(entry => entry.Data);
        UpdateUI();
    }

    /// <summary>Every entry shows once a cycle, in random order.</summary>
    public void UpdateUI()
    {
        if (m_ListOfLoading.Count == 0)
            return;

        if (m_SetOfRandom.Count >= m_ListOfLoading.Count)
            m_SetOfRandom.Clear();
        do
            m_Index = Rng.Range(0, m_ListOfLoading.Count);
        while (!m_SetOfRandom.Add(m_Index));

        var entry = m_ListOfLoading[m_Index];
        m_TextureOfBG.Texture = ResourceManager.Instance.LoadResource<Texture>(string.Format(kLOADING_IMAGE_PATH, entry.SD_NAME));
        m_LabelOfLoading.Text = TextManager.Instance.GetLocalText(entry.LOCAL_STRING);
    }

    protected override void OnUpdate()
    {
        if ((m_Time += Time.Delta) < kCHANGE_TIME)
            return;

        m_Time -= kCHANGE_TIME;
        UpdateUI();
    }
}

/// <summary>An entry of the loading screen's list, as its template writes it.</summary>
public sealed class UILoadingEntry : Component
{
    [Bind] public string SD_NAME = "";
    [Bind] public int LOCAL_STRING;

    public LoadingData Data => new() { SD_NAME = SD_NAME, LOCAL_STRING = LOCAL_STRING };
}
