namespace Orvane.Game;

/// <summary>A special package on the shop's first page. Its picture opens the list of what it holds; a touch buys it at once.</summary>
public sealed class UIShopPackageSlot : UIShopBigSlot
{
    const int kTEXT_SALE = 126108;

    [Bind] Node? m_RootOfVIPTitle, m_RootOfVIPBG, m_RootOfNormalBG;
    [Bind] Label? m_LabelOfSale;
    [Bind] Color kCOLOR_NORMAL_TOP_ITEM_NAME = Color.White, kCOLOR_NORMAL_BOTTOM_ITEM_NAME = Color.White, kCOLOR_NORMAL_ITEM_NAME = Color.White;
    [Bind] Color kCOLOR_VIP_TOP_ITEM_NAME = Color.White, kCOLOR_VIP_BOTTOM_ITEM_NAME = Color.White, kCOLOR_VIP_ITEM_NAME = Color.White;

    public override void UpdateUI(ShopData shopData, bool isActiveSelect, Action<int>? callback)
    {
        base.UpdateUI(shopData, false, callback);
        CheckSale(shopData.GetIsSale());
        CheckVIP(shopData.IS_VIP);
        m_OnSelectCallback = code =>
        {
            callback?.Invoke(code);
            UIShopBuyPackagePopup.Open(shopData);
        };
    }

    /// <summary>A package of any kind shows the character who likes its first reward.</summary>
    public override void UpdateChracterCode() => ShowFavoriteCharacterIcon();

    /// <summary>A package keeps the card picture its base fill gave it.</summary>
    protected override void ShowFirstCard() { }

    public void CheckSale(bool isSale)
    {
        if (m_LabelOfSale?.Node.Parent is not { } badge)
            return;
        badge.Active = isSale;
        if (isSale && m_ShopData is { } row)
            m_LabelOfSale.Text = TextManager.Bundle(kTEXT_SALE, row.SALE_PERCENT);
    }

    public void CheckVIP(bool isVIP)
    {
        m_RootOfVIPTitle?.Active = isVIP;
        m_RootOfVIPBG?.Active = isVIP;
        m_RootOfNormalBG?.Active = !isVIP;
        if (m_LabelOfItemName is { } name)
        {
            name.Color = isVIP ? kCOLOR_VIP_ITEM_NAME : kCOLOR_NORMAL_ITEM_NAME;
            name.Gradient = isVIP ? (kCOLOR_VIP_TOP_ITEM_NAME, kCOLOR_VIP_BOTTOM_ITEM_NAME) : (kCOLOR_NORMAL_TOP_ITEM_NAME, kCOLOR_NORMAL_BOTTOM_ITEM_NAME);
        }
    }

    /// <summary>A package whose sale has ended is shown again at its own price before anything is bought.</summary>
    public void UpdateSaleUI()
    {
        if (m_ShopData is { } row && !row.GetIsSale())
            GameManager.Instance.Notify<UIShop>(UIShop.kNOTIFY.SpecialPackage);
    }

    public override void OnTouchSlot()
    {
        // The refresh may refill this slot with another package: the touch stays with the one that was touched.
        var (row, success, fail, isLock, isSoldOut, isShowBuyPopup) = (m_ShopData, m_OnSuccessBuyItem, m_OnFailBuyItem, m_IsLock, m_IsSoldOut, GetIsShowBuyPopup());
        UpdateSaleUI();
        if (isLock || row is null || isSoldOut)
            return;
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        BuyItem(row, success, fail, isShowBuyPopup, null);
    }

    public override void OnTouchItemSlot()
    {
        var select = m_OnSelectCallback;
        var code = m_ItemCode;
        UpdateSaleUI();
        if (select is null)
            return;
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        select(code);
    }
}
