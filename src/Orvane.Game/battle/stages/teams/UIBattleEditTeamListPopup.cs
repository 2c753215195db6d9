namespace Orvane.Game;

/// <summary>The owned cards of the chosen place's kind, sorted; a touch puts one into the place. Only the tiles in sight are made.</summary>
public sealed class UIBattleEditTeamListPopup : SLayer, ITeamCardList
{
    public enum kNOTIFY { UpdateUI, UpdateCard }

    /// <summary>The cards listed, in display order.</summary>
    List<int> m_ListOfCard = [];

    [Bind] Recycler m_GridOfWizardCardSlot = null!;
    [Bind] ScrollView m_ScrollView = null!;
    [Bind] Label m_LabelOfOrder = null!;
    [Bind] UICustomPopuplist m_PopupList = null!;

    /// <summary>The card to mark as chosen whenever the team marks are shown again: the card of the place the list was opened for.</summary>
    public int Index { get => m_Index; set => m_Index = value; }

    int m_Index;

    /// <summary>The card whose tile shows the chosen mark now.</summary>
    int m_SelectedCard;

    public IReadOnlyList<int> ListOfCard => m_ListOfCard;

    /// <summary>The tiles that are made now.</summary>
    public IEnumerable<UICardSlot> ShownTiles => m_GridOfWizardCardSlot.Shown.Values.Select(node => node.Get<UICardSlot>()).OfType<UICardSlot>();

    Label m_LabelOfWay => m_PopupList.LabelOfRoot;

    /// <summary>The mode of the entry last chosen in the drop-down, whose label its header shows: the first until another is chosen.</summary>
    SortedCard.kVALUE m_SortMode = SortedCard.kVALUE.Level;

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UICardSlot>(Constants.kPREFAB_UI_COMMON_CARD_SLOT);
        m_GridOfWizardCardSlot.Make = MakeTile;
        m_GridOfWizardCardSlot.Release = (_, node) => node.Get<UICardSlot>()?.DisposeObject();
        m_PopupList.CardInitialization<SortedCard.kVALUE>(mode =>
        {
            m_SortMode = (SortedCard.kVALUE)mode;
            SortCard(m_LabelOfOrder.Text);
        });
        FieldSetting(CardRankData.kTYPE.Wizard);
    }

    public override void Notify(Enum value)
    {
        if (value is kNOTIFY own)
        {
            if (own == kNOTIFY.UpdateCard)
                ShownTiles.ToList().ForEach(slot => slot.UpdateCharacterTexture());
            else
                FindSettingObject();
            return;
        }

        FieldSetting(UIBattleEditTeamPopup.KindOf((int)EnumExtension.Parse<UICardSlot.kNOTIFY>(value)));
    }

    public void FieldSetting(CardRankData.kTYPE rank)
    {
        m_GridOfWizardCardSlot.SetCells(0);
        m_ListOfCard = [.. DataManager.Instance.GetCardByCradType(rank).Where(card => card.GetIsCard()).Select(card => card.INDEX)];
        m_GridOfWizardCardSlot.SetCells(m_ListOfCard.Count);
        FindSettingObject();
        m_ScrollView.ResetPosition();
    }

    public void FindSettingObject()
    {
        m_SelectedCard = Index;
        foreach (var slot in ShownTiles)
            ShowSetting(slot);
        SortCard(m_LabelOfOrder.Text);
    }

    /// <summary>Sorts the cards, those of the team first; a tile goes with its card to its new place.</summary>
    public void SortCard(string way)
    {
        if (SortedCard.SortCard(m_SortMode, way, m_ListOfCard, card => card, isPieces: false, IsInTeam) is not { } sorted)
            return;

        var placeOf = new Dictionary<int, int>(sorted.Count);
        foreach (var (place, card) in sorted.Index())
            placeOf[card] = place;
        var before = m_ListOfCard;
        m_ListOfCard = sorted;
        m_GridOfWizardCardSlot.Move(old => old < before.Count ? placeOf.GetValueOrDefault(before[old], -1) : -1);
        foreach (var (place, node) in m_GridOfWizardCardSlot.Shown)
            node.Name = PlaceName(place);
    }

    /// <summary>The tile of a listed card, with the list scrolled to it.</summary>
    public UICardSlot? TileOf(int card) =>
        m_ListOfCard.IndexOf(card) is var at and >= 0 ? m_GridOfWizardCardSlot.Reveal(at, Pivots.Center)?.Get<UICardSlot>() : null;

    public void ClearSelect(int index, bool isChangeField, CardRankData.kTYPE fieldNumber)
    {
        if (isChangeField)
            FieldSetting(fieldNumber);
        m_SelectedCard = index;
        foreach (var slot in ShownTiles)
            slot.ObjectOfSelect?.Active = IsSelected(slot);
    }

    /// <summary>The direction button: it turns the label between ascending and descending, and the next sort follows it.</summary>
    public void WayChange(Label label) => CardSortWay.Turn(label);

    public void OnTouchWay() => WayChange(m_LabelOfOrder);

    public override void DisposeObject()
    {
        m_GridOfWizardCardSlot.SetCells(0);
        m_ListOfCard = [];
        base.DisposeObject();
    }

    static string PlaceName(int place) => place.ToString("0000", System.Globalization.CultureInfo.InvariantCulture);

    static bool IsInTeam(int card) =>
        DataManager.Instance.GetUserCardData(card) is { TEAM_SETTING.Count: > 0 } entry && entry.TEAM_SETTING.ElementAtOrDefault(DataManager.Instance.UserData.REPRESENT_TEAM);

    Node? MakeTile(int place)
    {
        if (place >= m_ListOfCard.Count || PoolManager.Instance.Pop<UICardSlot>(m_GridOfWizardCardSlot.Node) is not { } slot)
            return null;

        BattleManager.ShowCardResult(slot, m_ListOfCard[place]);
        ShowSetting(slot);
        slot.Node.Name = PlaceName(place);
        return slot.Node;
    }

    /// <summary>A tile's team mark, its touch that puts the card into the team, and its chosen mark.</summary>
    void ShowSetting(UICardSlot slot)
    {
        if (DataManager.Instance.GetUserCardData(slot.Index) is { TEAM_SETTING.Count: > 0 } card)
        {
            slot.ObjectOfCheck?.Active = card.TEAM_SETTING.ElementAtOrDefault(DataManager.Instance.UserData.REPRESENT_TEAM);
            slot.ClearClickEvent();
            slot.ButtonOfTeamSetting.OnClick.Add(slot.OnTouchInPutTeam);
        }

        slot.ObjectOfSelect?.Active = IsSelected(slot);
    }

    bool IsSelected(UICardSlot slot) => m_SelectedCard != 0 && slot.Index == m_SelectedCard;
}
