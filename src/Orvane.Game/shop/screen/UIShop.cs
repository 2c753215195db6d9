/*
 * Keeps a tab bar and a set of pages in step, with one page showing at a time. Tab touches and
 * Notify messages both lead to UpdateUI(type), which records the type, selects the tab, hides the
 * pages, builds and shows the matching one and sets the top bar. Initialization creates the slot
 * pools before it builds the first page, because the pages take their slots from PoolManager.
 * Other code enters through Open, and DisposeObject closes the dependent popups and empties the
 * pages.
 */
namespace Orvane.Game;

/// <summary>The shop: a tab for each kind of offer and one page for each, with the currencies of the page in the top bar.</summary>
public sealed class UIShop : SLayer
{
    const int kTEXT_EXCHANGE_CLOSED = Constants.kTEXT_EXCHANGE_CLOSED;
    const string kPATH_VIP = "Textures/Banner/Texture_Shop_01_{0}";

    public enum kNOTIFY
    {
        UpdateUI = 0,
        SpecialPackage = 1,
        VIPMemberShip = 2,
        MiniAstral = 3,
        Crystal = 4,
        Item = 5,
        Exchange = 6,
        MoveToStoryKey = 7,
        MoveToCostume = 8,
        UpdateTapSlot = 9,
        EventExchange = 10,
    }

    [Bind] Picture m_TextureOfVIP = null!;
    [Bind] List<UIShopPage> m_ListOfShopPage = [];
    [Bind] List<UIShopTabSlot> m_ListOfTab = [];
    [Bind] UIHelpButton? m_HelpOfButton;

    TabBar<UIShopTabSlot>? m_TabBar;
    ShopData.kTYPE m_CurrentType;
    /// <summary>
    /// Null until UpdateUI finds a page for its type, hence the null-conditional calls in Notify.
    /// </summary>
    UIShopPage? m_CurrentShopPage;

    public ShopData.kTYPE CurrentType => m_CurrentType;

    /// <summary>
    /// Built from the bound tabs on first use and kept, so the bound list must be filled before
    /// anything reads it.
    /// </summary>
    TabBar<UIShopTabSlot> Bar => m_TabBar ??= TabBar.Of(m_ListOfTab);

    UIShopTabSlot? m_CurrentSelectTapSlot => Bar.Current;

    /// <summary>Opens the shop, or brings it forward, and then tells it which page to show.</summary>
    public static void Open(kNOTIFY? notify = null)
    {
        var game = GameManager.Instance;
        // A shop already on the stack is reused. The notification goes last, so the page it names
        // replaces the one that Show brought up.
        if (!game.HasKey<UIShop>())
            game.Push<UIShop>(Constants.kPREFAB_UI_SHOP);
        game.Show<UIShop>();
        if (notify is { } value)
            game.Notify<UIShop>(value);
    }

    /// <summary>
    /// Looked up anew on each read, so an event that ends while the shop is open is noticed at the
    /// next touch.
    /// </summary>
    static bool IsExchangeOpen => TableManager.Instance.GetPlayingEventData(EventCalendarData.kTYPE.EventStoreLinkageExchange) is not null;

    public override void Initialization()
    {
        base.Initialization();
        var pool = PoolManager.Instance;
        pool.Create<UIShopSlot>(Constants.kPREFAB_UI_SHOP_SLOT);
        pool.Create<UIShopBigSlot>(Constants.kPREFAB_UI_SHOP_BIG_SLOT);
        pool.Create<UIShopPackageSlot>(Constants.kPREFAB_UI_SHOP_PACKAGE_SLOT);
        pool.Create<UIShopCategorySlot>(Constants.kPREFAB_UI_SHOP_CATEGORY_SLOT);
        pool.Create<UIShopCategoryBarSlot>(Constants.kPREFAB_UI_SHOP_CATEGORY_BAR_SLOT);
        pool.Create<UIShopMiniAstralSlot>(Constants.kPREFAB_UI_SHOP_MINI_ASTRAL_SLOT);
        InitializeTabSlot();
        UpdateUI(ShopData.kTYPE.SpecialPackage);
        NoticeManager.Instance.PushNewNotice();
        m_HelpOfButton?.UpdateUI(UIHelpPopup.kTYPE.Shop);
        m_TextureOfVIP.Texture = ResourceManager.Instance.LoadBundle<Texture>(kBUNDLE.Banner, string.Format(kPATH_VIP, Constants.GetCurrentAcrLanguage()), Texture.Extension);
    }

    public void InitializeTabSlot()
    {
        foreach (var tab in m_ListOfTab)
        {
            // A hidden tab is given no callback, and it stays hidden until this method runs again
            // during the event.
            if (tab.Type == ShopData.kTYPE.EventExchange && !IsExchangeOpen)
            {
                tab.Hide();
                continue;
            }
            tab.UpdateUI(OnTouchTab);
            tab.IsActive = false;
        }
    }

