namespace Orvane.Game;

/// <summary>The rewards that the stage screens list: pieces as the card's draw view with the count, anything else as an item slot.</summary>
public static class StageRewardSlots
{
    const float kCELL_HEIGHT = 88;

    /// <summary>An item slot with the code and the count, its first-reward mark shown for a first-clear reward; a touch plays the click and runs <paramref name="onTouch"/>.</summary>
    public static UIItemSlot? Take(Node parent, Item item, Action<int>? onTouch = null)
    {
        PoolManager.Instance.Create<UIItemSlot>(Constants.kPREFAB_UI_COMMON_ITEM_SLOT);
        if (PoolManager.Instance.Pop<UIItemSlot>(parent) is not { } slot)
            return null;

        slot.Node.Name = $"Reward{item.ITEM_CODE}";
        // Each touch opens again: the slot never stays selected.
        slot.UpdateUI(item.ITEM_CODE, item.QTY, onTouch is null ? null : code =>
        {
            onTouch(code);
            slot.IsSelect = false;
        });
        slot.RootOfFirstReward?.Active = item.IS_FIRST_REWARD;
        slot.Node.Scale = new Vector2(kCELL_HEIGHT / slot.Node.Size.Y);
        return slot;
    }

    /// <summary>
    /// Card pieces that a step pays, as the card's draw view with the count; with <paramref name="opensPaths"/> a touch opens where the
    /// card's pieces come from. The card slot stands as tall as an item slot here.
    /// </summary>
    public static UICardSlot? TakeCardPieces(Node parent, Item item, bool opensPaths)
    {
        if (TableManager.Instance.GetCardData(TableManager.Instance.GetCrackCardIndex(item.ITEM_CODE)) is not { } card)
            return null;

        PoolManager.Instance.Create<UICardSlot>(Constants.kPREFAB_UI_COMMON_CARD_SLOT);
        if (PoolManager.Instance.Pop<UICardSlot>(parent) is not { } slot)
            return null;

        slot.Node.Name = $"Reward{item.ITEM_CODE}";
        slot.GetQty = item.QTY;
        slot.UpdateProbUI(card, true, false);
        slot.ClearClickEvent();
        if (opensPaths)
            slot.OpenHowGetPopup();
        slot.ShrinkTo(kCELL_HEIGHT);
        slot.Show();
        return slot;
    }

    /// <summary>A reward with no touch of its own: pieces as a card slot, anything else as an item slot.</summary>
    public static void TakeInto(Node parent, Item item, List<UIItemSlot> slots, List<UICardSlot> cards)
    {
        if (TableManager.Instance.GetItemTypeData(item.ITEM_CODE) == ItemData.kTYPE.CardCrack)
        {
            if (TakeCardPieces(parent, item, opensPaths: false) is { } slot)
                cards.Add(slot);
        }
        else if (Take(parent, item) is { } cell)
        {
            slots.Add(cell);
        }
    }
}
