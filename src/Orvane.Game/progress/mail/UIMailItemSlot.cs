namespace Orvane.Game;

/// <summary>The first reward of a mail: an item with its quantity, or a card.</summary>
public sealed class UIMailItemSlot : SObject, IScoutSlot
{
    [Bind] Sprite m_SpriteOfItem = null!;
    [Bind] Node m_RootOfQty = null!;
    [Bind] Label m_LabelOfQty = null!;
    [Bind] Node? m_RootOfItem;
    [Bind] UICardSlot? m_CardSlot;

    int m_ItemCode;
    int m_Qty;
    int m_beforeQty;

    public int Index
    {
        get => m_ItemCode;
        set => m_ItemCode = value;
    }

    public int Before
    {
        get => m_beforeQty;
        set => m_beforeQty = value;
    }

    /// <summary>While the draw's result popup is open the piece is left as it is.</summary>
    public int Qty
    {
        get => m_Qty;
        set
        {
            m_Qty = value;
            if (GameManager.Instance.IsActive<UIScoutResultPopup>())
                return;
            if (value > 0)
            {
                m_RootOfQty.Active = true;
                m_LabelOfQty.Text = value.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
            }
            Node.Active = value > 0;
        }
    }

    public void UpdateUI(int itemCode, int qty)
    {
        m_ItemCode = itemCode;
        Qty = qty;
        m_SpriteOfItem.Node.Active = true;
        SpriteManager.Instance.UpdateItem(m_SpriteOfItem, itemCode);
        UpdateCardSlot();
    }

    /// <summary>A card, or a card's piece, shows as the card.</summary>
    public void UpdateCardSlot()
    {
        if (m_ItemCode != 0 && m_CardSlot is not null)
            m_RootOfItem?.Active = !m_CardSlot.ShowItemCard(m_ItemCode);
    }

    public void UpdateResult() => Show();

    public override void DisposeObject()
    {
        Qty = 0;
        PoolManager.Instance.Push(this);
    }
}
