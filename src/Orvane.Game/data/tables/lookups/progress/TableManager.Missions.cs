/*
 * Finds missions, their groups, page information, rewards and bonuses. Lookups by mission INDEX or
 * group code go through m_Index, while the others scan the loaded lists and keep table order.
 * Bonuses are chosen by tab or by mission kind, and the single-bonus lookups build on those
 * filtered lists.
 */
namespace Orvane.Game;

public sealed partial class TableManager
{
    public List<MissionData> GetMissionData() => m_ListOfMissionData;

    public MissionData? GetMissionData(int index) => m_Index.Missions.GetValueOrDefault(index);

    /// <summary>The missions that an action counts towards.</summary>
    public List<MissionData> GetMissionData(kMISSON_IF_TYPE missionIfType, int charCode, int index) =>
        m_ListOfMissionData.FindAll(row => row.IF.GetIsCanPlusProgress(missionIfType, charCode, index));

    /// <summary>
    /// Takes whichever mission the group holds first, which need not be the one with the lowest
    /// INDEX; GetFirstMissionData gives that one.
    /// </summary>
    public MissionData? GetMissionDataByGroupCode(int groupCode) => m_Index.MissionsByGroup[groupCode].FirstOrDefault();

    public List<MissionData> GetMissionDataListByGroupCode(int groupCode) => [.. m_Index.MissionsByGroup[groupCode]];

    /// <summary>
    /// Chosen by INDEX and not by position: a group held as 12, 10, 11 gives 10.
    /// </summary>
    public MissionData? GetFirstMissionData(int missionGroupIndex) => m_Index.MissionsByGroup[missionGroupIndex].MinBy(row => row.INDEX);

    /// <summary>The missions of a page's tab; the tab None stands for all of them.</summary>
    public List<MissionData> GetMissionDatas(MissionData.kGROUP_TYPE type, UIMission.kTAP tap = UIMission.kTAP.None) =>
        m_ListOfMissionData.FindAll(row => row.TYPE == type && (tap == UIMission.kTAP.None || row.TAP == tap));

    public List<MissionData> GetMissionDatasTap(UIMission.kTAP tap) => m_ListOfMissionData.FindAll(row => row.TAP == tap);

    public List<MissionData> GetSorcerersMission(UIMission.kTAP tapNumber) => GetMissionDatasTap(tapNumber);

    public List<MissionGroupData> GetMissionGroupData() => m_ListOfMissionGroupData;

    public MissionGroupData? GetMissionGroupData(int groupCode) => m_Index.MissionGroups.GetValueOrDefault(groupCode);

    public MissionInfoData? GetMissionInfoData(MissionData.kGROUP_TYPE type) => m_ListOfMissionInfoData.Find(row => row.TYPE == type);

    /// <summary>
    /// Null when no reward row has this index; otherwise the row's own list, so changes to it reach
    /// the table.
    /// </summary>
    public List<MissionRewardItemData>? GetMissionRewardItemDataList(int index) => m_ListOfMissionRewardData.Find(row => row.INDEX == index)?.ITEM;

    /// <summary>
    /// The tab is worked out by each row's GetMissionTap, so a change there also moves bonuses
    /// between the results here.
    /// </summary>
    public List<MissionBonusData> GetMissionBonusDatas(UIMission.kTAP type) => m_ListOfMissionBonusData.FindAll(row => row.GetMissionTap() == type);

    public List<MissionBonusData> GetMissionBonusDatas(MissionData.kGROUP_TYPE type) =>
        m_ListOfMissionBonusData.FindAll(row => row.GetMissionType() == type);

    public MissionBonusData? GetMissionBonusData(UIMission.kTAP type) => GetMissionBonusDatas(type).FirstOrDefault();

    public MissionBonusData? GetMissionBonusData(MissionData.kGROUP_TYPE type) => GetMissionBonusDatas(type).FirstOrDefault();

    /// <summary>
    /// The count must match exactly: with bonuses at 5 and 10, a count of 7 gives null, not the
    /// bonus for 5.
    /// </summary>
    public MissionRewardItemData? GetMissionBonusReward(int count, UIMission.kTAP type) =>
        GetMissionBonusDatas(type).Find(row => row.COUNT == count)?.REWARD;
}
