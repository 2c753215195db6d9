namespace Orvane.Game;

// Purchases: paid in the game, or through the store once it reports the payment.
public sealed partial class NetworkManager
{
    const int kSTORE_SETUP_TRIES = 3;
    const float kSTORE_SETUP_DELAY = 2;
    const int kTEXT_BOUGHT = 500001;

    int m_StoreSetupTries;

    /// <summary>Pays and grants in one change. Runs <paramref name="failCallback"/> without sending anything when the player is short.</summary>
    public void ReqPurchase(ShopData shopData, Action? callback, Action? failCallback, int itemCount = 1, CafeShopData? cafeShopData = null)
    {
        if (itemCount <= 0)
            return;

        int price = cafeShopData != null && Data.UserData.IS_VIP ? shopData.GetShopPay(0.1f) : shopData.PAY.QTY;
        int payCode = shopData.PAY.ITEM_CODE;
        if (payCode != 0 && price > 0 && !Data.HasItemQty(payCode, itemCount * price, true))
        {
            failCallback?.Invoke();
            return;
        }

        var json = new JsonObject();
        if (shopData.TYPE is ShopData.kTYPE.DailyMiniAstralReward or ShopData.kTYPE.DailyMiniAstralRewardPremium)
        {
            CustomSubscriptionManager.Instance.InsertTodaySubscription(json, shopData.TYPE);
        }
        else
        {
            // Every reward is logged from what the player held before the purchase, and only then granted.
            var rewards = shopData.GetShopRewardDictionary(itemCount, true);
            foreach (var (code, qty) in rewards)
                UserLogManager.Instance.InsertUserLog(json, UserData.Log.kTYPE.ShopReward, code, qty, Data.GetUserItemCount(code));
            InsertItemDictionaryJson(json, rewards);
            if (payCode != 0)
                InsertLoggedItem(json, UserData.Log.kTYPE.PayCurrency, payCode, -itemCount * price);
        }

        if (cafeShopData != null)
            json["ADS_SHOP"] = new JsonObject().Put(cafeShopData.INDEX, InsertBuyCafeShopJson(cafeShopData)).Put("DT", Json.Key(GetCurrentUTCTime()));
        if (json.Count > 0)
            json.Section("PURCHASE_BASE")[Json.Key(shopData.INDEX)] = GetPurchaseJson(shopData, "", itemCount);
        // A purchase that changes nothing is not sent, but it still counts: the mission goes with the next change.
        MissionManager.Instance.InsertMissionCollect(kMISSON_IF_TYPE.BuyItemWithIndex, itemCount, index: shopData.INDEX);
        if (json.Count > 0)
            ReqSetUserData(json, callback);
    }

    /// <summary>Shows the server the purchase before the store is asked. The callback runs only when it is accepted.</summary>
    public void ReqCheckPurchase(ShopData? shopData, Action? callback, int itemCount = 1)
    {
        if (shopData == null)
            return;

        // A refusal says nothing, but the store's overlay that the buy flow put up must not stay: it takes every tap and the back key.
        var json = new JsonObject { ["PURCHASE_BASE"] = new JsonObject { [Json.Key(shopData.INDEX)] = GetPurchaseJson(shopData, "", itemCount) } };
        ReqCheckUserData(json, callback, () => GameManager.Instance.Pop<UIIAPProgress>());
    }

    /// <summary>Books a paid store purchase: its goods, the subscription it starts, and the transaction.</summary>
    public void ReqBuyIap(ShopData? shopData, string transactionID, bool isUseMail, Action? callback)
    {
        if (shopData == null)
            return;

        var json = new JsonObject();
        var bonus = new Dictionary<int, int>();
        if (shopData.GetIsSubscription())
        {
            int kind = (int)shopData.TYPE;
            json.Section("SUBSCRIPTION")[Json.Key(kind)] = GetSubscriptionJson(kind, bonus, GetCurrentUTCTime());
            if (shopData.TYPE == ShopData.kTYPE.VIPMemberShip)
                json["ATTENDANCE"] = new JsonObject { ["0"] = null, ["1"] = null };
            if (bonus.Count > 0)
                InsertItemMailJson(json, bonus, kMAIL_TYPE.AstralBonus, 0, shopData.INDEX, 1);
        }

        var rewards = shopData.GetShopRewardDictionary(1, true);
        if (rewards.Count > 0)
        {
            foreach (var (code, qty) in rewards)
                UserLogManager.Instance.InsertUserLog(json, UserData.Log.kTYPE.InApp, code, qty, Data.GetUserItemCount(code));
            if (isUseMail)
                InsertItemMailJson(json, rewards, kMAIL_TYPE.InApp, 0, shopData.NAME_INDEX != 0 ? shopData.NAME_INDEX : shopData.INDEX, bonus.Count + 1);
            else
                InsertItemDictionaryJson(json, rewards);
        }

        json.Section("PURCHASE_BASE")[Json.Key(shopData.INDEX)] = GetPurchaseJson(shopData, "", 1);
        json.Section("PURCHASE")[Json.Key(shopData.INDEX)] = new JsonObject { [Json.Key(GetCurrentUTCTime())] = transactionID };
        ReqSetUserData(json, callback);
    }

