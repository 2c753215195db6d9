using System.Globalization;

namespace Orvane.Game;

/// <summary>Offers the one crystal or gold pack that covers what the player lacks, and buys it.</summary>
public sealed class UIBuyCurrencyPopup : SLayer
{
    [Bind] Label m_LabelOfPrice = null!, m_LabelOfQty = null!;
    [Bind] Sprite m_SpriteOfItem = null!;

    ShopData? m_ShopData;
    Action? m_OnFailBuy, m_OnSuccessBuy;

    public ShopData? Offer => m_ShopData;

    /// <param name="moreQty">What the player needs in all.</param>
    public void UpdateUI(int moreQty, ShopData.kTYPE type, Action? onFailCallback, Action? OnSuccessCallback)
    {
        (m_OnFailBuy, m_OnSuccessBuy) = (onFailCallback, OnSuccessCallback);
        var data = DataManager.Instance;
        var tables = TableManager.Instance;
        var released = data.ServerData?.PLATFORM.VERSION.STATE == nameof(VersionData.kSERVER_STATE.Release);
        var candidates = released ? tables.GetShopLocationListData(ShopLocationData.kLOCATION.CurrencyPopup) : tables.GetShopListData(type);
        int currency = type switch
        {
            ShopData.kTYPE.Crystal => (int)kITEM.Crystal,
            ShopData.kTYPE.Gold => (int)kITEM.Gold,
            _ => 0,
        };
        if (candidates.Count == 0 || currency == 0)
        {
            Close();
            return;
        }

        var packs = candidates
            .Where(row => row.REWARD.Exists(item => item.ITEM_CODE == currency || (currency == (int)kITEM.Crystal && item.ITEM_CODE == (int)kITEM.InAppCrystal)))
            .OrderByDescending(row => row.REWARD[0].QTY)
            .ToList();
        int shortfall = moreQty - data.GetUserItemCount(currency);
        if (packs.Count == 0 || shortfall <= 0)
        {
            Close();
            return;
        }

        m_ShopData = packs[0];
        foreach (var pack in packs.TakeWhile(pack => pack.REWARD[0].QTY >= shortfall))
            m_ShopData = pack;
        ShowOffer(m_ShopData);
    }

    void ShowOffer(ShopData row)
    {
        if (row.GetIsIAP())
        {
            m_LabelOfPrice.Text = IAPManager.Instance.GetProductPriceString(row.GetPID());
            m_LabelOfQty.Text = TextManager.Bundle(row.INDEX);
        }
        else
        {
            m_LabelOfPrice.Text = row.REWARD[0].QTY.ToString("N0", CultureInfo.InvariantCulture);
        }
        SpriteManager.Instance.UpdateItem(m_SpriteOfItem, row.IMAGE_NAME != "" ? row.IMAGE_NAME : Json.Key(row.INDEX));
    }

    public void OnTouchConfirm()
    {
        if (m_ShopData is not { } row)
            return;

        var caller = m_OnSuccessBuy;
        SoundManager.Play(kSOUND.BUTTON_CONFIRM);
        ShopManager.Instance.BuyItem(row, 1, () =>
        {
            caller?.Invoke();
            Close();
        }, m_OnFailBuy);
    }

    public void OnTouchCancle()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        Close();
    }

    public override void OnEscapeEvent() => OnTouchCancle();

    static void Close() => GameManager.Instance.Pop<UIBuyCurrencyPopup>();
}
