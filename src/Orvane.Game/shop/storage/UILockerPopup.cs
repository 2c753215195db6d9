/*
 * Lists the player's held items as a scrolling grid of pooled slots. Open pushes the popup and
 * shows it; UpdateUI, run by Initialization and by the UpdateUI notification, rebuilds the grid
 * from the user data each time. Initialization also saves the top bar's item list, which
 * DisposeObject hands back to the bar on closing. Touching a held stack opens UIHowToGetPopup for
 * its item.
 */
namespace Orvane.Game;

/// <summary>The player's item storage: what is held, in stacks of at most a thousand, with empty frames to full rows.</summary>
public sealed class UILockerPopup : SLayer
{
    /// <summary>
    /// The least number of rows in the grid; the width of a row is kROW_ITEM_SLOT_COUNT.
    /// </summary>
    public const int kCOLUMN_ITEM_SLOT_COUNT = 3;
    public const int kROW_ITEM_SLOT_COUNT = 6;
    public const int kITEM_MAX_COUNT = 1000;

    public enum kNOTIFY { UpdateUI = 0 }

    [Bind] Grid m_GridOfSlot = null!;
    [Bind] ScrollView m_ScrollViewOfSlot = null!;

    readonly List<UIItemSlot> m_ListOfItemSlot = [];
    readonly List<kITEM> m_CachingItemList = [];

    public IReadOnlyList<UIItemSlot> Slots => m_ListOfItemSlot;

    public static void Open()
    {
        GameManager.Instance.Push<UILockerPopup>(Constants.kPREFAB_UI_COMMON_LOCKER_POPUP);
        GameManager.Instance.Show<UILockerPopup>();
    }

    public override void Initialization()
    {
        base.Initialization();
        UpdateUI();
        // Left empty when there is no top bar.
        m_CachingItemList.Clear();
        if (GameManager.Instance.GetObject<UITopBar>() is { } topBar)
            m_CachingItemList.AddRange(topBar.GetCurrentItemList().Select(code => (kITEM)code));
    }

    public override void Show()
    {
        base.Show();
        UITopBar.Tell(UITopBar.kNOTIFY.GoldCrystal);
    }

    public override void Notify(Enum value)
    {
        if (EnumExtension.Parse<kNOTIFY>(value) == kNOTIFY.UpdateUI)
            UpdateUI();
    }

    public void UpdateUI()
    {
        m_GridOfSlot.Columns = kROW_ITEM_SLOT_COUNT;
        ReturnSlots();
        // Largest holdings come first, and equal quantities are ordered by item code, so the order
        // is the same on every rebuild.
        var held = DataManager.Instance.UserData.ITEM.Where(item => item.IsShowToLocker() && item.QTY > 0)
            .OrderByDescending(item => item.QTY).ThenBy(item => item.ITEM_CODE);
        foreach (var item in held)
        {
            // A holding of 2500 becomes three slots of 1000, 1000 and 500.
            for (int left = item.QTY; left > 0; left -= kITEM_MAX_COUNT)
            {
                var slot = TakeSlot();
                slot.UpdateUI(item.ITEM_CODE, Math.Min(left, kITEM_MAX_COUNT), _ => OnTouchItemSlot(slot));
            }
        }

        // Pads to at least 18 slots and then to a multiple of 6: 7 stacks give 18 slots, 20 give
        // 24. The empty frames get no touch callback.
        while (m_ListOfItemSlot.Count < kCOLUMN_ITEM_SLOT_COUNT * kROW_ITEM_SLOT_COUNT || m_ListOfItemSlot.Count % kROW_ITEM_SLOT_COUNT != 0)
            TakeSlot().UpdateUI(-1, 0);
        m_ScrollViewOfSlot.ResetPosition();
        m_GridOfSlot.Reposition();
    }

    UIItemSlot TakeSlot()
    {
        var slot = PoolManager.Instance.Take<UIItemSlot>(Constants.kPREFAB_UI_COMMON_ITEM_SLOT, m_GridOfSlot.Node);
        slot.Show();
        // Named before the slot is added, so numbering starts at "000"; three digits keep text
        // order equal to fill order up to 999.
        slot.Node.Name = m_ListOfItemSlot.Count.ToString("D3", System.Globalization.CultureInfo.InvariantCulture);
        m_ListOfItemSlot.Add(slot);
        return slot;
    }

    public void OnTouchItemSlot(UIItemSlot itemSlot)
    {
        GameManager.Instance.Push<UIHowToGetPopup>(Constants.kPREFAB_UI_COMMON_HOW_TO_GET_POPUP, () => GameManager.Instance.Show<UILockerPopup>());
        if (GameManager.Instance.GetObject<UIHowToGetPopup>() is { } popup)
        {
            popup.UpdateUI(itemSlot.ItemCode, false);
            popup.Show();
        }
        // Clears the selection even if the popup could not be found.
        itemSlot.IsSelect = false;
    }

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UILockerPopup>();
    }

    public override void OnEscapeEvent() => GameManager.Instance.Pop<UILockerPopup>();

    public override void DisposeObject()
    {
        // Closes the popup that a touched slot may have opened, so it does not outlive the
        // storage.
        GameManager.Instance.Pop<UIHowToGetPopup>();
        ReturnSlots();
        GameManager.Instance.GetObject<UITopBar>()?.Initialization(m_CachingItemList, true);
        m_CachingItemList.Clear();
        base.DisposeObject();
    }

    void ReturnSlots()
    {
        GameManager.DisposeObjectList(m_ListOfItemSlot);
    }
}
