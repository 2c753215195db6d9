namespace Orvane.Game;

// The daily claim of a pass.
public partial class CustomSubscriptionManager
{
    /// <summary>Adds today's claim of a pass to a purchase change: its crystals count as paid ones. Nothing once claimed today.</summary>
    public void InsertTodaySubscription(JsonObject json, ShopData.kTYPE type)
    {
        int index = type switch
        {
            ShopData.kTYPE.DailyMiniAstralReward => (int)ShopData.kTYPE.MiniAstral,
            ShopData.kTYPE.DailyMiniAstralRewardPremium => (int)ShopData.kTYPE.MiniAstralPremium,
            _ => 0,
        };
        if (GetSubscriptionInfo(index) is { IS_CLEAR: true })
            return;
        if (TableManager.Instance.GetShopData(type) is not { REWARD: [var reward, ..] })
            return;

        var network = NetworkManager.Instance;
        int crystals = network.GetPendingItemCount(json["ITEM"] as JsonObject, (int)kITEM.Crystal);
        if (network.GetItemJson(reward.ITEM_CODE, crystals + reward.QTY, isReward: true, plusIapQty: reward.QTY) is { } entry)
            json.Section("ITEM")[Json.Key((int)kITEM.Crystal)] = entry;
        UserLogManager.Instance.InsertUserLog(json, UserData.Log.kTYPE.MiniAstralReward, (int)kITEM.Crystal, reward.QTY, crystals);
        json.Section("SUBSCRIPTION")[Json.Key(index)] = network.GetClearSubscriptionJson(index);
    }
}

// Terms and the rows of the pass page.
public partial class CustomSubscriptionManager
{
    public SubscriptionUserData? GetSubscriptionInfo(string index) => int.TryParse(index, out var type) ? GetSubscriptionInfo(type) : null;

    /// <summary>The local end of the membership's loyalty week; now without a membership.</summary>
    public DateTime GetBonusTime() => GetSubscriptionInfo((int)ShopData.kTYPE.VIPMemberShip) is { } term
        ? term.EDDT.ParseToLocalTime().AddDays(kBONUS_TIME_DAYS)
        : NetworkManager.Instance.LocalNow;

    /// <summary>The local end of a term; the year-1 date without one.</summary>
    public virtual DateTime GetExpriedDate(string index) => GetSubscriptionInfo(index) is { } term ? term.EDDT.ParseToLocalTime() : default;

    public virtual TimeSpan GetRemainTime(string index) => GetSubscriptionInfo(index) is { } term
        ? TimeSpan.FromSeconds(UtilManager.Instance.GetRemainTime(NetworkManager.Instance.GetCurrentUTCTime(), term.EDDT))
        : TimeSpan.Zero;

    /// <summary>Each pass to buy, or its daily reward while it runs: the basic one first. Null when the table has none.</summary>
    public List<ShopData>? GetSubscriptionShopData()
    {
        var tables = TableManager.Instance;
        var rows = DataManager.Instance.GetShopData(ShopLocationData.kLOCATION.ShopScene, 0, ShopData.kTYPE.MiniAstralPremium);
        AddPass(ShopData.kTYPE.MiniAstralPremium, ShopData.kTYPE.DailyMiniAstralRewardPremium);
        AddPass(ShopData.kTYPE.MiniAstral, ShopData.kTYPE.DailyMiniAstralReward);
        if (rows.Count == 0)
            return null;

        return [.. rows.Where(row => row.GetIsValidEvent()).OrderBy(row => row.TYPE switch
        {
            ShopData.kTYPE.MiniAstral or ShopData.kTYPE.DailyMiniAstralReward => 0,
            ShopData.kTYPE.MiniAstralPremium or ShopData.kTYPE.DailyMiniAstralRewardPremium => 2,
            _ => 1,
        })];

        void AddPass(ShopData.kTYPE pass, ShopData.kTYPE daily)
        {
            if (tables.GetShopData(GetIsState(kTYPE.Subscribed, (int)pass) ? daily : pass) is { } row)
                rows.Add(row);
        }
    }
}
