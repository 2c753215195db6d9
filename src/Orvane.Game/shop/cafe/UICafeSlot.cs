/*
 * Draws one cafe counter and handles its two ways to obtain the product: buying it or watching a
 * video. UpdateSlot loads the counter's record, product and table row, and the other methods work
 * from those fields. A purchase goes from OnTouchBuyItem through BuyItem to the shop manager,
 * directly or by way of a confirmation popup, while OnTouchAds goes there itself with a free copy
 * of the product. On success, and after a cool-down reset, the slot notifies UICafePopup, which
 * rebuilds its slots. DisposeObject clears the counter and the callbacks before the slot returns
 * to the pool.
 */
namespace Orvane.Game;

/// <summary>
/// One counter of the cafe. An ad counter gives its product for a watched video and opens again after its cool-down; a gold counter
/// sells it once a stock, for less to club members.
/// </summary>
public sealed class UICafeSlot : SObject
{
    const int kTEXT_HELD = Constants.kTEXT_HELD;
    const int kTEXT_AD_READY = 51501;
    const int kTEXT_COOL_DOWN = Constants.kTEXT_RESTOCKS_IN;
    const int kTEXT_NOT_NOW = 51507;
    /// <summary>
    /// A tenth off, rounded up to whole tens by GetShopPay: 250 gives 25 tens, 22.5 after the
    /// discount, so 230. A price below ten stays as it is.
    /// </summary>
    const float kVIP_SALE = 0.1f;

    [Bind] Sprite m_SpriteOfItem = null!;
    [Bind] Label m_LabelOfItemPrice = null!, m_LabelOfUserQty = null!;
    [Bind] Node m_RootOfSoldOut = null!;
    [Bind] Label m_LabelOfItemName = null!;
    [Bind] Node m_RootOfTimer = null!;
    [Bind] Label? m_LabelOfTimer;
    [Bind] Node m_RootOfSale = null!, m_RootOfAds = null!;
    [Bind] Button m_ButtonOfAds = null!, m_ButtonOfShop = null!;
    [Bind] Node m_RootOfBuy = null!, m_RootOfAdsIcon = null!;
    [Bind] Node? m_RootOfNoActive;

    ShopData? m_ShopData;
    CafeShopData? m_CafeShopData;
    bool m_IsSoldOut;
    Action? m_OnFailBuyItem, m_OnSuccessBuyItem;
    Routine? m_Timer;

    static DataManager Data => DataManager.Instance;

    public bool IsSoldOut
    {
        get => m_IsSoldOut;
        set => m_RootOfSoldOut.Active = m_IsSoldOut = value;
    }

    /// <summary>
    /// The node itself holds this state, so on a slot without that node it reads false whatever was
    /// set.
    /// </summary>
    public bool IsNoActive
    {
        get => m_RootOfNoActive?.Active ?? false;
        set => m_RootOfNoActive?.Active = value;
    }

    public ShopData? ShopData => m_ShopData;

    public CafeShopData? CafeShopData => m_CafeShopData;

    /// <summary>
    /// Looked up again on each use, so the countdown and the ad button see a changed record without
    /// another UpdateSlot.
    /// </summary>
    CafeUserData? Record => m_CafeShopData == null ? null : Data.GetAdsShopData(m_CafeShopData.INDEX);

    bool IsAds => m_CafeShopData?.TYPE == CafeShopData.kTYPE.Ads;

