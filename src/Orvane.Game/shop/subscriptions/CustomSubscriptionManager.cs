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
        if (GetSubscriptionInfo((int)type) is { IS_CLEAR: true })
            return;
        if (TableManager.Instance.GetShopData(type) is not { REWARD: [var reward, ..] })
            return;

        var network = NetworkManager.Instance;
        int crystals = network.GetPendingItemCount(json["ITEM"] as JsonObject, (int)kITEM.Crystal);
        if (network.GetItemJson(reward.ITEM_CODE, crystals + reward.QTY, isReward: true, plusIapQty: reward.QTY) is { } entry)
            json.Section("ITEM")[Json.Key((int)kITEM.Crystal)] = entry;
        UserLogManager.Instance.InsertUserLog(json, UserLog.kTYPE.MiniAstralReward, (int)kITEM.Crystal, reward.QTY, crystals);
        json.Section("SUBSCRIPTION")[Json.Key(index)] = network.GetClearSubscriptionJson(index);
    }
}
