/*
 * Builds one category bar for each category that has rows to offer. UpdateUI returns the old bars,
 * gathers and sorts the category ids, filters the rows of each and hands them to a bar from the
 * pool. Hide returns the bars as well, so a hidden page holds none. UpdateScrollViewPosition
 * relies on the bars of the latest build, which Move searches by title.
 */
namespace Orvane.Game;

/// <summary>Crystals, items and exchanges, in titled blocks ordered by the rows they hold.</summary>
public sealed class UIShopItemPage : UIShopPage
{
    const int kTEXT_COSTUME_CATEGORY = 51411;

    List<int> m_ListOfCategoryID = [];

    readonly List<UIShopCategoryBarSlot> m_ListOfShopCategorySlot = [];

    public override void UpdateUI()
    {
        ReturnBars();
        if (m_Type is ShopData.kTYPE.Crystal or ShopData.kTYPE.Item or ShopData.kTYPE.Exchange or ShopData.kTYPE.EventExchange)
        {
            // Ids from earlier builds are still in the list, so Distinct drops the repeats: 3, 5
            // followed by 3, 5 becomes 3, 5.
            m_ListOfCategoryID.AddRange(TableManager.Instance.GetShopListData(m_Type).Select(row => row.CATEGORY_STRING_ID));
            m_ListOfCategoryID = [.. m_ListOfCategoryID.Distinct()];
        }
        m_ListOfCategoryID.Sort(SortCategoryID);

        var data = DataManager.Instance;
        foreach (var id in m_ListOfCategoryID)
        {
            var rows = data.GetShopData(ShopLocationData.kLOCATION.ShopScene, id, m_Type).FindAll(row => row.GetIsValidEvent() && row.GetIsClearShopData());
            // FindAll has made a new list, so adding the gold rows leaves the list from
            // GetShopData unchanged.
            if (data.IsInReview && m_Type == ShopData.kTYPE.Crystal)
                rows.AddRange(data.GetShopData(ShopLocationData.kLOCATION.CurrencyPopup, 0, ShopData.kTYPE.Gold));
            if (rows.Count == 0)
                continue;

            var bar = PoolManager.Instance.Take<UIShopCategoryBarSlot>(Constants.kPREFAB_UI_SHOP_CATEGORY_BAR_SLOT, m_TableOfItem?.Node);
            bar.Show();
            bar.UpdateShopUI(rows, m_Type);
            // Move finds the costume block by this title, so both must come from the same text
            // table.
            bar.SlotName = TextManager.Bundle(id);
            m_ListOfShopCategorySlot.Add(bar);
        }
        m_TableOfItem?.Reposition();
    }

    public int SortCategoryID(int a, int b)
    {
        // The first row stands for its whole category, before any event filter. Orders 20 and 10
        // compare as 1, which puts b first; a category without rows goes last.
        var first = DataManager.Instance.GetShopData(ShopLocationData.kLOCATION.ShopScene, a, m_Type).FirstOrDefault();
        var second = DataManager.Instance.GetShopData(ShopLocationData.kLOCATION.ShopScene, b, m_Type).FirstOrDefault();
        if (first == null)
            return second == null ? 0 : 1;
        if (second == null)
            return -1;
        return first.ORDER_CATEGORY.CompareTo(second.ORDER_CATEGORY);
    }

    public override void Hide()
    {
        base.Hide();
        ReturnBars();
    }

    public override void UpdateScrollViewPosition() => After(0.01f, Move);

    /// <summary>Brings the costume block to the top of the page.</summary>
    public void Move()
    {
        var title = TextManager.Bundle(kTEXT_COSTUME_CATEGORY);
        // Without a scroll view or a costume bar the page stays where it is.
        if (m_ScrollViewOfShop is null || m_ListOfShopCategorySlot.Find(bar => bar.SlotName == title) is not { } bar)
            return;
        m_ScrollViewOfShop.SpringTo(m_ScrollViewOfShop.OffsetShowing(bar.Node, Pivots.Top), 3);
    }

    void ReturnBars()
    {
        GameManager.DisposeObjectList(m_ListOfShopCategorySlot);
    }
}
