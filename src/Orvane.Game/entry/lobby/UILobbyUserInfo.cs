/*
 * Fills two parallel sets of widgets, VIP and normal, with the same values and activates the root
 * of just one. UpdateUI reads the user data and tables afresh, and GetExpProgress works out the
 * gauge and its text. Initialization fills the corner once; later changes show only after another
 * UpdateUI.
 */
namespace Orvane.Game;

/// <summary>The player's name, level, experience and profile icon in the lobby's corner; a tap opens the profile.</summary>
public sealed class UILobbyUserInfo : SLayer
{
    [Bind] Node m_RootOfVIP = null!, m_RootOfNormal = null!;
    [Bind] Label m_LabelOfVIPUserName = null!, m_LabelOfUserName = null!;
    [Bind] Label m_LabelOfVIPUserLevel = null!, m_LabelOfUserLevel = null!;
    [Bind] Picture m_TextureOfVIPUserIcon = null!, m_TextureOfOfUserIcon = null!;
    [Bind] ProgressBar m_SpriteOfVIPExpProgressGauge = null!, m_SpriteOfExpProgressGauge = null!;
    [Bind] Label m_LabelOfVIPExpProgress = null!, m_LabelOfExpProgress = null!;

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
        m_LabelOfVIPUserName.Text = m_LabelOfUserName.Text = user.NAME ?? "";

        var maxLevel = tables.GetValueData(Constants.kVALUE_MAX_USER_LEVEL);
        // The requirement is looked up for the next level. At the highest level or above it, the
        // result is ignored, because GetExpProgress returns before using it.
        var (gauge, percent) = GetExpProgress(user.EXP, tables.GetRequestExpData(user.USER_LEVEL + 1, ExperienceData.kTYPE.User), user.USER_LEVEL >= maxLevel);
        m_SpriteOfVIPExpProgressGauge.Value = m_SpriteOfExpProgressGauge.Value = gauge;
        // A null percent is the sign for the highest level and is replaced by the translated text.
        m_LabelOfVIPExpProgress.Text = m_LabelOfExpProgress.Text = percent ?? TextManager.Instance.GetBundleText(Constants.kTEXT_MAX);

        var icon = DataManager.Instance.GetUserIconTexture();
        m_TextureOfVIPUserIcon.Texture = m_TextureOfOfUserIcon.Texture = icon;

        // Without a format text the level labels keep what they had. The level shown is capped: 52
        // with a maximum of 50 reads as 50.
        if (TextManager.Instance.GetBundleText(Constants.kTEXT_LEVEL) is { Length: > 0 } format)
            m_LabelOfVIPUserLevel.Text = m_LabelOfUserLevel.Text = string.Format(format, Math.Min(user.USER_LEVEL, maxLevel));
    }

    /// <summary>The gauge from 0 to 1 and its whole percent, truncated; at the highest level a full gauge and no percent.</summary>
    public static (float Gauge, string? Percent) GetExpProgress(int exp, int required, bool isMaxLevel)
    {
        if (isMaxLevel)
            return (1, null);

        // The cast avoids whole-number division: 50 of 200 gives 0.25, not 0. A requirement of 0
        // or less gives an empty gauge instead of a division by zero.
        var gauge = required > 0 ? (float)exp / required : 0;
        // The cast to int cuts off the fraction, so 199 of 200 reads 99 %, not 100 %.
        return (gauge, string.Format("{0} %", (int)(gauge * 100)));
    }

    public void OnTouchIcon()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        GameManager.Instance.Push<UILobbyUserInfoPopup>(popup => popup.Show(), Constants.kPREFAB_UI_LOBBY_USER_INFO_POPUP);
    }

    public override void DisposeObject() { }
}