    void OnTouchTab(ShopData.kTYPE type)
    {
        // The tab may have been set up while the event was running, so the event is tested again
        // before the page changes.
        if (type == ShopData.kTYPE.EventExchange && !IsExchangeOpen)
        {
            UIToast.Say(kTEXT_EXCHANGE_CLOSED);
            return;
        }
        UpdateUI(type);
    }

    public void UpdateUI(ShopData.kTYPE type)
    {
        m_CurrentType = type;
        Bar.Select(tab => tab.Type == type);
        m_ListOfTab.Find(tab => tab.Type == ShopData.kTYPE.SpecialPackage)?.IsShowNotice = DataManager.Instance.GetIsHasNewShopPackage();
        // The dots must be refreshed before the sale key is saved below. During a sale the package
        // tab shows its dot while the key reads 0, so the first visit still shows it and the next
        // refresh clears it.
        UpdateTabSlotNotice();
        if (TableManager.Instance.GetIsInAppProductSale())
            PreferenceManager.Instance.SaveInt(Constants.kPLAYERPREFS_SALE_KEY_LOBBY, 1);

        // Hiding comes before building, because a page's Hide returns its slots to the pool; the
        // other way round, the page just built would be emptied.
        foreach (var page in m_ListOfShopPage)
            page.Hide();
        if (m_ListOfShopPage.Find(page => page.PageType == type) is { } shown)
        {
            shown.UpdateUI();
            m_CurrentShopPage = shown;
            // Show follows UpdateUI so that the layout and the scroll reset work on the new slots.
            if (!shown.Node.Active)
                shown.Show();
        }
        UpdateTopUI();
    }

    public void UpdateTabSlotNotice()
    {
        foreach (var tab in m_ListOfTab)
            tab.UpdateNoticeButton();
    }

    public void UpdateTopUI() => UITopBar.Tell(m_CurrentType switch
    {
        ShopData.kTYPE.EventExchange => UITopBar.kNOTIFY.EventItemGoldCrystal,
        ShopData.kTYPE.Exchange => UITopBar.kNOTIFY.UnicornGoldCystal,
        _ => UITopBar.kNOTIFY.GoldCrystal,
    });

    public override void Notify(Enum value)
    {
        switch (EnumExtension.Parse<kNOTIFY>(value))
        {
            // Rebuilds the current page in place, without changing the tab or hiding the page.
            case kNOTIFY.UpdateUI:
                m_CurrentShopPage?.UpdateUI();
                break;
            case kNOTIFY.SpecialPackage:
                UpdateUI(ShopData.kTYPE.SpecialPackage);
                break;
            case kNOTIFY.VIPMemberShip:
                UpdateUI(ShopData.kTYPE.VIPMemberShip);
                break;
            case kNOTIFY.MiniAstral:
                UpdateUI(ShopData.kTYPE.MiniAstral);
                break;
            case kNOTIFY.Crystal:
                UpdateUI(ShopData.kTYPE.Crystal);
                break;
            case kNOTIFY.Item or kNOTIFY.MoveToStoryKey:
                UpdateUI(ShopData.kTYPE.Item);
                break;
            case kNOTIFY.Exchange:
                UpdateUI(ShopData.kTYPE.Exchange);
                break;
            // The exchange page must be built first, since the scroll looks for the costume block
            // among its bars. MoveToStoryKey above opens its page without such a scroll.
            case kNOTIFY.MoveToCostume:
                UpdateUI(ShopData.kTYPE.Exchange);
                m_CurrentShopPage?.UpdateScrollViewPosition();
                break;
            case kNOTIFY.UpdateTapSlot:
                m_CurrentSelectTapSlot?.UpdateNoticeButton();
                break;
            case kNOTIFY.EventExchange:
                UpdateUI(ShopData.kTYPE.EventExchange);
                break;
        }
    }

    public override void Show()
    {
        base.Show();
        m_HelpOfButton?.UpdateUI(UIHelpPopup.kTYPE.Shop);
        SoundManager.Instance.CheckPlayBGM(kBUNDLE.Sounds, nameof(kSOUND.SHOP));
        UpdateTopUI();
    }

    public override void OnEscapeEvent() => GameManager.Instance.Pop<UIShop>();

    public void OnTouchBack()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UIShop>();
    }

    public override void DisposeObject()
    {
        GameManager.Instance.Pop<UIHelpPopup>();
        GameManager.Instance.Pop<UIShopAstralJoinPopup>();
        GameManager.Instance.Pop<UIShopAstralCanclePopup>();
        // Hiding the pages hands their pooled slots back and stops their routines before the layer
        // itself is disposed.
        foreach (var page in m_ListOfShopPage)
            page.Hide();
        base.DisposeObject();
    }
}
