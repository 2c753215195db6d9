/*
 * Lets the player steer a running episode, with StoryManager holding the state. Taps go through
 * Click and set StoryManager's Auto or IsHideMode, or call its Skip. StoryManager answers with
 * kNOTIFY values, which Notify turns into the methods that redraw the bar. The bar also pushes the
 * story log when it is set up and pops it when it is disposed.
 */
namespace Orvane.Game;

/// <summary>The bar over an episode: auto-play, and a menu with the log, the volume, hiding and skipping.</summary>
public class UIStoryOption : SLayer
{
    const int kTEXT_LOG = 50117, kTEXT_VOLUME = 50118, kTEXT_HIDE = 50119, kTEXT_SKIP = 50120;

    [Bind] protected Node? m_RootOfOption, m_RootOfButton, m_TransOfMenuButton, m_RootOfHide, m_RootOfHideButton;

    /// <summary>The marks of auto-play being off and on.</summary>
    [Bind] protected Node? m_TransOfAuto, m_TransOfNoAuto;

    [Bind] protected Layout? m_GridOfMenu;
    /// <summary>The auto caption keeps the template's text.</summary>
    [Bind] protected Label? m_LabelOfLog, m_LabelOfSkip, m_LabelOfHide, m_LabelOfVolume, m_LabelOfAuto;

    public enum kNOTIFY { UpdateUI, ChangeAuto, Pause, OnHideMode, OffHideMode }

    static StoryManager Story => StoryManager.Instance;

    /// <summary>Leaves out the screens' usual set-up: the bar never takes the back key, nor counts as the top screen.</summary>
    public override void Initialization()
    {
        // The log has to exist before OnTouchLog can show it; it hides itself in its own
        // Initialization.
        GameManager.Instance.Push<UIStoryLog>(Constants.kPREFAB_UI_STORY_LOG);
        UpdateText();
        Hide();
        Story.Auto = kAUTO.None;
        // Called directly, so that the first state of the marks does not depend on a notification.
        ChangeAuto();
        ShowMenu(false);
        OffHideMode();
    }

    public override void DisposeObject()
    {
        GameManager.Instance.Pop<UIStoryLog>();
        GameManager.Instance.Pop<UIStoryShadow>();
    }

    public override void Hide()
    {
        base.Hide();
        GameManager.Instance.Hide<UIStoryShadow>();
        // Closes the menu too, so the bar comes back with only the menu button showing.
        ShowMenu(false);
    }

    public override void Notify(Enum value)
    {
        Action? answer = value switch
        {
            kNOTIFY.UpdateUI => UpdateUI,
            kNOTIFY.ChangeAuto => ChangeAuto,
            kNOTIFY.Pause => Pause,
            kNOTIFY.OnHideMode => OnHideMode,
            kNOTIFY.OffHideMode => OffHideMode,
            _ => null,
        };
        answer?.Invoke();
    }

    public void UpdateText()
    {
        m_LabelOfLog?.Text = TextManager.Bundle(kTEXT_LOG);
        m_LabelOfVolume?.Text = TextManager.Bundle(kTEXT_VOLUME);
        m_LabelOfHide?.Text = TextManager.Bundle(kTEXT_HIDE);
        m_LabelOfSkip?.Text = TextManager.Bundle(kTEXT_SKIP);
    }

    public void UpdateUI()
    {
        UpdateText();
        // A call has no hide button, while a main story or a diary has one. For other story types
        // the button stays as it was.
        if (Story.StoryType is kSTORY_TYPE.MainStory or kSTORY_TYPE.Diary or kSTORY_TYPE.Call)
            m_RootOfHide?.Active = Story.StoryType != kSTORY_TYPE.Call;
        // Comes after the switch above, so the layout works with the buttons that are now active.
        m_GridOfMenu?.Reposition();
    }

    public virtual void ChangeAuto()
    {
        // Modes above Fast have no mark here, so the last one shown stays.
        if (Story.Auto > kAUTO.Fast)
            return;

        m_TransOfAuto?.Active = Story.Auto == kAUTO.None;
        m_TransOfNoAuto?.Active = Story.Auto == kAUTO.Fast;
    }

    public virtual void Pause()
    {
        // Stops Fast only; a higher mode runs on.
        if (Story.Auto == kAUTO.Fast)
            Story.Auto = kAUTO.None;
    }

    public void OnHideMode() => ShowBar(false);

    public void OffHideMode() => ShowBar(true);

    public void OnTouchMenu() => Click(() => ShowMenu(true));

    public void OnTouchClose() => Click(() => ShowMenu(false));

    /// <summary>
    /// Swaps None and Fast; the last arm hands a higher mode back unchanged.
    /// </summary>
    public virtual void OnTouchChangeAuto() =>
        Click(() => Story.Auto = Story.Auto switch { kAUTO.None => kAUTO.Fast, kAUTO.Fast => kAUTO.None, var faster => faster });

    public virtual void OnTouchLog() => Click(() =>
    {
        // Must come before Pause, because the log stores Auto as it shows and restores it on
        // closing. With Fast running it stores Fast, and Pause then sets None; in the opposite
        // order it would store None and auto-play would not resume.
        GameManager.Instance.Show<UIStoryLog>();
        Pause();
        World.Input.Reset();
    });

    public virtual void OnTouchSkip() => Click(Story.Skip);

    /// <summary>
    /// The setter hides the text and choices, then sends OnHideMode back, which swaps the bar for
    /// the hide-mode button.
    /// </summary>
    public virtual void OnTouchHide() => Click(() => Story.IsHideMode = true);

    public virtual void OnTouchShow() => Click(() => Story.IsHideMode = false);

    public void OnTouchVolume() => Click(() =>
    {
        GameManager.Instance.Push<UIStoryVolumePopup>(Constants.kPREFAB_UI_VN_VOLUME_POPUP);
        GameManager.Instance.Show<UIStoryVolumePopup>();
    });

    protected void ShowMenu(bool isOpen)
    {
        m_RootOfButton?.Active = isOpen;
        m_TransOfMenuButton?.Active = !isOpen;
    }

    static void Click(Action action)
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        action();
    }

    void ShowBar(bool isShown)
    {
        m_RootOfOption?.Active = isShown;
        m_RootOfHideButton?.Active = !isShown;
    }
}
