namespace Orvane.Common;

/// <summary>
/// The kinds of a SHOP or SHOP_CAFE row, which the content builder writes.
/// ShopData inherits it, so the game names it ShopData.kTYPE.
/// </summary>
public abstract class ShopRowCodes
{
    public enum kTYPE
    {
        SpecialPackage = 1,
        VIPMemberShip = 2,
        Crystal = 3,
        Item = 4,
        Exchange = 5,
        MiniAstral = 6,
        MiniAstralPremium = 7,
        DailyMiniAstralReward = 8,
        DailyMiniAstralRewardPremium = 9,
        Gold = 10,
        AdsShop = 11,
        EventExchange = 12,
    }
}
