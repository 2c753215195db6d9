/*
 * Decides for each tab type whether its red dot and sale badge show. UpdateUI passes the touch
 * callback to the base and then refreshes the marks, and UIShop calls UpdateNoticeButton again
 * whenever a page is chosen.
 */
namespace Orvane.Game;

/// <summary>A tab of the shop, with its red dot and, on the package tab, the badge of a running sale.</summary>
public sealed class UIShopTabSlot : UITabSlot<ShopData.kTYPE>
{
    const int kTEXT_SALE = 126107;

    [Bind] Node? m_RootOfNotice;
    [Bind] Label? m_LabelOfSale;

    public bool IsShowNotice { set => m_RootOfNotice?.Active = value; }

    /// <summary>
    /// Switches the label's parent, so whatever else sits under that node appears and vanishes with
    /// the text.
    /// </summary>
    public bool IsShowSale { set => m_LabelOfSale?.Node.Parent?.Active = value; }

    public override void UpdateUI(Action<ShopData.kTYPE> callback)
    {
        base.UpdateUI(callback);
        UpdateNoticeButton();
    }

    public void UpdateNoticeButton()
    {
        switch (Type)
        {
            case ShopData.kTYPE.MiniAstral:
                var passes = CustomSubscriptionManager.Instance;
                // Either daily reward that can be cleared, premium or not, is enough to light the
                // dot.
                IsShowNotice = passes.GetIsState(CustomSubscriptionManager.kTYPE.DailyCanClear, (int)ShopData.kTYPE.DailyMiniAstralRewardPremium)
                    || passes.GetIsState(CustomSubscriptionManager.kTYPE.DailyCanClear, (int)ShopData.kTYPE.DailyMiniAstralReward);
                break;
            case ShopData.kTYPE.SpecialPackage:
                IsShowNotice = DataManager.Instance.GetIsHasNewShopPackage();
                // Cleared first, so a badge left from a sale that has ended goes away.
                IsShowSale = false;
                // Linking the running sale first raises the percentage that the badge advertises.
                if (TableManager.Instance.GetIsInAppProductSale() && TableManager.Instance.GetInAppProductSaleData() is { } sale)
                {
                    // During a sale this replaces the new-package result: the dot shows until
                    // UIShop.UpdateUI stores 1 under this key, even if there are new packages.
                    IsShowNotice = PreferenceManager.Instance.LoadInt(Constants.kPLAYERPREFS_SALE_KEY_LOBBY) == 0;
                    IsShowSale = true;
                    m_LabelOfSale?.Text = TextManager.Bundle(kTEXT_SALE, sale.MAX_SALE_PERCENTAGE);
                }
                break;
        }
    }
}
