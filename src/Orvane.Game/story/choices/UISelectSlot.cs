namespace Orvane.Game;

/// <summary>One option, as a line of text or as an emoticon. It is chosen by holding it for a second, so that no stray tap answers.</summary>
public class UISelectSlot : UIBaseSelectSlot
{
    const float kTIME_PRESS_TIME = 1;

    [Bind] protected HitBox m_ColliderOfSlot = null!;
    [Bind] protected Node m_RootOfScript = null!;
    [Bind] protected Node? m_RootOfEmoticon, m_RootOfFxSelect;
    [Bind] protected Sprite? m_SpriteOfEmoticon;

    // The looks of the line of text.
    [Bind] protected Node m_TransOfNormalSlot = null!, m_TransOfSelectSlot = null!;
    [Bind] protected Node? m_TransOfCompSlot;

    // The looks of the emoticon.
    [Bind] protected Node? m_TransOfNormalEmoticonSlot, m_TransOfSelectEmoticonSlot, m_TransOfCompEmoticonSlot;
    [Bind] protected Sprite? m_SpriteOfNormalEmoticonSlot, m_SpriteOfSelectEmoticonSlot, m_SpriteOfCompEmoticonSlot;

    [Bind] protected Vector2 kSIZE_NORMAL_SELECT, kSIZE_EMOTICON_SELECT;

    /// <summary>How the button redraws itself when it is pressed and released.</summary>
    protected Action<kSTATE>? m_OnUpdateSlotCallback;

    protected kSTATE m_SlotState = kSTATE.Default;
    protected bool m_IsProcess, m_IsProcessComplete;

    kSTATE m_PrevSlotState = kSTATE.Default;
    double m_PressTime;
    kSTORY_TYPE m_StoryType;
    UISelect? m_SelectUI;

    /// <summary>Selected is while it is held; Comp was chosen in an earlier play.</summary>
    public enum kSTATE { Normal, Selected, Comp, Default }

    public kSTORY_TYPE StoryType
    {
        get => m_StoryType;
        set => (m_StoryType, m_SelectUI) = (value, Node.GetInParents<UISelect>());
    }

    /// <summary>The choice layer the button sits in.</summary>
    public UISelect? SelectUI => m_SelectUI ??= Node.GetInParents<UISelect>();

    public bool IsCanTouch
    {
        get => m_ColliderOfSlot.Interactable;
        set => m_ColliderOfSlot.Interactable = value;
    }

    string Line => m_Data is null ? "" : SelectUI?.Runner?.GetText(m_Data.BUTTON_INDEX) ?? "";

    public override void UpdateUI(VNSelectData data)
    {
        m_Data = data;
        IsCanTouch = true;
        SetTutorialEffect(true);
        Show();
    }

    /// <summary>The first tutorial flow points at the option that gives experience; no other option and no other time shows it.</summary>
    public void SetTutorialEffect(bool active) =>
        m_RootOfFxSelect?.Active = active && m_Data?.REWARD.TYPE == StorySeqRewardData.kTYPE.Exp && IsFirstTutorialRunning();

    public virtual void UpdateUI(kSTATE state)
    {
        m_OnUpdateSlotCallback = UpdateUI;
        m_LabelOfText.Text = Line;
        ShowState(state, isEmoticon: false);
        m_TransOfNormalSlot.Active = state != kSTATE.Comp;
        m_TransOfSelectSlot.Active = state == kSTATE.Selected;
        m_TransOfCompSlot?.Active = state == kSTATE.Comp;
        if (state == kSTATE.Selected)
            SelectUI?.BlockTouchOtherSlot(m_Data);
    }

    /// <summary>The option's line is the name of a sprite. An emoticon that was sent before is the only one that can be sent again.</summary>
    public void UpdateEmoticonUI(kSTATE state)
    {
        m_OnUpdateSlotCallback = UpdateEmoticonUI;
        if (m_PrevSlotState == kSTATE.Default)
            m_PrevSlotState = state;
        ShowState(state, isEmoticon: true);
        var line = Line;
        m_SpriteOfEmoticon?.SpriteName = line;
        m_TransOfNormalEmoticonSlot?.Active = state == kSTATE.Normal;
        m_TransOfSelectEmoticonSlot?.Active = state == kSTATE.Selected;
        m_TransOfCompEmoticonSlot?.Active = state == kSTATE.Comp;
        if (state == kSTATE.Comp)
            m_SpriteOfCompEmoticonSlot?.SpriteName = line;
        if (state is kSTATE.Comp or kSTATE.Selected)
            SelectUI?.BlockTouchOtherSlot(m_Data);
    }

