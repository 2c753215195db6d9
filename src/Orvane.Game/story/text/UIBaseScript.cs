namespace Orvane.Game;

/// <summary>A text box: types a line out, waits for what is left of its voice, and then tells the runner.</summary>
public class UIBaseScript : UIBaseVNLayer
{
    public const float kTYPING_END_DELAY = 0.25f;
    public const float kTYPING_DELAY = 0.025f;

    /// <summary>A voice, or the rest of one, that is no longer than this counts as none.</summary>
    public const float kSHORTEST_VOICE = 0.01f;

    [Bind] protected Node? m_RootOfTalkBox;
    [Bind] protected Node? m_RootOfName;
    [Bind] protected Label? m_LabelOfName;
    [Bind] protected Label? m_LabelOfTalkBoxScript;
    [Bind] protected Label? m_LabelOfNoneTalkBoxScript;

    /// <summary>Where the box stands for each kind of line, in the order of the kinds. Without it the box stays where the template has it.</summary>
    [Bind] protected List<Vector2>? m_ListOfPosition;

    protected VNScriptData? m_Data;
    protected VNSoundData? m_SoundData;
    protected bool m_IsScriptDirection;
    protected bool m_IsEndTypingDelay;

    /// <summary>Runs once when the typing ends with no voice left to hear.</summary>
    protected Action? m_OnEndScriptDirection;

    /// <summary>The line with the player's name in it.</summary>
    public static string UpdateText(string text) => text.Replace("{0}", DataManager.Instance.UserData.NAME);

    public bool GetIsScriptDirection() => m_IsScriptDirection;

    /// <summary>Makes a line linger a moment after it is complete, as auto-play needs.</summary>
    public void ChangeEndTypingDelay(bool isOn) => m_IsEndTypingDelay = isOn;

    /// <summary>An empty line hides the box and ends at once.</summary>
    public virtual void UpdateUI(VNScriptData data, bool isSkip, Action? endCallback)
    {
        m_Data = data;
        var text = GetText();
        if (text == "")
        {
            m_EndCallback = null;
            Hide();
            endCallback?.Invoke();
            return;
        }

        BeginDirection(endCallback);
        UpdateName();
        UpdateTalkBox();
        UpdateTorso(data.FACE_CHIP);
        UpdateLabel(text);
        Direct(UpdateScript());
    }

    /// <summary>Plays the voice that the next line is to wait for; null for none.</summary>
    public void SetSound(VNSoundData? sound, float delay)
    {
        m_SoundData = sound;
        sound?.SetVoiceDirection(delay);
    }

    public void UpdateLabel(string text) => GetLabelWithType()?.Text = text;

    /// <summary>Shows the whole line. Its voice plays on.</summary>
    public override void FinishDirection()
    {
        if (!EnableDirection)
            return;

        StopVNCoroutine();
        GetLabelWithType()?.VisibleCharacters = -1;
        m_IsScriptDirection = false;
        EndDirection();
    }

    /// <summary>For the end of an episode: the line that is cut off must not open its choices.</summary>
    public void SetNullEndCallback()
    {
        m_EndCallback = null;
        GameManager.Instance.Hide<UISelect>();
    }

    public override void DisposeObject() => m_Data = null;

    /// <summary>What to type for <see cref="m_Data"/>.</summary>
    protected virtual string GetText() => "";

    protected virtual void UpdateName()
    {
        var code = m_Data?.NAME_CODE ?? 0;
        m_RootOfName?.Active = code != 0;
        m_LabelOfName?.Text = VNTools.GetSpeakerName(code);
    }

    protected virtual void UpdateTalkBox()
    {
        var kind = m_Data?.TYPE ?? default;
        var isBoxless = kind == VNScriptData.kTYPE.NoneTalkBox;
        m_RootOfTalkBox?.Active = !isBoxless;
        m_LabelOfNoneTalkBoxScript?.Enabled = isBoxless;
        if (!isBoxless && m_ListOfPosition is not null)
            m_RootOfTalkBox?.Position = m_ListOfPosition.ElementAtOrDefault((int)kind);
    }

    protected virtual void UpdateTorso(int faceChip) { }

    protected virtual Label? GetLabelWithType() => m_Data?.TYPE == VNScriptData.kTYPE.NoneTalkBox ? m_LabelOfNoneTalkBoxScript : m_LabelOfTalkBoxScript;

    /// <summary>Reveals at most one character a frame, however fast the line is.</summary>
    protected virtual Steps UpdateScript()
    {
        var label = GetLabelWithType();
        var speed = (m_Data?.SPEED ?? 0).Or(1);
        var voiceLeft = m_SoundData?.VOICE_DELAY_TIME ?? 0;
        var clock = 0f;
        m_IsScriptDirection = true;
        label?.VisibleCharacters = 0;
        while (label is not null && label.VisibleCharacters < label.CharacterCount)
        {
            yield return Wait.Frame;
            if ((clock += Time.Delta * speed) < kTYPING_DELAY)
                continue;

            label.VisibleCharacters++;
            clock -= kTYPING_DELAY;
            voiceLeft -= kTYPING_DELAY;
        }

        label?.VisibleCharacters = -1;
        if (voiceLeft > kSHORTEST_VOICE)
            yield return Wait.Seconds(voiceLeft);
        else
            m_OnEndScriptDirection?.Invoke();
        (m_OnEndScriptDirection, m_SoundData, m_IsScriptDirection) = (null, null, false);
        if (m_IsEndTypingDelay)
            yield return Wait.Seconds(kTYPING_END_DELAY);
    }
}
