namespace Orvane.Game;

/// <summary>
/// One row of the chat: a line typed out, shown, and left alone a moment before the next. The typing and the pause pace the chat.
/// </summary>
public sealed partial class UITalkScript : SObject
{
    const float kDELAY_ONE_CHARACTER = 0.2f, kDELAY_EMOTICON = 1, kDELAY_MIN = 1.5f, kDELAY_MAX = 4;
    const float kDELAY_WAITING_NEXT_SCRIPT_TIME = 2, kDONE = 0.001f;
    const int kDESC_HEIGHT = 58;
    const float kOFFSET_SCROLL_VIEW_BOTTOM = 0.2f, kOFFSET_DESC_SCROLL_VIEW_BOTTOM = 0.1f, kOFFSET_SCROLL_VIEW_BOTTOM_EMOTICON = 0.52f, kOFFSET_PER_LINE = 0.05f;

    [Bind] readonly UITalkChildScript m_RootOfLeftChild = null!, m_RootOfDescChild = null!, m_RootOfSpyChild = null!, m_RootOfRightChild = null!;

    VNScriptData? m_Data;
    kTALK_SCRIPT_TYPE m_ScriptType;
    UITalkChildScript? m_RootOfScript;
    Action? m_EndCallback;
    float m_CurrentTick;
    float m_CurrentSpeed = TalkManager.kSPEED_TALK_ONE;
    string m_Text = "";
    bool m_IsOldScript;

    public VNScriptData? ScriptData => m_Data;

    public kTALK_SCRIPT_TYPE ScriptType => m_ScriptType;

    /// <summary>A row of history, or of a chat that has ended: it never counts readers.</summary>
    public bool IsOldStory
    {
        get => m_IsOldScript;
        set => m_IsOldScript = value;
    }

    public int CharacterCode => m_Data?.NAME_CODE ?? -1;

    /// <summary>The player's typing bubble, which stays until the reply replaces it.</summary>
    public bool IsWritingDummy { get; private set; }

    public int ReadCount
    {
        get => m_RootOfScript?.ReadCount ?? 0;
        set
        {
            var isGroup = TalkManager.Instance is { IsPlayingStory: true, PlayingTalk: { } talk } && talk.GetIsGroupTalkRoom();
            m_RootOfScript?.ReadCount = m_IsOldScript || !isGroup ? 0 : value;
        }
    }

    /// <summary>How far past the row the chat view scrolls, in world units.</summary>
    public float ScorllViewOffset => m_ScriptType switch
    {
        kTALK_SCRIPT_TYPE.Desc => kOFFSET_DESC_SCROLL_VIEW_BOTTOM,
        kTALK_SCRIPT_TYPE.Emoticon => kOFFSET_SCROLL_VIEW_BOTTOM_EMOTICON,
        _ => kOFFSET_SCROLL_VIEW_BOTTOM + (kOFFSET_PER_LINE * Math.Max(0, (m_RootOfScript?.LineCount ?? 1) - 1)),
    };

    public float Height => m_ScriptType switch
    {
        kTALK_SCRIPT_TYPE.Desc or kTALK_SCRIPT_TYPE.Spy => kDESC_HEIGHT,
        kTALK_SCRIPT_TYPE.Emoticon => m_RootOfScript?.EmoticonHeight ?? 0,
        kTALK_SCRIPT_TYPE.Photo => m_RootOfScript?.PhotoHeight ?? 0,
        _ => m_RootOfScript?.Height ?? 0,
    };

    public float Width => m_RootOfScript?.Width ?? 0;

    /// <summary>A line as it is said: typing first, then the words, then a pause; then the callback, once.</summary>
    public void UpdateUI(VNScriptData data, Action? endCallback)
    {
        (m_Data, m_EndCallback, m_Text, IsWritingDummy) = (data, endCallback, data.GetText(), false);
        if (m_Text == "")
        {
            RunEndCallback();
            return;
        }

        m_ScriptType = data.GetTalkScriptType();
        UpdateRootOfScript();
        UpdateCharacterIcon(GameManager.Instance.GetObject<UITalk>()?.LastLine is { } previous && previous.NAME_CODE == data.NAME_CODE);
        GameManager.Instance.Notify<UITalk>(UITalk.kNOTIFY.UpdateReadCount);
        Show();
        m_RootOfScript?.ShowWritingDirection();
        m_CurrentTick = TypingTime(data, m_ScriptType, m_Text);
        UpdateTalkSpeed();
    }

