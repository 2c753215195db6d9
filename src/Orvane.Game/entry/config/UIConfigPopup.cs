/*
 * Works on the settings record taken from DataManager: the switches, the link button and the
 * language change read or write it. Initialization has to run first, since it fetches the record
 * and draws the controls from it. Touches on the tab buttons and messages from the login popup
 * arrive through Notify, which turns them into a page change, a redraw of the link button or a
 * support mail. The personal-ad choice is held in m_IsPersonalAd and reaches the ad service and
 * the record through UpdatePersonalAd.
 */
namespace Orvane.Game;

/// <summary>
/// The device's settings and the account's actions on four tabs. Switches write the settings record at once; closing saves it again.
/// </summary>
public sealed class UIConfigPopup : SLayer
{
    const int kTEXT_ALREADY_KOREAN = 1541, kTEXT_CHANGE_LANGUAGE = 50913;
    const int kTEXT_DO_NOT_SELL = 900028, kTEXT_PERSONAL_AD_ASK = 900031, kTEXT_PERSONAL_AD_OFF = 900022;
    const int kTEXT_MAIL_ADDRESS = 900048, kTEXT_MAIL_SUBJECT = 900049;
    static readonly int[] kTEXT_MAIL_BODY = [900050, 900051, 900052, 900053];
    static readonly Color kACTIVE_BTN_COLOR = Color.White, kDEACTIVE_BTN_COLOR = new(0.5f, 0.5f, 0.5f, 1);
    static readonly Color kACTIVE_FONT_COLOR = Color.White, kDEACTIVE_FONT_COLOR = new(0.5f, 0.5f, 0.5f, 1);

    // The looks of the switches and tabs, held by the template; the popup itself never reads them.
    public const string kACTIVE_BTN_IMAGE_NAME = "Common_Toggle_On", kDEACTIVE_BTN_IMAGE_NAME = "Common_Toggle_Off";
    public const string kACTIVE_TAP_IMAGE_NAME = "common_bt10", kDEACTIVE_TAP_IMAGE_NAME = "common_bt7";

    [Bind] List<Node> m_ListOfTap = [];
    [Bind] List<UIConfigButton> m_ListOfConfigTapButton = [];
    [Bind] UIStoryVolumePopup m_Volume = null!;
    [Bind] UIToggleButton m_ToggleOfPush = null!;
    [Bind] UIToggleButton m_ToggleOfVibe = null!;
    [Bind] UIToggleButton m_ToggleOfStory = null!;
    [Bind] Node m_RootOfKoreanActive = null!, m_RootOfKoreanDeActive = null!, m_RootOfEnglishActive = null!, m_RootOfEnglishDeActive = null!;
    [Bind] Sprite m_SpriteOfLinkAccountBG = null!;
    [Bind] Label m_LabelOfLinkAccount = null!;
    [Bind] Node? m_RootOfBtnRestore;
    [Bind] Label m_LabelOfVersion = null!;
    [Bind] Layout? m_TableOfTap4;
    [Bind] Node? m_RootOfPersonalAD;
    [Bind] Label? m_LabelOfPersonalAd;
    [Bind] UIToggleButton? m_PersonalADButton;
    [Bind] Node? m_RootOfPersonalAdInfo;
    [Bind] string kPRIVACY_URL = "", kPRIVACY_ENG_URL = "", kCCPA_URL = "", kCCPA_ENG_URL = "";

    bool m_IsPersonalAd;
    /// <summary>
    /// Set in Initialization and used by the handlers without a null check, so none of them may run
    /// earlier.
    /// </summary>
    ConfigData m_ConfigData = null!;

    /// <summary>
    /// The tab members must stay together and in page order, because Notify subtracts ClickTap1 to
    /// get the page index: ClickTap3 gives 4 - 2 = 2.
    /// </summary>
    public enum kNOTIFY { UpdateLinkAccount, ContactUs, ClickTap1, ClickTap2, ClickTap3, ClickTap4 }

    static bool IsKorean => LocalizationSettings.Instance.IsCurrentLanguage(Constants.kKOREAN);

