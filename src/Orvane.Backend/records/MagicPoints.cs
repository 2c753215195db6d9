namespace Orvane.Backend;

/// <summary>Magic points return one for each interval since LAST_CHARGE_DT, up to MAX_CHARGE_QTY.</summary>
static class MagicPoints
{
    public const int Code = (int)kITEM.MagicPoint;

    /// <summary>No time counts while the store is full, so the first interval starts when it stops being full.</summary>
    public static void NoteSpending(JsonObject item, JsonNode? before, long now)
    {
        if (item["ITEM_CODE"].AsLong() == Code && IsFull(before) && !IsFull(item))
            item["LAST_CHARGE_DT"] = now;
    }

    public static void Charge(JsonObject item, long interval, long now)
    {
        if (IsFull(item) || interval <= 0)
            return;

        // A clock that was set back must not leave the player waiting for it to catch up.
        var last = Math.Min(item["LAST_CHARGE_DT"].AsLong(), now);
        var due = (now - last) / interval;
        item["QTY"] = Math.Min(item["MAX_CHARGE_QTY"].AsLong(), item["QTY"].AsLong() + due);
        item["LAST_CHARGE_DT"] = IsFull(item) ? now : last + due * interval;
    }

    static bool IsFull(JsonNode? item) => item.Get("QTY").AsLong() >= item.Get("MAX_CHARGE_QTY").AsLong();
}
