namespace Orvane.Game;

// The cafe's slots: each offers one shop row for a while.
public sealed partial class NetworkManager
{
    /// <summary>A bought slot: sold until its time is up, a day when the row gives none.</summary>
    public JsonObject InsertBuyCafeShopJson(CafeShopData data)
    {
        var now = GetCurrentUTCTime();
        return new JsonObject
        {
            ["INDEX"] = data.INDEX,
            ["STDT"] = Json.Key(now),
            ["BUY_DT"] = Json.Key(now),
            ["EDDT"] = Json.Key(now + (data.SECOND == 0 ? TimeSpan.MillisecondsPerDay : data.SECOND * 1000L)),
        };
    }

    /// <summary>Books what an offerwall reports as earned. It is earned elsewhere, so it is no reward of the game's.</summary>
    public void ReqOfferwall(int itemCode, int qty, Action? callback)
    {
        var json = new JsonObject();
        InsertLoggedItem(json, UserData.Log.kTYPE.Offerwall, itemCode, qty, isReward: false);
        ReqSetUserData(json, callback);
    }
}
