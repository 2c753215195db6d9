/*
 * Fills a grid with pooled slots, one per character in the user record while the pool supplies
 * them, and keeps them listed so that a refill or disposal can hand them back.
 */
namespace Orvane.Game;

/// <summary>How far along each character's favor is, in the order the record keeps them.</summary>
public sealed class UIClosetFavorPopup : SLayer
{
    [Bind] Grid m_GridOfFavorSlot = null!;

    readonly List<UIClosetFavorSlot> m_ListOfFavorSlot = [];

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UIClosetFavorSlot>(Constants.kPERFAB_UI_CLOSET_FAVOR_SLOT, 6);
        UpdateSlot();
    }

    public void UpdateSlot()
    {
        // Earlier slots go back first, so a repeated call does not add a second set.
        GameManager.DisposeObjectList(m_ListOfFavorSlot);
        foreach (var character in DataManager.Instance.UserData.CHARACTER)
        {
            // A failed pop ends the fill; slots already placed stay.
            if (PoolManager.Instance.Pop<UIClosetFavorSlot>(m_GridOfFavorSlot.Node) is not { } slot)
                break;

            slot.Node.Name = $"Favor{character.CODE}";
            slot.Show();
            slot.UpdateUI(character);
            m_ListOfFavorSlot.Add(slot);
        }

        m_GridOfFavorSlot.Reposition();
    }

    public void OnTouchClose() => GameManager.Instance.Pop<UIClosetFavorPopup>();

    public override void DisposeObject()
    {
        base.DisposeObject();
        GameManager.DisposeObjectList(m_ListOfFavorSlot);
    }
}
