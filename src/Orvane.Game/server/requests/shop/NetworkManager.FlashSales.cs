namespace Orvane.Game;

// Flash sales open when the player reaches one of their triggers; the change that reaches it carries them.
public sealed partial class NetworkManager
{
    /// <summary>Adds the sales that a trigger opens now to the change, beside any it carries already.</summary>
    /// <param name="index">The step cleared, the story ended or the level reached.</param>
    public void InsertFlashData(JsonObject rootJson, FlashSaleData.kTYPE type, int index) =>
        InsertFlashData(rootJson, Data.GetNewFlashSaleDataList(type, index));

    /// <summary>Adds the sales that are due at lobby entry.</summary>
    public void InsertFlashData(JsonObject rootJson) => InsertFlashData(rootJson, Data.GetNewFlashSaleDataList());

    void InsertFlashData(JsonObject rootJson, List<FlashSaleData?>? sales)
    {
        var opened = sales?.OfType<FlashSaleData>().ToList() ?? [];
        if (opened.Count == 0)
            return;

        var section = rootJson.Section("FLASH_SALE");
        foreach (var sale in opened)
            section.Put(sale.INDEX, GetNewFlashJson(sale));
    }

    /// <summary>
    /// The offer of a sale: it runs for its own time from now, a first-connection sale for its calendar entry, and every sale a
    /// whole day while the store reviews the build.
    /// </summary>
    public JsonObject GetNewFlashJson(FlashSaleData saleData)
    {
        var now = GetCurrentUTCTime();
        var json = new JsonObject { ["INDEX"] = saleData.INDEX, ["STDT"] = Json.Key(now), ["SHOP_INDEX"] = saleData.KEY_INDEX.FirstOrDefault()?.INDEX ?? 0 };
        long end;
        if (Data.IsInReview)
            end = now + TimeSpan.MillisecondsPerDay;
        else if (saleData.TYPE == FlashSaleData.kTYPE.FirstConnect)
        {
            var calendar = Tables.GetEventDataByKeyIndex(saleData.INDEX);
            end = calendar?.EDDT ?? 0;
            if (calendar is not null)
                json["STDT"] = calendar.STDT;
        }
        else
            end = now + saleData.TIME.HOUR * TimeSpan.MillisecondsPerHour + saleData.TIME.MINUTE * TimeSpan.MillisecondsPerMinute;

        json["EDDT"] = Json.Key(end);
        return json;
    }
}
