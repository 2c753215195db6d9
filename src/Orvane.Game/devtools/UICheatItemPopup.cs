namespace Orvane.Game;

/// <summary>
/// The developer menu's list of items to take for free: the cards, the card pieces, or else every currency, item and costume.
/// Each row grants its quantity through the ordinary change of the record.
/// </summary>
public sealed class UICheatItemPopup : SLayer
{
    const int kCARD_QTY = 1, kCRACK_QTY = 20, kOTHER_QTY = 10000;
    const float kSCROLL_BAR_SIZE = 0.11f;

    [Bind] TextInput m_FindItemInput = null!;
    [Bind] ScrollView m_ScrollView = null!;
    [Bind] Table m_TableOfCategoryItem = null!;
    [Bind] Template m_SlotPrefab = null!;

    readonly List<UICheatItemSlot> m_ListOfSlot = [];
    ItemData.kTYPE m_Type;

    public IReadOnlyList<UICheatItemSlot> Slots => m_ListOfSlot;

    public override void Initialization()
    {
        base.Initialization();
        if (!PoolManager.Instance.HasKey<UICheatItemSlot>())
            PoolManager.Instance.Create<UICheatItemSlot>(m_SlotPrefab, 1);
        m_FindItemInput.OnSubmit.Add(OnSubmitFindItem);
    }

    /// <summary>The back key does nothing here.</summary>
    public override void OnEscapeEvent() { }

    public void UpdateUI(ItemData.kTYPE type)
    {
        m_Type = type;
        GameManager.DisposeObjectList(m_ListOfSlot);
        ItemData.kTYPE[] kinds = type is ItemData.kTYPE.Card or ItemData.kTYPE.CardCrack
            ? [type]
            : [ItemData.kTYPE.Currency, ItemData.kTYPE.Item, ItemData.kTYPE.Costume];
        var qty = type switch
        {
            ItemData.kTYPE.Card => kCARD_QTY,
            ItemData.kTYPE.CardCrack => kCRACK_QTY,
            _ => kOTHER_QTY,
        };
        foreach (var row in TableManager.Instance.GetItemData().Where(row => kinds.Contains(row.TYPE)))
        {
            if (PoolManager.Instance.Pop<UICheatItemSlot>(m_TableOfCategoryItem.Node) is not { } slot)
                continue;
            slot.Show();
            slot.UpdateUI(row, qty);
            m_ListOfSlot.Add(slot);
        }
        m_ScrollView.ResetPosition();
        m_TableOfCategoryItem.Reposition();
        m_ScrollView.BarSize = kSCROLL_BAR_SIZE;
    }

    public void OnSubmitFindItem()
    {
        UpdateUI(m_Type);
        var search = m_FindItemInput.Value;
        foreach (var slot in m_ListOfSlot.Where(slot => !slot.SlotText.Contains(search, StringComparison.Ordinal)).ToList())
        {
            m_ListOfSlot.Remove(slot);
            slot.DisposeObject();
        }
        m_TableOfCategoryItem.Reposition();
        m_ScrollView.ResetPosition();
    }

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UICheatItemPopup>();
    }

    public override void DisposeObject()
    {
        base.DisposeObject();
        GameManager.DisposeObjectList(m_ListOfSlot);
    }
}

/// <summary>One free item of the developer menu's item picker.</summary>
public sealed class UICheatItemSlot : SObject
{
    [Bind] Label m_LabelOfName = null!;
    [Bind] Label m_LabelOfQty = null!;

    ItemData? m_Row;
    int m_Qty;

    public string SlotText => m_LabelOfName.Text;

    public int ItemCode => m_Row?.INDEX ?? 0;

    public void UpdateUI(ItemData row, int qty)
    {
        (m_Row, m_Qty) = (row, qty);
        m_LabelOfName.Text = $"{row.INDEX} : {TextManager.Instance.GetBundleText(row.NAME_INDEX == 0 ? row.INDEX : row.NAME_INDEX)}";
        m_LabelOfQty.Text = $"x{qty}";
    }

    public void OnTouchSlot()
    {
        if (m_Row is not { } row)
            return;
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        var change = new JsonObject();
        NetworkManager.Instance.InsertItemDictionaryJson(change, [KeyValuePair.Create(row.INDEX, m_Qty)]);
        NetworkManager.Instance.ReqSetUserData(change, () =>
        {
            UIManager.Instance.TopButton?.UpdateUI();
            UIToast.Say($"{SlotText} x{m_Qty}");
        });
    }

    public override void DisposeObject() => PoolManager.Instance.Push(this);
}