    public void UpdateSlot(CafeUserData record)
    {
        Show();
        // The stored record wins over the one passed in, which serves only when none is stored for
        // that index.
        var current = Data.GetAdsShopData(record.INDEX) ?? record;
        m_ShopData = TableManager.Instance.GetShopData(current.SHOP_INDEX);
        m_CafeShopData = TableManager.Instance.GetCafeShopData(current.INDEX);
        Node.Name = $"Counter{current.INDEX}";
        IsSoldOut = m_ShopData != null && Data.GetIsSoldOutShopItem(m_ShopData, m_CafeShopData);
        UpdateInfo();
        UpdateButton(current);
        m_RootOfTimer.Active = m_ShopData?.GetIsHasTimer() ?? false;
        // An ad counter that is cooling down shows as inactive, not as sold out; UpdateButton must
        // have set IsNoActive by now.
        if (IsAds && IsNoActive)
            IsSoldOut = false;

        // The old countdown must end first, or two routines would write to the same label after a
        // second call.
        m_Timer?.Stop();
        m_Timer = null;
        if (IsAds)
        {
            if (current.GetIsCanBuyData())
                m_LabelOfTimer?.Text = TextManager.Bundle(kTEXT_AD_READY);
            else
                m_Timer = StartRoutine(UpdateEDDTTimer());
        }

        // Has to follow UpdateInfo, which writes the undiscounted price to the same label.
        if (Data.UserData.IS_VIP && m_ShopData != null)
            m_LabelOfItemPrice.Text = m_ShopData.GetShopPay(kVIP_SALE).ParseToCashFormat();
    }

    public void UpdateInfo()
    {
        if (m_ShopData is not { } row)
            return;
        m_LabelOfItemPrice.Text = row.PAY.QTY.ParseToCashFormat();
        SpriteManager.Instance.UpdateItem(m_SpriteOfItem, row.IMAGE_NAME);
        m_LabelOfItemName.Text = row.GetShopName();
        // Only the first reward is counted; a product without rewards shows 0 held.
        var held = row.REWARD.FirstOrDefault() is { } reward ? Data.GetUserItemCount(reward.ITEM_CODE) : 0;
        m_LabelOfUserQty.Text = TextManager.Bundle(kTEXT_HELD, held.ParseToCashFormat());
    }

    public void UpdateButton(CafeUserData record)
    {
        // Set before the rest, because the ad icon and both buttons read it back.
        IsNoActive = !record.GetIsCanBuyData();
        if (IsAds)
        {
            m_RootOfSale.Active = false;
            m_RootOfBuy.Active = false;
            m_RootOfAds.Active = true;
            m_RootOfAdsIcon.Active = !IsNoActive;
        }
        else
        {
            m_RootOfSale.Active = Data.UserData.IS_VIP;
            m_RootOfAds.Active = false;
            m_RootOfBuy.Active = true;
        }

        m_ButtonOfAds.Interactable = !IsNoActive;
        m_ButtonOfShop.Interactable = !IsNoActive;
    }

    /// <summary>Counts an ad counter's cool-down down, and opens it again when it ends.</summary>
    public Steps UpdateEDDTTimer()
    {
        yield return Wait.Steps(Countdown.Run(() => Record is { } record ? Countdown.SecondsTo(record.EDDT) : null,
            left => m_LabelOfTimer?.Text = TextManager.Bundle(kTEXT_COOL_DOWN, Countdown.Format(left, Countdown.kFORM.MinuteSecond)), Countdown.kEND.AtZero));

        // Cleared before the request, since its answer rebuilds the slots and this routine has
        // already run out.
        m_Timer = null;
        if (m_CafeShopData is { } counter)
            NetworkManager.Instance.ReqResetAdsShop(counter.INDEX, () => GameManager.Instance.Notify<UICafePopup>(UICafePopup.kNOTIFY.UpdateUI));
    }

    int Price => m_ShopData is not { } row ? 0 : Data.UserData.IS_VIP ? row.GetShopPay(kVIP_SALE) : row.PAY.QTY;

