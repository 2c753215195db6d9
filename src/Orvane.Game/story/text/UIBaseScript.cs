namespace Orvane.Game;

/// <summary>A text box: types a line out, waits for what is left of its voice, and then tells the runner.</summary>
public class UIBaseScript : UIBaseVNLayer
{
    /// <summary>The colour that opens a line, and the one that opens a monologue. Our boxes show either in the label's own colour.</summary>
    public const string kDEFAULT_TEXT_COLOR_HEXADECIMAL = "[FFFFFF]", kDEFAULT_MONO_TEXT_COLOR_HEXADECIMAL = "[FFFFFF]";

    public const float kTYPING_END_DELAY = 0.25f;
    public const float kTYPING_DELAY = 0.025f;

    /// <summary>A voice, or the rest of one, that is no longer than this counts as none.</summary>
    public const float kSHORTEST_VOICE = 0.01f;

    [Bind] protected Node? m_RootOfTalkBox;
    [Bind] protected Node? m_RootOfName;
    [Bind] protected Label? m_LabelOfName;
    [Bind] protected Label? m_LabelOfTalkBoxScript;
    [Bind] protected Label? m_LabelOfNoneTalkBoxScript;

    /// <summary>Where the box stands for each kind of line. Without the list the box stays where the template has it.</summary>
    [Bind] protected List<VNScriptPosition>? m_ListOfPosition;

    /// <summary>What is still to be typed: a character, or a whole tag, each taking one step.</summary>
    protected readonly Queue<string> m_TextQueue = new();

    /// <summary>The colour tag that opens an ordinary line of this box.</summary>
    protected string m_DefaultTextColor = kDEFAULT_TEXT_COLOR_HEXADECIMAL;

    protected VNScriptData? m_Data;
    protected VNSoundData? m_SoundData;
    protected bool m_IsScriptDirection;
    protected bool m_IsEndTypingDelay;

    /// <summary>While the queue is built: whether the line's default colour is open, and how many tags are.</summary>
    bool m_IsEnqueueColorTint;
    int m_EnqueueBBCodeSymbol;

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
        SplitText(text);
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

    /// <summary>The units that have not been typed yet.</summary>
    public IReadOnlyCollection<string> GetTextQueue() => m_TextQueue;

    /// <summary>
    /// Cuts a line into what the typewriter shows one at a time. The queue always starts with a colour: the line's own, or else
    /// the default one, which steps aside while a colour of the line is open and comes back once the line's tags are all closed.
    /// </summary>
    public void SplitText(string text)
    {
        m_TextQueue.Clear();
        (m_EnqueueBBCodeSymbol, m_IsEnqueueColorTint) = (0, false);
        for (var index = 0; index < text.Length;)
        {
            if (EnqueueText(text, index, 8))
            {
                if (index == 0)
                    m_EnqueueBBCodeSymbol++;
                index += 8;
                continue;
            }

            if (index == 0)
                OpenDefaultColor();
            if (EnqueueText(text, index, 3))
                index += 3;
            else if (EnqueueText(text, index, 4))
                index += 4;
            else
            {
                var length = char.IsSurrogatePair(text, index) ? 2 : 1;
                m_TextQueue.Enqueue(text.Substring(index, length));
                index += length;
            }
        }
    }

    /// <summary>Shows the whole line. Its voice plays on.</summary>
    public override void FinishDirection()
    {
        if (!EnableDirection)
            return;

        StopVNCoroutine();
        m_TextQueue.Clear();
        GetLabelWithType()?.VisibleCharacters = -1;
        m_IsScriptDirection = false;
        EndDirection();
    }

    public override void DisposeObject() => m_Data = null;

    /// <summary>What to type for <see cref="m_Data"/>.</summary>
    protected virtual string GetText() => "";

    protected virtual void UpdateName()
    {
        var code = m_Data?.NAME_CODE ?? 0;
        m_RootOfName?.Active = code != 0;
        if (code != 0)
            m_LabelOfName?.Text = VNTools.GetName(code);
    }

    protected virtual void UpdateTalkBox()
    {
        var kind = m_Data?.TYPE ?? default;
        var isBoxless = kind == VNScriptData.kTYPE.NoneTalkBox;
        m_RootOfTalkBox?.Active = !isBoxless;
        m_LabelOfNoneTalkBoxScript?.Enabled = isBoxless;
        if (!isBoxless && m_ListOfPosition is not null)
            m_RootOfTalkBox?.Position = m_ListOfPosition.Find(position => position.TYPE == (int)kind)?.POS ?? default;
    }

    protected virtual void UpdateTorso(int faceChip) { }

    void OpenDefaultColor()
    {
        m_IsEnqueueColorTint = true;
        m_EnqueueBBCodeSymbol = 1;
        m_TextQueue.Enqueue(m_Data?.TYPE == VNScriptData.kTYPE.BottomTalkBox ? kDEFAULT_MONO_TEXT_COLOR_HEXADECIMAL : m_DefaultTextColor);
    }

    /// <summary>Queues a tag of that length at the index, and keeps count of what is open; false when there is none.</summary>
    bool EnqueueText(string text, int index, int length)
    {
        if (index + length > text.Length)
            return false;

        var unit = text.Substring(index, length);
        if (unit is "[b]" or "[i]" or "[u]" or "[s]" or "[c]")
            m_EnqueueBBCodeSymbol++;
        else if (unit is "[-]" or "[/b]" or "[/i]" or "[/u]" or "[/s]" or "[/c]")
        {
            m_TextQueue.Enqueue(unit);
            if (m_EnqueueBBCodeSymbol-- == 1 && !m_IsEnqueueColorTint)
                OpenDefaultColor();
            return true;
        }
        else if (unit[0] == '[' && unit[^1] == ']' && unit[1..^1].All(char.IsAsciiHexDigit))
        {
            if (m_IsEnqueueColorTint)
            {
                m_TextQueue.Enqueue("[-]");
                m_IsEnqueueColorTint = false;
            }
        }
        else
            return false;

        m_TextQueue.Enqueue(unit);
        return true;
    }

    protected virtual Label? GetLabelWithType() => m_Data?.TYPE == VNScriptData.kTYPE.NoneTalkBox ? m_LabelOfNoneTalkBoxScript : m_LabelOfTalkBoxScript;

    /// <summary>Types at most one unit a frame, however fast the line is. A tag's step shows nothing new.</summary>
    protected virtual Steps UpdateScript()
    {
        var label = GetLabelWithType();
        var speed = (m_Data?.SPEED ?? 0).Or(1);
        var voiceLeft = m_SoundData is { VOICE_DELAY_TIME: > 0 } sound ? sound.VOICE_DELAY_TIME : 0;
        var clock = 0f;
        m_IsScriptDirection = true;
        label?.VisibleCharacters = 0;
        while (m_TextQueue.Count > 0)
        {
            yield return Wait.Frame;
            if ((clock += Time.Delta * speed) < kTYPING_DELAY)
                continue;

            // The label holds the whole line, so that it is laid out once: a unit shows by widening what is visible.
            label?.VisibleCharacters += Markup.Parse(m_TextQueue.Dequeue()).Count();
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
