/*
 * Fills a grid with pooled slots for the chosen tab and turns a drag into an answer to the SOS.
 * GrabSosItem takes one off the slot's shown count and locks the panel and the scene;
 * ReleaseSosItem opens them again and either passes the item to SOSManager.ProcessSos or restores
 * the count from the user's record. The tab, shop and scroll handlers all obey m_IsLock, which
 * UISos also switches through the ActiveUI and NoActiveUI notices. Initialization must run before
 * a tab is filled, as it creates the slot pool.
 */
namespace Orvane.Game;

/// <summary>The gifts beside the character, by tab: food, hobby and magic, each with its festival gifts first. A gift is dragged on.</summary>
public sealed class UISosInven : SLayer
{
    const float kPRESS_DELAY = 0.05f;
    const string kSOS_BUTTON_ON1 = "Btn_SOS_on1", kSOS_BUTTON_OFF1 = "Btn_SOS_off1", kSOS_BUTTON_ON2 = "Btn_SOS_on2", kSOS_BUTTON_OFF2 = "Btn_SOS_off2";
    /// <summary>
    /// A festival kind is numbered as its plain kind plus this, so GiftsOf finds kind n's festival
    /// gifts under n + 3. The numbers in ItemData.kKIND must keep that spacing.
    /// </summary>
    const int kEVENT_KIND_OFFSET = 3;

    public enum kNOTIFY { UpdateInven, SelectFood, SelectMagic, SelectHobby, NoActiveUI, ActiveUI }

    /// <summary>
    /// The slots now taken from the pool for the selected tab. A slot whose count fell to 0 can
    /// still be among them, hidden.
    /// </summary>
    readonly List<UISosItemSlot> m_ListOfItemSlot = [];

    [Bind] readonly Node m_RootOfNoActive = null!;
    [Bind] readonly Node m_RootOfEmpty = null!;
    [Bind] readonly Grid m_GridOfItem = null!;
    [Bind] readonly ScrollView m_ScrollOfItem = null!;
    [Bind] readonly Sprite m_SpriteOfFood = null!;
    [Bind] readonly Sprite m_SpriteOfMagic = null!;
    [Bind] readonly Sprite m_SpriteOfHobby = null!;
    [Bind] readonly Panel? m_PanelOfScroll;

    ItemData.kKIND m_CurrentSelectedKind = ItemData.kKIND.SosFood;
    TabBar<Sprite>? m_TabBar;
    /// <summary>
    /// True while answers are not accepted. It blocks the tabs and the shop, and keeps the end of a
    /// scroll from making gifts draggable again.
    /// </summary>
    bool m_IsLock;
    bool m_IsReady;

    static SOSManager Sos => SOSManager.Instance;

    static DataManager Data => DataManager.Instance;

    /// <summary>
    /// Built on first use, because a field initializer cannot refer to the bound sprites or to
    /// ShowTab.
    /// </summary>
    TabBar<Sprite> Bar => m_TabBar ??= new([m_SpriteOfHobby, m_SpriteOfFood, m_SpriteOfMagic], ShowTab);

    public IReadOnlyList<UISosItemSlot> Slots => m_ListOfItemSlot;

    public override void Initialization()
    {
        // A second call must do nothing, or the scroll handlers below would be added twice.
        if (m_IsReady)
            return;

        m_IsReady = true;
        UpdateDepth();
        PoolManager.Instance.Create<UISosItemSlot>(Constants.kPREFAB_UI_COMMON_SOS_ITEM_SLOT);
        if (!Data.UserData.TUTORIAL.IS_CLEAR_TUTORIAL)
        {
            // The tutorial's overlay lifts the gifts above itself; panels of their own would keep them under it.
            m_Panel?.Depth = 0;
            m_PanelOfScroll?.Depth = 0;
        }

        // While the list is being scrolled no gift can be picked up, so one movement does not both
        // scroll and lift a gift.
        m_ScrollOfItem.OnDragStart.Add(() => m_ListOfItemSlot.ForEach(slot => slot.IsCanDrag = false));
        m_ScrollOfItem.OnDragEnd.Add(() =>
        {
            // The panel may have been locked during the scroll, in which case the slots stay
            // undraggable until SetActiveInven opens them.
            if (!m_IsLock && m_ScrollOfItem.Enabled)
                m_ListOfItemSlot.ForEach(slot => slot.IsCanDrag = slot.Qty > 0);
        });
    }

