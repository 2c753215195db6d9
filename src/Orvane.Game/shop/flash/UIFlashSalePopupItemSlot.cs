/*
 * Fills a pooled slot from an item code and a quantity; DisposeObject pushes it back to
 * PoolManager for reuse.
 */
namespace Orvane.Game;

/// <summary>One of the goods of a sale: its picture, its name and how many.</summary>
public sealed class UIFlashSalePopupItemSlot : SObject
{
    [Bind] Sprite m_SpriteOfItem = null!;
    [Bind] Node m_RootOfQty = null!;
    [Bind] Label m_LabelOfQty = null!, m_LabelOfItemName = null!;

    int m_ItemCode;
    int m_Qty;

    public int Qty => m_Qty;

    public void UpdateUI(int itemCode, int qty)
    {
        // A negative code hides just the quantity node and returns, so the picture, the name and
        // Qty keep what an earlier call gave them.
        if (itemCode < 0)
        {
            m_RootOfQty.Active = false;
            return;
        }

        (m_ItemCode, m_Qty) = (itemCode, qty);
        m_RootOfQty.Active = qty != 1;
        if (qty != 1)
            m_LabelOfQty.Text = qty.ParseToCashFormat();
        SpriteManager.Instance.UpdateItem(m_SpriteOfItem, m_ItemCode);
        m_LabelOfItemName.Text = TextManager.Bundle(m_ItemCode);
    }

    public override void DisposeObject() => PoolManager.Instance.Push(this);
}