    public void OnPressSlot()
    {
        m_PrevSlotState = m_SlotState;
        m_PressTime = Time.Real;
        m_IsProcessComplete = false;
        m_OnUpdateSlotCallback?.Invoke(kSTATE.Selected);
        SoundManager.Play(kSOUND.SELECT_CLICK);
    }

    public void OnReleaseSlot()
    {
        if (m_IsProcessComplete)
        {
            OnPressComplete();
            return;
        }

        m_OnUpdateSlotCallback?.Invoke(m_PrevSlotState);
        SelectUI?.ActiveTouchSlot();
    }

    /// <summary>Closes the choice and sends its runner on.</summary>
    public void MoveIndex(int currentIndex, int nextIndex)
    {
        var owner = SelectUI;
        owner?.Hide();
        if (StoryType is kSTORY_TYPE.MainStory or kSTORY_TYPE.Diary or kSTORY_TYPE.Call or kSTORY_TYPE.Visit or kSTORY_TYPE.Talk)
            owner?.Runner?.MoveToSelect(currentIndex, nextIndex);
    }

    public override void DisposeObject()
    {
        SetTutorialEffect(false);
        (m_IsProcess, m_IsProcessComplete, m_OnUpdateSlotCallback, m_SelectUI) = (false, false, null, null);
        m_SlotState = m_PrevSlotState = kSTATE.Default;
        base.DisposeObject();
    }

    public void OnTouchContinueTalk() { }

    protected virtual void OnPressComplete()
    {
        m_IsProcessComplete = false;
        if (StoryType != kSTORY_TYPE.Talk_Continue && SelectUI?.Runner is { PlayingStory: { } episode })
            OnTouchInStory(episode.INDEX, StoryType);
    }

    /// <summary>Puts up one form with all of its looks off; the Selected state starts the timing.</summary>
    protected void ShowState(kSTATE state, bool isEmoticon)
    {
        m_SlotState = state;
        m_IsProcess = state == kSTATE.Selected;
        IsCanTouch = true;
        Node.Size = isEmoticon ? kSIZE_EMOTICON_SELECT : kSIZE_NORMAL_SELECT;
        m_RootOfScript.Active = !isEmoticon;
        m_RootOfEmoticon?.Active = isEmoticon;
        foreach (var look in (Node?[])[m_TransOfNormalSlot, m_TransOfSelectSlot, m_TransOfCompSlot, m_TransOfNormalEmoticonSlot, m_TransOfSelectEmoticonSlot, m_TransOfCompEmoticonSlot])
            look?.Active = false;
    }

    protected override void OnUpdate()
    {
        if (!m_IsProcess || !IsCanTouch)
            return;

        m_IsProcessComplete = Time.Real - m_PressTime > kTIME_PRESS_TIME;
    }

    static bool IsFirstTutorialRunning() => TutorialManager.IsFirstFlow;

    void OnTouchInStory(int storyIndex, kSTORY_TYPE storyType)
    {
        if (m_Data is not { } row || !m_IsProcess)
            return;

        var (code, data) = (row.REWARD.CHAR_CODE, DataManager.Instance);
        var before = data.GetUserCharacterData(code) ?? new UserCharacterData();
        var (favor, total, level) = (before.FAVOR, before.ACCUMULATE_FAVOR, before.LEVEL);
        NetworkManager.Instance.ReqSelectStory(storyIndex, row, storyType, () =>
        {
            if (storyType is not (kSTORY_TYPE.Talk or kSTORY_TYPE.Talk_Continue))
                GameManager.Instance.GetObject<UIStoryLog>()?.UpdateUI<UIStoryLogSlot>(row.BUTTON_INDEX);
            if (data.GetUserCharacterData(code) is { } after && after.ACCUMULATE_FAVOR != total)
                StoryManager.Instance.ShowSelectLikePopup(code, row.REWARD.QTY, level, favor, null, SelectUI?.Runner);
            MoveIndex(row.BUTTON_INDEX, row.BUTTON_INDEX + 1);
        });
    }
}
