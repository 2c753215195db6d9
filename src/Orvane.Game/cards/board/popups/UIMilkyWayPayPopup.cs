namespace Orvane.Game;

/// <summary>
/// A release popup with cost items. When it shows again after something covered it, it fills itself anew and says so when what is
/// lacking has changed, since the player may have bought something meanwhile.
/// </summary>
public abstract class UIMilkyWayPayPopup : SLayer
{
    const int kTEXT_CHANGED = 500031;

    protected readonly List<UIMilyWayItemSlot> m_ListOfPayItem = [];
    Action? m_ShowCallBack;

    /// <summary>Fills the popup from the user record.</summary>
    protected abstract void Refill();

    public override void Hide()
    {
        base.Hide();
        m_ShowCallBack = ShowCheck;
    }

    public override void Show()
    {
        base.Show();
        m_ShowCallBack?.Invoke();
    }

    public override void DisposeObject()
    {
        base.DisposeObject();
        GameManager.DisposeObjectList(m_ListOfPayItem);
    }

    void ShowCheck()
    {
        var before = m_ListOfPayItem.Count(slot => !slot.IsHaveItem);
        Refill();
        if (m_ListOfPayItem.Count(slot => !slot.IsHaveItem) != before)
            UIToast.Say(kTEXT_CHANGED);
    }
}
