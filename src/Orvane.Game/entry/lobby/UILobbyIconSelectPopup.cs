/*
 * Lists profile icons as pooled slots and holds one of them as the pending choice. Initialization
 * hands UpdateUI to the filter list as its callback; UpdateUI rebuilds the grid from Filter, which
 * sorts with OnSortSlot, and wires each slot to ClickIconSlotCallback. A tap only moves
 * m_SelectedIconSlot, and OnTouchConfirm sends that slot's icon index in a request whose callback
 * refreshes the profile popup and the lobby. The chosen slot belongs to m_ListOfIconSlot, so
 * whatever empties the list must also forget the choice.
 */
namespace Orvane.Game;

/// <summary>Picks the profile icon among those of a filter; icons not owned are locked. Only the confirm button stores the choice.</summary>
public sealed class UILobbyIconSelectPopup : SLayer
{
    const int kTEXT_CHANGED = 500019;
    static readonly List<int> kFILTER_TEXTS = [50388, 2, 3, 4, 5, 6, 7, 50400, 50401];

    [Bind] UICustomPopuplist m_Popuplist = null!;
    [Bind] Grid m_GridOfIcons = null!;
    [Bind] ScrollView m_ScrollViewOfIcons = null!;

    readonly List<UIBaseSpriteSlot> m_ListOfIconSlot = [];
    /// <summary>
    /// Null while the listed rows don't include the player's current icon and no other has been
    /// picked; confirming then sends nothing.
    /// </summary>
    UIBaseSpriteSlot? m_SelectedIconSlot;

    public override void Initialization()
    {
        base.Initialization();
        // The pool is set up before the filter list gets its callback, because UpdateUI pops its
        // slots from this pool.
        PoolManager.Instance.Create<UIIconSlot>(Constants.kPREFAB_UI_COMMON_ICON_SLOT);
        m_SelectedIconSlot = null;
        m_Popuplist.Initialization<IconData.kFILTER_TYPE>(UpdateUI, kFILTER_TEXTS);
        m_Popuplist.SelectContentSlot((int)IconData.kFILTER_TYPE.All);
        m_Popuplist.ForceClose();
    }

    public override void Show()
    {
        base.Show();
        m_Popuplist.ForceClose();
    }

    /// <summary>
    /// Starts from the stored icon each time, so an unconfirmed pick is lost when the filter
    /// changes.
    /// </summary>
    public void UpdateUI(int filterType)
    {
        GameManager.DisposeObjectList(m_ListOfIconSlot);
        var data = DataManager.Instance;
        var current = data.GetUserIconData();
        ForgetChoice();
        foreach (var row in Filter(TableManager.Instance.GetIconList(), (IconData.kFILTER_TYPE)filterType, data.GetIsHasUserIcon).Where(row => row.IMAGE != ""))
        {
            // When no slot can be had the loop ends early, but the icons placed so far are still
            // laid out below.
            if (PoolManager.Instance.Pop<UIIconSlot>(m_GridOfIcons.Node) is not { } slot)
                break;

            slot.UpdateUI(row);
            slot.IsLock = row.TYPE != IconData.kTYPE.Default && !data.GetIsHasUserIcon(row.INDEX);
            slot.IsSelected = current is not null && row.INDEX == current.INDEX;
            if (slot.IsSelected)
                m_SelectedIconSlot = slot;
            slot.UpdateUICallback(null, null, ClickIconSlotCallback);
            slot.Node.Name = $"Icon{row.INDEX}";
            slot.Show();
            m_ListOfIconSlot.Add(slot);
        }

        m_GridOfIcons.Reposition();
        m_ScrollViewOfIcons.ResetPosition();
    }

    /// <summary>All keeps every row; Owned the default ones and those the player holds; any other filter its own rows. Sorted.</summary>
    public static List<IconData> Filter(IEnumerable<IconData> rows, IconData.kFILTER_TYPE filter, Func<int, bool> isOwned)
    {
        var kept = filter switch
        {
            IconData.kFILTER_TYPE.All => rows,
            IconData.kFILTER_TYPE.Owned => rows.Where(row => row.TYPE == IconData.kTYPE.Default || isOwned(row.INDEX)),
            _ => rows.Where(row => row.FILTER_TYPE == filter),
        };
        // A stable order, so that rows the rule holds equal keep the table's order.
        return [.. kept.Order(Comparer<IconData>.Create(OnSortSlot))];
    }

