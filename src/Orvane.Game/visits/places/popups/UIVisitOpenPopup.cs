/*
 * Lists the requirements of a closed place as pooled rows in a grid. Open puts the popup up and
 * then sends it the place's slot; ReceiveObject turns each entry of that place's IF list into one
 * row. The rows stay in m_ListOfSlot so that a refill or the popup's disposal can release them.
 */
namespace Orvane.Game;

/// <summary>What a closed place waits for: each place to visit first, how often so far, and a way there.</summary>
public sealed class UIVisitOpenPopup : SLayer
{
    [Bind] Grid m_GridOfSlot = null!;

    readonly List<UIVisitOpenPopupSlot> m_ListOfSlot = [];

    public static void Open(UIVisitSlot slot)
    {
        GameManager.Instance.Push<UIVisitOpenPopup>(Constants.kPREFAB_UI_VISIT_OPEN_POPUP, null);
        GameManager.Instance.Show<UIVisitOpenPopup>();
        GameManager.Instance.SendObject<UIVisitOpenPopup>(UIVisitSlot.kVISIT_ACTIVE_TYPE.ActiveClose, slot);
    }

    public override void Initialization()
    {
        base.Initialization();
        SoundManager.Play(kSOUND.BUTTON_CLICK);
    }

    /// <summary>The closed place whose requirements to list.</summary>
    public override void ReceiveObject(Enum value, SObject obj)
    {
        if (obj is not UIVisitSlot slot)
            return;

        // Releases the rows of an earlier call first, so receiving a place twice does not list its
        // requirements twice.
        GameManager.DisposeObjectList(m_ListOfSlot);
        foreach (var need in TableManager.Instance.GetVisitData(slot.VisitIndex)?.IF ?? [])
        {
            // When the pool yields no row the loop ends, and the rows already made are still laid
            // out below.
            if (PoolManager.Instance.Pop<UIVisitOpenPopupSlot>(m_GridOfSlot.Node) is not { } piece)
                break;
            piece.Node.Name = $"Need{need.INDEX}";
            piece.UpdateUI(need.INDEX, slot, slot.NameSlots, slot.VIPNameSlots);
            piece.Show();
            m_ListOfSlot.Add(piece);
        }
        m_GridOfSlot.Reposition();
    }

    public void OnTouchClose() => GameManager.Instance.Pop<UIVisitOpenPopup>();

    public override void DisposeObject()
    {
        base.DisposeObject();
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.DisposeObjectList(m_ListOfSlot);
    }
}
