/*
 * Builds the dictionaries and groupings that answer look-ups by key without a scan of the table
 * lists. A RowIndex is a snapshot: its field initializers read the lists once, on construction, so
 * it has to be built after the lists are filled. It refers to the same row objects as the lists,
 * so a change to a row shows through both, but a row appended to a list later must be entered here
 * by hand.
 */
namespace Orvane.Game;

public sealed partial class TableManager
{
    /// <summary>Of rows with the same key the first wins, as it would in a scan.</summary>
    static Dictionary<TKey, T> FirstBy<TKey, T>(List<T> rows, params Func<T, TKey>[] keys) where TKey : notnull
    {
        // Reserves room for a distinct key from every selector, so 10 rows with 2 selectors
        // reserve 20 places.
        var index = new Dictionary<TKey, T>(rows.Count * keys.Length);
        foreach (var row in rows)
        {
            // All keys of one row go in before the next row, so an earlier row's second key beats
            // a later row's first. If row 1 has PIECE_INDEX 500 and row 2 has INDEX 500,
            // CardsAndPieces gives row 1 for 500.
            foreach (var key in keys)
                index.TryAdd(key(row), row);
        }
        return index;
    }

    /// <summary>The keys that screens ask for in loops.</summary>
    sealed class RowIndex(TableManager tables)
    {
        public readonly Dictionary<int, ValueData> Values = FirstBy(tables.m_ListOfValueData, row => row.INDEX);
        public readonly Dictionary<int, ItemData> Items = FirstBy(tables.m_ListOfItemData, row => row.INDEX);
        public readonly Dictionary<int, LevelData> Levels = FirstBy(tables.m_ListOfLevelData, row => row.LV);
        public readonly Dictionary<int, StageStepData> Steps = FirstBy(tables.m_ListOfStepData, row => row.INDEX);
        public readonly Dictionary<int, ShopData> Shop = FirstBy(tables.m_ListOfShopData, row => row.INDEX);
        public readonly Dictionary<int, ClosetData> Closet = FirstBy(tables.m_ListOfClosetData, row => row.INDEX);
        public readonly Dictionary<int, TalkSeqData> Talks = FirstBy(tables.m_ListOfTalkSeq, row => row.INDEX);
        public readonly Dictionary<int, EventCalendarData> EventsByKey = FirstBy(tables.m_ListOfEventData, row => row.KEY_INDEX);
        public readonly Dictionary<int, MissionData> Missions = FirstBy(tables.m_ListOfMissionData, row => row.INDEX);
        /// <summary>
        /// A lookup keeps all rows of a group, in file order, and gives an empty sequence for an
        /// unknown group, so readers need no null check.
        /// </summary>
        public readonly ILookup<int, MissionData> MissionsByGroup = tables.m_ListOfMissionData.ToLookup(row => row.MISSION_GROUP);
        public readonly Dictionary<int, MissionGroupData> MissionGroups = FirstBy(tables.m_ListOfMissionGroupData, row => row.INDEX);
        public readonly Dictionary<int, CardData> Cards = FirstBy(tables.m_ListOfCardData, row => row.INDEX);
        public readonly Dictionary<int, CardData> CardsAndPieces = FirstBy(tables.m_ListOfCardData, row => row.INDEX, row => row.PIECE_INDEX);
        public readonly Dictionary<int, CardData> CardsByPiece = FirstBy(tables.m_ListOfCardData, row => row.PIECE_INDEX);
        public readonly Dictionary<int, CardLevelData> CardLevels = FirstBy(tables.m_ListOfCardLevelData, row => row.INDEX_CARD);
        public readonly Dictionary<int, CardAttribute> CardAttributes = FirstBy(tables.m_ListOfCardAttribute, row => row.INDEX);
        public readonly Dictionary<int, SkillData> Skills = FirstBy(tables.m_ListOfSkillData, row => row.INDEX);
        public readonly ILookup<int, SkillData> SkillsByType = tables.m_ListOfSkillData.ToLookup(row => (int)row.SKILL_INDEX);
        public readonly Dictionary<int, MilkyWayData> Nodes = FirstBy(tables.m_ListOfMilkyWayData, row => row.INDEX);
        public readonly ILookup<int, MilkyWayData> NodesByBoard = tables.m_ListOfMilkyWayData.ToLookup(row => row.GROUP_CODE);

        /// <summary>
        /// The pair compares by value, so a key made on the spot finds its row. NodeCost passes the
        /// cost group first and the node's INDEX second; both must match.
        /// </summary>
        public readonly Dictionary<(int Group, int Node), MilkyWayPayData> NodeCosts =
            FirstBy(tables.m_ListOfMilkyWayPayData, row => (row.GROUP_CODE, row.SLOT_INDEX));
    }
}
