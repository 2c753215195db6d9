/*
 * Shows an item's picture and quantity, then announces the item in a toast 1.5 seconds later.
 * UpdateUI stores the code and quantity that the delayed ShowToast reads, so the toast names
 * whatever the slot holds when it fires. A touch pops UISosItemPopup, and DisposeObject returns
 * the slot to the pool.
 */
namespace Orvane.Game;

/// <summary>The item that an SOS gave, out of its box; touching it closes the box and the SOS.</summary>
public sealed class UISosRewardSlot : SObject
{
    const float kTIMER_TOAST_DELAY = 1.5f;
    const int kTEXT_GOT_ITEM = 50205;

    [Bind] readonly Sprite m_SpriteOfItem = null!;
    [Bind] readonly Node m_RootOfQty = null!;
    [Bind] readonly Label m_LabelOfQty = null!;

    int m_ItemCode;
    int m_Qty;
    TimedCall? m_Toast;

    public int Qty => m_Qty;

    public void UpdateUI(int itemCode, int qty)
    {
        (m_ItemCode, m_Qty) = (itemCode, qty);
        m_RootOfQty.Active = qty > 0;
        if (qty > 0)
        {
            m_LabelOfQty.Text = qty.ParseToCashFormat();
            Show();
        }
        else
        {
            Hide();
        }

        SpriteManager.Instance.UpdateItem(m_SpriteOfItem, itemCode);
        // A slot filled again before its toast fired drops the earlier one, so the item is
        // announced once.
        m_Toast?.Cancel();
        m_Toast = After(kTIMER_TOAST_DELAY, ShowToast);
    }

    public void ShowToast()
    {
        var text = TextManager.Instance.GetBundleText(kTEXT_GOT_ITEM);
        UIToast.Say(string.Format(text, TextManager.Instance.GetBundleText(m_ItemCode), m_Qty));
    }

    public void OnTouchSlot()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        GameManager.Instance.Pop<UISosItemPopup>();
    }

    public override void DisposeObject()
    {
        // The slot goes back to the pool, so a toast still waiting must not fire after that.
        m_Toast?.Cancel();
        m_Toast = null;
        PoolManager.Instance.Push(this);
    }
}
