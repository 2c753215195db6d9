namespace Orvane.Game;

/// <summary>The one way to buy a SHOP row: it checks that the row may be bought now, pays it the row's way and reports the outcome.</summary>
public sealed class ShopManager : SingletonGameObject<ShopManager>
{
    const int kTEXT_STORE_UNAVAILABLE = 1569;
    const int kTEXT_BOUGHT_PACKAGE = 500022;
    const int kTEXT_BOUGHT_PASS_REWARD = 500042;
    const int kTEXT_BOUGHT_ITEM = 500016;
    const int kTEXT_SHORT_OF = 500035;

    public bool IsValidPurchase(ShopData? shopData)
    {
        if (shopData == null)
        {
            UIToast.Say(Constants.kTEXT_ROOM_CLOSED);
            return false;
        }

        var data = DataManager.Instance;
        if (shopData.IF_SHOP_INDEX != 0 && data.GetUserBuyCount(shopData.IF_SHOP_INDEX) == 0)
            return false;
        return shopData.GetIsValidEvent() && (data.UserData.IS_VIP || !shopData.IS_VIP) && !data.GetIsSoldOutShopItem(shopData.INDEX);
    }

    /// <summary>
    /// Buys <paramref name="count"/> times a row. For a store row the success callback means the store purchase has started;
    /// its goods come when the store reports the payment.
    /// </summary>
    public void BuyItem(ShopData? shopData, int count, Action? onBuySuccessCallback, Action? onBuyFailCallback, CafeShopData? cafeShopData = null)
    {
        if (!IsValidPurchase(shopData))
        {
            onBuyFailCallback?.Invoke();
            return;
        }

        var row = shopData!;
        if (row.GetPID() is { Length: > 0 } productId)
        {
            BuyInStore(row, productId, count, onBuySuccessCallback);
            return;
        }

        var firstReward = row.REWARD.FirstOrDefault();
        NetworkManager.Instance.ReqPurchase(row, OnSuccess, OnFail, count, cafeShopData);

        void OnSuccess()
        {
            if (row.LOG_NAME != "")
                AppEventManager.Instance.AppEvent(row.LOG_NAME);
            AppEventManager.Instance.AppEventCostume(row);
            if (firstReward != null)
            {
                int format = row.TYPE switch
                {
                    ShopData.kTYPE.SpecialPackage => kTEXT_BOUGHT_PACKAGE,
                    ShopData.kTYPE.DailyMiniAstralReward or ShopData.kTYPE.DailyMiniAstralRewardPremium => kTEXT_BOUGHT_PASS_REWARD,
                    _ => kTEXT_BOUGHT_ITEM,
                };
                UIToast.Say(TextManager.Bundle(format, TextManager.Bundle(firstReward.ITEM_CODE), firstReward.QTY * count).Replace("\n", ""));
            }
            onBuySuccessCallback?.Invoke();
        }

        void OnFail()
        {
            if (onBuyFailCallback != null)
                onBuyFailCallback();
            else
                UIToast.Say(TextManager.Bundle(kTEXT_SHORT_OF, TextManager.Bundle(row.PAY.ITEM_CODE)));
        }
    }

    static void BuyInStore(ShopData row, string productId, int count, Action? onBuySuccessCallback)
    {
        var game = GameManager.Instance;
        game.Show<UINetworkProgress>();
        game.Push<UIIAPProgress>(Constants.kPREFAB_UI_COMMON_IAP_PROGRESS);
        game.Show<UIIAPProgress>();
        NetworkManager.Instance.ReqCheckPurchase(row, () =>
        {
            if (!IAPManager.Instance.Purchase(productId))
            {
                UIToast.Say(kTEXT_STORE_UNAVAILABLE);
                game.Pop<UIIAPProgress>();
                return;
            }
            onBuySuccessCallback?.Invoke();
        }, count);
    }

    /// <summary>The popup that offers the pack covering what the player lacks.</summary>
    public void OpenBuyCurrencyPopup(int payCrystalQty, ShopData.kTYPE type, Action? onBuySccusseCallback, Action? onBuyFailCallback) =>
        GameManager.Instance.Push<UIBuyCurrencyPopup>(popup =>
        {
            popup.UpdateUI(payCrystalQty, type, onBuyFailCallback, onBuySccusseCallback);
            if (popup.Exists && !popup.Node.IsDestroyed)
                popup.Show();
        }, Constants.kPREFAB_UI_COMMON_BUY_CURRENCY_POP_UP);

    /// <summary>The small shop of story keys.</summary>
    public void OpenMiniShopPopup(Action? onBuySuccessItemCallback) => GameManager.Instance.Push<UIMiniShopPopup>(popup =>
    {
        popup.UpdateUI(onBuySuccessItemCallback);
        popup.Show();
    }, Constants.kPERFAB_UI_COMMON_MINI_SHOP_POPUP);
}
