namespace Orvane.Game;

/// <summary>Chooses how to sign in, on a first start or after a failed or forgotten sign-in. It closes before the sign-in starts.</summary>
public sealed class UILoginPopup : SLayer
{
    const int kTEXT_GUEST = 81007;

    /// <summary>The background's height with the buttons this platform shows; the other layout's height is kept beside it.</summary>
    const int kDEFAULT_BG_HEIGHT = 390, kIOS_BG_HEIGHT = 310;

    [Bind] Grid m_GridOfBtn = null!;
    [Bind] Node m_RootOfBtnGoogle = null!;
    [Bind] Node? m_RootOfBtnApple;
    [Bind] Node? m_RootOfBtnGameCenter;
    [Bind] Node m_SpriteOfBG = null!;

    public override void Initialization()
    {
        if (GameManager.Instance.IsActive<UILoading>())
            GameManager.Instance.Pop<UILoading>();
        base.Initialization();
        IsEscapeEvent = false;
        m_RootOfBtnGameCenter?.Active = false;
        m_SpriteOfBG.Height = kDEFAULT_BG_HEIGHT;
        m_RootOfBtnGoogle.Active = true;
        m_RootOfBtnApple?.Active = false;
        m_GridOfBtn.Reposition();
    }

    public void OnTouchLoginWithGoogle() => Login(kLOGIN_TYPE.Google);

    public void OnTouchLoginWithFacebook() => Login(kLOGIN_TYPE.Facebook);

    public void OnTouchLoginWithTwitter() => Login(kLOGIN_TYPE.Twitter);

    public void OnTouchLoginWithGameCenter() => Login(kLOGIN_TYPE.GameCenter);

    public void OnTouchLoginWithApple() => Login(kLOGIN_TYPE.Apple);

    public void OnTouchGuest() => PopupManager.Instance.ShowYesNoPopup(kTEXT_GUEST, () => Login(kLOGIN_TYPE.Guest));

    public void Login(kLOGIN_TYPE type)
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        GameManager.Instance.Pop<UILoginPopup>();
        NetworkManager.Instance.ReqLogin(type);
    }
}
