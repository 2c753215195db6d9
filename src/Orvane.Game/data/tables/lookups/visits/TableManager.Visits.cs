/*
 * Serves the tables of visits, SOS scripts and reactions, and the closet. GetIsOpenVisit is the
 * one lookup here that also reads the player's saved data, weighing a place's conditions against
 * the visits recorded there. Several script lookups first filter the rows that fit and then leave
 * the choice to PickRandom, so repeated calls can give different lines.
 */
namespace Orvane.Game;

public sealed partial class TableManager
{
    public List<VisitTableData> GetListOfVisitData() => m_ListOfVisitData;

    public List<VisitSeqData> GetListOfVisitSeqData() => m_ListOfVisitSeqData;

    public List<VisitRewardData> GetListOfVisitRewardData() => m_ListOfVisitRewardData;

    public VisitTableData? GetVisitData(int index) => m_ListOfVisitData.Find(row => row.INDEX == index);

    /// <summary>
    /// An unknown place gives a new, default VisitStringData, so callers need no null check for a
    /// missing row.
    /// </summary>
    public VisitStringData GetVisitBundleTextIndex(int index) => GetVisitData(index)?.STRING_INDEX ?? new VisitStringData();

    public UIVisitSlot.kVISIT_ACTIVE_TYPE GetIsOpenVisit(int index)
    {
        var visited = DataManager.Instance.UserData.VISIT;
        // An index without a row counts as closed, even if the player has a visit recorded for it.
        if (GetVisitData(index) is not { } place)
            return UIVisitSlot.kVISIT_ACTIVE_TYPE.ActiveClose;
        // This comes before the conditions, so a place already on record stays open whatever they
        // ask. It also catches places without conditions, for which TrueForAll would be true and
        // give ClickOpen.
        if (place.IF.Count == 0 || visited.Exists(visit => visit.INDEX == index))
            return UIVisitSlot.kVISIT_ACTIVE_TYPE.ActiveOpen;
        // Every condition needs a recorded visit of its own place with enough QTY: if place 3 is
        // needed twice, a QTY of 1 leaves this one closed and 2 makes it ClickOpen.
        bool earned = place.IF.TrueForAll(need => visited.Exists(visit => visit.INDEX == need.INDEX && visit.QTY >= need.QTY));
        return earned ? UIVisitSlot.kVISIT_ACTIVE_TYPE.ClickOpen : UIVisitSlot.kVISIT_ACTIVE_TYPE.ActiveClose;
    }

    public List<SOSScheduleData> GetSosScheduleDataList() => m_ListOfSosScheduleData;

    /// <summary>
    /// -1 means that the character is unknown or has no Lobby entry.
    /// </summary>
    public float GetCharacterSOSTime(int characterCode) => GetChracterSosAccessData(characterCode, kSOS_ACCESS.Lobby)?.TIME ?? -1;

    public SOSAccessData? GetChracterSosAccessData(int characterCode, kSOS_ACCESS accessType) =>
        GetChracterData(characterCode)?.SOS_SCRIPT.Find(entry => entry.TYPE == accessType);

    public SOSScriptData? GetSosScriptData(int index) => m_ListOfSosScriptData.Find(row => row.INDEX == index);

    public SOSScriptData? GetRandomSosScriptData(int groupCode) => PickRandom(m_ListOfSosScriptData.FindAll(row => row.GROUP_CODE == groupCode));

    public SOSScriptData? GetSosStartRandomScript(int characterCode, kSOS_ACCESS accessType) => PickRandom(m_ListOfSosScriptData.FindAll(row =>
        row.CHARACTER.CODE == characterCode && row.ACCESS == accessType && row.TYPE == SOSScriptData.kTYPE.BeforePresent));

    public List<SOSReactionData> GetSOSReactionData(SOSReactIfData.kTYPE type) => m_ListOfSosReaction.FindAll(row => row.IF.TYPE == type);

    /// <summary>
    /// An IF.INDEX of 0 marks the reactions that are tied to no item.
    /// </summary>
    public List<SOSReactionData> GetSOSFinalReactionData(int charCode) =>
        m_ListOfSosReaction.FindAll(row => row.CHAR_CODE == charCode && row.IF.INDEX == 0);

    /// <summary>
    /// Gives the first match in table order, whichever character it belongs to.
    /// </summary>
    public SOSReactionData? GetSOSReactionDataByItem(int itemCode) => m_ListOfSosReaction.Find(row => row.IF.INDEX == itemCode);

    public List<SOSReactionData> GetSOSReactionDataListByCharacter(int characterCode) =>
        m_ListOfSosReaction.FindAll(row => row.CHAR_CODE == characterCode);

    public ClosetData? GetClosetData(int index) => m_Index.Closet.GetValueOrDefault(index);

    /// <summary>A character's costumes or voices; backgrounds belong to everyone.</summary>
    public List<ClosetData> GetClosetDatas(int characterCode, int type) =>
        m_ListOfClosetData.FindAll(row => row.TYPE == type && (type == ClosetData.kBACKGROUND || row.CHAR_CODE == characterCode));

    public ClosetScriptData? GetClosetScriptData(int type, int characterCode) =>
        PickRandom(m_ListOfClosetScript.FindAll(row => (int)row.TYPE == type && row.CHARACTER.CODE == characterCode));
}
