/*
 * Shows a grid of cards narrowed by tab, ownership filter and liked-only switch, and lays one
 * card's page over it. A change to any of the three ends in the three-argument UpdateUI, which
 * hides the page, rebuilds m_ListOLfCardSlot and gives the grid its new count. The grid fills its
 * cells through MakeSlot, which reads that same list by place. A touched card slot comes back
 * through UpdateStoryInfo, which hides the grid and opens the page, and Step then walks the list.
 * Initialization must run first, since it makes the pools the slots come from.
 */
namespace Orvane.Game;

/// <summary>The cards that keep a diary. A card opens its page: its picture, its wizard's favor, the diary text and its episodes.</summary>
public sealed class UIDiary : SLayer
{
    const int kTEXT_EMPTY_LIKED = 50431, kTEXT_EMPTY = 50438;
    const int kTEXT_ALL = 50400, kTEXT_OWNED = 50401, kTEXT_NOT_OWNED = 50402;

    /// <summary>
    /// From Character1 on, the number is also the wizard's character code: Character1 is 2, so its
    /// tab holds the cards whose CHAR_CODE is 2. A member added or moved ahead of them would shift
    /// every wizard's tab.
    /// </summary>
    public enum kTAP_TYPE { All, Like, Character1, Character2, Character3, Character4, Character5, Character6, Character7 }

    /// <summary>
    /// The popup list reports a choice by its place, which is cast to this type, so the order here
    /// must match the order of the three texts given to it in Initialization.
    /// </summary>
    public enum kFILTER_TYPE { All, Obtained, Unobtained }

    public enum kNOTIFY { UpdateUI, UpdateLikeUI, UpdateOwned, UpdateNoOwned, UpdateAll, UpdateStoryInfo }

    [Bind] readonly Recycler m_GridOfCardSlot = null!;
    [Bind] readonly ScrollView m_ScrollOfCard = null!, m_ScrollOfCharacterTap = null!;
    [Bind] readonly Node m_RootOfCardScrollView = null!, m_RootOfEmptyIcon = null!, m_RootOfRightNext = null!, m_RootOfLeftNext = null!;
    [Bind] readonly Node m_RootOfLikeFilter = null!, m_RootOfOnLikeFilter = null!, m_RootOfOffLikeFilter = null!;
    [Bind] readonly Label m_LabelOfCaution = null!;
    [Bind] readonly List<UIDiaryIconSlot> m_ListOfIconSlot = [];
    [Bind] readonly UIDiaryStoryInfo m_DiaryStoryInfo = null!;
    [Bind] readonly UICustomPopuplist m_Popuplist = null!;
    [Bind] readonly UIHelpButton m_HelpButton = null!;

    /// <summary>The cards of the slots on show, in grid order; the grid makes a slot only for those near the view.</summary>
    readonly List<CardData> m_ListOLfCardSlot = [];
    TabBar<UIDiaryIconSlot>? m_TabBar;
    kFILTER_TYPE m_Filter;
    bool m_IsOnlyShowLike;
    /// <summary>
    /// The open card's place in m_ListOLfCardSlot, or -1 when no page has been opened or the card
    /// is not in the list.
    /// </summary>
    int m_CurrentSelectdDiaryCardIndex = -1;

    public bool IsLikeFilter
    {
        get => m_IsOnlyShowLike;
        set
        {
            m_IsOnlyShowLike = value;
            m_RootOfOnLikeFilter.Active = value;
            m_RootOfOffLikeFilter.Active = !value;
        }
    }

    /// <summary>
    /// Made on first use from the bound tabs; while no tab is current, SelectedTapType reads as
    /// All.
    /// </summary>
    TabBar<UIDiaryIconSlot> Bar => m_TabBar ??= TabBar.Of(m_ListOfIconSlot);

    UIDiaryIconSlot? m_CurrentSelectedTapSlot => Bar.Current;

    public kTAP_TYPE SelectedTapType
    {
        get => m_CurrentSelectedTapSlot?.TapType ?? kTAP_TYPE.All;
        // Setting the tab goes through OnTouchTap, so it rebuilds the whole list, and a type
        // without a tab changes nothing.
        set => OnTouchTap(value);
    }

