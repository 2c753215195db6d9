/*
 * Shows a heading and a grid of pooled character slots, one for each code in the list UpdateUI
 * receives, and hands those slots back before itself on disposal.
 */
namespace Orvane.Game;

/// <summary>The wizards filed under one letter of the call book.</summary>
public sealed class UICallCategorySlot : SObject
{
    [Bind] readonly Label m_LabelOfCategoryName = null!;
    [Bind] readonly Grid m_GridOfCharacterSlot = null!;

    readonly List<UICallCharacterSlot> m_ListOfCallSlot = [];

    /// <summary>
    /// Adds to m_ListOfCallSlot without emptying it first, so a slot already filled has to pass
    /// through DisposeObject before it is filled again.
    /// </summary>
    public void UpdateUI(List<int> characterData, string categoryName)
    {
        m_LabelOfCategoryName.Text = categoryName;
        foreach (var code in characterData)
        {
            var slot = PoolManager.Instance.Take<UICallCharacterSlot>(Constants.kPREFAB_UI_CALL_CHARACTER_SLOT, m_GridOfCharacterSlot.Node);
            slot.UpdateFavorUI(code);
            slot.Show();
            m_ListOfCallSlot.Add(slot);
        }

        m_GridOfCharacterSlot.Reposition();
    }

    public override void DisposeObject()
    {
        GameManager.DisposeObjectList(m_ListOfCallSlot);
        PoolManager.Instance.Push(this);
    }
}
