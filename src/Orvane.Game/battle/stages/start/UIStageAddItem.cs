namespace Orvane.Game;

/// <summary>
/// The little picker of a wizard's battle item. The card slot's item sprite is what holds the choice: its name is the item code, or
/// "0" for none.
/// </summary>
public sealed class UIStageAddItem : SLayer
{
    readonly List<UIStageRewardCell> m_ListOfItemSlot = [];

    const float kABOVE_THE_TOUCH = 70;

    [Bind] Node m_GridOfItemSlot = null!;
    [Bind] Node? m_RootOfPicker;

    Sprite? m_SpriteOfCardItem;
    int m_BeforeIndex;
    int m_Index;
    int m_CharacterCode;

    /// <summary>Closes an open picker and opens one for the card, <see cref="kABOVE_THE_TOUCH"/> above the point touched.</summary>
    public static void Open(int cardIndex, Sprite cardItem, Vector2 touch)
    {
        GameManager.Instance.Pop<UIStageAddItem>();
        GameManager.Instance.Push<UIStageAddItem>(picker =>
        {
            picker.PlaceAbove(touch);
            picker.UpdateUI(cardIndex, cardItem);
        }, Constants.kPREFAB_UI_STAGE_ADD_ITEM);
        GameManager.Instance.Show<UIStageAddItem>();
    }

    /// <summary>Puts the picker above a point of the world, kept inside the screen.</summary>
    public void PlaceAbove(Vector2 world)
    {
        if (m_RootOfPicker is not { Parent: { } parent } picker)
            return;
        var room = Vector2.Max(parent.Size - picker.Size, Vector2.Zero) / 2;
        picker.Position = Vector2.Clamp(parent.ToLocal(world) + new Vector2(0, kABOVE_THE_TOUCH), -room, room);
    }

    /// <summary>Offers the shared item and the character's own one; the one on the card shows checked.</summary>
    public void UpdateUI(int index, Sprite sprite)
    {
        (m_Index, m_SpriteOfCardItem) = (index, sprite);
        m_CharacterCode = TableManager.Instance.GetCardCharaterCode(index);
        m_BeforeIndex = BattleItems.ItemOf(sprite);
        GameManager.Instance.GetObject<UIStageTeamPopup>()?.RecountReservations();
        GameManager.DisposeObjectList(m_ListOfItemSlot);
        foreach (var code in BattleItems.OfferedTo(m_CharacterCode))
        {
            var held = BattleItems.Held(code);
            var shown = new Item { ITEM_CODE = code, QTY = held?.CLONE_QTY ?? 0 };
            if (UIStageRewardCell.Take(m_GridOfItemSlot, shown, OnTouchPlusitem) is not { } cell)
                continue;
            cell.IsChecked = m_BeforeIndex == code;
            cell.IsDimmed = held is not { QTY: > 0 };
            m_ListOfItemSlot.Add(cell);
        }
    }

    /// <summary>The same item again takes it off; another one takes its place.</summary>
    public void OnTouchPlusitem(int itemIndex)
    {
        if (m_SpriteOfCardItem is not { } sprite)
            return;
        var chosen = m_BeforeIndex == itemIndex ? 0 : itemIndex;
        // None left to place: placing one more would spend more than is held.
        if (chosen != 0 && BattleItems.Held(chosen) is not { CLONE_QTY: > 0 })
            return;

        BattleItems.Put(sprite, chosen);
        m_BeforeIndex = chosen;
        SoundManager.Play(kSOUND.BATTLEDECK_ITEM);
        GameManager.Instance.Notify<UIStageTeamPopup>(UIStageTeamPopup.kNOTIFY.UpdatePopup);
        if (chosen == 0)
        {
            UpdateUI(m_Index, sprite);
            return;
        }

        BattleManager.Instance.PlayVoiceSound(1, m_CharacterCode);
        OnTouchClose();
    }

    public void OnTouchOpenShop()
    {
        GameManager.Instance.Push<UIBattleShopPopup>(Constants.kPERFAB_UI_BATTLE_SHOP_POPUP);
        GameManager.Instance.Show<UIBattleShopPopup>();
        OnTouchClose();
    }

    public void OnTouchClose() => GameManager.Instance.Pop<UIStageAddItem>();

    public override void OnEscapeEvent() => OnTouchClose();

    public override void DisposeObject()
    {
        GameManager.DisposeObjectList(m_ListOfItemSlot);
        m_SpriteOfCardItem = null;
        base.DisposeObject();
    }
}