    public static void Open()
    {
        GameManager.Instance.Push<UIDiary>(Constants.kPERFAB_UI_DIARY);
        GameManager.Instance.Show<UIDiary>();
    }

    public override void Initialization()
    {
        base.Initialization();
        // The pool and both grid handlers have to be in place before the first UpdateUI below,
        // because setting the cell count is what makes the grid ask for slots.
        PoolManager.Instance.Create<UIDiaryCardSlot>(Constants.kPERFAB_UI_DIARY_CARD_SLOT);
        m_GridOfCardSlot.Make = MakeSlot;
        m_GridOfCardSlot.Release = (_, node) => node.Get<UIDiaryCardSlot>()?.DisposeObject();
        PoolManager.Instance.Create<UIDiaryStorySlot>(Constants.kPERFAB_UI_DIARY_STORY_SLOT, 5);
        m_ScrollOfCharacterTap.ResetPosition();
        foreach (var tab in m_ListOfIconSlot)
        {
            tab.IsActive = false;
            tab.IsActiveNotice = IsNotice(tab.TapType);
            tab.UpdateUI(OnTouchTap);
        }

        m_Popuplist.Initialization<kFILTER_TYPE>(filter => UpdateUI(SelectedTapType, (kFILTER_TYPE)filter, true), [kTEXT_ALL, kTEXT_OWNED, kTEXT_NOT_OWNED]);
        m_Popuplist.SelectContentSlot((int)m_Filter);
        m_Popuplist.ForceClose();
        UpdateUI(SelectedTapType, m_Filter, true);
        // The setter is used for its two nodes, which must agree with the flag; the OnTouchTap
        // after it then builds the list with the switch off and the All tab chosen.
        IsLikeFilter = false;
        OnTouchTap(kTAP_TYPE.All);

        NoticeManager.Instance.AlreadyPopupNotice(NoticeUserData.kTYPE.NewDairy);
        NoticeManager.Instance.PushNewNotice();
    }

    public override void Show()
    {
        base.Show();
        m_HelpButton.UpdateUI(UIHelpPopup.kTYPE.Diary);
        GameManager.Instance.Notify<UITopBar>(UITopBar.kNOTIFY.StoryKeyCrystal);
        // A story in play keeps its own music.
        if (!StoryManager.Instance.IsPlayingStory)
            SoundManager.Instance.CheckPlayBGM(kBUNDLE.Sounds, kSOUND.DIARY);
        // The page may still be open when the layer is shown again, and its prices, locks and read
        // marks may have changed since.
        if (m_DiaryStoryInfo.Node.Active)
            m_DiaryStoryInfo.UpdateUI();
        m_Popuplist.ForceClose();

        TutorialManager.Instance.Play(TutorialData.kTYPE.None);
    }

    /// <summary>
    /// Every rebuild also closes an open page. With isInitScroll false the scroll position is left
    /// alone, which is how refreshes and the way back from a page keep the player's place.
    /// </summary>
    public void UpdateUI(kTAP_TYPE tapType, kFILTER_TYPE filterType, bool isInitScroll)
    {
        m_Filter = filterType;
        m_DiaryStoryInfo.Hide();
        m_RootOfCardScrollView.Active = m_RootOfLikeFilter.Active = true;
        m_Popuplist.Node.Active = true;
        // Empties the grid before the list changes, so the old slots are released and the later
        // SetCells makes them afresh from the new list.
        m_GridOfCardSlot.SetCells(0);
        Bar.Select(tab => tab.TapType == tapType);

        var data = DataManager.Instance;
        IEnumerable<CardData> cards = filterType switch
        {
            kFILTER_TYPE.Obtained => data.GetOwnedCardDataList(),
            kFILTER_TYPE.Unobtained => data.GetUnownedCardDataList(),
            _ => TableManager.Instance.GetCardData(),
        };
        // Drops items that are not cards, and cards whose rarity value is above SSR; lower values
        // sort first in OnSortDiaryCard.
        cards = cards.Where(card => TableManager.Instance.GetItemTypeData(card.INDEX) == ItemData.kTYPE.Card && card.RANK.RARITY <= kCARD_RARITY.SSR);
        // The switch works on top of the tab and the filter: a wizard's tab with Obtained and the
        // switch on shows that wizard's held and liked cards.
        if (IsLikeFilter)
            cards = cards.Where(card => data.GetIsLikeCard(card.INDEX));
        // Cards alike in all four keys keep their table order.
        var sorted = cards.Order(Comparer<CardData>.Create(OnSortDiaryCard)).ToList();
        m_ListOLfCardSlot.Clear();
        m_ListOLfCardSlot.AddRange(sorted.Where(card => tapType switch
        {
            kTAP_TYPE.All => true,
            kTAP_TYPE.Like => data.GetIsLikeCard(card.INDEX),
            _ => card.CHAR_CODE == (int)tapType,
        }));

        m_RootOfEmptyIcon.Active = m_ListOLfCardSlot.Count == 0;
        m_LabelOfCaution.Text = TextManager.Bundle(IsLikeFilter ? kTEXT_EMPTY_LIKED : kTEXT_EMPTY);
        m_GridOfCardSlot.SetCells(m_ListOLfCardSlot.Count);
        if (isInitScroll)
            m_ScrollOfCard.ResetPosition();
        // Asked again on each rebuild, since touching a wizard's tab or a card marks episodes as
        // seen.
        m_ListOfIconSlot.ForEach(tab => tab.IsActiveNotice = IsNotice(tab.TapType));
    }

