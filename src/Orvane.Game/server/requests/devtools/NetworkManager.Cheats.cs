namespace Orvane.Game;

// The developer menu's grants and resets.
public sealed partial class NetworkManager
{
    const string kTEXT_CHEAT_AFTER_REAL_CLEAR = "강제 튜토리얼 클리어 이후에는 이용 못함 (버그 있음, 유저 리셋 후 이용바람)";
    const int kCHEAT_GOLD = 1_000_000;
    const int kCHEAT_ITEMS = 1000;

    /// <summary>Switches the tutorial on or off, then ends the app. A tutorial cleared for real cannot be switched back.</summary>
    public void ReqTutorialCheatActive()
    {
        var user = Data.UserData;
        if (user.TUTORIAL.IS_CLEAR_TUTORIAL && !user.IS_TUTORIAL_CHEAT_ACTIVE)
        {
            UIToast.Say(kTEXT_CHEAT_AFTER_REAL_CLEAR);
            return;
        }
        ReqSetUserData(new JsonObject
        {
            ["TUTORIAL"] = new JsonObject { ["IS_CLEAR_TUTORIAL"] = !user.TUTORIAL.IS_CLEAR_TUTORIAL },
            ["IS_TUTORIAL_CHEAT_ACTIVE"] = !user.IS_TUTORIAL_CHEAT_ACTIVE,
        }, KillApp);
    }

    public void ReqGetOneMillionGold(Action? callback)
    {
        JsonObject items = [];
        AddItemJson(items, (int)kITEM.Gold, kCHEAT_GOLD);
        ReqSetUserData(new JsonObject { ["ITEM"] = items }, callback);
    }

    /// <summary>A thousand of every currency and item, but no paid crystals.</summary>
    public void ReqAllGetItem(Action? callback)
    {
        var rows = Tables.GetItemData().Where(row => row.TYPE is ItemData.kTYPE.Currency or ItemData.kTYPE.Item && row.INDEX != kPAID_CRYSTAL)
            .Select(row => new Item { ITEM_CODE = row.INDEX, QTY = kCHEAT_ITEMS })
            .ToList();
        if (rows.Count == 0)
        {
            callback?.Invoke();
            return;
        }
        JsonObject items = [];
        InsertFarmingItemToJson(items, rows, isBattleReward: false);
        ReqSetUserData(new JsonObject { ["ITEM"] = items }, callback);
    }

    public void ReqItemReset() => ReqSetUserData(new JsonObject { ["ITEM"] = null }, KillApp);

    /// <summary>The developer menu's own flag; being a VIP comes from the membership, which this leaves alone.</summary>
    public void ReqVIP(Action? callback) => ReqSetUserData(new JsonObject { ["VIP"] = true }, callback);

    public void ReqCancleVIP(Action? callback) => ReqSetUserData(new JsonObject { ["VIP"] = false }, callback);

    /// <summary>Ends the membership now.</summary>
    public void ReqEndSubscription()
    {
        const int membership = (int)ShopData.kTYPE.VIPMemberShip;
        var entry = new JsonObject { ["INDEX"] = membership, ["EDDT"] = Json.Key(GetCurrentUTCTime()) };
        ReqSetUserData(new JsonObject { ["SUBSCRIPTION"] = new JsonObject().Put(membership, entry) });
    }

    public void ReqTimeCount() => ReqSetUserData(new JsonObject { ["VISIT_REWARD_COUNT"] = -10000 });
}
