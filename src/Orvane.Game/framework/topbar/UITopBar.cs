/*
 * Shows a row of pooled currency slots and swaps the row when a screen asks for another set. A
 * request comes as a notification or as a direct list; both end in the list overload of
 * Initialization, which compares it with the slots on show and either refreshes their amounts or
 * rebuilds the row. The slots in m_ListOfObjectAsset are what that comparison reads. The
 * magic-point timer is stopped on hiding and before a rebuild, and timers are resumed on showing.
 */
namespace Orvane.Game;

/// <summary>The currency counters that follow the player from screen to screen. Each screen says which it wants.</summary>
public sealed class UITopBar : SLayer, ITopBarScreen
{
    const int kMAGIC_POINT = (int)kITEM.MagicPoint;

    readonly List<UICurrencySlot> m_ListOfObjectAsset = [];

    [Bind] Grid m_GridOfStat = null!;

    public enum kNOTIFY
    {
        UpdateAssets, EmptyItem, TicketGoldCrystal, MagicGoldCrystal, GoldCrystal, UnicornGoldCystal, MagicCrystal, StoryKeyCrystal, Crystal,
        EventItemGoldCrystal,
    }

    /// <summary>Tells the registered top bar, if there is one.</summary>
    public static void Tell(kNOTIFY notify) => GameManager.Instance.Notify<UITopBar>(notify);

    public override void Initialization()
    {
        base.Initialization();
        GameManager.DisposeObjectList(m_ListOfObjectAsset);
        IsEscapeEvent = false;
    }

    public void Initialization(List<kITEM> list, bool isUpdateTopUpdate) => Initialization(list.ConvertAll(item => (int)item), isUpdateTopUpdate);

    /// <summary>The same codes in another order keep their old order.</summary>
    public void Initialization(List<int> list, bool isUpdateTopUpdate)
    {
        var shown = GetCurrentItemList();
        // Equal counts with each requested code already on show pass as unchanged: against Gold
        // and Crystal, a request for Crystal and Gold passes, while MagicPoint, Gold and Crystal
        // fails on 3 against 2.
        var isUnchanged = list.Count == shown.Count && list.TrueForAll(shown.Contains);
        if (!isUnchanged)
            GameManager.DisposeObjectList(m_ListOfObjectAsset);
        // An empty request hides the bar and must return here, since the steps below would show it
        // again.
        if (list.Count == 0)
        {
            Hide();
            return;
        }

        Show();
        if (isUnchanged)
            AssetDirection();
        else
            InitializeCurrency(list);
        if (isUpdateTopUpdate)
            UIDepthManager.Instance.SetTopLayer<UITopBar>();
    }

    public override void Notify(Enum value)
    {
        var notify = EnumExtension.Parse<kNOTIFY>(value);
        // UpdateAssets keeps the present slots. A value that ItemsOf maps to null changes nothing,
        // whereas EmptyItem maps to an empty list and so hides the bar.
        if (notify == kNOTIFY.UpdateAssets)
            AssetDirection();
        else if (ItemsOf(notify) is { } items)
            Initialization(items, true);
    }

    public void UpdateUI() => AssetDirection();

    public List<int> GetCurrentItemList() => m_ListOfObjectAsset.ConvertAll(slot => (int)slot.ItemType);

    public void AssetDirection()
    {
        foreach (var slot in m_ListOfObjectAsset)
        {
            var qty = DataManager.Instance.GetUserItemCount(slot.ItemType);
            // A magic-point slot is set up again in full, which also closes its open timer; other
            // slots only get new text and layout through Qty.
            if (slot.ItemType == kITEM.MagicPoint)
                slot.UpdateUI(kITEM.MagicPoint, qty);
            slot.Qty = qty;
        }
    }

    public void InitializeCurrency(List<int> item)
    {
        PoolManager.Instance.Create<UICurrencySlot>(Constants.kPREFAB_UI_COMMON_CURRENCY_SLOT, 1);
        ItemChargeManager.Instance.StopTimer(kMAGIC_POINT);
        foreach (var code in item)
        {
            // When the pool yields no slot the code is left out, so the row is shorter than the
            // request and the same request later rebuilds it.
            if (PoolManager.Instance.Pop<UICurrencySlot>(m_GridOfStat.Node) is not { } slot)
                continue;

            slot.Show();
            slot.UpdateUI((kITEM)code, DataManager.Instance.GetUserItemCount(code));
            ItemChargeManager.Instance.ResumeTimer(code);
            m_ListOfObjectAsset.Add(slot);
        }

        m_GridOfStat.Reposition();
    }

    public override void Show()
    {
        base.Show();
        ItemChargeManager.Instance.AllResumeTimer();
    }

    public override void Hide()
    {
        base.Hide();
        ItemChargeManager.Instance.StopTimer(kMAGIC_POINT);
    }

    public override void DisposeObject()
    {
        GameManager.DisposeObjectList(m_ListOfObjectAsset);
        base.DisposeObject();
    }

    static List<kITEM>? ItemsOf(kNOTIFY notify) => notify switch
    {
        kNOTIFY.EmptyItem => [],
        kNOTIFY.TicketGoldCrystal => [kITEM.MagicTicket, kITEM.Gold, kITEM.Crystal],
        kNOTIFY.MagicGoldCrystal => [kITEM.MagicPoint, kITEM.Gold, kITEM.Crystal],
        kNOTIFY.GoldCrystal => [kITEM.Gold, kITEM.Crystal],
        kNOTIFY.UnicornGoldCystal => [kITEM.Unicorn, kITEM.Gold, kITEM.Crystal],
        kNOTIFY.MagicCrystal => [kITEM.MagicPoint, kITEM.Crystal],
        kNOTIFY.StoryKeyCrystal => [kITEM.StoryKey, kITEM.Crystal],
        kNOTIFY.Crystal => [kITEM.Crystal],
        kNOTIFY.EventItemGoldCrystal => [(kITEM)TableManager.Instance.GetEventItemIndex(), kITEM.Gold, kITEM.Crystal],
        _ => null,
    };
}
