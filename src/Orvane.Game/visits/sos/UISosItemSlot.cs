/*
 * Keeps a gift's code and shown count in step with its look and its drag component. The Qty setter
 * does most of this, so the inventory can lower or restore the number during a drag without
 * touching the display itself. UpdateUI must come before UpdateDragUI, and DisposeObject empties
 * the slot and returns it to the pool.
 */
namespace Orvane.Game;

/// <summary>One gift of the SOS inventory: picked up after a short hold and carried to the character.</summary>
public sealed class UISosItemSlot : SObject
{
    [Bind] readonly DragableObject? m_DragComponent;
    [Bind] readonly Node m_RootOfSlot = null!;
    [Bind] readonly Node m_RootOfQty = null!;
    [Bind] readonly Label m_LabelOfQty = null!;
    [Bind] readonly Sprite m_SpriteOfItem = null!;
    [Bind] readonly Node m_RootOfDeco = null!;

    int m_ItemCode;
    /// <summary>
    /// The number shown, not the number owned; it is one lower while a gift is being carried.
    /// </summary>
    int m_Qty;

    public int ItemCode => m_ItemCode;

    /// <summary>None or less hides the gift and stops it being picked up.</summary>
    public int Qty
    {
        get => m_Qty;
        set
        {
            m_Qty = value;
            if (value > 0)
            {
                m_RootOfSlot.Active = true;
                UpdateDeco();
                m_LabelOfQty.Text = value.ParseToCashFormat();
                IsCanDrag = true;
                Show();
                return;
            }

            IsCanDrag = false;
            // A draggable slot hides only its inner root, so its own node stays active while its
            // last gift, 1 lowered to 0, is in the hand.
            if (m_DragComponent is null)
                Hide();
            else
                m_RootOfSlot.Active = false;
        }
    }

    public bool IsCanDrag
    {
        get => m_DragComponent?.IsCanTouch ?? false;
        set
        {
            if (m_DragComponent is null)
                return;

            m_DragComponent.ForcreToEndDelay();
            m_DragComponent.IsCanTouch = value;
        }
    }

    public void UpdateUI(int itemCode, int qty)
    {
        // A negative code blanks the picture and the count, and leaves the stored code and
        // quantity as they were.
        if (itemCode < 0)
        {
            m_RootOfQty.Active = false;
            m_SpriteOfItem.Node.Active = false;
            return;
        }

        UpdateDeco();
        IsCanDrag = true;
        m_ItemCode = itemCode;
        m_SpriteOfItem.Node.Active = true;
        m_RootOfQty.Active = true;
        // Set after m_ItemCode, because the setter calls UpdateDeco, which looks the item up by
        // that code.
        Qty = qty;
        m_SpriteOfItem.SpriteName = Json.Key(itemCode);
    }

    public void UpdateDragUI(Action<SObject> grab, Action<SObject> release, float delayTime)
    {
        if (m_DragComponent is null)
            return;

        IsCanDrag = true;
        m_DragComponent.Initialzation(this, Json.Key(m_ItemCode), grab, release);
        m_DragComponent.DelayTime = delayTime;
    }

    /// <summary>The heart of a favourite gift, shown only to the character who asks.</summary>
    public void UpdateDeco() => m_RootOfDeco.Active = GameManager.Instance.IsActive<UISos>()
        && TableManager.Instance.GetItemData(m_ItemCode) is { } row && row.GetIsFavoriteItem(SOSManager.Instance.CharacterCode);

    public override void DisposeObject()
    {
        m_DragComponent?.DisposeObject();
        // Emptied before it is pooled, so it waits there hidden and undraggable until a positive
        // Qty shows it again.
        Qty = 0;
        PoolManager.Instance.Push(this);
    }
}
