/*
 * Add picks the scout reward entries out of a change's logs, loads the tally once, raises its
 * counters for every such entry and stores it once. RoomOfLog turns a log's TYPE into the room
 * whose counters rise. The day is formatted with the offset that now carries, so it is a UTC day
 * only if the caller passes UTC time.
 */
using System.Globalization;

namespace Orvane.Backend;

/// <summary>Counts draws by room and UTC day, from the logs that changes carry.</summary>
static class DrawTally
{
    const int Unicorn = (int)kITEM.Unicorn;
    const int SSR = (int)kCARD_RARITY.SSR;

    static readonly Dictionary<string, string> RoomOfLog = new()
    {
        ["ScoutEvent1Reward"] = "305020",
        ["ScoutMajorReward"] = "305021",
        ["ScoutMinorReward"] = "305022",
        ["ScoutManaReward"] = "305023",
        ["ScoutEvent2Reward"] = "305024",
    };

    public static void Add(Documents documents, JsonNode? logs, DateTimeOffset now)
    {
        // Unicorns are paid for spare copies of a card that has been counted already.
        var draws = logs.Entries().Select(log => log.Entry)
            .Where(log => RoomOfLog.ContainsKey(log["TYPE"].Text()) && log["ITEM_CODE"].AsLong() != Unicorn).ToList();
        // Without draws the tally is neither loaded nor stored.
        if (draws.Count == 0)
            return;

        var tally = documents.DrawTally();
        foreach (var draw in draws)
        {
            var day = tally.Child(RoomOfLog[draw["TYPE"].Text()]).Child(now.ToString("yyyy-M-d", CultureInfo.InvariantCulture));
            var rarity = documents.Tables.CardRarity(draw["ITEM_CODE"].AsLong());
            day["SCOUT_COUNT"] = day["SCOUT_COUNT"].AsLong() + 1;
            // A rarity of 0 or above SSR raises SCOUT_COUNT alone, so the two rarity counts need
            // not add up to it.
            day["SSR_COUNT"] = day["SSR_COUNT"].AsLong() + (rarity == SSR ? 1 : 0);
            day["UR_COUNT"] = day["UR_COUNT"].AsLong() + (rarity is > 0 and < SSR ? 1 : 0);
        }

        documents.SetDrawTally(tally);
    }
}
