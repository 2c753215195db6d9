namespace Orvane.Game;

// Whether a row is on offer to this player now, and what it grants.
public partial class ShopData
{
    public long STDT => Window?.Start ?? 0;
    public long EDDT => Window?.End ?? 0;

    (long Start, long End)? Window =>
        TableManager.Instance.GetEventDataByKeyIndex(INDEX) is { } calendar ? (calendar.STDT, calendar.EDDT)
        : DataManager.Instance.GetFlashShopUserDataByShopIndex(INDEX) is { } sale ? (sale.STDT, sale.EDDT)
        : null;

    PurchaseUserData? Purchases => DataManager.Instance.GetPurchaseUserData(INDEX);

    public bool GetIsHasTimer() => Window != null;

    /// <summary>Without a window the row is always on offer; a window with only one of its ends set never opens.</summary>
    public bool GetIsValidTime() => (STDT == 0) == (EDDT == 0) && UtilManager.Instance.IsValidTime(STDT, NetworkManager.Instance.GetCurrentUTCTime(), EDDT);

    public bool GetIsValidEvent() => GetIsValidTime();

    public bool GetIsClearShopData() => IF_SHOP_INDEX == 0 || DataManager.Instance.GetUserBuyCount(IF_SHOP_INDEX) > 0;

    public bool GetIsValidVip() => !IS_VIP || DataManager.Instance.UserData.IS_VIP;

    /// <summary>The purchases made in the period of <see cref="GetBuyMaxCount"/>.</summary>
    public int GetBuyCount() => Purchases switch
    {
        null => 0,
        var bought when DAY_MAX_PURCHASE != 0 => bought.GetTodayBuyCount(),
        var bought when WEEK_MAX_PURCHASE != 0 => bought.GetWeekBuyCount(),
        var bought when MONTH_MAX_PURCHASE != 0 => bought.GetMonthBuyCount(),
        var bought => bought.BUY_COUNT,
    };

    /// <summary>False when the row is sold out.</summary>
    /// <param name="cafeShopData">The cafe counter that offers the row, if one does.</param>
    public bool GetIsValidBuyCountProduct(CafeShopData? cafeShopData = null)
    {
        var data = DataManager.Instance;
        if (TYPE == kTYPE.VIPMemberShip)
            return true;
        if (GetIsSubscription() && CustomSubscriptionManager.Instance.GetIsState(CustomSubscriptionManager.kTYPE.Subscribed, (int)TYPE))
            return true;
        if (cafeShopData != null && TYPE == kTYPE.AdsShop)
            return data.GetAdsShopData(cafeShopData.INDEX)?.GetIsCanBuyData() ?? false;
        if (REWARD.Exists(item => TableManager.Instance.GetClosetData(item.ITEM_CODE) != null && data.GetUserItemCount(item.ITEM_CODE) > 0))
            return false;
        return Purchases is not { } bought
            || (HasRoom(bought.GetTodayBuyCount(), DAY_MAX_PURCHASE) && HasRoom(bought.GetWeekBuyCount(), WEEK_MAX_PURCHASE)
                && HasRoom(bought.GetMonthBuyCount(), MONTH_MAX_PURCHASE) && HasRoom(bought.BUY_COUNT, MAX_PURCHASE));

        static bool HasRoom(int count, int limit) => limit == 0 || count < limit;
    }

    /// <summary>What buying the row so many times grants, by item code. The first-buy bonus comes once, whatever the count.</summary>
    public Dictionary<int, int> GetShopRewardDictionary(int itemCount, bool isGetFirst)
    {
        var rewards = new Dictionary<int, int>();
        if (isGetFirst && Purchases == null && FIRST_BUY_REWARD.ITEM_CODE != 0)
            rewards[FIRST_BUY_REWARD.ITEM_CODE] = (int)FIRST_BUY_REWARD.QTY;
        foreach (var item in REWARD)
            rewards[item.ITEM_CODE] = rewards.GetValueOrDefault(item.ITEM_CODE) + item.QTY * itemCount;
        return rewards;
    }

    /// <summary>A build under store review marks the rows of the top-up popup, which it lists beside the others.</summary>
    public string GetShopName() => DataManager.Instance.IsInReview && IsCanBuyLocation(ShopLocationData.kLOCATION.CurrencyPopup)
        ? $"팝업용\n {TextManager.Instance.GetBundleText(INDEX)}"
        : TextManager.Instance.GetBundleText(NAME_INDEX != 0 ? NAME_INDEX : INDEX);
}
