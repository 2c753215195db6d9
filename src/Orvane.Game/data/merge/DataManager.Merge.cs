using System.Text.Json;
using SectionMerge = (string Key, System.Action<Orvane.Game.DataManager, System.Text.Json.JsonElement> Merge);

namespace Orvane.Game;

// An answer holds only what changed. So entries are overwritten, never replaced, and whatever an answer leaves out is kept.
// Members that are no entries (nulls, the "DT" stamp beside them, anything without a usable key) are passed over.
public sealed partial class DataManager
{
    // Notices come last: showing one reads the rest of the record.
    static readonly SectionMerge[] Sections =
    [
        Tree("LOBBY_AD_DATA", (data, node) => data.ParseToLobbyAdData(node)),
        Tree("VISIT", (data, node) => data.ParseToVisitData(node)),
        Tree("VISIT_STORY", (data, node) => data.ParseToVisitStoryData(node)),
        Tree("LOG", (data, node) => data.ParseToLogData(node)),
        Tree("SCOUT_LOG", (data, node) => data.ParseToScoutLogData(node)),
        Tree("FLOOR", (data, node) => data.ParseToFloorData(node)),
        Tree("SOS_ACTIVE", (data, node) => data.ParseToSOSActive(node)),
        Tree("STORY", (data, node) => data.ParseToStoryActive(node)),
        Tree("STEP_ACTIVE", (data, node) => data.ParseToStepActive(node)),
        Tree("ITEM", (data, node) => data.ParseToItemData(node, data.UserData.ITEM)),
        Tree("MAIL", (data, node) => data.ParseToMailData(node)),
        Tree("CHARACTER", (data, node) => data.ParseToCharacterData(node)),
        Tree("TALK", (data, node) => data.ParseToTalkActive(node)),
        ("CARD", (data, section) => data.ParseToCardActive(section)),
        Tree("CALL", (data, node) => data.ParseToCallData(node)),
        Tree("TEAM_NAME", (data, node) => data.ParseToTeamNameNode(node)),
        Tree("DIARY", (data, node) => data.ParseToDiaryData(node)),
        Tree("DIARY_STORY", (data, node) => data.ParseToDiaryStoryActive(node)),
        Tree("ATTENDANCE", (data, node) => data.ParseAttendanceData(node)),
        Tree("SCOUT", (data, node) => data.ParseToScoutNode(node)),
        Tree("PURCHASE_BASE", (data, node) => data.ParseToPurchaseData(node)),
        Tree("USER_ICON", (data, node) => data.ParseToIconData(node)),
        Tree("FLASH_SALE", (data, node) => data.ParseToFlashData(node)),
        Tree("SUBSCRIPTION", (data, node) => data.ParseToSubscriptionData(node)),
        Tree("TUTORIAL", (data, node) => data.ParseToTutorialData(node)),
        Tree("TUTORIAL_REWARD_LOG", (data, node) => data.ParseToTutorialRewardLogData(node)),
        Tree("ADS_SHOP", (data, node) => data.ParseToAdsShopData(node)),
        ("MISSION", (data, section) => data.ParseToOldMissionData(section)),
        ("MISSION_V2", (data, section) => data.ParseToMissionData(section)),
        ("MISSION_GROUP", (data, section) => data.ParseToMissionGroupData(section)),
        ("MISSION_BONUS", (data, section) => data.ParseToMissionBonusData(section)),
        Tree("NOTICE", (data, node) => data.ParseToNoticeData(node)),
    ];

    static readonly SectionMerge[] LoginOnlySections =
    [
        Tree("PATCH_NOTICE", (data, node) => data.ParseToPatchNoticeData(node)),
        Tree("PURCHASE", (data, node) => data.ParseToPurchaseIAPData(node)),
    ];

    /// <summary>A sign-in answer brings every section, merged in an order of its own.</summary>
    static readonly SectionMerge[] LoginSections = [.. ((string[])
    [
        "PATCH_NOTICE", "LOBBY_AD_DATA", "VISIT", "FLOOR", "SOS_ACTIVE", "VISIT_STORY", "STORY", "STEP_ACTIVE", "ITEM", "CHARACTER", "MAIL", "TALK",
        "CARD", "CALL", "DIARY", "TEAM_NAME", "DIARY_STORY", "LOG", "SCOUT_LOG", "ATTENDANCE", "SCOUT", "PURCHASE_BASE", "PURCHASE", "USER_ICON",
        "FLASH_SALE", "SUBSCRIPTION", "TUTORIAL", "TUTORIAL_REWARD_LOG", "ADS_SHOP", "MISSION", "MISSION_V2", "MISSION_GROUP", "MISSION_BONUS", "NOTICE",
    ]).Select(key => Array.Find([.. LoginOnlySections, .. Sections], section => section.Key == key))];

    /// <summary>Most sections are walked as trees, built only as far as they are read; the large ones bind from the answer's text.</summary>
    static SectionMerge Tree(string key, Action<DataManager, JsonNode?> merge) => (key, (data, section) => merge(data, section.ToTree()));

    void Merge(string json, IEnumerable<SectionMerge> sections) => JsonElements.Use(json, document => Merge(document, sections));

    void Merge(JsonElement document, IEnumerable<SectionMerge> sections)
    {
        var answer = document.ToNode();
        var detached = sections.Select(section => (section.Merge, Section: document.Get(section.Key))).ToList();
        foreach (var (key, _) in sections)
            answer.Detach(key);
        RecordJson.Overwrite(UserData, answer);
        foreach (var (merge, section) in detached)
            merge(this, section);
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

    static IEnumerable<(int Key, JsonElement Entry)> ByKey(JsonElement section) =>
        from member in NumberedMembers(section)
        where member.Value.ValueKind == JsonValueKind.Object
        select member;

    /// <summary>The keys of an array's items are empty, so only an object has numbered members.</summary>
    static IEnumerable<(int Key, JsonElement Value)> NumberedMembers(JsonElement section)
    {
        if (section.ValueKind != JsonValueKind.Object)
            yield break;
        foreach (var member in section.EnumerateObject())
        {
            if (!member.Value.IsNone() && member.TryKey(out int key))
                yield return (key, member.Value);
        }
    }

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
        where T : class => Upsert<T, JsonObject>(entries, kept, keyOf, create, merge ?? ((record, entry) => RecordJson.Overwrite(record, entry)));

    static void Upsert<T>(
        IEnumerable<(int Key, JsonElement Entry)> entries, List<T> kept, Func<T, int> keyOf, Func<int, T> create, Action<T, JsonElement>? merge = null)
        where T : class => Upsert<T, JsonElement>(entries, kept, keyOf, create, merge ?? ((record, entry) => RecordJson.Overwrite(record, entry)));

    static void Upsert<T, TEntry>(IEnumerable<(int Key, TEntry Entry)> entries, List<T> kept, Func<T, int> keyOf, Func<int, T> create, Action<T, TEntry> merge)
        where T : class
    {
        Dictionary<int, T>? known = null;
        foreach (var (key, entry) in entries)
        {
            known ??= kept.DistinctBy(keyOf).ToDictionary(keyOf);
            if (!known.TryGetValue(key, out var record))
                kept.Add(record = known[key] = create(key));
            merge(record, entry);
        }
    }
}
