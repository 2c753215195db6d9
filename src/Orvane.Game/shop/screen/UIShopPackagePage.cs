/*
 * Lists the valid special packages in a grid and records their indexes in the config as seen.
 * UpdateUI refreshes the banner, returns the old slots, then takes, fills and remembers a slot for
 * each row. A successful purchase calls UpdateUI again, and Hide returns the slots to the pool.
 */
namespace Orvane.Game;

/// <summary>The special packages, with the shop's banners above them. Building the page marks its packages as seen.</summary>
public sealed class UIShopPackagePage : UIShopPage
{
    [Bind] UICustomBanner? m_CustomBanner;

    readonly List<UIShopPackageSlot> m_ListOfShopPackageSlot = [];

    public override void UpdateUI()
    {
        FillBanner();
        ReturnSlots();
        var rows = DataManager.Instance.GetShopData(ShopLocationData.kLOCATION.ShopScene, 0, ShopData.kTYPE.SpecialPackage);
        // With no rows at all, the seen list is neither cleared nor saved.
        if (rows.Count == 0)
            return;

        var seen = DataManager.Instance.ConfigData.CHECK_SHOP_PACKAGE;
        // The list is rebuilt rather than extended, so packages that have gone from the page drop
        // out of it.
        seen.Clear();
        // The result puts packages still on sale before those sold out, each group by ORDER_ITEM.
        // With A at 1 sold out, B at 3 and C at 2, the order is C, B, A.
        var shown = rows.Where(row => row.GetIsValidEvent())
            .OrderBy(row => row.ORDER_ITEM)
            .OrderBy(row => DataManager.Instance.GetIsSoldOutShopItem(row))
            .ThenBy(row => row.ORDER_ITEM);
        foreach (var row in shown)
        {
            var slot = PoolManager.Instance.Take<UIShopPackageSlot>(Constants.kPREFAB_UI_SHOP_PACKAGE_SLOT, m_GridOfItem?.Node);
            slot.Show();
            slot.UpdateUI(row, false, null);
            slot.OnSuccessBuyItem = UpdateUI;
            m_ListOfShopPackageSlot.Add(slot);
            seen.Add(row.INDEX);
        }
        m_GridOfItem?.Reposition();
        DataManager.Instance.SaveConfigData();
    }

    public override void Show()
    {
        base.Show();
        FillBanner();
        m_CustomBanner?.Show();
        m_GridOfItem?.Reposition();
        m_ScrollViewOfShop?.ResetPosition();
    }

    public override void Hide()
    {
        base.Hide();
        ReturnSlots();
    }

    /// <summary>The shop's running banners, or its default one.</summary>
    void FillBanner()
    {
        m_CustomBanner?.Initialization();
        m_CustomBanner?.UpdateUI(BannerData.kTYPE.Shop);
    }

    void ReturnSlots()
    {
        GameManager.DisposeObjectList(m_ListOfShopPackageSlot);
    }
}