    public override void Initialization()
    {
        base.Initialization();
        m_ConfigData = DataManager.Instance.ConfigData;
        m_IsPersonalAd = m_ConfigData.IS_PERSONAL_AD;
        // Opens on the first page by the same path as a touch, so the click sound plays here too.
        // It needs no settings, only the bound lists.
        Notify(kNOTIFY.ClickTap1);
        m_Volume.Initialization();
        (m_ToggleOfPush.IsOn, m_ToggleOfVibe.IsOn, m_ToggleOfStory.IsOn) = (m_ConfigData.PUSH, m_ConfigData.VIBRATION, m_ConfigData.STORY_ON);
        UpdateLanguage();
        UpdateLinkAccount();
        m_RootOfBtnRestore?.Active = false;
        m_LabelOfVersion.Text = string.Format(TextManager.Instance.GetBundleText(Constants.kTEXT_VERSION), Application.Version);
        m_RootOfPersonalAD?.Active = false;
        m_TableOfTap4?.Reposition();
        m_RootOfPersonalAdInfo?.Active = false;
        // Passing true draws the switch and the label alone; the ad service and the saved record
        // stay untouched, as nothing has changed yet.
        UpdatePersonalAd(true);
    }

    public override void Notify(Enum value)
    {
        switch (EnumExtension.Parse<kNOTIFY>(value))
        {
            case kNOTIFY.UpdateLinkAccount:
                UpdateLinkAccount();
                break;
            case kNOTIFY.ContactUs:
                OnTouchBtnContactUs();
                break;
            // A new member that is not a tab needs its own case above. Falling in here it would
            // become a page index, and an index that matches no page hides them all.
            case var tab:
                OnTouchTap(tab - kNOTIFY.ClickTap1);
                break;
        }
    }

