/*
 * Initialization builds the list: it creates the slot pool, then pops a slot under the grid for
 * each offerwall type and lets the slot label itself and answer its own touches.
 */
namespace Orvane.Game;

/// <summary>Crystals for tasks done elsewhere: one entry for each offerwall that is available.</summary>
public sealed class UIFreeChargePopup : SLayer
{
    [Bind] Grid m_GridOfSlot = null!;

    public static void Open() => GameManager.Instance.Push<UIFreeChargePopup>(popup => popup.Show(), Constants.kPREFAB_UI_COMMON_FREE_CHARGE_POPUP);

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UiFreeChargeSlot>(Constants.kPREFAB_UI_COMMON_FREE_CHARGE_SLOT, 2);
        foreach (var type in Enum.GetValues<kOFFERWALL_TYPE>())
        {
            // AMBREL gets no slot unless its manager is initialized by now, since the list is
            // built only here.
            if (type == kOFFERWALL_TYPE.AMBREL && !AmbrelManager.Instance.IsInit)
                continue;
            if (PoolManager.Instance.Pop<UiFreeChargeSlot>(m_GridOfSlot.Node) is { } slot)
                slot.UpdateUI(type);
        }
        m_GridOfSlot.Reposition();
    }

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UIFreeChargePopup>();
    }
}
