namespace Orvane.Game;

/// <summary>The lines read and the answers given in the episode so far. It pauses auto-play while it shows.</summary>
public sealed class UIStoryLog : SLayer
{
    const float kGAP_ABOVE_PLATE = 20;

    readonly List<UIStoryLogSlot> m_LogSlotList = [];

    [Bind] readonly ScrollView m_ScrollView = null!;

    // The backdrop and the close button, held by the template; the log itself never reads them.
    [Bind] internal Sprite? m_SpriteOfBG, m_SpriteOfBtnClose;

    float m_Height;
    kAUTO m_PrevAuto;

    public enum kNOTIFY { DisposeObject, ScrollViewReset }

    public override void Initialization()
    {
        base.Initialization();
        Empty();
        Hide();
    }

    /// <summary>Empties the log, which stays usable.</summary>
    public override void DisposeObject()
    {
        base.DisposeObject();
        Empty();
    }

    public override void Notify(Enum value)
    {
        if (value is kNOTIFY.DisposeObject)
            DisposeObject();
        else if (value is kNOTIFY.ScrollViewReset)
            ScrollViewReset();
    }

    /// <summary>Adds a line, unless it has no text in the current language.</summary>
    public void UpdateUI<T>(VNScriptData scriptData) where T : UIStoryLogSlot
    {
        if (scriptData.GetText() != "")
            AddRow<T>().UpdateUI(scriptData);
    }

    /// <summary>Adds an answer: the line of an option's label step.</summary>
    public void UpdateUI<T>(int scriptIndex) where T : UIStoryLogSlot => AddRow<T>().UpdateUI(scriptIndex);

    public override void Show()
    {
        var game = GameManager.Instance;
        base.Show();
        m_PrevAuto = StoryManager.Instance.Auto;
        game.Hide<UIStoryOption>();
        if (!game.IsActive<UILobby>())
            game.Notify<UIStoryOption>(UIStoryOption.kNOTIFY.Pause);
        TouchEffectManager.Instance.DisposeAllTouchEffect();
        UpdatePosition();
        ScrollViewReset();
    }

    public override void OnEscapeEvent()
    {
        SoundManager.Play(kSOUND.BUTTON_CANCEL);
        GameManager.Instance.Show<UIStoryOption>();
        StoryManager.Instance.Auto = m_PrevAuto;
        Hide();
    }

    public void UpdatePosition()
    {
        m_Height = 0;
        foreach (var row in m_LogSlotList)
        {
            m_Height -= row.HasPlate ? kGAP_ABOVE_PLATE : 0;
            row.Node.Y = m_Height;
            m_Height -= row.Height;
        }
    }

    /// <summary>A log that overflows opens at its newest rows, a short one at its top.</summary>
    public void ScrollViewReset()
    {
        m_ScrollView.ContentPivot = m_ScrollView.Node.Height < -m_Height ? Pivots.Bottom : Pivots.Top;
        m_ScrollView.ResetPosition();
    }

    void Empty()
    {
        GameManager.DisposeObjectList(m_LogSlotList);
        m_Height = 0;
        m_ScrollView.ContentPivot = Pivots.Bottom;
    }

    T AddRow<T>() where T : UIStoryLogSlot
    {
        var row = PoolManager.Instance.Take<T>(Constants.kPREFAB_UI_STORY_LOG_SLOT, m_ScrollView.Content);
        m_LogSlotList.Add(row);
        return row;
    }
}
