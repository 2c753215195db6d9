/*
 * Finds the newest or still unseen entries among the player's mail, notices, patch notes and
 * promotions. Mail queries share NewestMail, while promotions share AreAllSeen, which checks table
 * rows against the seen lists in ConfigData. Patch notes are cut to the highest indexes in the
 * current language before the same kind of check. Only GetMailLocalization writes anything: it
 * stores the texts it makes on the mail.
 */
namespace Orvane.Game;

// Mail, notices and news.
public sealed partial class DataManager
{
    const int kTEXT_TUTORIAL_MAIL_TITLE = 8300;
    const int kTEXT_TUTORIAL_MAIL_MESSAGE = 8301;

    public List<NoticeUserData>? UserNoticeDataList => HasUserData ? UserData.NOTICE : null;

    public Mail? GetNewerUnObtainMail() => NewestMail(mail => mail.OBTAIN_DT == 0);

    /// <summary>
    /// A mail that was opened but whose contents were not obtained still counts as unread.
    /// </summary>
    public Mail? GetNewerUnreadMail() => NewestMail(mail => mail.OPEN_DT == 0 || mail.OBTAIN_DT == 0);

    public bool GetIsNewMail() => GetNewerUnreadMail() is not null;

    /// <summary>The mail's texts in the current language. A tutorial mail that has none is given ours.</summary>
    public MailLocalization? GetMailLocalization(Mail? mail)
    {
        string language = LocalizationSettings.Instance.GetCurrentLanguage();
        var texts = mail?.LOCALIZATION.Find(entry => entry.LANGUAGE == language);
        // A null mail also leaves here with null, because its missing type differs from Tutorial;
        // below this point mail is not null.
        if (texts is not null || mail?.TYPE != kMAIL_TYPE.Tutorial)
            return texts;
        texts = new()
        {
            LANGUAGE = language,
            TITLE = TextManager.Instance.GetBundleText(kTEXT_TUTORIAL_MAIL_TITLE),
            MESSAGE = TextManager.Instance.GetBundleText(kTEXT_TUTORIAL_MAIL_MESSAGE),
        };
        // Replaces the whole list, so the next call in this language finds the entry. After a
        // language change the search fails and the texts are built again.
        mail.LOCALIZATION = [texts];
        return texts;
    }

    public NoticeUserData? GetUserNotice(string index, NoticeUserData.kTYPE type) =>
        UserData.NOTICE.Find(notice => notice.INDEX == index && notice.TYPE == type);

    public bool GetIsHasNotice(string index, NoticeUserData.kTYPE type) => GetUserNotice(index, type) is not null;

    public List<NoticeUserData> GetUnReadNoticeUserDataList() => UserData.NOTICE.FindAll(notice => !notice.IS_READ);

    /// <summary>Null when no notice of any type is unread.</summary>
    public List<NoticeUserData>? GetUnReadNoticeUserDataList(NoticeUserData.kTYPE type) =>
        GetUnReadNoticeUserDataList() is { Count: > 0 } unread ? unread.FindAll(notice => notice.TYPE == type) : null;

    /// <summary>
    /// Only unread notices compete. When creation times are equal, the INDEX that sorts first wins.
    /// </summary>
    public NoticeUserData? GetNewerUserNoticeData() =>
        GetUnReadNoticeUserDataList()
            .OrderByDescending(notice => notice.CREATE_DT)
            .ThenBy(notice => notice.INDEX, StringComparer.CurrentCulture)
            .FirstOrDefault();

    /// <summary>True when every patch note in view has been SEEN.</summary>
    public bool GetIsHasPatchNotice() => UserData.PATCH_NOTICE
        .Where(note => note.IS_OPEN && note.LANGUAGE == LocalizationSettings.Instance.GetCurrentLanguage())
        .OrderByDescending(note => note.INDEX)
        .Take(Tables.GetValueData(Constants.kVALUE_PATCH_NOTES_IN_VIEW))
        .All(note => ConfigData.CHECK_PATCH_NOTICE.Contains(note.INDEX));

    /// <summary>True when every running promotion has been SEEN.</summary>
    public bool GetIsHasNewImage() => AreAllSeen(Tables.GetAnnounceNewPromote, ConfigData.CHECK_ACADEMY_NEW);

    /// <summary>True when every running promotion of the publisher has been SEEN.</summary>
    public bool GetIsHasPellarisImage() => AreAllSeen(Tables.GetAnnouncePellarisPromote, ConfigData.CHECK_ACADEMY_PELLARIS);

    /// <summary>
    /// The highest MAIL_ID counts as newest, whatever the dates say. Mails with an id of 0 or below
    /// are ignored, and null means that none matched.
    /// </summary>
    Mail? NewestMail(Func<Mail, bool> matches) => UserData.MAIL.Where(mail => mail.MAIL_ID > 0 && matches(mail)).MaxBy(mail => mail.MAIL_ID);

    /// <summary>
    /// Default rows and rows outside their period pass unseen, so the result is also true when no
    /// promotion is running.
    /// </summary>
    static bool AreAllSeen(Func<AnnounceData.kPOPUP_TYPE, List<AnnounceData>> rowsOf, List<int> seen) =>
        rowsOf(AnnounceData.kPOPUP_TYPE.Main)
            .Concat(rowsOf(AnnounceData.kPOPUP_TYPE.Sub))
            .All(row => row.IS_DEFAULT || !row.GetIsValidTime() || seen.Contains(row.INDEX));
}
