namespace Orvane.Game;

/// <summary>
/// The developer menu's list of items to take for free: the cards, the card pieces, or else every currency, item and costume. It is one
/// shop category block of free developer products, and taking one is an ordinary purchase.
/// </summary>
public sealed class UICheatItemPopup : SLayer
{
    const float kSCROLL_BAR_SIZE = 0.11f;

    [Bind] TextInput m_FindItemInput = null!;
    [Bind] ScrollView m_ScrollView = null!;
    [Bind] Table m_TableOfCategoryItem = null!;

    readonly List<UIShopCategorySlot> m_ListOfShopCategorySlot = [];
    ItemData.kTYPE m_Type;

    /// <summary>The products listed now.</summary>
    public IReadOnlyList<UIShopSlot> Slots => m_ListOfShopCategorySlot.SelectMany(block => block.Slots).ToList();

    public override void Initialization()
    {
        base.Initialization();
        var pools = PoolManager.Instance;
        pools.Create<UIShopSlot>(Constants.kPREFAB_UI_SHOP_SLOT);
        pools.Create<UIShopBigSlot>(Constants.kPREFAB_UI_SHOP_BIG_SLOT);
        pools.Create<UIShopCategorySlot>(Constants.kPREFAB_UI_SHOP_CATEGORY_SLOT);
        m_FindItemInput.OnSubmit.Add(OnSubmitFindItem);
    }

    /// <summary>The back key does nothing here.</summary>
    public override void OnEscapeEvent() { }

    public void UpdateUI(ItemData.kTYPE type)
    {
        m_Type = type;
        ReturnBlocks();
        var block = PoolManager.Instance.Take<UIShopCategorySlot>(Constants.kPREFAB_UI_SHOP_CATEGORY_SLOT, m_TableOfCategoryItem.Node);
        if (type is ItemData.kTYPE.Card or ItemData.kTYPE.CardCrack)
            block.UpdateCardCheat(type);
        else
            block.UpdateCheat();

        // A kind without rows sends the block back to its pool.
        if (block.Node.Parent == m_TableOfCategoryItem.Node)
        {
            block.Show();
            m_ListOfShopCategorySlot.Add(block);
        }
        m_ScrollView.ResetPosition();
        m_TableOfCategoryItem.Reposition();
        m_ScrollView.BarSize = kSCROLL_BAR_SIZE;
    }

    public void OnSubmitFindItem()
    {
        UpdateUI(m_Type);
        foreach (var block in m_ListOfShopCategorySlot)
        {
            block.FindSlot(m_FindItemInput.Value);
            block.UpdateUISize();
        }
        m_TableOfCategoryItem.Reposition();
        m_ScrollView.ResetPosition();
    }

    public void OnTouchClose() => GameManager.Instance.Pop<UICheatItemPopup>();

    public override void DisposeObject()
    {
        base.DisposeObject();
        ReturnBlocks();
    }

    void ReturnBlocks()
    {
        GameManager.DisposeObjectList(m_ListOfShopCategorySlot);
    }
}
