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

/// <summary>Moves this device onto another account, given that account's id, and restarts.</summary>
public sealed class UIRestoreAccount : SLayer
{
    const string kTEXT_NOT_TEXT = "문자열이 아닙니다.", kTEXT_RESTART = "다시 시작합니다.";

    [Bind] TextInput m_InputOfUUID = null!;

    /// <summary>The only way out without restoring.</summary>
    public override void OnEscapeEvent() => GameManager.Instance.Pop<UIRestoreAccount>();

    public void OnTouchRestore() => OnTouchRestore(m_InputOfUUID.Value);

    /// <summary>The id is checked and sent trimmed, as it was pasted or typed.</summary>
    public void OnTouchRestore(string uuid)
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        if (string.IsNullOrWhiteSpace(uuid))
            return;

        if (!IsValidText(uuid))
        {
            UIToast.Say(kTEXT_NOT_TEXT);
            return;
        }

        NetworkManager.Instance.ReqRestoreAccount(uuid.Trim(), () => PopupManager.Instance.ShowPopup(kTEXT_RESTART, true, Game.Initialization.Instance.RestartGame));
    }

    /// <summary>ASCII letters and digits and the letters of scripts without case (Hangul, CJK); nothing else.</summary>
    public static bool IsValidText(string text) =>
        text.Trim() is { Length: > 0 } trimmed && trimmed.All(ch => char.IsAsciiLetterOrDigit(ch) || char.GetUnicodeCategory(ch) == System.Globalization.UnicodeCategory.OtherLetter);
}

/// <summary>Erases the player's record on the server, and every preference of the device, and quits.</summary>
public sealed class UIResetPopup : SLayer
{
    public void OnTouchReset()
    {
        var data = DataManager.Instance;
        data.ConfigData.LOGIN_TYPE = kLOGIN_TYPE.None;
        data.SaveConfigData();
        UILogoutPopup.LeaveServices();
        NetworkManager.Instance.ReqResetUser(FirebaseManager.Instance.SignOut);
    }

    public void OnTouchClose() => GameManager.Instance.Pop<UIResetPopup>();
}