    /// <summary>The entry of a row's purchase count: every purchase time so far, and what this one pays and grants.</summary>
    public JsonObject GetPurchaseJson(ShopData shopData, string transactionID, int buyCount)
    {
        var now = GetCurrentUTCTime();
        var times = new JsonArray();
        foreach (var time in Data.GetPurchaseUserData(shopData.INDEX)?.BUY_DT ?? [])
            times.Add(time);
        for (int i = 0; i < buyCount; i++)
            times.Add(now);

        var json = new JsonObject
        {
            ["SHOP_INDEX"] = Json.Key(shopData.INDEX),
            ["BUY_DT"] = times,
            ["BUY_COUNT"] = Data.GetUserBuyCount(shopData.INDEX) + buyCount,
            ["COUNT"] = buyCount,
            ["IS_CHEAT"] = shopData.IS_CHEAT,
        };
        if (shopData.PAY.IsPriced())
            json["PAY"] = new JsonObject { ["ITEM_CODE"] = shopData.PAY.ITEM_CODE, ["QTY"] = shopData.PAY.QTY * buyCount, ["COUNT"] = buyCount };

        var rewards = new JsonObject();
        for (int i = 0; i < shopData.REWARD.Count; i++)
        {
            var reward = shopData.REWARD[i];
            rewards[Json.Key(i)] = new JsonObject { ["INDEX"] = reward.ITEM_CODE, ["QTY"] = reward.QTY * buyCount, ["COUNT"] = buyCount };
        }
        json["REWARD"] = rewards;
        return json;
    }

    /// <summary>The record of a store purchase's item: when, and the store's ids where it has them.</summary>
    public JsonObject GetPurchaseIAPJson(ShopData shopData, string transactionID, int buyCount)
    {
        var json = new JsonObject { ["DT"] = Json.Key(GetCurrentUTCTime()) };
        if (!string.IsNullOrEmpty(transactionID))
            json["TRANSACTION_ID"] = transactionID;
        if (shopData.GetPID() is { Length: > 0 } productId)
            json["PID"] = productId;
        return json;
    }

    public JsonObject GetSubscriptionJson(int index, Dictionary<int, int>? dic) => GetSubscriptionJson(index, dic, GetCurrentUTCTime());

    /// <summary>28 days from <paramref name="stdt"/>, ending at the local midnight before.</summary>
    public JsonObject GetSubscriptionJson(int index, Dictionary<int, int>? dic, long stdt)
    {
        var start = stdt.ParseToLocalTime();
        var end = start.AddDays(28);
        if (index == (int)ShopData.kTYPE.VIPMemberShip && dic != null
            && CustomSubscriptionManager.Instance.GetIsState(CustomSubscriptionManager.kTYPE.BonusTime, index)
            && Tables.GetShopData(ShopData.kTYPE.VIPMemberShip) is { SUCCESSIVE_BUY_REWARD: { ITEM_CODE: not 0 } loyalty })
            dic[loyalty.ITEM_CODE] = dic.GetValueOrDefault(loyalty.ITEM_CODE) + (int)loyalty.QTY;

        var midnight = end.Date;
        return new JsonObject
        {
            ["INDEX"] = index,
            ["DT"] = stdt,
            ["STDT"] = Json.Key(stdt),
            ["EDDT"] = Json.Key(midnight.ParseToEpoch()),
            ["IS_CLEAR"] = false,
            ["DAY"] = (int)(midnight - start).TotalDays,
        };
    }

