/*
 * Shows one package row and starts its purchase. Open pushes the popup, fills it through UpdateUI
 * and then shows it. UpdateUI stores the row that the price, the reward text and the buy button
 * all read. OnTouchOK checks the row again before it asks ShopManager to buy, and the popup closes
 * from the callback passed along.
 */
using System.Globalization;
using System.Text;

namespace Orvane.Game;

/// <summary>What a special package holds, its price, and a button that buys it.</summary>
public sealed class UIShopBuyPackagePopup : SLayer
{
    const int kTEXT_LINE = 126223;
    const int kTEXT_BONUS = 126224;

    [Bind] Label m_LabelOfItemPrice = null!, m_LabelOfCurrency = null!, m_LabelOfPopupName = null!, m_LabelOfTitle = null!, m_LabelOfPackageContent = null!;
    [Bind] Sprite m_SpriteOfPackage = null!;
    [Bind] ScrollView m_ScrollOfView = null!;

    ShopData? m_ShopData;

    public static void Open(ShopData shopData) => GameManager.Instance.Push<UIShopBuyPackagePopup>(popup =>
    {
        popup.UpdateUI(shopData);
        popup.Show();
    }, Constants.kPREFAB_UI_SHOP_BUY_PACKAGE_POPUP);

    public void UpdateUI(ShopData shopData)
    {
        // Must come first, because GetPriceText and GetRewardText read the field and not the
        // parameter.
        m_ShopData = shopData;
        GetPriceText();
        m_LabelOfTitle.Text = TextManager.Bundle(Constants.kTEXT_BUY_TITLE, shopData.GetShopName());
        m_LabelOfPopupName.Text = shopData.GetShopName();
        m_LabelOfPackageContent.Text = GetRewardText();
        m_ScrollOfView.ResetPosition();
        // A row without an image name of its own falls back to a picture keyed by its index.
        SpriteManager.Instance.UpdateItem(m_SpriteOfPackage, shopData.IMAGE_NAME != "" ? shopData.IMAGE_NAME : Json.Key(shopData.INDEX));
    }

    /// <summary>The store's price text, its currency sign apart.</summary>
    void GetPriceText()
    {
        if (m_ShopData is not { } row || !row.PAY.IsNull())
            return;
        (m_LabelOfCurrency.Text, m_LabelOfItemPrice.Text) = ("", "");
        var price = row.GetIsIAP() ? IAPManager.Instance.GetProductPriceString(row.GetPID()) : "";
        // The sign is taken to be exactly one character: "$4.99" becomes "$" and "4.99". A shorter
        // text leaves both labels empty.
        if (price.Length >= 2)
            (m_LabelOfCurrency.Text, m_LabelOfItemPrice.Text) = (price[..1], price[1..]);
    }

    /// <summary>One line for each item; a second entry of the same item is its bonus.</summary>
    string GetRewardText()
    {
        var (base_, bonus) = (new Dictionary<int, int>(), new Dictionary<int, int>());
        foreach (var reward in m_ShopData!.REWARD)
        {
            // TryAdd fails on a code already present, which sends the second entry to the bonus.
            // Entries of 100, 20 and 5 for one item give a base of 100 and a bonus of 20; the
            // third is ignored.
            if (!base_.TryAdd(reward.ITEM_CODE, reward.QTY))
                bonus.TryAdd(reward.ITEM_CODE, reward.QTY);
        }

        var lines = new StringBuilder();
        foreach (var (code, qty) in base_)
        {
            if (lines.Length > 0)
                lines.Append('\n');
            var name = TextManager.Bundle(code);
            // The invariant culture keeps the grouping the same on every system: 1200 is written
            // as 1,200.
            lines.Append(TextManager.Bundle(kTEXT_LINE, name, qty.ToString("N0", CultureInfo.InvariantCulture)));
            if (bonus.TryGetValue(code, out var extra))
                lines.Append("[575757] + [-]").Append(TextManager.Bundle(kTEXT_BONUS, name, extra.ToString("N0", CultureInfo.InvariantCulture)));
        }
        return lines.ToString();
    }

    public void OnTouchOK()
    {
        // The popup may have been open for a while, so limits, event, time, stock and membership
        // are tested at the touch. If one fails, nothing happens: no sound, no purchase, and the
        // popup stays.
        if (m_ShopData is not { } row || !row.GetIsValidBuyCountProduct() || !row.GetIsClearShopData() || !row.GetIsValidEvent()
            || !row.GetIsValidTime() || DataManager.Instance.GetIsSoldOutShopItem(row.INDEX) || !row.GetIsValidVip())
            return;
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        // Buys a single unit. The popup is popped only when ShopManager invokes the callback, so
        // until then it remains on the stack.
        ShopManager.Instance.BuyItem(row, 1, () => GameManager.Instance.Pop<UIShopBuyPackagePopup>(), null);
    }

    public void OnTouchExit()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UIShopBuyPackagePopup>();
    }
}
