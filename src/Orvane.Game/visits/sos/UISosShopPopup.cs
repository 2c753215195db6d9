/*
 * Lists SOS gifts by category in a scrolling table. Initialization creates the pools, UpdateUI
 * then takes one category slot for each kind from them, and DisposeObject gives the slots back.
 * The list of categories holds the slots on show, and both a rebuild and the UpdateUI notification
 * work through it. Closing goes through OnTouchClose, for the button and the escape key alike.
 */
namespace Orvane.Game;

/// <summary>The gift shop opened from the SOS inventory: festival gifts first, then the tab's own kind, then the others.</summary>
public sealed class UISosShopPopup : SLayer
{
    const int kVALUE_FOOD_STRING_ID = 120104, kVALUE_HOBBY_STRING_ID = 120105, kVALUE_MAGIC_STRING_ID = 120106, kVALUE_EVENT_STRING_ID = 51405;
    const float kSCROLL_BAR_SIZE = 0.11f;

    static readonly ItemData.kKIND[] EventKinds = [ItemData.kKIND.SosFood_Event, ItemData.kKIND.SosHobby_Event, ItemData.kKIND.SosMagic_Event];
    static readonly ItemData.kKIND[] Kinds = [ItemData.kKIND.SosFood, ItemData.kKIND.SosHobby, ItemData.kKIND.SosMagic];

    public enum kNOTIFY { UpdateUI }

    readonly List<UIShopCategorySlot> m_ListOfShopCategorySlot = [];

    [Bind] readonly ScrollView m_ScrollView = null!;
    [Bind] readonly Table m_TableOfCategoryItem = null!;

    public IReadOnlyList<UIShopCategorySlot> Categories => m_ListOfShopCategorySlot;

    public override void Initialization()
    {
        base.Initialization();
        IsEscapeEvent = true;
        var pool = PoolManager.Instance;
        // The pools are set up here because AddCategory takes its slots from them by prefab name.
        pool.Create<UIShopSlot>(Constants.kPREFAB_UI_SHOP_SLOT);
        pool.Create<UIShopBigSlot>(Constants.kPREFAB_UI_SHOP_BIG_SLOT);
        pool.Create<UIShopCategorySlot>(Constants.kPREFAB_UI_SHOP_CATEGORY_SLOT);
    }

    public override void Show()
    {
        base.Show();
        UITopBar.Tell(UITopBar.kNOTIFY.Crystal);
    }

    /// <summary>The order in which the kinds are listed, opened from a tab of this kind.</summary>
    public static IEnumerable<ItemData.kKIND> KindOrder(ItemData.kKIND kind) => [.. EventKinds, kind, .. Kinds.Where(other => other != kind)];

    public void UpdateUI(ItemData.kKIND itemKind)
    {
        // The slots of the previous call go back first, or a second call would list the categories
        // twice.
        ReturnCategories();
        // From the SosHobby tab, for example, the order is the three event kinds, then SosHobby,
        // SosFood and SosMagic.
        foreach (var kind in KindOrder(itemKind))
            AddCategory(kind);
        m_ScrollView.ResetPosition();
        // The table is laid out once, after the last category has been added to it.
        m_TableOfCategoryItem.Reposition();
        m_ScrollView.BarSize = kSCROLL_BAR_SIZE;
        UITopBar.Tell(UITopBar.kNOTIFY.Crystal);
    }

    void AddCategory(ItemData.kKIND kind)
    {
        var category = PoolManager.Instance.Take<UIShopCategorySlot>(Constants.kPREFAB_UI_SHOP_CATEGORY_SLOT, m_TableOfCategoryItem.Node);
        category.Node.Layer = Node.Layer;
        if (!category.UpdateSosShopUI(kind, m_ScrollView))
            return;

        // The three event kinds have no arm of their own and share the event heading through the
        // default one.
        category.SlotName = TextManager.Instance.GetBundleText(kind switch
        {
            ItemData.kKIND.SosFood => kVALUE_FOOD_STRING_ID,
            ItemData.kKIND.SosHobby => kVALUE_HOBBY_STRING_ID,
            ItemData.kKIND.SosMagic => kVALUE_MAGIC_STRING_ID,
            _ => kVALUE_EVENT_STRING_ID,
        });
        category.Show();
        m_ListOfShopCategorySlot.Add(category);
    }

    public override void Notify(Enum value)
    {
        // Refreshes the categories already listed, without taking new slots or resetting the
        // scroll position.
        if (EnumExtension.Parse<kNOTIFY>(value) == kNOTIFY.UpdateUI)
            m_ListOfShopCategorySlot.ForEach(category => category.UpdateSosShopUI());
    }

    public override void OnEscapeEvent() => OnTouchClose();

    public void OnTouchClose()
    {
        // UISos is told to activate its UI only while the SOS is idle; in other states the shop
        // closes without touching it.
        if (SOSManager.Instance.SOSState == UISos.kSTATE.Idle)
            GameManager.Instance.Notify<UISos>(UISos.kNOTIFY.ActiveUI);
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UISosShopPopup>();
    }

    void ReturnCategories()
    {
        GameManager.DisposeObjectList(m_ListOfShopCategorySlot);
    }

    public override void DisposeObject()
    {
        // The category slots belong to the pool, so they are returned before the base class
        // disposes of the popup.
        ReturnCategories();
        UITopBar.Tell(UITopBar.kNOTIFY.EmptyItem);
        base.DisposeObject();
    }
}
