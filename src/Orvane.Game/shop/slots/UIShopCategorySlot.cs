namespace Orvane.Game;

/// <summary>A titled block of plain shop slots, four to a row, for the shops outside the shop screen.</summary>
public sealed class UIShopCategorySlot : SObject
{
    public const int kVALUE_COLOUM_COUNT = 4;
    public const int kVALUE_SLOT_HEIGHT = 246;
    public const int kVALUE_DEFAULT_EMPTY_HEIGHT = 19;

    [Bind] Sprite? m_WidgetOfBG;
    [Bind] Label m_LabelOfCategoryName = null!;
    [Bind] Grid m_GridOfItem = null!;

    readonly List<UIShopSlot> m_ListOfShopSlot = [];
    ScrollView? m_ScrollView;

    public string SlotName { get => m_LabelOfCategoryName.Text; set => m_LabelOfCategoryName.Text = value; }

    public IReadOnlyList<UIShopSlot> Slots => m_ListOfShopSlot;

    /// <summary>The shop offered before a battle. A block that holds slots already only gives them back.</summary>
    public void UpdateBattleShopUI(List<ShopData>? list, ScrollView? scrollView)
    {
        if (ReturnSlots() || list == null)
            return;
        m_ScrollView = scrollView;
        foreach (var row in list)
        {
            var slot = PoolManager.Instance.Take<UIShopSlot>(Constants.kPREFAB_UI_SHOP_SLOT, m_GridOfItem.Node);
            slot.UpdateUI(row, true, null);
            slot.OnSuccessBuyItem = slot.UpdateUserQty;
            slot.Show();
            m_ListOfShopSlot.Add(slot);
        }
        m_GridOfItem.Reposition();
        UpdateUISize();
    }

    /// <summary>The developer list of every card, or every card piece, free. A block that holds slots already only gives them back.</summary>
    public void UpdateCardCheat(ItemData.kTYPE type)
    {
        if (ReturnSlots())
            return;
        if (!AddCheatRows(type, type == ItemData.kTYPE.Card ? kCHEAT_CARD_QTY : kCHEAT_CRACK_QTY))
        {
            DisposeObject();
            return;
        }
        FinishCheat();
    }

    /// <summary>
    /// The developer list of every currency, item and costume, free. It stops at the first kind without rows, keeping the kinds before it
    /// and none after; with nothing at all the block gives itself up.
    /// </summary>
    public void UpdateCheat()
    {
        if (ReturnSlots())
            return;
        foreach (var type in (ItemData.kTYPE[])[ItemData.kTYPE.Currency, ItemData.kTYPE.Item, ItemData.kTYPE.Costume])
        {
            if (!AddCheatRows(type, kCHEAT_OTHER_QTY))
                break;
        }
        if (m_ListOfShopSlot.Count == 0)
        {
            DisposeObject();
            return;
        }
        FinishCheat();
    }

    const int kCHEAT_CARD_QTY = 1, kCHEAT_CRACK_QTY = 20, kCHEAT_OTHER_QTY = 10000;

    /// <summary>One free developer row an item of the kind; false when the kind has none.</summary>
    bool AddCheatRows(ItemData.kTYPE type, int qty)
    {
        var items = TableManager.Instance.GetTypeItemListData(type);
        if (items.Count == 0)
            return false;

        foreach (var item in items)
        {
            var row = new ShopData
            {
                INDEX = item.INDEX,
                REWARD = [new Item { ITEM_CODE = item.INDEX, QTY = qty, TYPE = (int)item.TYPE, KIND = (int)item.KIND, USE = (int)item.USE }],
                PAY = new PayData { ITEM_CODE = item.INDEX == (int)kITEM.Gold ? (int)kITEM.Crystal : (int)kITEM.Gold, QTY = 0 },
                IS_CHEAT = true,
            };
            var slot = PoolManager.Instance.Take<UIShopSlot>(Constants.kPREFAB_UI_SHOP_SLOT, m_GridOfItem.Node);
            slot.UpdateUI(row, false, null);
            slot.IsShowBuyPopup = false;
            m_ListOfShopSlot.Add(slot);
        }
        return true;
    }

    void FinishCheat()
    {
        m_GridOfItem.Reposition();
        UpdateUISize();
    }