    public void OnTouchBuyItem()
    {
        if (m_ShopData is not { } row || IsSoldOut || m_CafeShopData is not { } counter)
            return;

        SoundManager.Play(kSOUND.BUTTON_CLICK);
        m_OnSuccessBuyItem = () =>
        {
            GameManager.Instance.Notify<UICafePopup>(UICafePopup.kNOTIFY.UpdateUI);
            UITopBar.Tell(UITopBar.kNOTIFY.GoldCrystal);
        };
        // Fixed at the touch, so the gold popup asks for the price that applied then, club
        // discount included.
        var price = Price;
        m_OnFailBuyItem = () =>
        {
            // A free product cannot fail for want of gold, so the gold popup is left out for it.
            if (row.PAY.QTY > 0)
            {
                GameManager.Instance.Pop<UIBuyItemPopup>();
                UIRestoreItemPopup.OpenGold(price, null);
            }
            UITopBar.Tell(UITopBar.kNOTIFY.GoldCrystal);
        };
        BuyItem(counter);
        UITopBar.Tell(UITopBar.kNOTIFY.GoldCrystal);
    }

    public void BuyItem(CafeShopData counter)
    {
        if (m_ShopData is not { } row)
            return;

        if (GetIsShowBuyPopup())
        {
            // Copied to locals because DisposeObject sets the fields to null, which may happen
            // before the popup callback runs.
            var (success, fail) = (m_OnSuccessBuyItem, m_OnFailBuyItem);
            GameManager.Instance.Push<UIBuyItemPopup>(popup =>
            {
                popup.UpdateUI(row, success, fail, counter);
                popup.Show();
            }, Constants.kPREFAB_UI_COMMON_BUY_ITEM_POPUP);
        }
        else
        {
            ShopManager.Instance.BuyItem(row, 1, m_OnSuccessBuyItem, m_OnFailBuyItem, counter);
        }
    }

    public void OnTouchAds()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        if (m_CafeShopData is not { } counter || Record is not { } record || m_ShopData is not { } row)
            return;
        // Checked before the video starts, so that nobody watches one for a counter that cannot
        // pay out.
        if (!record.GetIsCanBuyData() || IsSoldOut)
        {
            UIToast.Say(kTEXT_NOT_NOW);
            return;
        }

        AppLovinManager.Instance.ShowRewardedVideo(state =>
        {
            if (state != AppLovinManager.kSTATE.Rewarded)
                return;
            // The price is replaced on a copy, so the table's row keeps its own. The row and
            // counter were captured before the video, and a refresh during it does not change what
            // is given.
            var free = new ShopData(row) { PAY = new PayData { ITEM_CODE = 0, QTY = 0 } };
            ShopManager.Instance.BuyItem(free, 1, () => GameManager.Instance.Notify<UICafePopup>(UICafePopup.kNOTIFY.UpdateUI), () => { }, counter);
        });
    }

    /// <summary>
    /// False sends the purchase on without asking: store products, the three listed types, cheat
    /// rows, and event exchanges whose first reward is of type BG. An event exchange with any other
    /// first reward, or none, still asks.
    /// </summary>
    public bool GetIsShowBuyPopup()
    {
        if (m_ShopData is not { } row || row.GetIsIAP())
            return false;
        if (row.TYPE is ShopData.kTYPE.SpecialPackage or ShopData.kTYPE.DailyMiniAstralReward or ShopData.kTYPE.DailyMiniAstralRewardPremium || row.IS_CHEAT)
            return false;
        return !(row.TYPE == ShopData.kTYPE.EventExchange
            && row.REWARD.FirstOrDefault() is { } first && TableManager.Instance.GetItemTypeData(first.ITEM_CODE) == ItemData.kTYPE.BG);
    }

    public override void DisposeObject()
    {
        // With no counter, Record is null and both touch handlers return early, so a late touch
        // does nothing.
        m_CafeShopData = null;
        m_Timer?.Stop();
        m_Timer = null;
        (m_OnFailBuyItem, m_OnSuccessBuyItem) = (null, null);
        // Comes last, so the pool receives the slot with its timer stopped and its callbacks
        // dropped.
        PoolManager.Instance.Push(this);
    }
}
