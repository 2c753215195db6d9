namespace Orvane.Game;

/// <summary>
/// The little picker of a wizard's battle item. The card slot's item sprite is what holds the choice: its name is the item code, or
/// "0" for none. Its item slots keep the working count of each item while the player picks.
/// </summary>
public sealed class UIStageAddItem : SLayer
{
    const float kABOVE_THE_TOUCH = 70;

    /// <summary>What keeps the picker off the screen's edge.</summary>
    const float kEDGE_MARGIN = 16;

    [Bind] Node m_GridOfItemSlot = null!;
    [Bind] Node? m_RootOfPicker;

    readonly List<UIItemSlot> m_ListOfItemSlot = [];
    readonly List<Item> m_ListOfItem = [];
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

    /// <summary>Puts the picker above a point of the world, kept inside the screen and clear of its edge.</summary>
    public void PlaceAbove(Vector2 world)
    {
        if (m_RootOfPicker is not { Parent: { } parent } picker)
            return;
        var room = Vector2.Max(parent.Size - picker.Size - new Vector2(2 * kEDGE_MARGIN), Vector2.Zero) / 2;
        picker.Position = Vector2.Clamp(parent.ToLocal(world) + new Vector2(0, kABOVE_THE_TOUCH), -room, room);
    }

    /// <summary>Offers the shared item and the character's own one; the one on the card shows checked without taking a count.</summary>
    public void UpdateUI(int index, Sprite sprite)
    {
        (m_Index, m_SpriteOfCardItem) = (index, sprite);
        m_CharacterCode = TableManager.Instance.GetCardCharaterCode(index);
        m_BeforeIndex = 0;
        GameManager.Instance.GetObject<UIStageTeamPopup>()?.RecountReservations();
        GameManager.DisposeObjectList(m_ListOfItemSlot);
        m_ListOfItem.Clear();
        PoolManager.Instance.Create<UIItemSlot>(Constants.kPREFAB_UI_COMMON_ITEM_SLOT);
        foreach (var code in BattleItems.OfferedTo(m_CharacterCode))
        {
            var held = BattleItems.Held(code) is { QTY: > 0 } owned ? owned : null;
            var item = held ?? new Item { ITEM_CODE = code };
            m_ListOfItem.Add(item);
            if (PoolManager.Instance.Pop<UIItemSlot>(m_GridOfItemSlot) is not { } slot)
                continue;

            slot.Node.Name = $"Item{code}";
            slot.UpdateUI(code, item.CLONE_QTY, OnTouchPlusitem);
            if (sprite.SpriteName == Json.Key(code))
            {
                slot.IsFirstCheck = true;
                slot.IsCheck = true;
                slot.BoxCollider?.Enabled = true;
                m_BeforeIndex = code;
            }
            else
            {
                slot.IsCheck = false;
                slot.BoxCollider?.Enabled = false;
            }

            m_ListOfItemSlot.Add(slot);
            if (held is not null && slot.Node.Active)
            {
                slot.BoxCollider?.Enabled = true;
                continue;
            }

            // Nothing of it left to place: the slot shows an empty count, and only the item on this card can still be
            // taken off.
            slot.Show();
            if (!slot.IsCheck)
            {
                slot.IsNoActive = true;
                slot.BoxCollider?.Enabled = false;
            }

            slot.RootOfSlot?.Active = true;
            slot.RootOfQty?.Active = true;
            slot.LabelOfQty?.Text = "0";
        }
    }

    /// <summary>The same item again takes it off; another one takes its place.</summary>
    public void OnTouchPlusitem(int itemIndex)
    {
        if (m_SpriteOfCardItem is not { } sprite || m_ListOfItemSlot.Find(slot => slot.ItemCode == itemIndex) is not { } slot)
            return;

        int choice;
        if (m_BeforeIndex != 0)
        {
            choice = m_BeforeIndex == itemIndex ? 0 : itemIndex;
            if (choice != 0 && m_ListOfItemSlot.Find(other => other.ItemCode == m_BeforeIndex) is { } old)
                old.IsCheck = false;
        }
        else
        {
            choice = itemIndex;
        }

        m_BeforeIndex = choice;
        sprite.Enabled = choice != 0;
        sprite.SpriteName = choice != 0 ? Json.Key(choice) : BattleItems.kNONE;
        slot.IsCheck = choice != 0;
        SoundManager.Play(kSOUND.BATTLEDECK_ITEM);
        if (choice == 0)
            return;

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

    public override void DisposeObject()
    {
        GameManager.DisposeObjectList(m_ListOfItemSlot);
        m_ListOfItem.Clear();
        m_SpriteOfCardItem = null;
        base.DisposeObject();
    }
}