    /// <summary>Large slots of the rows whose time holds; rebuilt in the same call.</summary>
    public void UpdateShopUI(List<ShopData> list, ScrollView? scrollView)
    {
        ReturnSlots();
        m_ScrollView = scrollView;
        foreach (var row in list.Where(row => row.GetIsValidTime()))
        {
            var slot = PoolManager.Instance.Take<UIShopBigSlot>(Constants.kPREFAB_UI_SHOP_BIG_SLOT, m_GridOfItem.Node);
            slot.Show();
            slot.UpdateUI(row, true, null);
            m_ListOfShopSlot.Add(slot);
        }
        m_GridOfItem.Reposition();
        UpdateUISize();
    }

    /// <summary>
    /// The gifts of one kind that the SOS shop sells. False, with the block back in its pool, when there are none; a block that holds
    /// slots already is only emptied. A purchase refills the SOS inventory; a shortfall offers the crystals that cover it.
    /// </summary>
    public bool UpdateSosShopUI(ItemData.kKIND kind, ScrollView? scrollView)
    {
        var rows = TableManager.Instance.GetShopLocationListData(ShopLocationData.kLOCATION.SosShopPopup)
            .Where(row => row.REWARD is [var first, ..] && TableManager.Instance.GetItemKindData(first.ITEM_CODE) == kind).ToList();
        if (ReturnSlots())
            return false;
        if (rows.Count == 0)
        {
            DisposeObject();
            return false;
        }

        m_ScrollView = scrollView;
        foreach (var row in rows)
        {
            var slot = PoolManager.Instance.Take<UIShopSlot>(Constants.kPREFAB_UI_SHOP_SLOT, m_GridOfItem.Node);
            slot.UpdateUI(row, true, null);
            slot.IsShowBuyPopup = true;
            slot.Show();
            slot.OnFailBuyItem = () => ShopManager.Instance.OpenBuyCurrencyPopup(row.PAY.QTY, ShopData.kTYPE.Crystal, null, null);
            slot.OnSuccessBuyItem = () =>
            {
                GameManager.Instance.Notify<UISos>(UISos.kNOTIFY.UpdateInven);
                UpdateSosShopUI();
            };
            m_ListOfShopSlot.Add(slot);
        }

        m_GridOfItem.Reposition();
        UpdateUISize();
        return true;
    }

    /// <summary>The owned counts of the SOS shop's gifts, again.</summary>
    public void UpdateSosShopUI() => m_ListOfShopSlot.ForEach(slot => slot.UpdateUserQty());

    public void FindSlot(string findStr)
    {
        foreach (var slot in m_ListOfShopSlot.Where(slot => !slot.SlotName.Contains(findStr, StringComparison.Ordinal)).ToList())
        {
            slot.DisposeObject();
            m_ListOfShopSlot.Remove(slot);
        }
        m_GridOfItem.Reposition();
    }

    /// <summary>The height of a block of this many slots, four to a row with a gap about each row; the shop's own bars are as tall.</summary>
    public static float HeightOf(int slots)
    {
        int rows = (slots + kVALUE_COLOUM_COUNT - 1) / kVALUE_COLOUM_COUNT;
        return rows * (kVALUE_SLOT_HEIGHT + kVALUE_DEFAULT_EMPTY_HEIGHT) + 2 * kVALUE_DEFAULT_EMPTY_HEIGHT + 18;
    }

    public void UpdateUISize()
    {
        var height = HeightOf(m_ListOfShopSlot.Count);
        m_WidgetOfBG?.Size = new Vector2(m_WidgetOfBG.Size.X, height);
        Node.Size = new Vector2(Node.Size.X, height);
    }

    public override void Show()
    {
        base.Show();
        foreach (var slot in m_ListOfShopSlot)
            slot.Show();
    }

    /// <summary>True when there were slots to give back.</summary>
    bool ReturnSlots()
    {
        bool had = m_ListOfShopSlot.Count > 0;
        GameManager.DisposeObjectList(m_ListOfShopSlot);
        return had;
    }

    public override void DisposeObject()
    {
        m_ScrollView = null;
        ReturnSlots();
        PoolManager.Instance.Return(this);
    }
}
