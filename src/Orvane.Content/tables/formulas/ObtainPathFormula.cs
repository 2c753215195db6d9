/*
 * Works out where each item can be obtained by reading the finished tables backwards, from reward
 * to source. Each source method yields pairs of an item and a Way, and Run joins them, drops
 * repeats and writes each item's list into its ITEM row. It reads rows that other formulas add, so
 * it has to run after them. A source that leads to no known screen is left out.
 */
using System.Text.Json.Nodes;
using Move = Orvane.Common.ObtainPathCodes.kMOVE_TYPE;
using Place = Orvane.Common.ObtainPathCodes.kOBTAIN_PATH_TYPE;
using ShopKind = Orvane.Common.ShopRowCodes.kTYPE;

namespace Orvane.Content;

/// <summary>Gives each item the OBTAIN_PATH of everything that pays it, so that "how to get" cannot drift from the tables.</summary>
static class ObtainPathFormula
{
    const int BestResult = RewardRowCodes.kBEST_RESULT;
    const int ShopScreen = (int)ShopLocationCodes.kLOCATION.ShopScene;
    const int EventLadder = (int)kSCOUT_EVENT_TYPE.Event;
    const int FirstRoom = 305019;
    const int EventMissions = 305902;
    const int BirthdayMissions = 305913;

    /// <param name="Move">The screen that the path leads to.</param>
    readonly record struct Way(Place Place, Move Move, int Index = 0)
    {
        /// <summary>
        /// The member names are those of the table, and the enums are written as numbers.
        /// </summary>
        public JsonObject ToPath() => new() { ["TYPE"] = (int)Place, ["MOVE_TYPE"] = (int)Move, ["INDEX"] = Index };
    }

    public static void Run(Season season)
    {
        // The order of the sources is the order of the paths within an item. Way is a record
        // struct, so Distinct compares by value, and an item paid twice by the same source gets
        // one path.
        var ways = new[] { Stages, Draws, EventStamps, Missions, Boards, Shops, Visits }
            .SelectMany(source => source(season))
            .Distinct()
            .ToLookup(found => found.Item, found => found.Way);
        // An OBTAIN_PATH already in the row is kept, even an empty one. An item that nothing pays
        // gets an empty list, because a lookup returns an empty sequence for an unknown key.
        foreach (var item in season["ITEM"].Where(item => !item.Members.Has("OBTAIN_PATH")))
            item.Members["OBTAIN_PATH"] = new JsonArray([.. ways[item["INDEX"]].Select(way => way.ToPath())]);
    }

    /// <summary>
    /// A stage has a REWARD row for each result; reading only the best one gives the full drops but
    /// not the consolation for a loss. GROUP_CODE is the step's index.
    /// </summary>
    static IEnumerable<(int Item, Way Way)> Stages(Season season) =>
        from row in season["REWARD"]
        where row["RESULT_TYPE"] == BestResult
        from item in row.Numbers("REWARD.ITEM_CODE")
        select (item, new Way(Place.Stage, Move.StageBattle, row["GROUP_CODE"]));

    /// <summary>
    /// Rooms 1 to 4 rely on the Move values from ScoutA onwards being consecutive: room 3 gives
    /// ScoutA + 2 and the index 305022. Other rooms except 6 get 0 and are dropped, as are entries
    /// with no chance of being drawn.
    /// </summary>
    static IEnumerable<(int Item, Way Way)> Draws(Season season) =>
        from row in season["Scout"]
        from entry in row.Values("SCOUT")
        let room = entry["TYPE"].AsInt()
        let move = room switch { >= 1 and <= 4 => Move.ScoutA + (room - 1), 6 => Move.ScoutReturn, _ => default(Move) }
        where entry["PROB"].AsInt() > 0 && move != 0
        select (row["CODE"], new Way(Place.Scout, move, FirstRoom + room));

    static IEnumerable<(int Item, Way Way)> EventStamps(Season season) =>
        from row in season["SCOUT_REWARD"]
        where row["TYPE"] == EventLadder
        select (row["REWARD.CODE"], new Way(Place.Scout, Move.EventAcc, FirstRoom + 1));

    static IEnumerable<(int Item, Way Way)> Missions(Season season)
    {
        // A lookup, so that a mission whose reward has no row simply yields nothing.
        var rewards = season["MISSION_REWARD"].ToLookup(row => row["INDEX"]);
        // Missions on pages not listed here give no path.
        var pages = new Dictionary<MissionPage, Way>
        {
            [MissionPage.Daily] = new(Place.Mission, Move.MissionDaily),
            [MissionPage.Wizards] = new(Place.Mission, Move.MissionSoccerer),
            [MissionPage.Event1] = new(Place.Mission, Move.MissionEventOne, EventMissions),
            [MissionPage.Event2] = new(Place.Mission, Move.MissionEventTwo, BirthdayMissions),
        };
        return
            from mission in season["MISSION"]
            let page = (MissionPage)mission["TYPE"]
            where pages.ContainsKey(page)
            from item in rewards[mission["REWARD"]].SelectMany(row => row.Numbers("ITEM.ITEM_CODE"))
            select (item, pages[page]);
    }

    static IEnumerable<(int Item, Way Way)> Boards(Season season) =>
        from row in season["MILKY_WAY_REWARD"]
        from item in row.Numbers("REWARD.INDEX")
        select (item, new Way(Place.Milkyway, Move.MagicAcademy));

    /// <summary>
    /// The way names the kind of shop and not the row, so an item sold in several rows of one kind
    /// ends up with one path. Rows not placed on the shop screen are passed over.
    /// </summary>
    static IEnumerable<(int Item, Way Way)> Shops(Season season) =>
        from row in season["SHOP"]
        let move = (ShopKind)row["TYPE"] switch
        {
            ShopKind.SpecialPackage => Move.ShopPackage,
            ShopKind.Item => Move.ShopItem,
            ShopKind.Exchange => Move.ShopExchange,
            ShopKind.EventExchange => Move.StoreLinkageExchange,
            _ => default(Move),
        }
        where move != 0 && row.Numbers("LOCATION.TYPE").Contains(ShopScreen)
        from item in row.Numbers("REWARD.ITEM_CODE")
        select (item, new Way(Place.Shop, move));

    /// <summary>
    /// Both tables lead to the same screen, so an item found in both still gets a single path.
    /// </summary>
    static IEnumerable<(int Item, Way Way)> Visits(Season season) =>
        season["VISIT"].SelectMany(row => row.Numbers("REWARD.ITEM_CODE"))
            .Concat(season["VISIT_REWARD"].SelectMany(row => row.Numbers("BONUS_REWARD.ITEM_CODE")))
            .Select(item => (item, new Way(Place.Visit, Move.Visit)));
}
