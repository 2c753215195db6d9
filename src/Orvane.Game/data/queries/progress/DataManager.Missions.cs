/*
 * Matches the player's mission records with the mission tables to count cleared missions, waiting
 * rewards and due bonuses, and to find missions still to be given. GivenMissions joins the two by
 * INDEX and feeds both the clear count and the all-clear test. Progress amounts sit on the group
 * records, so quantity lookups go from a mission to its group. The second beginner tab depends on
 * the first: GetMissionValidCount and GetFirstMissionData both ask GetIsAllClearMission about
 * Beginner1 before they let Beginner2 rows through.
 */
using GroupType = Orvane.Game.MissionData.kGROUP_TYPE;

namespace Orvane.Game;

public sealed partial class DataManager
{
    public MissionUserData? GetUserMissionData(int index) => UserData.MISSION.Find(mission => mission.INDEX == index);

    public List<MissionUserData> GetUserMissionData(kMISSON_IF_TYPE missionType) => UserData.MISSION.FindAll(mission => mission.TYPE == missionType);

    public List<MissionUserData> GetUserMissionData(GroupType missionType) => UserData.MISSION.FindAll(mission => mission.TAP == missionType);

    public List<MissionUserData> GetUserMissionDataByGroupCode(int groupCode) =>
        UserData.MISSION.FindAll(mission => mission.GROUP_CODE == groupCode);

    public int GetUserMissionCountInGorup(int groupCode) => GetUserMissionDataByGroupCode(groupCode).Count;

    public MissionGroupUserData? GetUserMissionGroupData(int groupCode) => UserData.MISSION_GROUP.Find(group => group.INDEX == groupCode);

    public MissionUserData? GetUserNewerMissionData(int groupCode) => GetUserMissionDataByGroupCode(groupCode).MaxBy(mission => mission.CREATE_DT);

    /// <summary>
    /// Null both for an unknown index and for a mission without a successor.
    /// </summary>
    public MissionData? GetNextMissionData(int missionIndex) => Tables.GetMissionData(missionIndex)?.GetNextMissionData();

    public bool GetIsClearMission(int index) => GetUserMissionData(index)?.IS_CLEAR ?? false;

    public bool GetIsCanReceiveMission(MissionData data) => GetUserMissionData(data.INDEX)?.GetIsCanReceiveMission(data) ?? false;

    /// <summary>
    /// Missions that share a GROUP_CODE share one quantity, as it is read from the group record; 0
    /// when the group has none.
    /// </summary>
    public int GetUserMissionQty(MissionUserData userData) => GetUserMissionGroupData(userData.GROUP_CODE)?.QTY ?? 0;

    public int GetUserMissionQty(int index) => GetUserMissionData(index) is { } mission ? GetUserMissionQty(mission) : 0;

    /// <summary>
    /// Works from the table row, so the mission itself need not have been given; its group's
    /// progress is enough once the player has any mission.
    /// </summary>
    public int GetUserMissionQty(MissionData data) => UserData.MISSION.Count == 0 ? 0 : GetUserMissionGroupData(data.MISSION_GROUP)?.QTY ?? 0;

    /// <summary>The mission count of the last bonus taken.</summary>
    public int GetMissionBonusCount(GroupType type) => GetMissionBonusData(type)?.QTY ?? 0;

    public int GetMissionBonusCount(MissionBonusData.kTYPE type) => UserData.MISSION_BONUS.Find(bonus => bonus.TYPE == type)?.QTY ?? 0;

    /// <summary>
    /// Matches one exact COUNT, unlike the overload without a count, which returns the first record
    /// of the type.
    /// </summary>
    public MissionBonusUserData? GetMissionBonusData(GroupType type, int count) =>
        UserData.MISSION_BONUS.Find(bonus => bonus.GetMissionType() == type && bonus.COUNT == count);

    public MissionBonusUserData? GetMissionBonusData(GroupType type) => UserData.MISSION_BONUS.Find(bonus => bonus.GetMissionType() == type);

    /// <param name="tap"><c>None</c> counts every tab.</param>
    public int GetMissionClearCount(GroupType missionType, UIMission.kTAP tap) =>
        GivenMissions(missionType, tap).Count(given => given.Record.IS_CLEAR);

    /// <summary>Missions not yet given do not count, but a player without any mission has cleared nothing.</summary>
    public bool GetIsAllClearMission(GroupType type, UIMission.kTAP tapNumber) =>
        UserData.MISSION.Count > 0 && GivenMissions(type, tapNumber).All(given => given.Record.IS_CLEAR);

    /// <summary>How many rewards wait on a page: the records of the page's type whose mission is listed and can be received.</summary>
    public int GetMissionValidCount(GroupType missionType, UIMission.kTAP tapType)
    {
        if (UserData.MISSION.Count == 0)
            return 0;
        var rows = Tables.GetMissionDatas(missionType, tapType);
        // Worked out once before the count, since the answer is the same for every record.
        bool isFirstHalfDone = GetIsAllClearMission(GroupType.Beginner, UIMission.kTAP.Beginner1);
        return GetUserMissionData(missionType).Count(record => !record.IS_CLEAR
            && rows.Find(row => row.INDEX == record.INDEX) is { } row
            && (row.TAP != UIMission.kTAP.Beginner2 || isFirstHalfDone)
            && record.GetIsCanReceiveMission(row));
    }

    public bool GetIsCanGetMissionBonus(GroupType type)
    {
        int taken = GetMissionBonusCount(type);
        int cleared = GetMissionClearCount(type, UIMission.kTAP.None);
        // A bonus is due when its COUNT lies above the last one taken and within the number
        // cleared. With 5 taken and 12 cleared, a bonus at 10 is due, but those at 5 and 15 are
        // not.
        return Tables.GetMissionBonusDatas(type).Exists(bonus => taken < bonus.COUNT && bonus.COUNT <= cleared);
    }

    /// <summary>The first mission of each group that the player is due and does not have yet.</summary>
    public List<MissionData> GetFirstMissionData() =>
    [
        .. from missionGroup in Tables.GetMissionGroupData()
           let row = Tables.GetFirstMissionData(missionGroup.INDEX)
           where row is not null && GetUserMissionData(row.INDEX) is null
           where !WaitsForFirstHalf(row) || Tables.GetEventDataByKeyIndex((int)row.TYPE)?.GetIsValidTime() == true
           select row,
    ];

    /// <summary>
    /// An inner join: records whose row is not on the page and rows without a record both drop out.
    /// A page with no given missions is therefore empty, and All over it is true.
    /// </summary>
    IEnumerable<(MissionUserData Record, MissionData Row)> GivenMissions(GroupType type, UIMission.kTAP tap) =>
        UserData.MISSION.Join(Tables.GetMissionDatas(type, tap), record => record.INDEX, row => row.INDEX, ValueTuple.Create);

    /// <summary>
    /// False for rows outside Beginner2. GetFirstMissionData lets a running event of the row's type
    /// override a true result.
    /// </summary>
    bool WaitsForFirstHalf(MissionData row) =>
        row.TAP == UIMission.kTAP.Beginner2 && !GetIsAllClearMission(GroupType.Beginner, UIMission.kTAP.Beginner1);
}
