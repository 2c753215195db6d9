namespace Orvane.Game;

/// <summary>The player's name, level, experience and profile icon in the lobby's corner; a tap opens the profile.</summary>
public sealed class UILobbyUserInfo : SLayer
{
    const int kTEXT_LEVEL = 50001, kTEXT_MAX_LEVEL = 50086;

    [Bind] Node m_RootOfVIP = null!;
    [Bind] Node m_RootOfNormal = null!;
    [Bind] List<Label> m_LabelsOfUserName = [];
    [Bind] List<Label> m_LabelsOfUserLevel = [];
    [Bind] List<Picture> m_TexturesOfUserIcon = [];
    [Bind] List<ProgressBar> m_ExpProgressGauges = [];
    [Bind] List<Label> m_LabelsOfExpProgress = [];

    public override void Initialization()
    {
        base.Initialization();
        UpdateUI();
        IsEscapeEvent = false;
        IsTopCheckable = false;
    }

    public void UpdateUI()
    {
        var (user, tables) = (DataManager.Instance.UserData, TableManager.Instance);
        m_RootOfVIP.Active = user.IS_VIP;
        m_RootOfNormal.Active = !user.IS_VIP;
        m_LabelsOfUserName.ForEach(label => label.Text = user.NAME);

        var maxLevel = tables.GetValueData(Constants.kVALUE_MAX_USER_LEVEL);
        var (gauge, percent) = GetExpProgress(user.EXP, tables.GetRequestExpData(user.USER_LEVEL + 1, ExperienceData.kTYPE.User), user.USER_LEVEL >= maxLevel);
        m_ExpProgressGauges.ForEach(bar => bar.Value = gauge);
        m_LabelsOfExpProgress.ForEach(label => label.Text = percent ?? TextManager.Instance.GetBundleText(kTEXT_MAX_LEVEL));

        var icon = DataManager.Instance.GetUserIconTexture();
        m_TexturesOfUserIcon.ForEach(picture => picture.Texture = icon);

        if (TextManager.Instance.GetBundleText(kTEXT_LEVEL) is { Length: > 0 } format)
            m_LabelsOfUserLevel.ForEach(label => label.Text = string.Format(format, Math.Min(user.USER_LEVEL, maxLevel)));
    }

    /// <summary>The gauge from 0 to 1 and its whole percent, truncated; at the highest level a full gauge and no percent.</summary>
    public static (float Gauge, string? Percent) GetExpProgress(int exp, int required, bool isMaxLevel)
    {
        if (isMaxLevel)
            return (1, null);

        var gauge = required > 0 ? (float)exp / required : 0;
        return (gauge, string.Format("{0} %", (int)(gauge * 100)));
    }

    public void OnTouchIcon()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        GameManager.Instance.Push<UILobbyUserInfoPopup>(popup => popup.Show(), Constants.kPREFAB_UI_LOBBY_USER_INFO_POPUP);
    }

    public override void DisposeObject() { }
}
