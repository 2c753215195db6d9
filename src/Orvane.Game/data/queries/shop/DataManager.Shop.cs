namespace Orvane.Game;

public sealed partial class DataManager
{
    public List<ShopData> GetShopData(ShopLocationData.kLOCATION shopLocation, int category, ShopData.kTYPE type) =>
        Tables.GetShopLocationListData(shopLocation).FindAll(row => row.TYPE == type && row.CATEGORY_STRING_ID == category);

    public PurchaseUserData? GetPurchaseUserData(int shopDataIndex) =>
        shopDataIndex == 0 ? null : UserData.PURCHASE_BASE.Find(history => history.SHOP_INDEX == shopDataIndex);

    public long GetUserBuyDT(int shopDataIndex) => GetPurchaseUserData(shopDataIndex)?.BUY_DT.LastOrDefault() ?? 0;

    public int GetUserBuyCount(int shopDataIndex) => GetPurchaseUserData(shopDataIndex)?.BUY_COUNT ?? 0;

    public bool GetIsUserBuyItem(int shopDataIndex) => GetPurchaseUserData(shopDataIndex) is not null;

    public bool GetIsSoldOutShopItem(ShopData? shopData, CafeShopData? cafeShopData = null) =>
        shopData is not null && !shopData.GetIsValidBuyCountProduct(cafeShopData);

    public bool GetIsSoldOutShopItem(int shopDataIndex) => GetIsSoldOutShopItem(Tables.GetShopData(shopDataIndex));

    public bool GetIsHasNewShopPackage() => Tables.GetShopListData(ShopData.kTYPE.SpecialPackage).Exists(row =>
        row.GetIsValidEvent() && row.IsCanBuyLocation(ShopLocationData.kLOCATION.ShopScene) && !ConfigData.CHECK_SHOP_PACKAGE.Contains(row.INDEX));

    public List<CafeUserData> GetAdsShopData() => UserData.ADS_SHOP;

    public CafeUserData? GetAdsShopData(int index) => UserData.ADS_SHOP.Find(offer => offer.INDEX == index);

    public CafeUserData? GetAdsShopDataByShopIndex(int shopIndex) => UserData.ADS_SHOP.Find(offer => offer.SHOP_INDEX == shopIndex);

    public ScoutUserData? GetScoutData(kSCOUT_TYPE scoutType) => UserData.SCOUT.Find(draw => draw.INDEX == (int)scoutType);

    /// <summary>A kind never drawn, or one whose timer was cleared, is free without asking the clock.</summary>
    public bool GetIsFreeScout(kSCOUT_TYPE type) =>
        GetScoutData(type) is not { LAST_CHARGE_DT: not 0 and var dt } || NetworkManager.Instance.GetRemainSec(dt) <= 0;

    /// <summary>When the free draw comes back; now if it was never used.</summary>
    public long GetLastFreeTimeScout(kSCOUT_TYPE type) => GetScoutData(type) is { LAST_CHARGE_DT: not 0 } draw ? draw.LAST_CHARGE_DT : Now;

    public bool GetIsFreeScoutPay(ScoutPay payData) =>
        (kSCOUT_TYPE)payData.INDEX == kSCOUT_TYPE.Manaroom && payData.COUNT == ScoutPay.kSCOUT_COUNT.One && GetIsFreeScout(kSCOUT_TYPE.Manaroom);

    /// <summary>The free change of a room's reward runs on the same timer field as a free draw.</summary>
    public bool GetIsFreeChange(kSCOUT_TYPE scoutType) => GetIsFreeScout(scoutType);

    /// <summary>Shows an interstitial at every fifth chance, and never in Korean. The callback runs either way.</summary>
    public void CheckShowInterstitial(Action? callback)
    {
        if (Constants.GetCurrentAcrLanguage() != Constants.kKR && ++InterstitialCount >= Constants.kCOUNT_INTERSTITAL_COUNT)
        {
            InterstitialCount = 0;
            AppLovinManager.Instance.ShowInterstitial(callback);
            return;
        }
        callback?.Invoke();
    }
}
