/*
 * Answers lookups on the lobby's tables, from announcements, banners and popups to push texts and
 * tutorial lines. The plain getters hand out the table's own list, so a caller that changes it
 * changes it for everyone, while the filtered ones build a new list that is empty when nothing
 * matches. Single-row lookups scan for the first match in table order and give null without one.
 * The promote lists all go through Announcements, which filters by kind and place, and most then
 * get sorted by OrderedAnnouncements.
 */
namespace Orvane.Game;

public sealed partial class TableManager
{
    public List<AnnounceData> ListOfAnnounceData => m_ListOfAnnounceData;

    public List<CastData> GetCastDataList() => m_ListOfCastData;

    public List<BannerData> GetBannerData() => m_ListOfBannerData;

    public List<BannerData> GetBannerList(BannerData.kTYPE type) => m_ListOfBannerData.FindAll(row => row.TYPE == type);

    public List<IconData> GetIconList() => m_ListOfIconData;

    public IconData? GetIconData(int iconIndex) => m_ListOfIconData.Find(row => row.INDEX == iconIndex);

    public LobbyPopupData? GetLobbyPopupData(int popupDataIndex) => m_ListOfLobbyPopup.Find(row => row.INDEX == popupDataIndex);

    public LobbyPopupData? GetLobbyPopupData(NoticeUserData.kTYPE type) => m_ListOfLobbyPopup.Find(row => row.TYPE == type);

    public List<LobbyScriptData> GetChracterLobbyScript(int characterCode) =>
        m_ListOfLobbyScriptData.FindAll(row => row.CHARACTER.CODE == characterCode);

    public PushScriptData? GetPushScript(PushScriptData.kTYPE pushType) => m_ListOfPushScript.Find(row => row.TYPE == pushType);

    /// <summary>Whether the end of this episode should ask for a review, which each does once on a device. A 0 among those asked is no entry.</summary>
    public bool GetIsShowReviewPopup(int stepIndex) =>
        m_ListOfReviewData.Exists(row => row.STAGE == stepIndex) && (stepIndex == 0 || !DataManager.Instance.ConfigData.CHECK_REVIEW.Contains(stepIndex));

    public List<AnnounceData> GetAnnounceMainPromote(AnnounceData.kTYPE type) => OrderedAnnouncements(type, AnnounceData.kPOPUP_TYPE.Main);

    /// <summary>
    /// Stays in table order, because it takes the filtered list without the sort by ORDER.
    /// </summary>
    public List<AnnounceData> GetAnnounceSubPromote(AnnounceData.kTYPE type) => Announcements(type, AnnounceData.kPOPUP_TYPE.Sub);

    public List<AnnounceData> GetAnnounceNewPromote(AnnounceData.kPOPUP_TYPE type) => OrderedAnnouncements(AnnounceData.kTYPE.New, type);

    public List<AnnounceData> GetAnnouncePellarisPromote(AnnounceData.kPOPUP_TYPE type) => OrderedAnnouncements(AnnounceData.kTYPE.Pellaris, type);

    public List<TutorialData> GetTutorialData() => m_ListOfTutorialData;

    /// <summary>The line of a tutorial step, made ready for its text box.</summary>
    public VNScriptData? GetTutorialCurrentScript(int index)
    {
        if (m_ListOfTutorialScriptData.Find(row => row.INDEX == index)?.SCRIPT is not { } line)
            return null;
        // Overwritten on every call, so the kind given in the script row has no effect here.
        line.TYPE = VNScriptData.kTYPE.NoneTalkBox;
        // The speaker comes from the tutorial row with the same INDEX as the script row; 0 when
        // there is none.
        line.NAME_CODE = m_ListOfTutorialData.Find(row => row.INDEX == index)?.CHARACTER.CHAR_CODE ?? 0;
        return line;
    }

    List<AnnounceData> Announcements(AnnounceData.kTYPE type, AnnounceData.kPOPUP_TYPE place) =>
        m_ListOfAnnounceData.FindAll(row => row.TYPE == type && row.POPUP_TYPE == place);

    /// <summary>
    /// OrderBy is stable, so rows with equal ORDER keep their table order.
    /// </summary>
    List<AnnounceData> OrderedAnnouncements(AnnounceData.kTYPE type, AnnounceData.kPOPUP_TYPE place) =>
        [.. Announcements(type, place).OrderBy(row => row.ORDER)];
}
