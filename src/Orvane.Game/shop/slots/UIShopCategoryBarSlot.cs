/*
 * Fills a shop block with pooled large slots and sizes the block to match. UpdateShopUI gives back
 * the slots of the last fill, takes one for each row whose time is valid, then lays out the grid
 * and sets the height from the number of slots in m_ListOfShopSlot. A successful purchase notifies
 * UIShop, and DisposeObject gives back the slots before the block itself.
 */
namespace Orvane.Game;

/// <summary>A titled block of large slots on the shop's item pages, four to a row; its height follows its rows.</summary>
public sealed class UIShopCategoryBarSlot : SObject
{
    public const int kVALUE_COLOUM_COUNT = UIShopCategorySlot.kVALUE_COLOUM_COUNT;
    public const int kVALUE_SLOT_HEIGHT = UIShopCategorySlot.kVALUE_SLOT_HEIGHT;
    public const int kVALUE_SLOT_WIDTH = 246;
    public const int kVALUE_DEFAULT_EMPTY_HEIGHT = UIShopCategorySlot.kVALUE_DEFAULT_EMPTY_HEIGHT;
    const string kTEXT_OUTSIDE_EVENT = "@임무 수행 가능 기간이 아닙니다.";

    [Bind] Label m_LabelOfCategoryName = null!;
    [Bind] Grid m_GridOfItem = null!;

    readonly List<UIShopSlot> m_ListOfShopSlot = [];

    public string SlotName { get => m_LabelOfCategoryName.Text; set => m_LabelOfCategoryName.Text = value; }

    public void UpdateShopUI(List<ShopData>? shopList, ShopData.kTYPE type)
    {
        ReturnSlots();
        if (shopList == null)
            return;

        foreach (var row in shopList.OrderBy(row => row.ORDER_ITEM).Where(row => row.GetIsValidTime()))
        {
            var slot = PoolManager.Instance.Take<UIShopBigSlot>(Constants.kPREFAB_UI_SHOP_BIG_SLOT, m_GridOfItem.Node);
            slot.Show();
            slot.UpdateUI(row, true, SelectCallback(row, type));
            slot.OnSuccessBuyItem = () => GameManager.Instance.Notify<UIShop>(UIShop.kNOTIFY.UpdateUI);
            m_ListOfShopSlot.Add(slot);
        }
        m_GridOfItem.Reposition();
        UpdateUISize();
    }

    /// <summary>
    /// The code passed in by the slot is ignored: the popup opens for the row's first reward, and a
    /// row without rewards opens nothing.
    /// </summary>
    static Action<int>? SelectCallback(ShopData row, ShopData.kTYPE type) => type switch
    {
        ShopData.kTYPE.Item or ShopData.kTYPE.Exchange => _ =>
        {
            if (row.REWARD.FirstOrDefault() is { } reward)
                UIItemInfoPopup.Open(reward.ITEM_CODE);
        }
        ,
        ShopData.kTYPE.EventExchange => _ =>
        {
            // Checked at the touch, not at the fill, so an event that ends while the slot is on
            // screen is noticed.
            if (TableManager.Instance.GetEventData(EventCalendarData.kTYPE.EventStoreLinkageExchange) is not { } exchange || !exchange.GetIsValidTime())
                UIToast.Say(kTEXT_OUTSIDE_EVENT);
            else if (row.REWARD.FirstOrDefault() is { } reward)
                UIItemInfoPopup.Open(reward.ITEM_CODE);
        }
        ,
        _ => null,
    };

    /// <summary>
    /// Five slots make two rows: 2 * (246 + 19) + 2 * 19 + 18 = 586. An empty block is 56 high.
    /// </summary>
    public void UpdateUISize() => Node.Size = new Vector2(Node.Size.X, UIShopCategorySlot.HeightOf(m_ListOfShopSlot.Count));

    void ReturnSlots()
    {
        GameManager.DisposeObjectList(m_ListOfShopSlot);
    }

    public override void DisposeObject()
    {
        ReturnSlots();
        PoolManager.Instance.Push(this);
    }
}
