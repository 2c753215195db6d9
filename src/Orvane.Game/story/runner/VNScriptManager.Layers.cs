namespace Orvane.Game;

public abstract partial class VNScriptManager<TClass>
{
    protected UIBaseBackground? m_Background;
    protected UIBaseCharacter? m_Character;
    protected UIBaseScreenEffect? m_ScreenEffect;
    protected UIBaseIllust? m_Illust;
    protected UIBaseVNDebug? m_Debug;
    protected UIBaseSelect? m_Select;
    protected UIBaseScript? m_Script;
    protected UIBaseChatting? m_Chatting;
    protected UIBaseInference? m_Inference;
    protected UIBaseReward? m_Reward;

    /// <summary>Those that can hold a step up: all but the debug overlay.</summary>
    IEnumerable<UIBaseVNLayer?> Layers =>
        [m_Background, m_ScreenEffect, m_Character, m_Illust, m_Select, m_Script, m_Chatting, m_Inference, m_Reward];

    public void OnBackgroundEvent<T>(string path) where T : UIBaseBackground => m_Background = UIBaseVNLayer.Open<T>(path);

    public void OnCharacterEvent<T>(string path) where T : UIBaseCharacter => m_Character = UIBaseVNLayer.Open<T>(path);

    public void OnScreenEffectEvent<T>(string path) where T : UIBaseScreenEffect => m_ScreenEffect = UIBaseVNLayer.Open<T>(path);

    public void OnIllustEvent<T>(string path) where T : UIBaseIllust => m_Illust = UIBaseVNLayer.Open<T>(path);

    public void OnScriptEvent<T>(string path) where T : UIBaseScript => m_Script = UIBaseVNLayer.Open<T>(path);

    public void OnChattingEvent<T>(string path) where T : UIBaseChatting => m_Chatting = UIBaseVNLayer.Open<T>(path);

    public void OnRewardEvent<T>(string path) where T : UIBaseReward => m_Reward = UIBaseVNLayer.Open<T>(path);

    public void OnSelectEvent<T>(string path, List<VNSelectData> rows) where T : UIBaseSelect
    {
        m_Select = UIBaseVNLayer.Open<T>(path);
        m_Select?.Runner = this;
        m_ListOfSelectData = Replace(m_ListOfSelectData, rows);
    }

    public void OnInferenceEvent<T>(string path, List<VNInferenceData> rows) where T : UIBaseInference
    {
        m_Inference = UIBaseVNLayer.Open<T>(path);
        m_ListOfInferenceData = Replace(m_ListOfInferenceData, rows);
    }

    /// <summary>Empties the rows held before, unless they are the very rows given again.</summary>
    static List<TRow> Replace<TRow>(List<TRow> held, List<TRow> rows)
    {
        if (held != rows)
            held.Clear();
        return rows;
    }

    public void OnDebug<T>(string path) where T : UIBaseVNDebug
    {
        GameManager.Instance.Push<T>(path);
        m_Debug = GameManager.Instance.GetObject<T>();
    }

    /// <summary>Hides the layers; the runner itself stays awake.</summary>
    public override void Hide() => HideAll([.. Layers, m_Debug]);

    public virtual bool IsEnableDirection() => Layers.Any(layer => layer is { Exists: true } && layer.IsEnableDirection());

    /// <summary>Settles one tier: the background, the characters, the picture, and only then the line. True when the line's turn had come.</summary>
    public virtual bool FinishDirection()
    {
        if (Settle(m_Background))
            return false;

        Settle(m_ScreenEffect);
        if (Settle(m_Character) || Settle(m_Illust))
            return false;

        Settle(m_Script);
        Settle(m_Chatting);
        return true;

        static bool Settle(UIBaseVNLayer? layer)
        {
            if (layer is not { EnableDirection: true })
                return false;

            layer.FinishDirection();
            return true;
        }
    }

    protected virtual void HideUI() => HideAll([m_Character, m_Illust, m_Script, m_Chatting]);

    static void HideAll(UIBaseVNLayer?[] layers)
    {
        foreach (var layer in layers.Where(layer => layer is { Exists: true }))
            layer!.Hide();
    }
}
