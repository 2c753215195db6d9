using System.Globalization;

namespace Orvane.Game;

/// <summary>Asks before a row is bought with a currency of the game: what it is, what it costs and whether the player can pay.</summary>
public sealed class UIBuyItemPopup : SLayer
{
    const int kTEXT_DESC = 51412;
    const string kTEXT_STALE_OFFER = "@시간이 경과되어 구매가 불가능합니다.";

    [Bind] Label m_LabelOfDesc = null!, m_LabelOfPayQty = null!, m_LabelOfPay = null!;
    [Bind] Sprite m_SpriteOfPayItem = null!;
    [Bind] UIItemSlot m_ItemSlot = null!;
    [Bind] UICardSlot m_Card = null!;
    [Bind] Color kCOLOR_VALID_ITEM_PRICE = Color.Black, kCOLOR_NOTVALID_ITEM_PRICE = new(1, 0, 0);

    ShopData? m_ShopData;
    Action? m_OnBuyFailCallback, m_OnBuySuccessCallback;
    CafeShopData? m_CafeShopData;
    CafeUserData? m_CafeUserData;

    public override void Initialization()
    {
        base.Initialization();
        // The row's currencies show while the question is open; the screen beneath gets its own back after.
        var shown = GameManager.Instance.GetObject<UITopBar>()?.GetCurrentItemList() ?? [];
        SetDisposeCallback(() => GameManager.Instance.GetObject<UITopBar>()?.Initialization(shown, true));
    }

    public void UpdateUI(ShopData? shopData, Action? onSuccessBuyCallback, Action? onFailCallback, CafeShopData? cafeShopData)
    {
        if (shopData == null)
            return;

        (m_ShopData, m_OnBuySuccessCallback, m_OnBuyFailCallback, m_CafeShopData) = (shopData, onSuccessBuyCallback, onFailCallback, cafeShopData);
        m_CafeUserData = cafeShopData != null && DataManager.Instance.GetAdsShopData(cafeShopData.INDEX) is { } offer ? new CafeUserData(offer) : null;
        UpdateCardSlot();
        UpdateText();
        UITopBar.Tell(shopData.TYPE == ShopData.kTYPE.Exchange ? UITopBar.kNOTIFY.UnicornGoldCystal : UITopBar.kNOTIFY.GoldCrystal);
    }

    public override void Show()
    {
        base.Show();
        UITopBar.Tell(m_ShopData?.TYPE switch
        {
            ShopData.kTYPE.EventExchange => UITopBar.kNOTIFY.EventItemGoldCrystal,
            ShopData.kTYPE.Exchange => UITopBar.kNOTIFY.UnicornGoldCystal,
            _ => UITopBar.kNOTIFY.GoldCrystal,
        });
    }

    int UnitPrice => m_ShopData is not { } row ? 0
        : m_CafeShopData != null && DataManager.Instance.UserData.IS_VIP ? row.GetShopPay(0.1f) : row.PAY.QTY;

    void UpdateCardSlot()
    {
        var reward = m_ShopData!.REWARD.FirstOrDefault();
        var card = reward == null ? null : TableManager.Instance.GetCardData(reward.ITEM_CODE);
        m_Card.Node.Active = card != null;
        m_ItemSlot.Node.Active = card == null;
        if (card != null)
            m_Card.UpdateShopUI(card, true);
        else if (reward != null)
            m_ItemSlot.UpdateUI(reward.ITEM_CODE, reward.QTY);
    }

    void UpdateText()
    {
        var row = m_ShopData!;
        var payName = TextManager.Bundle(row.PAY.ITEM_CODE);
        m_LabelOfDesc.Text = TextManager.Bundle(kTEXT_DESC, TextManager.Bundle(row.NAME_INDEX != 0 ? row.NAME_INDEX : row.INDEX), payName, UnitPrice);
        m_LabelOfPayQty.Text = UnitPrice.ToString("N0", CultureInfo.InvariantCulture);
        m_LabelOfPayQty.Color = DataManager.Instance.HasItemQty(row.PAY.ITEM_CODE, UnitPrice) ? kCOLOR_VALID_ITEM_PRICE : kCOLOR_NOTVALID_ITEM_PRICE;
        m_LabelOfPay.Text = TextManager.Bundle(Constants.kTEXT_NEEDED, payName);
        SpriteManager.Instance.UpdateItem(m_SpriteOfPayItem, row.PAY.ITEM_CODE);
    }

    public void OnTouchBuy()
    {
        if (m_ShopData is not { } row)
            return;

        if (m_CafeShopData != null)
        {
            var current = DataManager.Instance.GetAdsShopData(m_CafeShopData.INDEX);
            if (current == null || m_CafeUserData == null || current.SHOP_INDEX != m_CafeUserData.SHOP_INDEX || current.STDT != m_CafeUserData.STDT)
            {
                UIToast.Say(kTEXT_STALE_OFFER);
                GameManager.Instance.Pop<UIBuyItemPopup>();
                return;
            }
        }

        var onSuccess = m_OnBuySuccessCallback;
        ShopManager.Instance.BuyItem(row, 1, () =>
        {
            onSuccess?.Invoke();
            GameManager.Instance.Pop<UIBuyItemPopup>();
        }, m_OnBuyFailCallback, m_CafeShopData);
    }

    public void OnTouchCancle()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UIBuyItemPopup>();
    }

    public override void OnEscapeEvent() => OnTouchCancle();
}
