namespace Orvane.Game;

// The cafe's slots are drawn again on a fixed cycle, on demand and for a player who has none yet.
public sealed partial class NetworkManager
{
    const int kVALUE_CAFE_RESET_SECONDS = 800075;

    /// <summary>One slot offered again, with a newly drawn product.</summary>
    public JsonObject InsertResetAdsShopJson(int index) =>
        new JsonObject().Put(index, GetResetAdsShopEntry(index, Tables.GetRandomCafeShopData(index), GetCurrentUTCTime()));

    /// <summary>Every slot drawn again; the next reset follows the running cycle, or a whole period from now.</summary>
    public void InsertResetAdsShopJson(JsonObject rootNode, bool isPerfectReset)
    {
        var now = GetCurrentUTCTime();
        var slots = new JsonObject();
        foreach (var (row, product) in Tables.GetCafeShopDataList().Zip(Tables.GetRandomCafeShopList()))
            slots.Put(row.INDEX, GetResetAdsShopEntry(row.INDEX, product, now));

        var period = Tables.GetValueData(kVALUE_CAFE_RESET_SECONDS);
        rootNode["NEXT_ADS_SHOP_DT"] = Json.Key(GetNextAdsShopDT(now, Data.UserData.NEXT_ADS_SHOP_DT, period, isPerfectReset));
        if (slots.Count == 0)
            return;

        slots["DT"] = Json.Key(now);
        rootNode["ADS_SHOP"] = slots;
    }

    /// <summary>
    /// When the next cycle is due: a whole period from now, or the end of the period that is running since the last due time, in
    /// either direction. Without a period there is no cycle to keep to, and the last due time stands.
    /// </summary>
    public static long GetNextAdsShopDT(long now, long lastDue, int periodSeconds, bool isPerfectReset)
    {
        if (isPerfectReset)
            return now + periodSeconds * 1000L;

        var elapsed = (now - lastDue) / 1000;
        var intoPeriod = periodSeconds == 0 ? elapsed : elapsed % periodSeconds;
        return now + (periodSeconds - intoPeriod) * 1000L;
    }

    /// <summary>A slot whose time is up opens again with the product it had.</summary>
    public void ReqResetAdsShop(int index, Action? callback)
    {
        var now = Json.Key(GetCurrentUTCTime());
        var slot = new JsonObject { ["INDEX"] = index, ["STDT"] = now, ["EDDT"] = now, ["BUY_DT"] = "0" };
        ReqSetUserData(new JsonObject { ["ADS_SHOP"] = new JsonObject().Put(index, slot).Put("DT", now) }, callback);
    }

    /// <summary>All slots drawn again, free on the cycle or for crystals on demand.</summary>
    public void ReqResetAdsShop(Action? callback, bool isPerfect, bool isNotFree)
    {
        var json = new JsonObject();
        InsertResetAdsShopJson(json, isPerfect);
        if (isNotFree)
        {
            var crystals = Data.GetUserItemCount(kITEM.Crystal) - Tables.GetValueData(Constants.kVALUE_CAFE_RESET_CRYSTAL);
            json.Section("ITEM").Put((int)kITEM.Crystal, GetItemJson((int)kITEM.Crystal, crystals));
        }
        ReqSetUserData(json, callback);
    }

    /// <param name="product">The slot's weighted pick.</param>
    static JsonObject GetResetAdsShopEntry(int index, ShopData? product, long now) => new()
    {
        ["INDEX"] = index,
        ["STDT"] = Json.Key(now),
        ["EDDT"] = Json.Key(now),
        ["SHOP_INDEX"] = product?.INDEX ?? 0,
        ["BUY_DT"] = "0",
    };
}
