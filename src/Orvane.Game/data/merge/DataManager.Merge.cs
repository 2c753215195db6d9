using SectionMerge = (string Key, System.Action<Orvane.Game.DataManager, System.Text.Json.Nodes.JsonNode?> Merge);

namespace Orvane.Game;

// An answer holds only what changed. So entries are overwritten, never replaced, and whatever an answer leaves out is kept.
// Members that are no entries (nulls, the "DT" stamp beside them, anything without a usable key) are passed over.
public sealed partial class DataManager
{
    static readonly SectionMerge[] LoginSections =
    [
        ("PATCH_NOTICE", (data, node) => data.ParseToPatchNoticeData(node)),
        ("PURCHASE", (data, node) => data.ParseToPurchaseIAPData(node)),
    ];

    // Notices come last: showing one reads the rest of the record.
    static readonly SectionMerge[] Sections =
    [
        ("LOBBY_AD_DATA", (data, node) => data.ParseToLobbyAdData(node)),
        ("VISIT", (data, node) => data.ParseToVisitData(node)),
        ("VISIT_STORY", (data, node) => data.ParseToVisitStoryData(node)),
        ("LOG", (data, node) => data.ParseToLogData(node)),
        ("SCOUT_LOG", (data, node) => data.ParseToScoutLogData(node)),
        ("FLOOR", (data, node) => data.ParseToFloorData(node)),
        ("SOS_ACTIVE", (data, node) => data.ParseToSOSActive(node)),
        ("STORY", (data, node) => data.ParseToStoryActive(node)),
        ("STEP_ACTIVE", (data, node) => data.ParseToStepActive(node)),
        ("ITEM", (data, node) => data.ParseToItemData(node, data.UserData.ITEM)),
        ("MAIL", (data, node) => data.ParseToMailData(node)),
        ("CHARACTER", (data, node) => data.ParseToCharacterData(node)),
        ("TALK", (data, node) => data.ParseToTalkActive(node)),
        ("CARD", (data, node) => data.ParseToCardActive(node)),
        ("CALL", (data, node) => data.ParseToCallData(node)),
        ("TEAM_NAME", (data, node) => data.ParseToTeamNameNode(node)),
        ("DIARY", (data, node) => data.ParseToDiaryData(node)),
        ("DIARY_STORY", (data, node) => data.ParseToDiaryStoryActive(node)),
        ("ATTENDANCE", (data, node) => data.ParseAttendanceData(node)),
        ("SCOUT", (data, node) => data.ParseToScoutNode(node)),
        ("PURCHASE_BASE", (data, node) => data.ParseToPurchaseData(node)),
        ("USER_ICON", (data, node) => data.ParseToIconData(node)),
        ("FLASH_SALE", (data, node) => data.ParseToFlashData(node)),
        ("SUBSCRIPTION", (data, node) => data.ParseToSubscriptionData(node)),
        ("TUTORIAL", (data, node) => data.ParseToTutorialData(node)),
        ("TUTORIAL_REWARD_LOG", (data, node) => data.ParseToTutorialRewardLogData(node)),
        ("ADS_SHOP", (data, node) => data.ParseToAdsShopData(node)),
        ("MISSION", (data, node) => data.ParseToOldMissionData(node)),
        ("MISSION_V2", (data, node) => data.ParseToMissionData(node)),
        ("MISSION_GROUP", (data, node) => data.ParseToMissionGroupData(node)),
        ("MISSION_BONUS", (data, node) => data.ParseToMissionBonusData(node)),
        ("NOTICE", (data, node) => data.ParseToNoticeData(node)),
    ];

    void Merge(JsonNode? answer, IEnumerable<SectionMerge> sections)
    {
        var detached = sections.Select(section => (section.Merge, Node: answer.Detach(section.Key))).ToList();
        RecordJson.Overwrite(UserData, answer);

        // The clock is the base plus the tick, so a new base starts the tick again.
        if (answer.Get("DT").TryLong(out _))
            GameManager.Instance.ClearTick();
        foreach (var (merge, node) in detached)
            merge(this, node);
    }

    /// <summary>The entries of a section that name their own key.</summary>
    static IEnumerable<(int Key, JsonObject Entry)> ByMember(JsonNode? section, string member = "INDEX")
    {
        foreach (var entry in section.Objects())
        {
            if (entry[member].TryInt(out int key))
                yield return (key, entry);
        }
    }

    /// <summary>The entries of a section that are filed under their key.</summary>
    static IEnumerable<(int Key, JsonObject Entry)> ByKey(JsonNode? section) =>
        from member in NumberedMembers(section)
        where member.Value is JsonObject
        select (member.Key, (JsonObject)member.Value);

    static IEnumerable<(int Key, JsonNode Value)> NumberedMembers(JsonNode? section)
    {
        foreach (var (name, value) in section.Members())
        {
            if (value is not null && Json.TryKey(name, out int key))
                yield return (key, value);
        }
    }

    /// <summary>Merges each entry into the first kept record of its key, or into a new one at the end of the list.</summary>
    /// <param name="create">Makes a record that has the key, since not every entry repeats it.</param>
    /// <param name="merge">A plain overwrite unless given.</param>
    static void Upsert<T>(
        IEnumerable<(int Key, JsonObject Entry)> entries, List<T> kept, Func<T, int> keyOf, Func<int, T> create, Action<T, JsonObject>? merge = null)
        where T : class
    {
        Dictionary<int, T>? known = null;
        foreach (var (key, entry) in entries)
        {
            known ??= kept.DistinctBy(keyOf).ToDictionary(keyOf);
            if (!known.TryGetValue(key, out var record))
                kept.Add(record = known[key] = create(key));
            if (merge is null)
                RecordJson.Overwrite(record, entry);
            else
                merge(record, entry);
        }
    }
}
