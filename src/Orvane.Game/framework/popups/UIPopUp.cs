/*
 * Shows a text with its buttons, runs the callback of the answer, then closes and goes back to the
 * pool. A caller sets text, buttons and callbacks first and calls Show last, which marks a new
 * showing and enlists the popup with GameManager. A button runs its own callback and then
 * DisposeObject, while the back key goes through Answer; both leave the popup alone if the
 * callback has closed it already. DisposeObject resets the callbacks and flags, so they hold for
 * one showing only.
 */
namespace Orvane.Game;

/// <summary>A pooled message with one or two buttons. It is not in the registry; it queues for the back key instead.</summary>
public sealed class UIPopUp : SLayer, IBlocksBackKey
{
    readonly List<UIPopUpButton> m_ButtonList = [];

    [Bind] Template m_ButtonPrefab = null!;
    [Bind] Node m_ButtonParent = null!;
    [Bind] Label m_LabelText = null!;
    [Bind] Node m_Sheet = null!;
    [Bind] float m_HeightAroundText;
    [Bind] Vector2 m_OneButtonPos;
    /// <summary>
    /// Index 0 is the left button and 1 the right, so two entries are needed.
    /// </summary>
    [Bind] Vector2[] m_TwoButtonPos = null!;

    bool m_IsDontEscapeEvent, m_IsExitEvent;
    Action? m_ExitCallback, m_DisposeCallback, m_EscapeCallback;

    /// <summary>Stands for one showing: a callback may close the popup and have the pool hand it out again before its button is done.</summary>
    object? m_Showing;

    public void MainStringText(string text)
    {
        m_LabelText.Text = text;
        // The label must have its new text first, since the sheet's height is worked out from the
        // label's.
        m_Sheet.Height = m_LabelText.Height + m_HeightAroundText;
    }

    public void MainLocalText(int code) => MainStringText(Local(code));
    public void MainBundleText(int code) => MainStringText(Bundle(code));
    public void ButtonStringSetting(string text, int spriteIndex, Action? callback) => ButtonSetting(m_OneButtonPos, text, spriteIndex, callback);
    public void ButtonLocalSetting(int code, int spriteIndex, Action? callback) => ButtonStringSetting(Local(code), spriteIndex, callback);
    public void ButtonBundleSetting(int code, int spriteIndex, Action? callback) => ButtonStringSetting(Bundle(code), spriteIndex, callback);
    public void LeftButtonStringSetting(string text, int spriteIndex, Action? callback) => ButtonSetting(m_TwoButtonPos[0], text, spriteIndex, callback);
    public void LeftButtonLocalSetting(int code, int spriteIndex, Action? callback) => LeftButtonStringSetting(Local(code), spriteIndex, callback);
    public void LeftButtonBundleSetting(int code, int spriteIndex, Action? callback) => LeftButtonStringSetting(Bundle(code), spriteIndex, callback);
    public void RightButtonStringSetting(string text, int spriteIndex, Action? callback) => ButtonSetting(m_TwoButtonPos[1], text, spriteIndex, callback);
    public void RightButtonLocalSetting(int code, int spriteIndex, Action? callback) => RightButtonStringSetting(Local(code), spriteIndex, callback);
    public void RightButtonBundleSetting(int code, int spriteIndex, Action? callback) => RightButtonStringSetting(Bundle(code), spriteIndex, callback);
    public void EscapeEventSetting(Action? callback) => m_EscapeCallback = callback;
    public void DisposeEventSetting(Action? callback) => m_DisposeCallback = callback;
    /// <summary>
    /// Meant to be called while the popup is open, as the exit question's confirm action does; the
    /// close that follows runs the callback as its last step.
    /// </summary>
    public void ExitEventSetting(Action? callback) => (m_IsExitEvent, m_ExitCallback) = (true, callback);
    public void DontEscapeEvent(bool isDont) => m_IsDontEscapeEvent = isDont;

    public override void Show()
    {
        // A fresh object is unequal to every earlier marker, even when the pool hands out the same
        // popup again.
        m_Showing = new object();
        GameManager.Instance.AddPopup(this);
        Initialization();
        base.Show();
    }

    public override void OnEscapeEvent()
    {
        if (!m_IsDontEscapeEvent)
            Answer(m_EscapeCallback);
    }

    public override void DisposeObject()
    {
        // A second close of the same showing ends here, as does one asked for by the dispose
        // callback, since the marker is cleared before that callback runs.
        if (m_Showing is null)
            return;

        // Both callbacks are copied out before the reset, and the reset comes before either runs,
        // so nothing set up for a next showing is wiped.
        var (first, last) = (m_DisposeCallback, m_IsExitEvent ? m_ExitCallback : null);
        (m_Showing, m_DisposeCallback, m_ExitCallback, m_EscapeCallback, m_IsDontEscapeEvent, m_IsExitEvent) = (null, null, null, null, false, false);
        first?.Invoke();
        GameManager.Instance.RemovePopup(this);
        GameManager.DisposeObjectList(m_ButtonList);
        if (PoolManager.Instance.HasKey<UIPopUp>())
            PoolManager.Instance.Push(this);
        else
            Node.Destroy();
        // By now the popup is back in its pool, so an exit callback that opens a message may be
        // given this same object.
        last?.Invoke();
    }

    static string Local(int code) => TextManager.Instance.GetLocalText(code);

    static string Bundle(int code) => TextManager.Instance.GetBundleText(code);

    void ButtonSetting(Vector2 position, string text, int spriteIndex, Action? callback)
    {
        // Does nothing once UIPopUpButton has a pool, so m_ButtonPrefab counts only for the first
        // one.
        PoolManager.Instance.Create<UIPopUpButton>(m_ButtonPrefab);
        var button = PoolManager.Instance.Pop<UIPopUpButton>(m_ButtonParent)!;
        // Naming DisposeObject here makes a new delegate on each call. The button compares it by
        // reference to tell whether it still belongs to the same showing, so a cached delegate
        // would defeat that check.
        button.UpdateUI(position, text, spriteIndex, callback, DisposeObject);
        button.Show();
        m_ButtonList.Add(button);
    }

    /// <summary>The callback runs while the popup is still open.</summary>
    void Answer(Action? callback)
    {
        var showing = m_Showing;
        if (callback is not null)
            World.Guard(callback);
        // If the callback closed the popup, m_Showing is now null, or a new marker if it was shown
        // again; either differs from the saved one, and the new showing stays open.
        if (m_Showing == showing)
            DisposeObject();
    }
}

/// <summary>One look of a popup's button; its node lends the button its name.</summary>
public sealed class UIPopUpSpriteButtonData : Component
{
    [Bind] public string m_ButtonSpriteName = "";
    /// <summary>
    /// Shifts the label within the button, not the button itself.
    /// </summary>
    [Bind] public float m_PosX;
    [Bind] public Color m_FontColor, m_FontEffectColor;
}
