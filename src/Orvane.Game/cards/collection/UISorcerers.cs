using System.Globalization;

namespace Orvane.Game;

/// <summary>
/// The card collection: wizard cards, wish cards and the pieces of each, sorted by a chosen mode and direction. A card opens its details
/// inside this screen; leaving it clears the new marks of the cards it showed last. Only the tiles near the view are made: a tab of
/// hundreds of cards opens as fast as one of a dozen.
/// </summary>
public sealed class UISorcerers : SLayer
{
    public enum kTAP_TYPE { Tap1 = 1, Tap2 = 2, Tap3 = 3, Tap4 = 4 }

    public enum kNOTIFY { Sorcerers, CardInfo, UpdateWizard, UpdateWish, CardUpdate, NewCheck }
    const int kTEXT_EMPTY = 50335;
    const int kWIZARD_CARD = 1, kWISH_CARD = 2, kWIZARD_PUZZLE_CARD = 3, kWISH_PUZZLE_CARD = 4;
    const string kTUTORIAL_GROUP = "SORCERERS";

    [Bind] Recycler m_GridOfCardSlot = null!, m_GridOfCardCrackSlot = null!;
    [Bind] Label m_LabelOfEmpty = null!, m_LabelOfOrder = null!, m_LabelOfCardQty = null!;
    [Bind] Node m_ObjectOfSorcerers = null!, m_ObjectOfPopupList = null!;
    [Bind] ScrollView m_ScrollViewOfGrid = null!, m_ScrollViewOfCrackCard = null!;
    [Bind] UIHelpButton? m_HelpButton;
    [Bind] List<Node> m_ListOfNoticeIcon = [];
    [Bind] List<Node> m_ListOfTabSelect = [];
    [Bind] UICustomPopuplist m_PopupList = null!;

    /// <summary>The tab's entries in display order.</summary>
    List<Entry> m_ListOfCard = [];
    List<int> m_ListOfCardIndex = [];
    kTAP_TYPE m_TabNumber = kTAP_TYPE.Tap1;
    TabBar<Node>? m_TabBar;
    Action? m_Callback;

    static DataManager Data => DataManager.Instance;

    /// <summary>The tabs are their selection marks: a tab shows selected while its mark shows.</summary>
    TabBar<Node> Bar => m_TabBar ??= new(m_ListOfTabSelect, (mark, isOn) => mark.Active = isOn);

    Node? m_ObjectOfSelect => Bar.Current;

    /// <summary>The cards of the tab in display order.</summary>
    public IReadOnlyList<int> ListOfCard => m_ListOfCardIndex;
    public kTAP_TYPE TabNumber => m_TabNumber;

    bool IsPieceTab => m_ScrollViewOfCrackCard.Node.Active;

    Recycler ShownGrid => IsPieceTab ? m_GridOfCardCrackSlot : m_GridOfCardSlot;

    Label m_LabelOfWay => m_PopupList.LabelOfRoot;

    /// <summary>The mode of the entry last chosen in the drop-down, whose label its header shows: the first until another is chosen.</summary>
    SortedCard.kVALUE m_SortMode = SortedCard.kVALUE.Level;

    DepthInitialization? m_SorcerersDepth => Node.Get<DepthInitialization>();

    /// <summary>Pushes and shows the collection.</summary>
    public static void Open(kTAP_TYPE tab = kTAP_TYPE.Tap1, Action? callback = null) => GameManager.Instance.Push<UISorcerers>(screen =>
    {
        screen.m_Callback = callback;
        screen.m_TabNumber = tab;
        screen.Show();
    }, Constants.kPREFAB_UI_SORCERERS);

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UICardSlot>(Constants.kPREFAB_UI_COMMON_CARD_SLOT);
        foreach (var grid in new[] { m_GridOfCardSlot, m_GridOfCardCrackSlot })
        {
            grid.Make = place => MakeTile(grid, place);
            grid.Release = (_, node) => node.Get<UICardSlot>()?.DisposeObject();
        }