    /// <summary>
    /// One index drives both lists, so pages and buttons have to be bound in the same order.
    /// </summary>
    public void OnTouchTap(int tapIndex)
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        foreach (var (i, page) in m_ListOfTap.Index())
            page.Active = i == tapIndex;
        foreach (var (i, button) in m_ListOfConfigTapButton.Index())
            button.IsActive = i == tapIndex;
    }

    public override void OnEscapeEvent()
    {
        base.OnEscapeEvent();
        GameManager.Instance.Pop<UIConfigPopup>();
    }

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UIConfigPopup>();
        // The login popup may have been opened from the link button, so it is closed along with
        // this one.
        GameManager.Instance.Pop<UIConfigLoginPopup>();
    }

    public void OnTouchBtnVibration()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        // The record is flipped and saved first and the switch is then drawn from it, so the
        // picture follows the stored value.
        m_ConfigData.VIBRATION = !m_ConfigData.VIBRATION;
        DataManager.Instance.SaveConfigData();
        m_ToggleOfVibe.IsOn = m_ConfigData.VIBRATION;
    }

    /// <summary>
    /// Turning push on asks for the permission. A refusal leaves it on in the record and draws the switch off; the push topics follow the
    /// record at the next client check.
    /// </summary>
    public void OnTouchBtnPush()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        // The flip stays in memory here; it is written at the next SaveConfigData, at the latest
        // when the popup is disposed.
        m_ConfigData.PUSH = !m_ConfigData.PUSH;
        if (!m_ConfigData.PUSH)
        {
            m_ToggleOfPush.IsOn = false;
            return;
        }

        // The first callback reads PUSH when the answer arrives, not when the question is asked,
        // so push turned off in the meantime is still drawn off.
        PushManager.Instance.RequestPushPermissionAndroid(() => Draw(m_ConfigData.PUSH), () => Draw(false), () => Draw(false));

        // The answer may come after the popup has closed.
        void Draw(bool isOn)
        {
            if (Exists)
                m_ToggleOfPush.IsOn = isOn;
        }
    }

    public void OnTouchBtnStory()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        m_ConfigData.STORY_ON = !m_ConfigData.STORY_ON;
        DataManager.Instance.SaveConfigData();
        m_ToggleOfStory.IsOn = m_ConfigData.STORY_ON;
    }

    public void OnTouchBtnKorean()
    {
        if (IsKorean)
        {
            SoundManager.Play(kSOUND.BUTTON_CANCEL);
            UIToast.Say(kTEXT_ALREADY_KOREAN);
            return;
        }

        SoundManager.Play(kSOUND.BUTTON_CLICK);
        // Nothing changes until the player says yes, because the change hides the lobby and goes
        // back through the logo.
        PopupManager.Instance.ShowExitYesNoPopup(kTEXT_CHANGE_LANGUAGE, () => ChangeLanguage(Constants.kKOREAN));
    }

    public void OnTouchBtnEnglish()
    {
        // Unlike the Korean button, a touch on the language already in use is ignored here without
        // a sound or a toast.
        if (LocalizationSettings.Instance.IsCurrentLanguage(Constants.kENGLISH))
            return;

        SoundManager.Play(kSOUND.BUTTON_CLICK);
        PopupManager.Instance.ShowExitYesNoPopup(kTEXT_CHANGE_LANGUAGE, () => ChangeLanguage(Constants.kENGLISH));
    }

    public void UpdateLanguage()
    {
        var (korean, english) = (IsKorean, LocalizationSettings.Instance.IsCurrentLanguage(Constants.kENGLISH));
        // In a third language the four nodes keep the state they already have.
        if (!korean && !english)
            return;

        (m_RootOfKoreanActive.Active, m_RootOfKoreanDeActive.Active) = (korean, !korean);
        (m_RootOfEnglishActive.Active, m_RootOfEnglishDeActive.Active) = (english, !english);
    }

    /// <summary>A linked account's button is greyed: there is nothing more to link.</summary>
    public void UpdateLinkAccount()
    {
        // The test goes by the order of kLOGIN_TYPE, so a type added with a value above Guest
        // counts as linked without a change here.
        var isLinked = m_ConfigData.LOGIN_TYPE > kLOGIN_TYPE.Guest;
        m_SpriteOfLinkAccountBG.Color = isLinked ? kDEACTIVE_BTN_COLOR : kACTIVE_BTN_COLOR;
        m_LabelOfLinkAccount.Color = isLinked ? kDEACTIVE_FONT_COLOR : kACTIVE_FONT_COLOR;
    }

    public void OnTouchBtnLinkAccount()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        // Other types, linked or None, get the failure text, and the popup's callback redraws the
        // button so that its colour matches the record.
        if (m_ConfigData.LOGIN_TYPE == kLOGIN_TYPE.Guest)
            GameManager.Instance.Push<UIConfigLoginPopup>(Constants.kPREFAB_UI_COMMON_CONFIG_LOGIN_POPUP);
        else
            PopupManager.Instance.ShowPopup(Constants.kTEXT_LINK_FAILED, false, UpdateLinkAccount);
    }

    public void OnTouchBtnLogOut() => Open<UILogoutPopup>(Constants.kPREFAB_UI_COMMON_LOGOUT_POPUP);

    public void OnTouchBtnReset() => Open<UIResetPopup>(Constants.kPERFAB_UI_COMMON_RESET_POPUP);

    public void OnTouchBtnRestoreAccount() => Open<UIRestoreAccount>(Constants.kPREFAB_UI_COMMON_CONFIG_RESTORE_ACCOUNT);

    public void OnTouchBtnCrystalReward() => Open<UIConfigCrystalPopup>(Constants.kPREFAB_UI_COMMON_CONFIG_CRYSTAL_POPUP);

    /// <summary>
    /// Differs from Open in two ways: it passes a callback that shows the popup, and it plays no
    /// click sound.
    /// </summary>
    public void OnTouchBtnCast() => GameManager.Instance.Push<UIConfigCastPopup>(popup => popup.Show(), Constants.kPREFAB_UI_COMMON_CONFIG_CAST_POPUP);

    public void OnTouchBtnRestore() => SoundManager.Play(kSOUND.BUTTON_CLICK);

    /// <summary>
    /// Serves the screens that need no setup on opening. The prefab at the path has to match T,
    /// which the compiler cannot check.
    /// </summary>
    static void Open<T>(string path) where T : SLayer
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        GameManager.Instance.Push<T>(path);
    }

    public void OnTouchToS() => OpenPrivacyPolicy();

    public void OnTouchPrivacyPolicy() => OpenPrivacyPolicy();

    void OpenPrivacyPolicy()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        // Every language other than Korean gets the English page.
        UtilManager.Instance.OpenURL(IsKorean ? kPRIVACY_URL : kPRIVACY_ENG_URL);
    }

    public void OnTouchDoNotSell()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        // The language is looked up when the player says yes, not when the question opens.
        PopupManager.Instance.ShowYesNoPopup(kTEXT_DO_NOT_SELL, () => UtilManager.Instance.OpenURL(IsKorean ? kCCPA_URL : kCCPA_ENG_URL));
    }

    public void OnTouchPersonalAd()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        // Turning personal ads off takes effect at once. Turning them on waits for a yes, and
        // until then the flag, the switch and the record stay as they were.
        if (m_IsPersonalAd)
        {
            m_IsPersonalAd = false;
            UpdatePersonalAd(false);
            return;
        }

        PopupManager.Instance.ShowYesNoPopup(kTEXT_PERSONAL_AD_ASK, () =>
        {
            m_IsPersonalAd = true;
            UpdatePersonalAd(false);
        });
    }

    public void OnTouchPersonalAdInfo()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        // Flips the panel between shown and hidden. With no panel bound the assignment is skipped
        // whole, its right side included.
        m_RootOfPersonalAdInfo?.Active = !(m_RootOfPersonalAdInfo?.Active ?? true);
    }

    public void UpdatePersonalAd(bool isInit)
    {
        m_PersonalADButton?.IsOn = m_IsPersonalAd;
        // The two texts have consecutive ids: 900022 when off and 900022 + 1 = 900023 when on.
        m_LabelOfPersonalAd?.Text = TextManager.Instance.GetBundleText(kTEXT_PERSONAL_AD_OFF + (m_IsPersonalAd ? 1 : 0));
        if (isInit)
            return;

        // A player's choice goes to the ad service and into the record together, so that the next
        // opening of the popup starts from the same value.
        AppLovinManager.Instance.Service.HasUserConsent = m_IsPersonalAd;
        m_ConfigData.IS_PERSONAL_AD = m_IsPersonalAd;
        DataManager.Instance.SaveConfigData();
    }

    /// <summary>Leaves for the logo, which rebuilds the shared screens and texts in the new language and then opens the lobby.</summary>
    public void ChangeLanguage(string language)
    {
        var cloud = FirebaseManager.Instance;
        // Push is off while the language switches and is then set from the record, so a player who
        // had turned it off does not get it back.
        cloud.SetPushable(false);
        LocalizationSettings.Instance.SetLanguage(language);
        cloud.SetPushable(m_ConfigData.PUSH);
        // The lobby is hidden for now; the logo's dispose callback below pushes it again, so it
        // comes back after the logo has finished.
        GameManager.Instance.Hide<UILobby>();
        GameManager.Instance.Push<UILogo>(logo =>
        {
            logo.ChangeLanguage();
            logo.SetDisposeCallback(() => GameManager.Instance.Push<UILobby>(Constants.kPREFAB_UI_LOBBY));
        }, Constants.kPREFAB_UI_LOGO);
        GameManager.Instance.Pop<UIConfigPopup>();
    }

    public void OnTouchBtnContactUs()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        var local = TextManager.Instance;
        // The body joins its four texts with line breaks, in the order of kTEXT_MAIL_BODY. The
        // user id, the login type and the bundle version go along as separate arguments.
        UtilManager.Instance.SendToMail(local.GetLocalText(kTEXT_MAIL_ADDRESS), local.GetLocalText(kTEXT_MAIL_SUBJECT),
            string.Join("\n", kTEXT_MAIL_BODY.Select(local.GetLocalText)), FirebaseManager.Instance.GetUUID(), m_ConfigData.LOGIN_TYPE.ToString(),
            DataManager.Instance.BundleVersion);
    }

    /// <summary>Saves the settings record. Whoever opened the popup is told nothing.</summary>
    public override void DisposeObject() => DataManager.Instance.SaveConfigData();
}
