/*
 * Shows the lines of a call one at a time and keeps the call's clock. For each line UpdateUI picks
 * the text, portrait and bubble, then starts the typing coroutine through the base class; when the
 * line ends, the next arrow appears and the caller's callback runs. The overrides UpdateTalkBox,
 * GetLabelWithType and GetText steer the base class to the right bubble and text, and all depend
 * on m_Data and m_Text being set first. OnUpdate advances the clock independently of the lines.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>The in-call view: the story's text box during a call. The caller's and the player's lines in their own bubbles, and the call's clock.</summary>
public sealed class UICallScript : UIBaseScript
{
    /// <summary>
    /// Stands in for the text of a BottomTalkBox line, so such a line is shown as a pause and not
    /// dropped as empty.
    /// </summary>
    const string kSILENCE = "... ...";

    [Bind] readonly Node m_RootOfUserScript = null!, m_RootOfCharacterScript = null!, m_RootOfNextArrow = null!;
    [Bind] readonly Label m_LabelOfUserName = null!, m_LabelOfUserScript = null!, m_LabelOfCharacterScript = null!, m_LabelOfTimer = null!;
    [Bind] readonly Sprite m_SpriteOfCharacterIcon = null!;
    [Bind] readonly Picture m_TextureOfCharacterIcon = null!;
    [Bind] readonly AlphaTween? m_TweenOfColor;

    /// <summary>
    /// m_Timer counts whole seconds of the call; m_Tick gathers frame time towards the next one.
    /// </summary>
    float m_Timer, m_Tick;
    string m_Text = "";

    public enum kNOTIFY { Initialization, ChangeEndTypingDelay, EndVoiceDirecrion }

    public bool IsShowNextArrow
    {
        set
        {
            m_RootOfNextArrow.Active = value;
            // Restarts the arrow's fade on each showing, so it does not resume from wherever it
            // stood when hidden.
            if (value)
                m_TweenOfColor?.Restart();
        }
    }

    /// <summary>
    /// Also reached through kNOTIFY.Initialization, which sets the clock back to 00:00.
    /// </summary>
    public override void Initialization()
    {
        base.Initialization();
        m_Timer = m_Tick = 0;
        UpdateTimerString();
    }

    public override void Notify(Enum value)
    {
        switch (value)
        {
            case kNOTIFY.Initialization:
                Initialization();
                break;
            case kNOTIFY.ChangeEndTypingDelay:
                ChangeEndTypingDelay();
                break;
            case kNOTIFY.EndVoiceDirecrion:
                // Typing is stopped before the arrow is shown and the end callback runs, so the
                // coroutine does not go on writing a line already reported as finished.
                StopVNCoroutine();
                EnableDirection = false;
                IsShowNextArrow = true;
                ExecuteEndCallback();
                break;
        }
    }

    public override void UpdateUI(VNScriptData data, bool isSkip, Action? endCallback)
    {
        m_Data = data;
        m_Text = data.TYPE == VNScriptData.kTYPE.BottomTalkBox ? kSILENCE : data.GetText();
        if (m_Text == "")
        {
            // The earlier line's callback is dropped before Hide, which calls FinishDirection. The
            // new callback then runs at once, so the caller is not left waiting for a line that is
            // not shown.
            m_EndCallback = null;
            Hide();
            endCallback?.Invoke();
            return;
        }

        BeginDirection(() =>
        {
            m_SoundData = null;
            IsShowNextArrow = true;
            endCallback?.Invoke();
        });
        var face = Constants.GetCharacterSpriteName((kCHARACTER_CODE)data.NAME_CODE);
        var picture = ResourceManager.Instance.TryLoadBundle<Texture>(kBUNDLE.UICharacter, $"Textures/{kBUNDLE.UICharacter}/{face}", Texture.Extension);
        // Just one of the two portraits is active: the picture if the bundle has one for this
        // face, otherwise the sprite of the same name.
        m_TextureOfCharacterIcon.Node.Active = picture is not null;
        m_TextureOfCharacterIcon.Texture = picture;
        m_SpriteOfCharacterIcon.Node.Active = picture is null;
        m_SpriteOfCharacterIcon.SpriteName = picture is null ? face : "";

        IsShowNextArrow = false;
        Show();
        var text = UpdateText(m_Text);
        SplitText(text);
        UpdateName();
        UpdateTalkBox();
        UpdateLabel(text);
        // The previous line's coroutine must stop before Direct starts a new one, or two would
        // write at once.
        StopVNCoroutine();
        // A silent line passes false even while Auto is on.
        ChangeEndTypingDelay(data.TYPE != VNScriptData.kTYPE.BottomTalkBox && StoryManager.Instance.Auto != kAUTO.None);
        Direct(UpdateScript());
        // Lines reach the log from here while the story options are active and nothing is being
        // skipped. Silences and the player's own lines, whose NAME_CODE equals kUSER, are left
        // out.
        if (!isSkip && GameManager.Instance.IsActive<UIStoryOption>() && data.NAME_CODE > Constants.kUSER && data.TYPE != VNScriptData.kTYPE.BottomTalkBox)
            GameManager.Instance.GetObject<UIStoryLog>()?.UpdateUI<UIStoryLogSlot>(data);
    }

    public void ChangeEndTypingDelay() => ChangeEndTypingDelay(StoryManager.Instance.Auto != kAUTO.None);

    /// <summary>Always the caller's name above; the player's own over the player's lines.</summary>
    protected override void UpdateName()
    {
        m_RootOfName?.Active = true;
        // Taken from the playing story and not from the line, so it stays the same while the
        // player speaks; if the story is not a call, the code is 0.
        m_LabelOfName?.Text = VNTools.GetName((StoryManager.Instance.PlayingStory as CallSeqData)?.CHAR_CODE ?? 0);
        if (m_Data?.NAME_CODE == Constants.kUSER)
            m_LabelOfUserName.Text = DataManager.Instance.UserData.NAME ?? "";
    }

    protected override void UpdateTalkBox()
    {
        var isPlayer = m_Data?.NAME_CODE == Constants.kUSER;
        m_RootOfUserScript.Active = isPlayer;
        m_RootOfCharacterScript.Active = !isPlayer;
    }

    /// <summary>
    /// Has to use the same test as UpdateTalkBox, or the text would go to the hidden bubble.
    /// Without data both choose the character's side.
    /// </summary>
    protected override Label? GetLabelWithType() => m_Data?.NAME_CODE == Constants.kUSER ? m_LabelOfUserScript : m_LabelOfCharacterScript;

    protected override string GetText() => m_Text;

    /// <summary>
    /// 125 s give 125 / 60 = 2 and 125 % 60 = 5, so "02:05". There is no hour part: 3600 s read
    /// "60:00".
    /// </summary>
    public void UpdateTimerString() =>
        m_LabelOfTimer.Text = $"{((int)m_Timer / 60).ToString("00", CultureInfo.InvariantCulture)}:{((int)m_Timer % 60).ToString("00", CultureInfo.InvariantCulture)}";

    public override void Hide()
    {
        FinishDirection();
        base.Hide();
    }

    /// <summary>Hanging up ends the call at once; it still counts as heard.</summary>
    public void OnTouchCloseCall()
    {
        SoundManager.Play(kSOUND.BUTTON_CANCEL);
        StoryManager.Instance.Skip();
    }

    /// <summary>The clock stops while something covers the call.</summary>
    protected override void OnUpdate()
    {
        // Returning here leaves m_Timer and m_Tick untouched, so the clock goes on from where it
        // stopped.
        var game = GameManager.Instance;
        if (game.IsActive<UIStoryVolumePopup>() || game.IsActive<UIStoryLog>() || game.IsActive<UINetworkProgress>() || game.IsActive<UIConfigPopup>()
            || game.IsActive<UIFade>())
            return;

        if (m_Tick >= 1)
        {
            m_Timer++;
            UpdateTimerString();
            m_Tick = 0;
        }
        else
        {
            m_Tick += Time.Delta;
        }
    }
}
