/*
 * Draws one row of the pass page, which is either a pass for sale or the daily reward of a running
 * pass. UpdateUI sets the quantity, bonus and button by row type; UpdatePrice sets the price area
 * and the sold-out state. Both ask CustomSubscriptionManager, which maps a daily type to the
 * record of its pass, so the row's own type can be passed either way.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>A pass to buy, or the daily reward of a running pass to take.</summary>
public sealed class UIShopMiniAstralSlot : UIShopSlot
{
    const string kNAME_MINIASTRAL_BUY_BTN = "Btn_Square_07";
    const string kNAME_MINIASTRAL_PREMIUM_BUY_BTN = "Btn_Square_08";
    const string kNAME_MINIASTRAL_GET_BTN = "Btn_Square_05";
    const string kNAME_MINIASTRAL_NOACTIVE_BTN = "Btn_Square_06";

    [Bind] Label m_LabelOfItemInfo = null!;
    [Bind] Sprite m_SpriteOfBtn = null!;

    bool m_IsLock;

    public bool IsLock { get => m_IsLock; set => m_IsLock = value; }

    public override bool IsSoldOut { get => m_IsSoldOut; set => m_IsSoldOut = value; }

    static CustomSubscriptionManager Subscriptions => CustomSubscriptionManager.Instance;

    public override void UpdateUI(ShopData shopData, bool isActiveSelect, Action<int>? callback)
    {
        // The page's two slots keep the names of its layout; only sorted grids go by the row's order.
        var name = Node.Name;
        base.UpdateUI(shopData, false, callback);
        Node.Name = name;
        // The first-purchase bonus counts only while the row names a bonus item and the user has
        // not bought it: a QTY of 300 gives 300 before the purchase and 0 after.
        AddQty = shopData.FIRST_BUY_REWARD.ITEM_CODE == 0 || DataManager.Instance.GetIsUserBuyItem(shopData.INDEX) ? 0 : (int)shopData.FIRST_BUY_REWARD.QTY;
        var tables = TableManager.Instance;
        switch (shopData.TYPE)
        {
            case ShopData.kTYPE.MiniAstral:
                m_SpriteOfBtn.SpriteName = kNAME_MINIASTRAL_BUY_BTN;
                // A pass shows what its daily row pays, not a quantity of its own row.
                m_LabelOfQty?.Text = DailyAmount(ShopData.kTYPE.DailyMiniAstralReward);
                break;
            case ShopData.kTYPE.MiniAstralPremium:
                m_SpriteOfBtn.SpriteName = kNAME_MINIASTRAL_PREMIUM_BUY_BTN;
                m_LabelOfQty?.Text = DailyAmount(ShopData.kTYPE.DailyMiniAstralRewardPremium);
                break;
            case ShopData.kTYPE.DailyMiniAstralReward or ShopData.kTYPE.DailyMiniAstralRewardPremium:
                var pass = shopData.TYPE == ShopData.kTYPE.DailyMiniAstralReward ? ShopData.kTYPE.MiniAstral : ShopData.kTYPE.MiniAstralPremium;
                // A daily row borrows the name of its pass, looked up by the pass row's INDEX.
                m_LabelOfItemName?.Text = TextManager.Bundle(tables.GetShopData(pass)?.INDEX ?? 0);
                AddQty = 0;
                m_SpriteOfBtn.SpriteName = Subscriptions.GetIsState(CustomSubscriptionManager.kTYPE.IsClear, (int)shopData.TYPE)
                    ? kNAME_MINIASTRAL_NOACTIVE_BTN
                    : kNAME_MINIASTRAL_GET_BTN;
                break;
        }
    }

    /// <summary>
    /// Takes the first reward only, with grouped digits: 1500 becomes "1,500". A missing row or an
    /// empty reward list gives "0".
    /// </summary>
    static string DailyAmount(ShopData.kTYPE daily) =>
        (TableManager.Instance.GetShopData(daily)?.REWARD.FirstOrDefault()?.QTY ?? 0).ToString("N0", CultureInfo.InvariantCulture);

    public override void UpdatePrice()
    {
        base.UpdatePrice();
        if (m_ShopData is not { } row || m_LabelOfItemPrice is null)
            return;

        int type = (int)row.TYPE;
        // Both checks are needed: the claimed flag alone could outlast the term, and a lapsed pass
        // would then show as claimed instead of for sale.
        IsSoldOut = Subscriptions.GetIsState(CustomSubscriptionManager.kTYPE.IsClear, type) && Subscriptions.GetIsState(CustomSubscriptionManager.kTYPE.Subscribed, type);
        // Part days are dropped, so 36 hours left shows as 1 and anything under 24 hours as 0.
        int days = Math.Max(0, (int)Subscriptions.GetRemainTime(Json.Key(type)).TotalDays);
        if (IsSoldOut)
        {
            m_LabelOfCurrency?.Text = "";
            m_LabelOfItemPrice.Text = TextManager.Bundle(51451, days);
            m_LabelOfItemInfo.Text = TextManager.Bundle(51450);
            m_SpriteOfBtn.SpriteName = kNAME_MINIASTRAL_NOACTIVE_BTN;
        }
        else if (row.TYPE is ShopData.kTYPE.DailyMiniAstralReward or ShopData.kTYPE.DailyMiniAstralRewardPremium)
        {
            m_SpriteOfBtn.SpriteName = kNAME_MINIASTRAL_GET_BTN;
            m_LabelOfCurrency?.Text = "";
            m_LabelOfItemInfo.Text = TextManager.Bundle(50082);
            m_LabelOfItemPrice.Text = TextManager.Bundle(51451, days);
        }
        else
        {
            // Reads back the label's text, so the base call must come first. The first character
            // goes to the currency label and the rest stays: "$4.99" becomes "$" and "4.99". Text
            // under two characters blanks both.
            var price = m_LabelOfItemPrice.Text;
            m_LabelOfCurrency?.Text = price.Length < 2 ? "" : price[..1];
            m_LabelOfItemPrice.Text = price.Length < 2 ? "" : price[1..];
            m_SpriteOfBtn.SpriteName = row.TYPE == ShopData.kTYPE.MiniAstral ? kNAME_MINIASTRAL_BUY_BTN : kNAME_MINIASTRAL_PREMIUM_BUY_BTN;
            m_LabelOfItemInfo.Text = TextManager.Bundle(51438);
        }
    }

    public override void OnTouchSlot()
    {
        if (m_IsLock)
            return;
        // Set before the base handles the touch, so that the handler is in place for the purchase
        // it may start.
        OnSuccessBuyItem = () => GameManager.Instance.Notify<UIShop>(UIShop.kNOTIFY.UpdateUI);
        base.OnTouchSlot();
    }

    protected override void ReturnToPool()
    {
        // A pooled slot is used again, so a lock left on would make its next use ignore touches.
        m_IsLock = false;
        PoolManager.Instance.Return(this);
    }
}
