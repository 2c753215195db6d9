namespace Orvane.Game;

/// <summary>A subscription as the store books it.</summary>
public sealed class IAPSubscriptionData
{
    public string PID = "";
    public long DT;
    public string TRANSACTION_ID = "";
    public long STDT;
    public long EDDT;
}

/// <summary>
/// A second reading of the membership's end: the store's own subscription information where it gives one, else the game's record.
/// </summary>
public sealed class IAPSubscriptionManager : SingletonGameObject<IAPSubscriptionManager>
{
    public enum kTYPE { AutoRenewal, Subscribed, Expired, Cancelled, FreeTrial, NotBuyYet }

    const string kMEMBERSHIP_INDEX = "2";

    public StoreSubscriptionInfo? GetSubscriptionInfo(string subscriptionPID) =>
        IAPManager.Instance.GetProductData(subscriptionPID) is { TransactionID.Length: > 0 } product ? product.SubscriptionInfo : null;

    public DateTime GetExpriedDate()
    {
        var pid = TableManager.Instance.GetShopData(ShopData.kTYPE.VIPMemberShip)?.GetPID() ?? "";
        if (GetSubscriptionInfo(pid) is { } info)
            return info.ExpireDate.AddMinutes(1);
        var now = NetworkManager.Instance.LocalNow;
        if (CustomSubscriptionManager.Instance.GetSubscriptionInfo((int)ShopData.kTYPE.VIPMemberShip) is not { } term)
            return now.AddMonths(1).AddMinutes(1);
        var end = term.EDDT.ParseToLocalTime();
        return now > end ? now.AddMonths(1) : end;
    }

    public bool GetIsNeedUpdateEDDT() =>
        !CustomSubscriptionManager.Instance.GetIsState(CustomSubscriptionManager.kTYPE.NotBuyYet, (int)ShopData.kTYPE.VIPMemberShip)
        && GetExpriedDate() > CustomSubscriptionManager.Instance.GetExpriedDate(kMEMBERSHIP_INDEX);

    /// <summary>The end a renewal would write; a later end than the recorded one adds the loyalty reward to the map when given.</summary>
    public DateTime GetNewExpriedDate(Dictionary<int, int>? rewards)
    {
        var end = GetExpriedDate();
        var subscriptions = CustomSubscriptionManager.Instance;
        if (subscriptions.GetIsState(CustomSubscriptionManager.kTYPE.NotBuyYet, (int)ShopData.kTYPE.VIPMemberShip))
            return end;
        var recorded = subscriptions.GetExpriedDate(kMEMBERSHIP_INDEX);
        if (end <= recorded)
            return recorded;
        if (rewards is not null && TableManager.Instance.GetShopData(ShopData.kTYPE.VIPMemberShip)?.SUCCESSIVE_BUY_REWARD is { } bonus)
            rewards[bonus.ITEM_CODE] = rewards.GetValueOrDefault(bonus.ITEM_CODE) + (int)bonus.QTY;
        return end;
    }
}
