/*
 * Starts a provider's sign-in through FirebaseManager, receives the answer in LinkResult and shows
 * it from ResultPopUp a moment later. The fields m_LoginType and m_IsSuccessLogin carry the chosen
 * provider and the outcome between those steps. A success is written to the settings record before
 * UIConfigPopup is told to redraw its link button.
 */
namespace Orvane.Game;

/// <summary>Links a guest account to a Google or Facebook sign-in, so that it can be signed into again elsewhere.</summary>
public sealed class UIConfigLoginPopup : SLayer
{
    const int kTEXT_LINKED = 50919;

    [Bind] Grid m_GridOfButtons = null!;
    [Bind] Node m_RootOfGoogle = null!;

    kLOGIN_TYPE m_LoginType;
    bool m_IsSuccessLogin;

    public override void Initialization()
    {
        base.Initialization();
        UpdateButtons();
    }

    public void UpdateButtons()
    {
        m_RootOfGoogle.Active = true;
        m_GridOfButtons.Reposition();
    }

    public void OnTouchGoogle() => LinkAccount(kLOGIN_TYPE.Google);

    public void OnTouchFacebook() => LinkAccount(kLOGIN_TYPE.Facebook);

    public void OnTouchTwitter() => LinkAccount(kLOGIN_TYPE.Twitter);

    public void LinkAccount(kLOGIN_TYPE type)
    {
        SoundManager.Play(kSOUND.BUTTON_CONFIRM);
        // Stored before the request goes out, because the callback brings back a success flag
        // alone and LinkResult takes the provider from here.
        m_LoginType = type;
        if (type == kLOGIN_TYPE.Facebook)
            FirebaseManager.Instance.LinkWithFacebook(LinkResult);
        else if (type == kLOGIN_TYPE.Google)
            FirebaseManager.Instance.LinkWithGoogle(LinkResult);
    }

    /// <summary>The result popup waits a frame, so that it never opens inside the service's callback.</summary>
    public void LinkResult(bool isSuccess)
    {
        m_IsSuccessLogin = isSuccess;
        // A failure leaves LOGIN_TYPE as it was, so a guest remains a guest and can try again.
        if (isSuccess && m_LoginType is >= kLOGIN_TYPE.Google and <= kLOGIN_TYPE.GameCenter)
        {
            DataManager.Instance.ConfigData.LOGIN_TYPE = m_LoginType;
            DataManager.Instance.SaveConfigData();
            GameManager.Instance.Notify<UIConfigPopup>(UIConfigPopup.kNOTIFY.UpdateLinkAccount);
        }

        After(Time.Delta, ResultPopUp);
    }

    /// <summary>
    /// The callback redraws the link button and closes this screen, after a failure as well as
    /// after a success.
    /// </summary>
    public void ResultPopUp() => PopupManager.Instance.ShowPopup(m_IsSuccessLogin ? kTEXT_LINKED : Constants.kTEXT_LINK_FAILED, false, () =>
    {
        GameManager.Instance.Notify<UIConfigPopup>(UIConfigPopup.kNOTIFY.UpdateLinkAccount);
        GameManager.Instance.Pop<UIConfigLoginPopup>();
    });

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UIConfigLoginPopup>();
    }

    public override void OnEscapeEvent() => OnTouchClose();
}
