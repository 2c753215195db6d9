/*
 * Runs three small popups that share no state with one another. The login popup has a flow of its
 * own: a touch starts a sign-in, LinkResult records a success in the settings, and ResultPopUp
 * shows the outcome and closes the popup. It reports to UIConfigPopup through Notify. The credits
 * and crystal popups fill their labels during Initialization, from the cast table and from the
 * player's item counts, and change no data.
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
        // LinkResult is told whether the sign-in worked but not with which provider, so the choice
        // has to be kept before the request starts.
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
        // Both conditions must hold before the record changes: a success, and a type within the
        // range from Google to GameCenter.
        if (isSuccess && m_LoginType is >= kLOGIN_TYPE.Google and <= kLOGIN_TYPE.GameCenter)
        {
            DataManager.Instance.ConfigData.LOGIN_TYPE = m_LoginType;
            DataManager.Instance.SaveConfigData();
            // Sent after the record is updated, because UIConfigPopup picks the button's colour
            // from LOGIN_TYPE.
            GameManager.Instance.Notify<UIConfigPopup>(UIConfigPopup.kNOTIFY.UpdateLinkAccount);
        }

        After(Time.Delta, ResultPopUp);
    }

    /// <summary>
    /// The text is chosen from m_IsSuccessLogin when the popup opens, so LinkResult has to set that
    /// field before scheduling this.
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

/// <summary>The credits, one line a row of the CAST table. Only its close button closes it.</summary>
public sealed class UIConfigCastPopup : SLayer
{
    [Bind] Label m_LabelOfCast = null!;
    [Bind] ScrollView m_ScrollViewOfCast = null!;

    public override void Initialization()
    {
        base.Initialization();
        // A line break follows every row, the last one included; an empty table gives an empty
        // label.
        m_LabelOfCast.Text = string.Concat(TableManager.Instance.GetCastDataList().Select(row => row.GetText() + "\n"));
        // Comes after the text is set, so that the view is reset with the credits already in
        // place.
        m_ScrollViewOfCast.ResetPosition();
    }

    public void OnTouchClose() => GameManager.Instance.Pop<UIConfigCastPopup>();
}

/// <summary>How many of the player's crystals were free and how many were bought.</summary>
public sealed class UIConfigCrystalPopup : SLayer
{
    [Bind] Table m_GridOfObject = null!;
    [Bind] Label m_LabelOfFreeCrystal = null!;
    [Bind] Label m_LabelOfPayCrystal = null!;

    public override void Initialization()
    {
        base.Initialization();
        UpdateUI();
    }

    public void UpdateUI()
    {
        m_GridOfObject.Reposition();
        var data = DataManager.Instance;
        var (free, paid) = Split(data.GetUserItemCount(kITEM.Crystal), data.GetUserItemCount(kITEM.InAppCrystal));
        m_LabelOfFreeCrystal.Text = free.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        m_LabelOfPayCrystal.Text = paid.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Expects a total that already contains the bought crystals, so paid should not exceed it: 80
    /// with 80 bought leaves 0 free.
    /// </summary>
    public static (int Free, int Paid) Split(int total, int paid) => (total - paid, paid);

    public void OnTouchClose() => GameManager.Instance.Pop<UIConfigCrystalPopup>();

    public override void OnEscapeEvent() => OnTouchClose();
}