    /// <summary>Grants the costumes of earlier store purchases that the player no longer has. A shop index without a row stops it all.</summary>
    public void ReqRestore(JsonObject arr, Action? callback)
    {
        var json = new JsonObject();
        var (counts, receipts) = (new JsonObject(), new JsonObject());
        foreach (var (key, transaction) in arr)
        {
            if (!int.TryParse(key, out var index) || Tables.GetShopData(index) is not { } row)
                return;
            var missing = row.GetShopRewardDictionary(1, true)
                .Where(reward => Tables.GetItemTypeData(reward.Key) == ItemData.kTYPE.Costume && Data.GetUserItemCount(reward.Key) == 0)
                .ToList();
            foreach (var (code, qty) in missing)
                UserLogManager.Instance.InsertUserLog(json, UserData.Log.kTYPE.Restore, code, qty, Data.GetUserItemCount(code));
            var costumes = missing.ToDictionary(reward => reward.Key, _ => 1);
            if (costumes.Count == 0)
                continue;
            InsertItemDictionaryJson(json, costumes);
            counts[key] = GetPurchaseJson(row, "", 1);
            receipts[key] = new JsonObject { [Json.Key(GetCurrentUTCTime())] = transaction?.AsText() ?? "" };
        }
        if (counts.Count > 0)
            (json["PURCHASE_BASE"], json["PURCHASE"]) = (counts, receipts);
        ReqSetUserData(json, callback);
    }

    public JsonObject GetClearSubscriptionJson(int index) => new() { ["INDEX"] = index, ["DT"] = Json.Key(GetCurrentUTCTime()), ["IS_CLEAR"] = true };

    /// <summary>Listens to the store from sign-in on, and sets it up.</summary>
    public void RegisterPurchaseHandlers()
    {
        UnregisterPurchaseHandlers();
        IAPManager.OnPurchaseReady += OnPurchaseReady;
        IAPManager.OnPurchaseComplete += OnPurchaseComplete;
        IAPManager.OnPurchaseFailure += OnPurchaseFail;
        m_StoreSetupTries = 0;
        IAPManager.Instance.InitProductIds(Tables.GetShopProduct());
    }

    public void UnregisterPurchaseHandlers()
    {
        IAPManager.OnPurchaseComplete -= OnPurchaseComplete;
        IAPManager.OnPurchaseReady -= OnPurchaseReady;
        IAPManager.OnPurchaseFailure -= OnPurchaseFail;
    }

    /// <summary>A failed set-up is tried a few more times, a moment apart; then the store stays off until the next start.</summary>
    public void OnPurchaseReady(bool isError, string reason)
    {
        if (isError && Tables.GetShopProduct().Count > 0 && ++m_StoreSetupTries < kSTORE_SETUP_TRIES)
        {
            Log.Warning($"The store could not be set up ({reason}); trying again.");
            After(kSTORE_SETUP_DELAY, () => IAPManager.Instance.InitProductIds(Tables.GetShopProduct()));
            return;
        }
        GameManager.Instance.Notify<UINetworkProgress>(UINetworkProgress.kNOTIFY.ConnectIAP);
    }

    public void OnPurchaseComplete(string pid, string transactionID, long dt, Action confirmPendingPurchase)
    {
        if (Tables.GetShopPidData(pid) is not { } shopData)
        {
            GameManager.Instance.Pop<UIIAPProgress>();
            return;
        }

        ReqBuyIap(shopData, transactionID, GetIsGainMailShop(shopData), () =>
        {
            GameManager.Instance.Pop<UIIAPProgress>();
            confirmPendingPurchase();
            SoundManager.Play(kSOUND.GET_CRYSTAL);
            GameManager.Instance.Notify<UILobby>(UILobby.kNOTIFY.UpdateFlashPopupIcon);
            GameManager.Instance.Notify<UIShop>(UIShop.kNOTIFY.UpdateUI);
            GameManager.Instance.Pop<UIBuyCurrencyPopup>();
            if (shopData.TYPE == ShopData.kTYPE.VIPMemberShip)
            {
                AttendanceManager.Instance.CheckEnterAttendanceFromAstral(null, null);
                // The visit map's club bars open once the membership is booked, not when its payment starts.
                GameManager.Instance.Notify<UIVisit>(UIVisit.kNOTIFY.UpdateNameBarUI);
                GameManager.Instance.Notify<UIVisit>(UIVisit.kNOTIFY.UpdateVIPNameBarUI);
                PoolManager.Instance.Pop<UIToast>()?.Show(Constants.kTEXT_WELCOME_TO_CLUB, () => SoundManager.Play(kSOUND.BUTTON_CANCEL));
            }
            else
            {
                UIToast.Say(kTEXT_BOUGHT);
            }
            AppEventManager.Instance.PurchaseAppEvent(shopData);
            AppEventManager.Instance.AppEventCostume(shopData);
        });
    }

    public void OnPurchaseFail(string reason)
    {
        GameManager.Instance.Pop<UIIAPProgress>();
        PopupManager.Instance.ShowPopup(Constants.kTEXT_PURCHASE_FAIL, true);
    }
}