    /// <summary>A line of history, shown at once; its speaker's name and icon only when the line before was someone else's.</summary>
    /// <param name="isContinued">The row before it holds a line of the same speaker.</param>
    public void UpdateNoDirectionUI(VNScriptData data, bool isContinued = false)
    {
        (m_Data, m_EndCallback, m_Text, IsWritingDummy) = (data, null, data.GetText(), false);
        if (m_Text == "")
            return;

        m_ScriptType = data.GetTalkScriptType();
        UpdateRootOfScript();
        UpdateCharacterIcon(isContinued);
        Show();
        GameManager.Instance.Notify<UITalk>(UITalk.kNOTIFY.UpdateReadCount);
        ShowScriptResult();
        m_CurrentTick = 0;
    }

    /// <summary>The dots of the player typing, while the replies are up.</summary>
    public void UpdateWritingDummyUI(VNScriptData data)
    {
        (m_Data, m_EndCallback, m_Text, IsWritingDummy) = (data, null, data.GetText(), true);
        m_ScriptType = kTALK_SCRIPT_TYPE.Script;
        UpdateRootOfScript();
        if (m_RootOfScript is { } side)
        {
            side.IsShowIcon = true;
            ShowIcon(side, data.NAME_CODE, isPlayer: data.NAME_CODE <= Constants.kUSER);
        }

        Show();
        GameManager.Instance.Notify<UITalk>(UITalk.kNOTIFY.UpdateReadCount);
        m_RootOfScript?.ShowWritingDirection();
        m_RootOfScript?.CompleteState();
    }

    public void UpdateSpyUI() => UpdateMark(kTALK_SCRIPT_TYPE.Spy, "");

    public void UpdateDescUI(string desc) => UpdateMark(kTALK_SCRIPT_TYPE.Desc, desc);

    public void UpdateTalkSpeed() => m_CurrentSpeed = TalkManager.Instance.TalkSpeed;

    /// <summary>Drops the callback, so that the row finishes without telling anyone.</summary>
    public void ClearEndCallback() => m_EndCallback = null;

    public void ShowScriptResult()
    {
        switch (m_ScriptType)
        {
            case kTALK_SCRIPT_TYPE.Script:
                m_RootOfScript?.ShowScript(m_Text);
                break;
            case kTALK_SCRIPT_TYPE.Emoticon:
                m_RootOfScript?.ShowEmoticon(m_Text);
                break;
            case kTALK_SCRIPT_TYPE.Photo:
                m_RootOfScript?.ShowPhoto(m_Text);
                break;
            case kTALK_SCRIPT_TYPE.Spy:
                break;
            default:
                m_RootOfScript?.ShowScript(m_Text);
                break;
        }
    }

    public void OnTouchPhoto() => UITalkPhotoPopup.Open(m_Text);

    public override void DisposeObject()
    {
        m_IsOldScript = false;
        foreach (var side in Sides)
            side.DisposeObject();
        m_RootOfLeftChild.Initialization();
        m_RootOfRightChild.Initialization();
        m_RootOfScript?.Initialization();
        (m_RootOfScript, m_EndCallback, m_CurrentTick, m_Data, IsWritingDummy) = (null, null, 0, null, false);
        PoolManager.Instance.Push(this);
    }

    protected override void OnUpdate()
    {
        if (m_RootOfScript is not { } side)
            return;

        if (side.State == UITalkChildScript.kSTATE.Writing)
        {
            m_CurrentTick -= Time.Delta * m_CurrentSpeed;
            if (m_CurrentTick > kDONE)
                return;

            SoundManager.Play(kSOUND.TALK_NEW);
            ShowScriptResult();
            m_CurrentTick = kDELAY_WAITING_NEXT_SCRIPT_TIME / m_CurrentSpeed;
            GameManager.Instance.Notify<UITalk>(UITalk.kNOTIFY.UpdateLayout);
        }
        else if (side.State == UITalkChildScript.kSTATE.Waiting)
        {
            m_CurrentTick -= Time.Delta * m_CurrentSpeed;
            if (m_CurrentTick > kDONE || TalkManager.Instance.OnTouchIgnore())
                return;

            side.CompleteState();
            m_CurrentTick = 0;
            RunEndCallback();
        }
    }

