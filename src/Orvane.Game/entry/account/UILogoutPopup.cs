namespace Orvane.Game;

/// <summary>Forgets the signed-in account on this device, and restarts. Only its buttons close it.</summary>
public sealed class UILogoutPopup : SLayer
{
    const int kTEXT_ASK = 50926, kTEXT_WARNING = 50927;

    [Bind] Label m_LabelOfContent = null!;

    ConfigData? m_ConfigData;

    public override void Initialization()
    {
        base.Initialization();
        SoundManager.Play(kSOUND.BUTTON_CONFIRM);
        var texts = TextManager.Instance;
        m_LabelOfContent.Text = string.Format("{0}\n{1}", texts.GetBundleText(kTEXT_ASK), texts.GetBundleText(kTEXT_WARNING));
        m_ConfigData = DataManager.Instance.ConfigData;
    }

    /// <summary>Closing it runs nothing that an opener may have left for it.</summary>
    public override void DisposeObject() => m_ConfigData = null;

    public void OnTouchConfirm()
    {
        SoundManager.Play(kSOUND.BUTTON_CONFIRM);
        Logout();
        Game.Initialization.Instance.RestartGame();
    }

    /// <summary>Every seen-list starts empty, so that notices, reviews and sales count as unseen for the next account.</summary>
    public static void Logout()
    {
        FirebaseManager.Instance.SignOut();
        var config = DataManager.Instance.ConfigData;
        config.LOGIN_TYPE = kLOGIN_TYPE.None;
        foreach (var seen in (List<int>[])[config.CHECK_DIARY, config.CHECK_REVIEW, config.CHECK_ACADEMY_NEW, config.CHECK_PATCH_NOTICE,
            config.CHECK_SHOP_PACKAGE, config.CHECK_FLASH_SALE, config.CHECK_ACADEMY_PELLARIS, config.CHECK_PATCH_NOTICE_SLOT])
            seen.Clear();
        DataManager.Instance.SaveConfigData();
        LeaveServices();
    }

    public static void LeaveServices()
    {
        AppLovinManager.Instance.SetAdsIgnore(false);
        ActiveUserLogManager.Instance.DisposeObject();
        AppLovinManager.Instance.DisposeObject();
    }

    public void OnTouchCancle()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UILogoutPopup>();
    }
}
