/*
 * Opens one pooled UIPopUp for a message or a question and wires up its buttons and back key. The
 * public Show methods resolve text codes and wrap the callbacks with sounds; one-button messages
 * go straight to Open, and two-button questions reach it through Ask. Open fills the popup
 * completely before showing it. Button captions and sounds are shared settings that stay for later
 * popups until they are set again.
 */
namespace Orvane.Game;

/// <summary>Short messages that need an answer. "Local" codes are of the built-in string table, the others of the downloaded one.</summary>
public sealed class PopupManager : SingletonObject<PopupManager>
{
    const int kLOOK_CANCEL = 0, kLOOK_CONFIRM = 1;

    int m_BtnConfirmTextCode = 1000, m_BtnCencelTextCode = 999;
    string m_BtnConfirmSFX = "", m_BtnCancelSFX = "", m_ShowSFX = "";
    UIPopUp? m_CurrentPopup;

    static TextManager Texts => TextManager.Instance;

    public void ShowLocalPopup(int localTextCode, bool isDontEscapeEvent = false, Action? confirmCallback = null) =>
        ShowPopup(Texts.GetLocalText(localTextCode), isDontEscapeEvent, confirmCallback);

    public void ShowPopup(int bundleTextCode, bool isDontEscapeEvent = false, Action? confirmCallback = null) =>
        ShowPopup(Texts.GetBundleText(bundleTextCode), isDontEscapeEvent, confirmCallback);

    public void ShowPopup(string text, bool isDontEscapeEvent = false, Action? confirmCallback = null)
    {
        // The same action serves the button and the back key, so escaping from a one-button
        // message confirms it, sound and callback included.
        var confirm = WithSound(m_BtnConfirmSFX, confirmCallback);
        Open(text, isDontEscapeEvent, confirm, popup => popup.ButtonLocalSetting(m_BtnConfirmTextCode, kLOOK_CONFIRM, confirm));
    }

    public void ShowLocalYesNoPopup(int localTextCode, bool isDontEscapeEvent, Action? confirmCallback, Action? cancelCallback = null) =>
        ShowLocalYesNoPopup(Texts.GetLocalText(localTextCode), isDontEscapeEvent, confirmCallback, cancelCallback);

    public void ShowLocalYesNoPopup(string text, bool isDontEscapeEvent, Action? confirmCallback, Action? cancelCallback = null) =>
        Ask(text, isDontEscapeEvent, _ => WithSound(m_BtnConfirmSFX, confirmCallback), cancelCallback);

    public void ShowYesNoPopup(int bundleTextCode, Action? confirmCallback, Action? cancelCallback = null) =>
        ShowYesNoPopup(Texts.GetBundleText(bundleTextCode), confirmCallback, cancelCallback);

    public void ShowYesNoPopup(string text, Action? confirmCallback, Action? cancelCallback = null) =>
        ShowLocalYesNoPopup(text, false, confirmCallback, cancelCallback);

    /// <summary>Its confirmation is silent, and runs only once the popup has closed.</summary>
    public void ShowExitYesNoPopup(int bundleTextCode, Action? exitCallback, Action? cancelCallback = null) =>
        Ask(Texts.GetBundleText(bundleTextCode), false, popup => () => popup.ExitEventSetting(exitCallback), cancelCallback);

    public void PopCurrentPopup()
    {
        // The field is emptied before the close, because a callback run by DisposeObject may open
        // another popup, and clearing afterwards would forget that new one.
        var popup = m_CurrentPopup;
        m_CurrentPopup = null;
        popup?.DisposeObject();
    }

    public void SetBtnText(int confirmTextCode, int cancelTextCode) => (m_BtnConfirmTextCode, m_BtnCencelTextCode) = (confirmTextCode, cancelTextCode);

    public int GetBtnConfirmTextCode() => m_BtnConfirmTextCode;

    public int GetBtnCancelTextCode() => m_BtnCencelTextCode;

    public void SetBtnSFX(string confirmSFX, string cancelSFX) => (m_BtnConfirmSFX, m_BtnCancelSFX) = (confirmSFX, cancelSFX);

    public void SetShowSFX(string showSFX) => m_ShowSFX = showSFX;

    /// <summary>
    /// The sound name is fixed when the popup is opened, so a later SetBtnSFX leaves the buttons of
    /// an open popup as they were.
    /// </summary>
    static Action WithSound(string sound, Action? callback) => () =>
    {
        SoundManager.Instance.PlayEffect(sound);
        callback?.Invoke();
    };

    /// <summary>
    /// The confirm action is built from the popup because the exit question must set its callback
    /// on that very popup, which is known only once Open has taken it from the pool.
    /// </summary>
    void Ask(string text, bool isDontEscapeEvent, Func<UIPopUp, Action> confirmOf, Action? cancelCallback)
    {
        // Shared by the left button and the back key, so escaping from a question means no.
        var cancel = WithSound(m_BtnCancelSFX, cancelCallback);
        Open(text, isDontEscapeEvent, cancel, popup =>
        {
            popup.LeftButtonLocalSetting(m_BtnCencelTextCode, kLOOK_CANCEL, cancel);
            popup.RightButtonLocalSetting(m_BtnConfirmTextCode, kLOOK_CONFIRM, confirmOf(popup));
        });
    }

    void Open(string text, bool isDontEscapeEvent, Action escape, Action<UIPopUp> addButtons)
    {
        SoundManager.Instance.PlayEffect(m_ShowSFX);
        // Without a pool for UIPopUp nothing opens, no callback runs, and m_CurrentPopup becomes
        // null.
        if ((m_CurrentPopup = PoolManager.Instance.Pop<UIPopUp>()) is not { } popup)
            return;

        popup.MainStringText(text);
        addButtons(popup);
        popup.DontEscapeEvent(isDontEscapeEvent);
        popup.EscapeEventSetting(escape);
        popup.Show();
    }
}