    /// <summary>For a notice of a new diary episode: opens its card's page, when the card is on show.</summary>
    public void UpdateUI(int storyIndex)
    {
        // Opening goes through the slot's own touch handler, so the request is sent and the
        // episodes are marked as seen, as with a real touch. An unknown episode, or a card the
        // present tab or filter leaves out, does nothing.
        if (TableManager.Instance.GetDiaryData(storyIndex) is { } row)
            SlotOf(row.CARD_INDEX)?.OnTouchCardSlot();
    }

    public void UpdateStoryInfo(CardData? card)
    {
        if (card is null)
            return;

        // A card outside the list gives -1, from which next leads to the first card and previous
        // to the last.
        m_CurrentSelectdDiaryCardIndex = m_ListOLfCardSlot.FindIndex(shown => shown.INDEX == card.INDEX);
        m_RootOfEmptyIcon.Active = m_RootOfCardScrollView.Active = m_RootOfLikeFilter.Active = false;
        m_Popuplist.ForceClose();
        m_Popuplist.Node.Active = false;
        // The arrows need a second card to go to, the same limit that Step checks.
        m_RootOfRightNext.Active = m_RootOfLeftNext.Active = m_ListOLfCardSlot.Count >= 2;
        // The card must be handed over before Show, because the page's Show redraws from the card
        // it remembers and Hide has cleared that.
        m_DiaryStoryInfo.UpdateUI(card);
        m_DiaryStoryInfo.Show();
    }

    public void OnTouchTap(kTAP_TYPE tapType)
    {
        if (m_ListOfIconSlot.Find(tab => tab.TapType == tapType) is null)
            return;

        UpdateUI(tapType, m_Filter, true);
    }

    public void OnTouchLikeFilter()
    {
        IsLikeFilter = !IsLikeFilter;
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        UpdateUI(SelectedTapType, m_Filter, true);
    }

    public void OnTouchNext() => Step(1);