    public override void Notify(Enum value)
    {
        switch (EnumExtension.Parse<kNOTIFY>(value))
        {
            case kNOTIFY.UpdateInven:
                UpdateUI(m_CurrentSelectedKind);
                break;
            case kNOTIFY.SelectFood:
                UpdateUI(ItemData.kKIND.SosFood);
                break;
            case kNOTIFY.SelectMagic:
                UpdateUI(ItemData.kKIND.SosMagic);
                break;
            case kNOTIFY.SelectHobby:
                UpdateUI(ItemData.kKIND.SosHobby);
                break;
            case kNOTIFY.NoActiveUI:
                SetActiveInven(false);
                break;
            case kNOTIFY.ActiveUI:
                SetActiveInven(true);
                break;
        }
    }

    /// <summary>The gifts of a tab in the order the record holds them: the festival kind's, then the kind's own.</summary>
    public static List<Item> GiftsOf(ItemData.kKIND kind)
    {
        var gifts = Data.GetUserItemUseList(ItemData.kUSE.SosItem);
        return [.. gifts.Where(item => item.KIND == (int)kind + kEVENT_KIND_OFFSET), .. gifts.Where(item => item.KIND == (int)kind)];
    }

    public void UpdateUI(ItemData.kKIND kind)
    {
        m_RootOfEmpty.Active = false;
        m_CurrentSelectedKind = kind;
        UpdateTabs();
        // The old slots go back first; otherwise the previous tab's gifts would stay in the grid
        // beside the new ones.
        ReturnSlots();
        var gifts = GiftsOf(kind);
        m_RootOfEmpty.Active = gifts.Count == 0;
        foreach (var gift in gifts.Where(gift => gift.QTY > 0))
        {
            if (PoolManager.Instance.Pop<UISosItemSlot>(m_GridOfItem.Node) is not { } slot)
                continue;

            // Must come before UpdateDragUI, which builds the drag key from the item code stored
            // here.
            slot.UpdateUI(gift.ITEM_CODE, gift.QTY);
            slot.UpdateDragUI(GrabSosItem, ReleaseSosItem, kPRESS_DELAY);
            m_ListOfItemSlot.Add(slot);
        }

        m_ScrollOfItem.ResetPosition();
        m_GridOfItem.Reposition();
    }

    void UpdateTabs() => Bar.Select(m_CurrentSelectedKind switch
    {
        ItemData.kKIND.SosHobby => m_SpriteOfHobby,
        ItemData.kKIND.SosFood => m_SpriteOfFood,
        ItemData.kKIND.SosMagic => m_SpriteOfMagic,
        _ => null,
    });

    /// <summary>The hobby tab has sprites of its own; food and magic share theirs.</summary>
    void ShowTab(Sprite tab, bool isOn)
    {
        var (on, off) = tab == m_SpriteOfHobby ? (kSOS_BUTTON_ON1, kSOS_BUTTON_OFF1) : (kSOS_BUTTON_ON2, kSOS_BUTTON_OFF2);
        tab.SpriteName = isOn ? on : off;
        TabBar.ShowOnOff(tab.Node, isOn);
    }

    void ReturnSlots()
    {
        GameManager.DisposeObjectList(m_ListOfItemSlot);
    }

    void SetActiveInven(bool isOn)
    {
        m_RootOfNoActive.Active = !isOn;
        m_ScrollOfItem.Enabled = isOn;
        m_IsLock = !isOn;
        // Opening the panel leaves a slot at 0 undraggable, since it has nothing to give.
        m_ListOfItemSlot.ForEach(slot => slot.IsCanDrag = isOn && slot.Qty != 0);
        m_GridOfItem.Reposition();
    }

    public void OnTouchFood() => OnTouchTab(ItemData.kKIND.SosFood);

    public void OnTouchHobby() => OnTouchTab(ItemData.kKIND.SosHobby);

    public void OnTouchMagic() => OnTouchTab(ItemData.kKIND.SosMagic);

    void OnTouchTab(ItemData.kKIND kind)
    {
        if (m_IsLock)
            return;

        SoundManager.Play(kSOUND.BUTTON_CLICK);
        UpdateUI(kind);
    }

    public void OnTouchShop()
    {
        if (m_IsLock || Sos.SOSState != UISos.kSTATE.Idle)
            return;

        // The scene and the panel are locked before the shop opens, and ReleaseSosItem leaves them
        // locked for as long as the shop is up.
        GameManager.Instance.Notify<UISos>(UISos.kNOTIFY.NoActiveUI);
        SetActiveInven(false);
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        // Copied to a local so that the shop opens on the tab shown at the touch, whenever the
        // push runs its callback.
        var kind = m_CurrentSelectedKind;
        GameManager.Instance.Push<UISosShopPopup>(shop =>
        {
            shop.Show();
            shop.UpdateUI(kind);
        }, Constants.kPREFAB_UI_SOS_SHOP_POPUP);
    }

