using GroupType = Orvane.Game.MissionData.kGROUP_TYPE;

namespace Orvane.Game;

// What the lobby checks as it starts: missing records, the older format, the login count and the resets of days and seasons.
public sealed partial class MissionManager
{
    const int kBEGINNER_HALF = 9;

    /// <summary>Counts today's login, once a local day.</summary>
    public bool InsertContinuousLogin()
    {
        var logins = Data.GetUserMissionData(kMISSON_IF_TYPE.LoginCount);
        if (logins.Count == 0)
            return CountLogin();

        var today = NetworkManager.Instance.GetCurrentUTCTime().ParseToLocalTime().Date;
        foreach (var record in logins)
        {
            if (record.IS_CLEAR || Data.GetUserMissionGroupData(record.GROUP_CODE) is not { } group
                || Tables.GetMissionData(record.INDEX) is not { } row || !row.GetIsValidMission())
                continue;
            var last = group.DT.ParseToLocalTime().Date;
            if (today > last)
                return CountLogin();
            if (today < last)
                break;
        }
        return false;

        bool CountLogin()
        {
            InsertMissionCollect(kMISSON_IF_TYPE.LoginCount, 1);
            return true;
        }
    }

    /// <summary>Daily missions are given afresh on every local day.</summary>
    public bool CheckResetDailyMission()
    {
        var now = NetworkManager.Instance.GetCurrentUTCTime();
        if (!Data.GetUserMissionData(GroupType.OneDay).Exists(record => UtilManager.Instance.IsDifferentDay(now, record.CREATE_DT)))
            return false;
        InsertResetMission(GroupType.OneDay);
        return true;
    }

    /// <summary>An event page starts over when the server marks its records with the running season.</summary>
    public bool CheckResetMission(GroupType missionType)
    {
        var season = Tables.GetEventCountByKeyIndex((int)missionType);
        if (!Data.GetUserMissionData(missionType).Exists(record => record.EVENT_SEASON == season))
            return false;
        InsertResetMission(missionType);
        return true;
    }

    /// <summary>Once for each season of a store event; the reset writes the season into the bonus record.</summary>
    public bool CheckResetStoreLinkageMission()
    {
        if (Tables.GetPlayingEventData(EventCalendarData.kTYPE.EventStoreLinkageMission) is not { } season
            || Data.GetMissionBonusData(GroupType.StoreLinkageEvent, season.COUNT) is not null)
            return false;
        InsertResetMission(GroupType.StoreLinkageEvent);
        return true;
    }

    public void ReqResetDailyMission(Action? resetSuccessCallback, Action? resetFailCallbakc)
    {
        if (!CheckResetDailyMission())
        {
            resetFailCallbakc?.Invoke();
            return;
        }

        // The reset itself travels in the fold of the pending missions.
        Network.ReqSetUserData(new JsonObject { ["DT"] = Json.Key(Network.GetCurrentUTCTime()) }, resetSuccessCallback);
    }

    /// <summary>Gives what is missing, moves the older format over, and counts the login and the resets; sends only when there is work.</summary>
    public void CheckMissionData(Action? callback)
    {
        JsonObject groups = [], missions = [], bonuses = [];
        foreach (var row in Data.GetFirstMissionData())
            missions.Put(row.INDEX, Network.GetNewMissionJson(row));

        if (Data.UserData.OLD_MISSION.Count == 0 || Data.UserData.MISSION.Count > 0)
        {
            foreach (var group in Tables.GetMissionGroupData().Where(IsRunning))
            {
                if (Data.GetUserMissionGroupData(group.INDEX) is null)
                    WriteGroup(group);
            }
        }
        else
        {
            // The move starts the groups over: each one it leaves out begins at its first mission, whatever the record held.
            InsertOldToNewMissionData(groups, missions, bonuses);
            foreach (var group in Tables.GetMissionGroupData())
            {
                if (!groups.Has(group.INDEX))
                    WriteGroup(group);
            }
        }

        // Every check runs, whatever the others found.
        var queued = InsertContinuousLogin();
        queued |= CheckResetDailyMission();
        queued |= CheckResetMission(GroupType.Event1);
        queued |= CheckResetMission(GroupType.Event2);

        JsonObject json = [];
        PutIfAny(json, "MISSION_GROUP", groups);
        if (missions.Count > 0)
            json.Put("MISSION_V2", missions).Put("MISSION", null);
        PutIfAny(json, "MISSION_BONUS", bonuses);
        if (json.Count > 0 || queued)
            Network.ReqSetUserData(json, callback);
        else
            callback?.Invoke();

        void WriteGroup(MissionGroupData group) =>
            groups.Put(group.INDEX, Network.GetNewMissionGroupJson(group, Tables.GetFirstMissionData(group.INDEX)?.GetInitQty() ?? 0));
    }

