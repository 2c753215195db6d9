namespace Orvane.Game;

/// <summary>The state of the membership and the two passes, by shop type.</summary>
public partial class CustomSubscriptionManager : SingletonGameObject<CustomSubscriptionManager>
{
    public enum kTYPE { NotBuyYet, Expired, Subscribed, IsClear, DailyCanClear, BonusTime }

    /// <summary>A membership renewed within this many days of its end earns a loyalty reward.</summary>
    public const int kBONUS_TIME_DAYS = 7;

    /// <summary>A pass's daily claim shares the record of its pass.</summary>
    public SubscriptionUserData? GetSubscriptionInfo(int shopType)
    {
        int index = (ShopData.kTYPE)shopType switch
        {
            ShopData.kTYPE.DailyMiniAstralReward => (int)ShopData.kTYPE.MiniAstral,
            ShopData.kTYPE.DailyMiniAstralRewardPremium => (int)ShopData.kTYPE.MiniAstralPremium,
            _ => shopType,
        };
        return DataManager.Instance.UserData.SUBSCRIPTION.Find(term => term.INDEX == index);
    }

    public virtual bool GetIsState(kTYPE state, int shopType)
    {
        if (state == kTYPE.NotBuyYet)
            return !DataManager.Instance.GetIsUserBuyItem(TableManager.Instance.GetShopData((ShopData.kTYPE)shopType)?.INDEX ?? 0);
        return GetSubscriptionInfo(shopType) is { } term && state switch
        {
            kTYPE.Expired => !IsNowWithin(term.STDT, term.EDDT),
            kTYPE.Subscribed => IsNowWithin(term.STDT, term.EDDT),
            kTYPE.IsClear => term.IS_CLEAR,
            kTYPE.DailyCanClear => IsNowWithin(term.STDT, term.EDDT) && !term.IS_CLEAR,
            kTYPE.BonusTime => IsNowWithin(term.EDDT, term.EDDT.ParseToLocalTime().AddDays(kBONUS_TIME_DAYS).ParseToEpoch()),
            _ => false,
        };
    }

    static bool IsNowWithin(long start, long end) => UtilManager.Instance.IsValidTime(start, NetworkManager.Instance.GetCurrentUTCTime(), end);
}
