using System.Text.Json;

namespace Orvane.Game;

public sealed partial class DataManager
{
    public void ParseToCharacterData(JsonNode? node) =>
        Upsert(ByMember(node, "CODE"), UserData.CHARACTER, character => character.CODE, key => new() { CODE = key });

    /// <summary>A floor's steps sit beside its own fields, each under its index.</summary>
    public void ParseToFloorData(JsonNode? node) =>
        Upsert(ByMember(node), UserData.FLOOR, floor => floor.INDEX, key => new() { INDEX = key }, (floor, entry) =>
        {
            RecordJson.Overwrite(floor, entry);
            ParseToStepData(entry, floor.STEP);
        });

    /// <summary>A step is filed under its index, and a new one takes the index that it names itself.</summary>
    public void ParseToStepData(JsonNode? node, List<StageUserData> steps) => Upsert(ByKey(node), steps, step => step.INDEX, _ => new());

    public void ParseToStepActive(JsonNode? node)
    {
        if (!node.Has("INDEX"))
            return;
        UserData.STEP_ACTIVE = RecordJson.Read<StepActiveData>(node);

        // Each value packs a character's code and its bonus, which is below 1, into one number.
        foreach (var (_, packed) in node.Get("AMPLIFICATION").Members().Where(member => member.Value is not null))
            UserData.STEP_ACTIVE.AMPLIFICATION[packed.AsInt()] = (float)(packed.AsDouble() % 1);
    }

    /// <summary>An index that names no script row ends the SOS: the record is read afresh. Without an index the section is ignored.</summary>
    public void ParseToSOSActive(JsonNode? node)
    {
        if (!node.Get("INDEX").TryInt(out int line))
            return;
        Log.Debug($"SOS _ACTIVE{node.ToJson()}");
        if (Tables.GetSosScriptData(line) is null)
            UserData.SOS_ACTIVE = RecordJson.Read<SOSActiveData>(node);
        else
            RecordJson.Overwrite(UserData.SOS_ACTIVE, node);
    }

    /// <summary>
    /// Members are merged by their code and kept unless an entry lists them anew. An entry without an index ends the section.
    /// </summary>
    public void ParseToVisitData(JsonNode? node)
    {
        var visits = new List<(int Key, JsonObject Entry)>();
        foreach (var (_, value) in node.Members())
        {
            if (value is not JsonObject entry || !entry.Has("INDEX"))
                break;
            if (entry["INDEX"].TryInt(out int index))
                visits.Add((index, entry));
        }
        Upsert(visits, UserData.VISIT, visit => visit.INDEX, key => new() { INDEX = key }, (visit, entry) =>
        {
            RecordJson.Overwrite(visit, entry);
            foreach (var (name, members) in entry.Members())
            {
                if (name is not ("INDEX" or "CLEAR_DT" or "IS_ACTIVE" or "QTY"))
                    ParseToMemberData(members, visit.MEMBER);
            }
        });
    }

    public void ParseToMemberData(JsonNode? node, List<VisitLocationData> members) =>
        Upsert(ByMember(node, "CODE"), members, member => member.CODE, key => new() { CODE = key });

    /// <summary>There is one track per board type.</summary>
    public void ParseAttendanceData(JsonNode? node)
    {
        var tracks = ByMember(node, "TYPE").Where(track => track.Entry.Has("INDEX"));
        Upsert(tracks, UserData.ATTENDANCE, track => (int)track.TYPE, key => new() { TYPE = (AttendanceData.kTYPE)key });
    }

    public void ParseToIconData(JsonNode? node) =>
        UserData.USER_ICON.AddRange([.. NumberedMembers(node).Select(icon => icon.Key).Except(UserData.USER_ICON)]);

    public void ParseToTutorialData(JsonNode? node)
    {
        var cleared = node.Detach("TUTORIAL_CLEAR_GROUPS");
        RecordJson.Overwrite(UserData.TUTORIAL, node);
        ParseToListTutorialData(cleared);
    }

    public void ParseToListTutorialData(JsonNode? node)
    {
        var cleared = UserData.TUTORIAL.TUTORIAL_CLEAR_GROUPS;
        cleared.AddRange([.. node.Members().Where(flow => flow.Value is not null).Select(flow => flow.Value.AsText()).Except(cleared)]);
    }

    public void ParseToTutorialRewardLogData(JsonNode? node) =>
        Upsert(ByMember(node), UserData.TUTORIAL_REWARD_LOG, log => log.INDEX, key => new() { INDEX = key }, (log, entry) =>
        {
            RecordJson.Overwrite(log, entry);
            ParseToListTutorialRewardLogData(entry.Detach("REWARD"), log.REWARD);
        });

    public void ParseToListTutorialRewardLogData(JsonNode? node, List<Item> rewards) =>
        Upsert(ByMember(node, "ITEM_CODE"), rewards, item => item.ITEM_CODE, key => new() { ITEM_CODE = key });

    public void ParseToMissionData(JsonElement node) => Upsert(ByKey(node), UserData.MISSION, mission => mission.INDEX, key => new() { INDEX = key });

    public void ParseToOldMissionData(JsonElement node) =>
        Upsert(ByKey(node), UserData.OLD_MISSION, mission => mission.INDEX, key => new() { INDEX = key });

    public void ParseToMissionGroupData(JsonElement node) =>
        Upsert(ByKey(node), UserData.MISSION_GROUP, group => group.INDEX, key => new() { INDEX = key });

    public void ParseToMissionBonusData(JsonElement node) =>
        Upsert(ByKey(node), UserData.MISSION_BONUS, bonus => bonus.INDEX, key => new() { INDEX = key });
}
