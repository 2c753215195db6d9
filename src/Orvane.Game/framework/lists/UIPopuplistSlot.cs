/*
 * Shows one row of a popup list and passes the player's choice on. UpdateUI fills the row and has
 * to come before a touch can reach the list. The touch hands over the row's value, while the
 * callback runs only when IsSelected is set to true. DisposeObject returns the row to the pool.
 */
namespace Orvane.Game;

public sealed class UIPopuplistSlot : SObject
{
    [Bind] Color kCOLOR_SELECTED, kCOLOR_NOSELECTED;
    [Bind] Node m_RootOfSelectIcon = null!;
    [Bind] Label m_LabelOfButton = null!;
    [Bind] HitBox m_ColliderOfBox = null!;

    Action<int>? m_OnSelectContentButton;
    UICustomPopuplist? m_Popuplist;
    int m_SlotIndex;

    /// <summary>The value it stands for, not its position.</summary>
    public int SlotIndex => m_SlotIndex;

    public string Text => m_LabelOfButton.Text;
    public bool IsCanSelect { get => m_ColliderOfBox.Enabled; set => m_ColliderOfBox.Enabled = value; }

    /// <summary>Selecting it runs the callback.</summary>
    public bool IsSelected
    {
        set
        {
            // Marked first, so the callback already finds the row shown as chosen. Setting true
            // again runs the callback again.
            Mark(value);
            if (value)
                m_OnSelectContentButton?.Invoke(SlotIndex);
        }
    }

    /// <summary>Shows it chosen or not, without choosing it.</summary>
    public void Mark(bool isSelected)
    {
        m_RootOfSelectIcon.Active = isSelected;
        m_LabelOfButton.Color = isSelected ? kCOLOR_SELECTED : kCOLOR_NOSELECTED;
    }

    public void UpdateUI(int index, string name, UICustomPopuplist popupList, Action<int>? selectCallback) =>
        (m_SlotIndex, m_LabelOfButton.Text, m_Popuplist, m_OnSelectContentButton) = (index, name, popupList, selectCallback);

    public void OnTouchContentButton()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        m_Popuplist?.SelectContentSlot(SlotIndex);
    }

    /// <summary>
    /// Both references go before the push, so a pooled row holds on to no list or callback.
    /// </summary>
    public override void DisposeObject()
    {
        (m_OnSelectContentButton, m_Popuplist) = (null, null);
        PoolManager.Instance.Push(this);
    }
}