    public void GrabSosItem(SObject obj)
    {
        if (obj is not UISosItemSlot { Qty: > 0 } slot)
            return;

        SoundManager.Play(kSOUND.BUTTON_CLICK);
        // Only the shown number drops; the user's record is untouched. With 3 owned the slot shows
        // 2 while one is carried, and a miss brings back 3.
        slot.Qty--;
        if (GameManager.Instance.HasKey<UISos>())
        {
            GameManager.Instance.Notify<UISos>(UISos.kNOTIFY.NoActiveUI);
            SetActiveInven(false);
        }

        if (TutorialManager.IsShown)
            GameManager.Instance.Notify<UITutorial>(UITutorial.kNOTIFY.FixedClose);
    }

    public void ReleaseSosItem(SObject obj)
    {
        if (GameManager.Instance.HasKey<UIGrabHand>())
            m_ScrollOfItem.Enabled = true;
        if (obj is not UISosItemSlot slot)
            return;

        // The record, not the slot, says how many are owned, because the slot already shows one
        // less.
        var count = Data.GetUserItemCount(slot.ItemCode);
        var scene = GameManager.Instance.GetObject<UISos>();
        // If the scene has gone or is no longer waiting for an answer, the gift just returns to
        // its slot and the lock is left as it is.
        if (scene is not { Exists: true, Node.IsActiveInHierarchy: true } || scene.SOSState != UISos.kSTATE.Idle)
        {
            slot.Qty = count;
            return;
        }

        // Done before ProcessSos, because a response locks the controls again through
        // UISos.Reading and opening them afterwards would undo that.
        if (!GameManager.Instance.HasKey<UISosShopPopup>())
        {
            SetActiveInven(true);
            GameManager.Instance.Notify<UISos>(UISos.kNOTIFY.ActiveUI);
        }

        if (count > 0)
        {
            var isOnPuppet = GameManager.Instance.HasKey<UIGrabHand>() && IsOverPuppet(scene);
            if (TutorialManager.IsShown)
                GameManager.Instance.Notify<UITutorial>(UITutorial.kNOTIFY.FixedOpen);
            if (isOnPuppet)
            {
                // A gift the character has no reaction to is not spent, and shows one less until the tab is filled again.
                Sos.ProcessSos(slot.ItemCode, 1, () => OnGiven(slot, Sos.CharacterCode));
                // Leaves before the reset below, so the slot keeps the count that GrabSosItem
                // lowered.
                return;
            }
        }

        // Reached when the gift was dropped beside the puppet or the record holds none.
        slot.Qty = count;
    }

    /// <summary>Whether the pointer is over one of the puppet's hit areas.</summary>
    bool IsOverPuppet(UISos scene)
    {
        if (scene.CharacterSlot is not { } puppet)
            return false;

        // All hits under the pointer are checked, not just the topmost, so something lying over
        // the puppet does not block the drop. Each hit is traced up to its owning slot, since the
        // hit areas sit below the puppet's node.
        var hits = World.Input.PickAll(World.Input.Position);
        return hits.Exists(hit => hit.Node.GetInParents<UISpineCharacterSlot>() == puppet);
    }

    /// <summary>
    /// Runs as the callback of ProcessSos. The count was already lowered at the grab, so 0 here
    /// means the last one has just been given.
    /// </summary>
    void OnGiven(UISosItemSlot slot, int characterCode)
    {
        // The last of the only gift empties the tab; the last of one among several leaves its slot hidden in the list.
        if (slot.Qty <= 0)
        {
            if (m_ListOfItemSlot.Count > 1)
            {
                slot.IsCanDrag = false;
            }
            else
            {
                ReturnSlots();
                m_RootOfEmpty.Active = true;
            }
        }

        AppEventManager.Instance.AppEventSosPresent((kCHARACTER_CODE)characterCode);
        if (TutorialManager.IsShown)
        {
            GameManager.Instance.Notify<UITutorial>(UITutorial.kNOTIFY.NextFlow);
            GameManager.Instance.Notify<UITutorial>(UITutorial.kNOTIFY.FixedOpen);
        }
    }

    public override void DisposeObject()
    {
        // The slots belong to the pool, so they are handed back before the layer itself is
        // disposed.
        ReturnSlots();
        base.DisposeObject();
    }
}