    public void OnTouchPrev() => Step(-1);

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GoBack();
    }

    /// <summary>The back key goes as the close button does, except while the diary's own tutorial is due.</summary>
    public override void OnEscapeEvent()
    {
        if (!IsDiaryTutorialDue())
            GoBack();
    }

    /// <summary>The tutorial as a whole is cleared, its diary part not yet, and the tutorial is not switched off for testing.</summary>
    public static bool IsDiaryTutorialDue()
    {
        var user = DataManager.Instance.UserData;
        return user.TUTORIAL.IS_CLEAR_TUTORIAL && !user.IS_TUTORIAL_CHEAT_ACTIVE
            && !user.TUTORIAL.TUTORIAL_CLEAR_GROUPS.Contains(TutorialManager.FlowName(TutorialData.kTYPE.Diary));
    }

    /// <summary>From a card's page back to the cards; from the cards out of the diary.</summary>
    void GoBack()
    {
        // The page's active state tells which level the player is on. Going back rebuilds the
        // list, so likes or ownership changed meanwhile are taken in.
        if (m_DiaryStoryInfo.Node.Active)
            UpdateUI(SelectedTapType, m_Filter, false);
        else
            GameManager.Instance.Pop<UIDiary>();
    }

    public override void Notify(Enum value)
    {
        switch (value)
        {
            case kNOTIFY.UpdateUI:
                UpdateUI(SelectedTapType, m_Filter, false);
                break;
            case kNOTIFY.UpdateLikeUI:
                // Moves the player to the liked tab, whichever tab was chosen before.
                UpdateUI(kTAP_TYPE.Like, m_Filter, false);
                break;
            // With the page hidden there is no card to redraw, so the notice is let go.
            case kNOTIFY.UpdateStoryInfo when m_DiaryStoryInfo.Node.Active:
                m_DiaryStoryInfo.UpdateUI();
                break;
        }
    }

    /// <summary>Event cards first, then the rarest, wizards before wishes, and by wizard.</summary>
    public static int OnSortDiaryCard(CardData a, CardData b)
    {
        // The operands are swapped here so that higher EVENT values come first; the three keys
        // below run upward. A later key is looked at only when those before it tie.
        var order = b.EVENT.CompareTo(a.EVENT);
        if (order == 0)
            order = a.RANK.RARITY.CompareTo(b.RANK.RARITY);
        if (order == 0)
            order = a.RANK.TYPE.CompareTo(b.RANK.TYPE);
        if (order == 0)
            order = a.CHAR_CODE.CompareTo(b.CHAR_CODE);
        return order;
    }

    public override void DisposeObject()
    {
        base.DisposeObject();

        // The cards' unlock-requirement popup closes with it.
        GameManager.Instance.Pop<UICardOpenPopup>();
        // Releases the slots back to their pool while the layer closes; the page's Hide below does
        // the same for its episode slots.
        m_GridOfCardSlot.SetCells(0);
        m_ListOLfCardSlot.Clear();
        m_DiaryStoryInfo.Hide();
        m_Popuplist.ForceClose();
    }

    /// <summary>
    /// All and Like are left out because their numbers are not character codes.
    /// </summary>
    static bool IsNotice(kTAP_TYPE tab) => tab is not (kTAP_TYPE.All or kTAP_TYPE.Like) && DataManager.Instance.GetIsNoticeDiary((int)tab);

    /// <summary>Marks the open episodes of these rows as seen on this device. A row seen before is added again: only membership counts.</summary>
    public static void CheckDiary(IEnumerable<DairySeqData> rows)
    {
        var config = DataManager.Instance.ConfigData;
        // Locked episodes are skipped, so a later call can still mark them once they have opened.
        config.CHECK_DIARY.AddRange(rows.Where(row => row.GetIsOpenCondition()).Select(row => row.INDEX));
        DataManager.Instance.SaveConfigData();
    }

    void Step(int by)
    {
        if (m_ListOLfCardSlot.Count < 2)
            return;

        // Wraps at both ends: with three cards, 2 + 1 = 3 becomes 0, and 0 - 1 = -1 becomes 2.
        var at = m_CurrentSelectdDiaryCardIndex + by;
        m_CurrentSelectdDiaryCardIndex = at >= m_ListOLfCardSlot.Count ? 0 : at < 0 ? m_ListOLfCardSlot.Count - 1 : at;
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        UpdateStoryInfo(m_ListOLfCardSlot[m_CurrentSelectdDiaryCardIndex]);
    }

    /// <summary>The slot of a card on show, scrolled into view.</summary>
    UIDiaryCardSlot? SlotOf(int card) =>
        m_ListOLfCardSlot.FindIndex(shown => shown.INDEX == card) is var at and >= 0 ? m_GridOfCardSlot.Reveal(at, Pivots.Center)?.Get<UIDiaryCardSlot>() : null;

    /// <summary>A slot from the pool for the card at a place of the list.</summary>
    Node? MakeSlot(int place)
    {
        // The place is checked first, so no slot is taken from the pool for a card that does not
        // exist. A null tells the grid there is nothing to show there.
        if (place >= m_ListOLfCardSlot.Count || PoolManager.Instance.Pop<UIDiaryCardSlot>(m_GridOfCardSlot.Node) is not { } slot)
            return null;

        slot.UpdateUI(m_ListOLfCardSlot[place]);
        slot.Show();
        return slot.Node;
    }
}
