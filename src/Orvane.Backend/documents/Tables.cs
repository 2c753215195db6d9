namespace Orvane.Backend;

/// <summary>The few things the server looks up in the game's tables. Each table is read on first use.</summary>
sealed class Tables(Func<string, JsonNode?> read)
{
    const int ChargeSecondsValue = 800010;

    readonly Dictionary<string, Dictionary<long, JsonNode?>> rows = [];

    /// <summary>Milliseconds for one magic point to return.</summary>
    public long ChargeInterval => (long)(Row("VALUE", "INDEX", ChargeSecondsValue).Get("VALUE").AsDouble() * 1000);

    public long MaxMagicPoints(long level) => Row("LEVEL", "LV", level).Get("MAX_MP").AsLong();

    public JsonNode? Item(long code) => Row("ITEM", "INDEX", code);

    /// <summary>0 for what is no card.</summary>
    public long CardRarity(long card) => Row("CARD_INFO", "INDEX", card).Get("RANK").Get("RARITY").AsLong();

    public long EventSeason(long missionGroupType) => Row("EVENT_CALENDAR", "KEY_INDEX", missionGroupType).Get("COUNT").AsLong();

    JsonNode? Row(string table, string keyField, long key)
    {
        if (!rows.TryGetValue(table, out var keyed))
        {
            var all = read(table) as JsonArray ?? [];
            rows[table] = keyed = all.DistinctBy(row => row.Get(keyField).AsLong()).ToDictionary(row => row.Get(keyField).AsLong());
        }

        return keyed.GetValueOrDefault(key);
    }
}
