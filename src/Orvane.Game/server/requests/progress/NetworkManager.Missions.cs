namespace Orvane.Game;

// Mission entries of a change. Times are written as text, and the record reads them back as numbers.
public sealed partial class NetworkManager
{
    /// <summary>A mission given afresh: not cleared, created now, or <paramref name="count"/> ms later so that chains keep their order.</summary>
    public JsonObject GetNewMissionJson(MissionData missionData, bool isClear = false, long count = 0)
    {
        var at = Json.Key(GetCurrentUTCTime() + count);
        return new()
        {
            ["INDEX"] = missionData.INDEX,
            ["IS_CLEAR"] = isClear,
            ["CREATE_DT"] = at,
            ["DT"] = at,
            ["GROUP_CODE"] = missionData.MISSION_GROUP,
            ["TYPE"] = (int)missionData.IF.TYPE,
            ["TAP"] = (int)missionData.TYPE,
        };
    }

    /// <summary>The same for a mission given by its index, created now; null for an index without a row.</summary>
    public JsonObject? GetMoveMissionJson(int missionIndex, bool clear) =>
        Tables.GetMissionData(missionIndex) is { } row ? GetNewMissionJson(row, clear) : null;

    /// <summary>A group's count by the group's index; null for an index without a row.</summary>
    public JsonObject? GetNewMissionGroupJson(int groupIndex, int qty) =>
        Tables.GetMissionGroupData(groupIndex) is { } group ? GetNewMissionGroupJson(group, qty) : null;

    /// <summary>A group's count, which never goes below 0. An event group also names the season it counts for.</summary>
    public JsonObject GetNewMissionGroupJson(MissionGroupData missionData, int qty)
    {
        var entry = new JsonObject
        {
            ["INDEX"] = missionData.INDEX,
            ["QTY"] = Math.Max(0, qty),
            ["TYPE"] = Json.Key((int)missionData.TYPE),
            ["DT"] = Json.Key(GetCurrentUTCTime()),
        };
        if (missionData.GetIsEventMission())
            entry["EVENT_SEASON"] = Tables.GetEventCountByKeyIndex((int)missionData.TYPE);
        return entry;
    }
}
