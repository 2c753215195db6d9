/*
 * Shows the player's profile and leads to the popups that change the icon and the name. UpdateUI
 * refills every label from the user data; it runs at Initialization and again on kNOTIFY.UpdateUI,
 * which the icon popup sends after a stored choice. Moving to the icon popup pops this one, while
 * moving to the name popup only hides it.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>The player's profile: name, birthday, level with experience and user id; from here the name and the icon change.</summary>
public sealed class UILobbyUserInfoPopup : SLayer
{
    const int kTEXT_COPIED = 50084;

    [Bind] Label m_LabelOfPlayerName = null!;
    [Bind] Label m_LabelOfBirth = null!;
    [Bind] Label m_LabelOfEXP = null!;
    [Bind] Label m_LabelOfID = null!;
    [Bind] Picture m_TextureOfIcon = null!;

    public enum kNOTIFY { UpdateUI }

    public override void Initialization()
    {
        base.Initialization();
        UpdateUI();
    }

    public override void Notify(Enum value)
    {
        if (EnumExtension.Parse<kNOTIFY>(value) == kNOTIFY.UpdateUI)
            UpdateUI();
    }

    public void UpdateUI()
    {
        var (user, tables) = (DataManager.Instance.UserData, TableManager.Instance);
        m_LabelOfPlayerName.Text = user.NAME ?? "";
        m_LabelOfBirth.Text = GetBirthdayText(user.BIRTHDAY, user.GMT, LocalizationSettings.Instance.IsCurrentLanguage(Constants.kKOREAN),
            TextManager.Instance.GetBundleText(Constants.kTEXT_BIRTHDAY));
        // A missing row for the next level counts as 0, so the lookup can't fail on a level the
        // table doesn't have.
        var required = tables.GetLevelData(user.USER_LEVEL + 1)?.GetQty(ExperienceData.kTYPE.User) ?? 0;
        // Below the highest level this gives, for example, 5 (EXP 120/300); from the highest level
        // on, the translated maximum text replaces both numbers.
        m_LabelOfEXP.Text = user.USER_LEVEL < tables.GetValueData(Constants.kVALUE_MAX_USER_LEVEL)
            ? string.Format("{0} (EXP {1}/{2})", user.USER_LEVEL, user.EXP, required)
            : string.Format("{0} (EXP {1})", user.USER_LEVEL, TextManager.Instance.GetBundleText(Constants.kTEXT_MAX));
        m_LabelOfID.Text = FirebaseManager.Instance.GetUUID();
        m_TextureOfIcon.Texture = DataManager.Instance.GetUserIconTexture();
    }

    /// <summary>The stored time is the day's midnight at UTC plus the player's offset, so taking the offset off gives the day.</summary>
    public static string GetBirthdayText(long birthday, float gmtHours, bool isKorean, string koreanFormat)
    {
        // With an offset of 9 hours, 09:00 UTC on 3 May less 32400 seconds is midnight on 3 May,
        // which reads May 3.
        var date = birthday.ParseToGMTTime().AddSeconds(-gmtHours * 3600);
        // The Korean format gets the month as a number at {0} and the day at {1}; other languages
        // get the English month name, whatever the system culture.
        return isKorean
            ? string.Format(koreanFormat, date.Month, date.Day)
            : string.Format("{0} {1}", date.ToString("MMMM", CultureInfo.InvariantCulture), date.Day);
    }

    public override void OnEscapeEvent() => OnTouchClose();

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UILobbyUserInfoPopup>();
        // Closing the profile also takes the icon popup off, so neither of the two stays open.
        GameManager.Instance.Pop<UILobbyIconSelectPopup>();
    }

    public void OnTouchIconChange()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        // The icon popup is pushed before this one is popped; its own close button makes the same
        // exchange in reverse.
        GameManager.Instance.Push<UILobbyIconSelectPopup>(popup => popup.Show(), Constants.kPREFAB_UI_LOBBY_ICON_SELECT_POPUP);
        GameManager.Instance.Pop<UILobbyUserInfoPopup>();
    }

    public void OnTouchNameChange()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        GameManager.Instance.Push<UINameChangePopup>(popup => popup.Show(), Constants.kPREFAB_UI_COMMON_NAME_CHANGE);
        Hide();
    }

    public void OnTouchIDCopy()
    {
        // Copies the label's text, so the clipboard gets exactly the id that UpdateUI last showed.
        Device.Clipboard = m_LabelOfID.Text;
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        // The toast is optional: if the pool gives none, the id has still been copied.
        PoolManager.Instance.Pop<UIToast>()?.Show(kTEXT_COPIED, () => SoundManager.Play(kSOUND.BUTTON_CANCEL));
    }
}