    /// <summary>Gives again the missions whose record names another group than the table does now.</summary>
    public void CheckCorrectGroupCode(Action? callback)
    {
        JsonObject missions = [];
        foreach (var row in Tables.GetMissionData())
        {
            if (Data.GetUserMissionData(row.INDEX) is { } record && record.GROUP_CODE != row.MISSION_GROUP)
                missions.Put(row.INDEX, Network.GetNewMissionJson(row));
        }

        if (missions.Count == 0)
            callback?.Invoke();
        else
            Network.ReqSetUserData(new JsonObject().Put("MISSION_V2", missions).Put("MISSION", null), callback);
    }

    /// <summary>Moves records of the older format: the beginner missions one by one, and each step of the older chains onto its own row.</summary>
    public void InsertOldToNewMissionData(JsonObject groupNode, JsonObject missionJsonNode, JsonObject missionBonus)
    {
        var old = Data.UserData.OLD_MISSION;
        var cleared = 0;
        foreach (var oldRow in Tables.m_ListOfOldMissionData.Where(row => row.TYPE == (int)GroupType.Beginner))
        {
            if (old.Find(record => record.INDEX == oldRow.INDEX) is not { } record || Tables.GetMissionData(oldRow.INDEX) is not { } row)
                continue;
            WriteGroup(row, record.QTY);
            missionJsonNode.Put(row.INDEX, Network.GetNewMissionJson(row, record.CLEAR));
            cleared += record.CLEAR ? 1 : 0;
        }

        var half = cleared >= 2 * kBEGINNER_HALF ? UIMission.kTAP.Beginner2 : cleared >= kBEGINNER_HALF ? UIMission.kTAP.Beginner1 : UIMission.kTAP.None;
        if (half != UIMission.kTAP.None && Tables.GetMissionBonusData(half) is { } bonus)
            missionBonus.Put((int)bonus.TYPE, GetClearBonusMissionJson(bonus, bonus.COUNT));

        var chains = Tables.m_ListOfOldMissionData.Where(row => row.TYPE == (int)GroupType.Sorcerers).ToList();
        var offset = chains.Count > 0 ? chains[0].INDEX : 0;
        foreach (var oldRow in chains)
        {
            if (old.Find(record => record.INDEX == oldRow.INDEX) is { } record)
                MigrateChain(oldRow, record, offset);
            offset += oldRow.IF.Count;
        }

        void MigrateChain(OldMissionData oldRow, OldMissionUserData record, int first)
        {
            for (var step = 0; step < oldRow.IF.Count; step++)
            {
                if (Tables.GetMissionData(first + step) is not { } row)
                    return;
                WriteGroup(row, record.QTY);
                var isClear = record.CLEAR || step < record.CLEAR_COUNT;
                missionJsonNode.Put(row.INDEX, Network.GetNewMissionJson(row, isClear, step));
                if (!isClear)
                    return;
            }
        }

        void WriteGroup(MissionData row, int qty)
        {
            if (row.MISSION_GROUP != 0 && !groupNode.Has(row.MISSION_GROUP) && Tables.GetMissionGroupData(row.MISSION_GROUP) is { } group)
                groupNode.Put(row.MISSION_GROUP, Network.GetNewMissionGroupJson(group, qty));
        }
    }

    /// <summary>Event pages get their records only while their calendar runs.</summary>
    static bool IsRunning(MissionGroupData group) => group.TYPE switch
    {
        GroupType.Event1 => Tables.GetPlayingEventData(EventCalendarData.kTYPE.EventMission) is not null,
        GroupType.Event2 => Tables.GetPlayingEventData(EventCalendarData.kTYPE.BirthDayEventMission) is not null,
        GroupType.StoreLinkageEvent => Tables.GetPlayingEventData(EventCalendarData.kTYPE.EventStoreLinkageMission) is not null,
        _ => true,
    };
}