    /// <summary>Default before the rest; then by card: none first, rarity, rank kind, character, index. Two card-less rows are equal.</summary>
    public static int OnSortSlot(IconData iconDataA, IconData iconDataB)
    {
        // Compares the enum's numeric values, so the order of kTYPE's members sets the order of
        // the groups.
        if (iconDataA.TYPE != iconDataB.TYPE)
            return iconDataA.TYPE.CompareTo(iconDataB.TYPE);

        var (cardA, cardB) = (TableManager.Instance.GetCardData(iconDataA.CARD_INDEX), TableManager.Instance.GetCardData(iconDataB.CARD_INDEX));
        // A missing card counts 0 and a present one 1: no card against a card gives 0 - 1 = -1,
        // which puts the card-less row first, and two missing cards give 0.
        if (cardA is null || cardB is null)
            return (cardA is null ? 0 : 1) - (cardB is null ? 0 : 1);

        // Each further key counts only while the ones before it tie; the card index settles what
        // is left.
        var order = cardA.RANK.RARITY.CompareTo(cardB.RANK.RARITY);
        if (order == 0)
            order = cardA.RANK.TYPE.CompareTo(cardB.RANK.TYPE);
        if (order == 0)
            order = cardA.CHAR_CODE.CompareTo(cardB.CHAR_CODE);
        return order != 0 ? order : cardA.INDEX.CompareTo(cardB.INDEX);
    }

    public void ClickIconSlotCallback(UIBaseSpriteSlot? selectIcon)
    {
        // The slot must already be marked selected when it arrives here. Null, locked or
        // unselected slots and the icon already chosen are ignored, so a tap on the current choice
        // changes nothing.
        if (selectIcon is not { IsLock: false, IsSelected: true, IconData: { } icon } || icon.INDEX == m_SelectedIconSlot?.IconData?.INDEX)
            return;

        // Clearing the mark on the other slots keeps a single icon selected in the grid.
        foreach (var other in m_ListOfIconSlot.Where(other => other != selectIcon))
            other.IsSelected = false;
        m_SelectedIconSlot = selectIcon;
    }

    public void OnTouchConfirm()
    {
        SoundManager.Play(kSOUND.BUTTON_CONFIRM);
        if (m_SelectedIconSlot is not { IsLock: false, IconData: { } icon })
            return;

        // The toast, both refreshes and the closing wait for the request's callback, so the popup
        // stays open until then.
        NetworkManager.Instance.ReqSetUserData(new JsonObject { ["ICON_NAME"] = icon.INDEX }, () =>
        {
            PoolManager.Instance.Pop<UIToast>()?.Show(kTEXT_CHANGED, () => SoundManager.Play(kSOUND.BUTTON_CANCEL));
            var game = GameManager.Instance;
            game.Notify<UILobbyUserInfoPopup>(UILobbyUserInfoPopup.kNOTIFY.UpdateUI);
            game.Notify<UILobby>(UILobby.kNOTIFY.UpdateUserInfo);
            game.Pop<UILobbyIconSelectPopup>();
        });
    }

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        // The profile popup pops itself when it opens this one, so closing without a choice has to
        // push it again.
        GameManager.Instance.Push<UILobbyUserInfoPopup>(popup => popup.Show(), Constants.kPREFAB_UI_LOBBY_USER_INFO_POPUP);
        GameManager.Instance.Pop<UILobbyIconSelectPopup>();
    }

    public void OnTouchReset() { }

    void ForgetChoice()
    {
        m_SelectedIconSlot?.IsSelected = false;
        m_SelectedIconSlot = null;
    }

    public override void DisposeObject()
    {
        base.DisposeObject();
        ForgetChoice();
        GameManager.DisposeObjectList(m_ListOfIconSlot);
        m_Popuplist.ForceClose();
    }
}