        foreach (var tab in Enum.GetValues<kTAP_TYPE>())
            NewCheckNotice(tab);
        m_HelpButton?.UpdateUI(UIHelpPopup.kTYPE.Academy);
        m_PopupList.CardInitialization<SortedCard.kVALUE>(mode =>
        {
            m_SortMode = (SortedCard.kVALUE)mode;
            SortCard(m_LabelOfOrder.Text);
        });
        SoundManager.Instance.CheckPlayBGM(kBUNDLE.Sounds, kSOUND.LOBBY);
    }

    public override void Show()
    {
        base.Show();
        TutorialManager.Instance.Play(TutorialData.kTYPE.Sorcerers);
        if (!m_ObjectOfSorcerers.Active)
            return;

        UITopBar.Tell(UITopBar.kNOTIFY.GoldCrystal);
        NoticeManager.Instance.HidePushNotice();
        m_HelpButton?.UpdateUI(UIHelpPopup.kTYPE.Academy);
        SoundManager.Instance.CheckPlayBGM(kBUNDLE.Sounds, kSOUND.LOBBY);
        UpdateUI(m_TabNumber, false);
        ShowTabSelect(m_TabNumber);
    }

    public override void Hide()
    {
        base.Hide();
        m_PopupList.ForceClose();
    }

    /// <summary>Rebuilds a tab from the user record.</summary>
    public void UpdateUI(kTAP_TYPE tapNumber, bool isSort)
    {
        ClearTiles();
        var isPieces = (int)tapNumber is kWIZARD_PUZZLE_CARD or kWISH_PUZZLE_CARD;
        var kind = (int)tapNumber is kWIZARD_CARD or kWIZARD_PUZZLE_CARD ? CardRankData.kTYPE.Wizard : CardRankData.kTYPE.Wish;
        var entries = Data.GetCardByCradType(kind).FindAll(entry => isPieces ? entry.GetIsCrackCard() && entry.QTY > 0 : entry.GetIsCard());
        m_ScrollViewOfGrid.Node.Active = !isPieces;
        m_ScrollViewOfCrackCard.Node.Active = isPieces;
        m_LabelOfEmpty.Node.Active = entries.Count == 0;
        m_LabelOfEmpty.Text = TextManager.Instance.GetBundleText(kTEXT_EMPTY + (int)m_TabNumber);

        var list = new List<Entry>(entries.Count);
        foreach (var entry in entries)
            list.Add(new Entry(entry.INDEX, CardOf(entry.INDEX)));
        SetList(list);
        Order(m_LabelOfOrder.Text);
        ShownGrid.SetCells(m_ListOfCard.Count);
        if (!isSort)
        {
            m_ScrollViewOfGrid.ResetPosition();
            m_ScrollViewOfCrackCard.ResetPosition();
        }
        m_LabelOfCardQty.Text = m_ListOfCard.Count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Every tile near the view shows its card afresh.</summary>
    public void UpdateCard() => ShownGrid.Remake();

    /// <summary>The tile of a card of the tab, with the grid scrolled to it; null for a card the tab does not list.</summary>
    public UICardSlot? TileOf(int card) => m_ListOfCardIndex.IndexOf(card) is var at and >= 0 ? ShownGrid.Reveal(at, Pivots.Center)?.Get<UICardSlot>() : null;

    /// <summary>The tiles that are made now, each with its card's place in the tab.</summary>
    public IEnumerable<UICardSlot> ShownTiles => ShownGrid.Shown.Values.Select(node => node.Get<UICardSlot>()).OfType<UICardSlot>();

    /// <summary>Marks a tab where new cards wait, or where both an SR and an SSR card have pieces enough to combine.</summary>
    public void NewCheckNotice(kTAP_TYPE tapNumber)
    {
        if (!GameManager.Instance.IsActive<UISorcerers>())
            return;

        var kind = (int)tapNumber is kWISH_CARD or kWISH_PUZZLE_CARD ? CardRankData.kTYPE.Wish : CardRankData.kTYPE.Wizard;
        var entries = Data.GetCardByCradType(kind);
        if (entries.Count == 0 || m_ListOfNoticeIcon.ElementAtOrDefault((int)tapNumber - 1) is not { } mark)
            return;

        if ((int)tapNumber is kWIZARD_CARD or kWISH_CARD)
        {
            mark.Active = entries.Exists(entry => !entry.GetIsCrackCard() && (entry.IS_NEW || entry.IS_SKILL_LEVEL_UP));
            return;
        }

        var pieces = entries.FindAll(entry => entry.GetIsCrackCard());
        bool Enough(kCARD_RARITY rarity, int value) => pieces.Exists(entry =>
            TableManager.Instance.GetCardData(entry.INDEX)?.RANK.RARITY == rarity && entry.QTY >= TableManager.Instance.GetValueData(value));
        mark.Active = Enough(kCARD_RARITY.SR, Constants.kVALUE_CRACK_SR) && Enough(kCARD_RARITY.SSR, Constants.kVALUE_CRACK_SSR);
    }

    /// <summary>Orders the tab's cards and shows the tiles again in their new places.</summary>
    public void SortCard(string way)
    {
        if (Order(way))
            ShownGrid.Remake();
    }

    /// <summary>The direction control: it turns the label, and the next sort follows it.</summary>
    public void WayChange(Label label) => CardSortWay.Turn(label);

    public void OnTouchWay() => WayChange(m_LabelOfOrder);

    /// <summary>A tab button, named by its tab number.</summary>
    public void OnTouchTab(Node tab)
    {
        var select = m_ListOfTabSelect.Find(mark => mark.Parent == tab);
        if (select is not null)
            OnTouchUpdateUI(tab, select);
    }

    public void OnTouchUpdateUI(Node rank, Node select)
    {
        if (select.Active)
            return;

        SoundManager.Play(kSOUND.BUTTON_CLICK);
        var callback = m_Callback;
        m_Callback = null;
        callback?.Invoke();
        if (!int.TryParse(rank.Name, out var number))
            return;

        m_TabNumber = (kTAP_TYPE)number;
        UpdateUI(m_TabNumber, false);
        Bar.Select(select);
    }

    public void OnTouchTeamSetting() => UIBattleEditTeamPopup.Open();

    public void OnTouchClose()
    {
        if (GameManager.Instance.IsActive<UICloseUpCard>())
        {
            GameManager.Instance.Pop<UICloseUpCard>();
            return;
        }

        if (GameManager.Instance.IsActive<UICardInfo>())
        {
            Notify(kNOTIFY.Sorcerers);
            Notify(kNOTIFY.NewCheck);
            return;
        }

        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UISorcerers>();
    }

    public override void OnEscapeEvent()
    {
        var tutorial = Data.UserData.TUTORIAL;
        if (tutorial.TUTORIAL_CLEAR_GROUPS.Contains(kTUTORIAL_GROUP) || !tutorial.IS_CLEAR_TUTORIAL || Data.UserData.IS_TUTORIAL_CHEAT_ACTIVE)
            OnTouchClose();
    }

    /// <summary>The card detail screen asks for the list it steps through, and for the tiles it shows.</summary>
    public override void ReceiveObject(Enum value, SObject obj)
    {
        if (obj is not UICardInfo info)
            return;

        info.ListOfCard = m_ListOfCardIndex;
        info.TileOf = TileOf;
    }

    public override void Notify(Enum value)
    {
        if (!GameManager.Instance.IsActive<UISorcerers>() || !Enum.TryParse<kNOTIFY>(value.ToString(), out var notify))
            return;

        switch (notify)
        {
            case kNOTIFY.Sorcerers:
                GameManager.Instance.Pop<UICardInfo>();
                ShowCollection(true);
                UpdateUI(m_TabNumber, true);
                break;
            case kNOTIFY.CardInfo:
                GameManager.Instance.Push<UICardInfo>(Constants.kPREFAB_UI_SORCERERS_CARD_INFO, null, Node);
                ShowCollection(false);

                // The details now lie inside this screen: its panels are numbered afresh from where it was lifted to.
                if (m_SorcerersDepth is { } depth)
                {
                    depth.RootOfDepth = Depth;
                    depth.ChangeDepthEditor();
                }
                break;
            case kNOTIFY.UpdateWizard:
                UpdateUI(kTAP_TYPE.Tap3, false);
                break;
            case kNOTIFY.UpdateWish:
                UpdateUI(kTAP_TYPE.Tap4, false);
                break;
            case kNOTIFY.CardUpdate:
                GameManager.Instance.Pop<UICardInfo>();
                ShowCollection(true);
                UpdateCard();
                break;
            case kNOTIFY.NewCheck:
                foreach (var tab in Enum.GetValues<kTAP_TYPE>())
                    NewCheckNotice(tab);
                break;
        }
    }

    public override void DisposeObject()
    {
        base.DisposeObject();
        GameManager.Instance.Pop<UIHelpPopup>();
        // The cards that the tiles showed: on a pieces tab, the cards that the pieces belong to.
        var shown = m_ListOfCard.Select(entry => entry.Card).ToHashSet();
        var seen = Data.UserData.CARD.FindAll(entry => shown.Contains(entry.INDEX) && (entry.IS_NEW || entry.IS_SKILL_LEVEL_UP));
        CardManager.Instance.ReqCardNew(seen, NotifyLobbyIcons, null);
        ClearTiles();
        SetList([]);
    }

    static void NotifyLobbyIcons() => GameManager.Instance.Notify<UILobby>(UILobby.kNOTIFY.UpdateIcon);

    /// <summary>A piece code stands for its card.</summary>
    static int CardOf(int code) => TableManager.Instance.GetItemTypeData(code) == ItemData.kTYPE.CardCrack ? TableManager.Instance.GetCrackCardIndex(code) : code;

    void SetList(List<Entry> list)
    {
        m_ListOfCard = list;
        m_ListOfCardIndex = new List<int>(list.Count);
        foreach (var entry in list)
            m_ListOfCardIndex.Add(entry.Card);
    }

    /// <returns>Whether the order changed.</returns>
    bool Order(string way)
    {
        if (SortedCard.SortCard(m_SortMode, way, m_ListOfCard, entry => entry.Card, IsPieceTab) is not { } sorted)
            return false;

        SetList(sorted);
        return true;
    }

    void ClearTiles()
    {
        m_GridOfCardSlot.SetCells(0);
        m_GridOfCardCrackSlot.SetCells(0);
    }

    /// <summary>A tile from the pool for the card at a place of the tab, named by that place.</summary>
    Node? MakeTile(Recycler grid, int place)
    {
        if (place >= m_ListOfCard.Count || PoolManager.Instance.Pop<UICardSlot>(grid.Node) is not { } slot)
            return null;

        var code = m_ListOfCard[place].Code;
        slot.Show();
        slot.Index = code;
        slot.attribute = Data.GetCardAttributeData(code);
        slot.UpdateResult();
        slot.OpenHowGetPopup();
        slot.Node.Name = place.ToString("0000", CultureInfo.InvariantCulture);
        return slot.Node;
    }

    void ShowCollection(bool isShown)
    {
        m_ObjectOfSorcerers.Active = isShown;
        m_ObjectOfPopupList.Active = isShown;
        if (!isShown)
            m_PopupList.ForceClose();
    }

    void ShowTabSelect(kTAP_TYPE tab) => Bar.Select(m_ListOfTabSelect.ElementAtOrDefault((int)tab - 1));

    /// <summary>An entry of the record: its code, a piece code on the piece tabs, and the card it stands for.</summary>
    sealed record Entry(int Code, int Card);
}