    /// <summary>The time a line types for at speed 1.</summary>
    public static float TypingTime(VNScriptData data, kTALK_SCRIPT_TYPE kind, string text)
    {
        var speed = data.SPEED < 0.001f ? 1 : data.SPEED;
        var time = kind switch
        {
            kTALK_SCRIPT_TYPE.Script => speed * kDELAY_ONE_CHARACTER * text.Length,
            kTALK_SCRIPT_TYPE.Emoticon => speed * kDELAY_EMOTICON,
            _ => kDELAY_MIN,
        };
        return Math.Clamp(time, kDELAY_MIN, kDELAY_MAX);
    }

    IEnumerable<UITalkChildScript> Sides => [m_RootOfLeftChild, m_RootOfRightChild, m_RootOfDescChild, m_RootOfSpyChild];

    void RunEndCallback()
    {
        var callback = m_EndCallback;
        m_EndCallback = null;
        callback?.Invoke();
    }

    void UpdateMark(kTALK_SCRIPT_TYPE kind, string text)
    {
        (m_Data, m_EndCallback, m_Text, m_ScriptType, IsWritingDummy) = (null, null, text, kind, false);
        UpdateRootOfScript();
        m_RootOfScript?.IsFirstScript = false;
        m_RootOfScript?.ShowMark();
        Show();
        m_CurrentTick = 0;
    }

    /// <summary>Picks the side for the line. A line of speaker 0 is the player's; one at the middle, or at no known side, is a centred mark.</summary>
    void UpdateRootOfScript()
    {
        foreach (var side in Sides)
            side.Node.Active = false;

        m_RootOfScript = m_Data switch
        {
            null => m_ScriptType switch
            {
                kTALK_SCRIPT_TYPE.Desc => m_RootOfDescChild,
                kTALK_SCRIPT_TYPE.Spy => m_RootOfSpyChild,
                _ => null,
            },
            { NAME_CODE: 0 } => m_RootOfRightChild,
            { POSITION: VNScriptData.kPOSITION.Left } => m_RootOfLeftChild,
            { POSITION: VNScriptData.kPOSITION.Right } => m_RootOfRightChild,
            { POSITION: VNScriptData.kPOSITION.Mid } when m_ScriptType == kTALK_SCRIPT_TYPE.Spy => m_RootOfSpyChild,
            _ => m_RootOfDescChild,
        };
        if (m_Data is { NAME_CODE: 0 })
            m_Data.POSITION = VNScriptData.kPOSITION.Right;
        if (m_RootOfScript == m_RootOfDescChild && m_Data is not null)
            m_ScriptType = kTALK_SCRIPT_TYPE.Desc;

        m_RootOfScript?.Node.Active = true;
        m_RootOfScript?.Initialization();
    }

    /// <summary>Name and icon for the first of a speaker's lines; a line that follows the same speaker's shows neither.</summary>
    void UpdateCharacterIcon(bool isContinued)
    {
        if (m_RootOfScript is not { } side)
            return;

        isContinued |= m_Data is null;
        side.IsFirstScript = !isContinued;
        if (m_Data is not { } data || isContinued)
            return;

        side.CharacterCode = data.NAME_CODE;
        ShowIcon(side, data.NAME_CODE, isPlayer: data.NAME_CODE == Constants.kUSER);
    }

    static void ShowIcon(UITalkChildScript side, int code, bool isPlayer)
    {
        if (isPlayer)
            side.TalkTexture = DataManager.Instance.GetUserIconTexture();
        else
            side.IconSpriteName = Constants.GetCharacterTalkSpriteName((kCHARACTER_CODE)code);
    }
}
