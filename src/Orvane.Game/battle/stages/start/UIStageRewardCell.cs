namespace Orvane.Game;

/// <summary>An item that a step pays: its icon, how many, and whether it comes only with the first clear.</summary>
public sealed class UIStageRewardCell : SObject
{
    [Bind] Sprite m_SpriteOfIcon = null!;
    [Bind] Label m_LabelOfQty = null!;
    [Bind] Node? m_ObjectOfFirstReward;

    Action<int>? m_OnTouch;

    public int ItemCode { get; private set; }

    public static UIStageRewardCell? Take(Node parent, Item item, Action<int>? onTouch = null)
    {
        if (!PoolManager.Instance.HasKey<UIStageRewardCell>())
            PoolManager.Instance.Create<UIStageRewardCell>(Constants.kPREFAB_UI_STAGE_REWARD_CELL);
        var cell = PoolManager.Instance.Pop<UIStageRewardCell>(parent);
        cell?.UpdateUI(item, onTouch);
        cell?.Show();
        return cell;
    }

    /// <summary>
    /// Card pieces that a step pays, as the card's draw view with the count; with <paramref name="opensPaths"/> a touch opens where the
    /// card's pieces come from. The card slot stands as tall as a reward cell.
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

    const float kCELL_HEIGHT = 88;

    /// <summary>A reward with no touch of its own: pieces as a card slot, anything else as a cell.</summary>
    public static void TakeInto(Node parent, Item item, List<UIStageRewardCell> cells, List<UICardSlot> cards)
    {
        if (TableManager.Instance.GetItemTypeData(item.ITEM_CODE) == ItemData.kTYPE.CardCrack)
        {
            if (TakeCardPieces(parent, item, opensPaths: false) is { } slot)
                cards.Add(slot);
        }
        else if (Take(parent, item) is { } cell)
        {
            cells.Add(cell);
        }
    }

    public void UpdateUI(Item item, Action<int>? onTouch)
    {
        (ItemCode, m_OnTouch) = (item.ITEM_CODE, onTouch);
        Node.Name = $"Reward{item.ITEM_CODE}";
        m_SpriteOfIcon.SpriteName = Json.Key(item.ITEM_CODE);
        m_LabelOfQty.Text = item.QTY.ParseToCashFormat();
        m_ObjectOfFirstReward?.Active = item.IS_FIRST_REWARD;
    }

    public void OnTouch()
    {
        if (m_OnTouch is null)
            return;
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        m_OnTouch(ItemCode);
    }

    public override void DisposeObject()
    {
        m_OnTouch = null;
        PoolManager.Instance.Push(this);
    }
}
