/*
 * Edits the team the player has selected: it fills the places with cards, totals their attributes
 * and switches between teams. Notify makes a place current, and the card list opened beside it
 * shows the cards of that place's kind. Switching goes through ChangeTeam, whose callback redraws
 * everything with ShowTeam. The page dot follows teamNuber while cards and name are read from
 * User.REPRESENT_TEAM, so the two must agree when ShowTeam runs. Closing removes both layers and
 * has UIStageTeamPopup reload its cards.
 */
namespace Orvane.Game;

/// <summary>The six places of a team, its attribute totals and its name. The card list beside it fills the place chosen here.</summary>
public sealed class UIBattleEditTeamPopup : SLayer, ITeamEditor
{
    /// <summary>
    /// The row bounds belong together: wizards fill 0 to kLAST_WIZARD_PLACE, wishes go on to
    /// kLAST_PLACE, and ChangeCard and KindOf both rely on that split.
    /// </summary>
    const int kWIZARD_PLACES = 3;
    const int kLAST_WIZARD_PLACE = 2;
    const int kLAST_PLACE = 5;
    const int kRECOMMENDED = 0;

    [Bind] List<UICardSlot> m_ListOfCardSlot = [];
    [Bind] List<Label> m_ListOfQtyLabel = [];
    [Bind] List<Node> m_ListOfEmphasis = [];
    [Bind] Node m_TransformOfPageDot = null!;
    [Bind] List<Node> m_ListOfPageDot = [];
    [Bind] Node m_ObjectOfChangeName = null!;
    [Bind] Label m_LabelOfTeamName = null!;

    /// <summary>The five totals last shown, in the order of the labels.</summary>
    readonly int[] m_ListOfAttributeValue = new int[5];

    /// <summary>The cards of the team shown.</summary>
    List<UserCardData> m_ListOfCardData = [];

    /// <summary>
    /// Null until a place is chosen; ChangeCard does nothing in that case.
    /// </summary>
    UICardSlot? m_CurrentCardSlot;

    int m_TeamNumber;

    public int teamNuber { get => m_TeamNumber; private set => m_TeamNumber = value; }

    public int TeamNumber => teamNuber;

    public IReadOnlyList<UICardSlot> ListOfGetCardList => m_ListOfCardSlot;

    public UICardSlot? CurrentCardSlot
    {
        get => m_CurrentCardSlot;
        // Marks the chosen place and hides the remove button of the others. The chosen place's own
        // remove button is left to Notify, which knows whether to show it.
        set
        {
            m_CurrentCardSlot = value;
            foreach (var slot in m_ListOfCardSlot)
            {
                slot.ObjectOfSelect?.Active = slot == value;
                if (slot != value)
                    slot.ObjectOfRemove?.Active = false;
            }
        }
    }

    static UserData User => DataManager.Instance.UserData;

    /// <summary>Opens the card list and the team together, the list first.</summary>
    public static void Open(int selectedCard = 0, int? place = null)
    {
        var game = GameManager.Instance;
        // A selected card of 0 means that no tile is marked in the list.
        game.Push<UIBattleEditTeamListPopup>(list => list.Index = selectedCard, Constants.kPREFAB_UI_BATTLE_TEAM_LIST_POPUP);
        game.Push<UIBattleEditTeamPopup>(Constants.kPREFAB_UI_BATTLE_TEAM_EDIT_POPUP);
        // The place number travels as a kNOTIFY value. For place 4 the list switches to wishes and
        // this popup makes slot 4 current, so both layers must have been pushed already.
        if (place is { } chosen)
        {
            game.Notify<UIBattleEditTeamListPopup>((UICardSlot.kNOTIFY)chosen);
            game.Notify<UIBattleEditTeamPopup>((UICardSlot.kNOTIFY)chosen);
        }
    }

    public override void Initialization()
    {
        base.Initialization();
        foreach (var (place, slot) in m_ListOfCardSlot.Index())
            slot.SlotNumber = place;
        teamNuber = User.REPRESENT_TEAM;
        MoveDot();
        m_ObjectOfChangeName.Active = teamNuber != kRECOMMENDED;
        // The recommended team is requested on opening and shown from the callback; the other
        // teams are shown at once.
        if (teamNuber == kRECOMMENDED)
            DataManager.Instance.RecommnadTeam(ShowTeam);
        else
            ShowTeam();
    }

    public override void Notify(Enum value)
    {
        // Except for UpdateCard, the value is used as a place index, and one beyond the slots is
        // ignored.
        var notify = EnumExtension.Parse<UICardSlot.kNOTIFY>(value);
        if (notify == UICardSlot.kNOTIFY.UpdateCard)
        {
            m_ListOfCardSlot.Where(slot => slot.ObjectOfCard.Active).ToList().ForEach(slot => slot.UpdateCharacterTexture());
        }
        else if (m_ListOfCardSlot.ElementAtOrDefault((int)notify) is { } slot)
        {
            CurrentCardSlot = slot;
            slot.ObjectOfRemove?.Active = slot.ObjectOfCard.Active;
        }
    }

    public void TeamSetting()
    {
        // Each place is emptied first because CardSetting only fills those that have a card;
        // without this, cards of the previous team would remain. Clearing the click event keeps
        // handlers from piling up on each redraw.
        foreach (var slot in m_ListOfCardSlot)
        {
            slot.ObjectOfCard.Active = false;
            slot.ObjectOfRemove?.Active = false;
            slot.Index = 0;
            slot.ClearClickEvent();
            slot.ButtonOfTeamSetting.OnClick.Add(slot.OnTouchInPutWizardCard);
        }

        MoveDot();
        TeamNameSetting();
        CardSetting();
    }

    public void CardSetting()
    {
        var team = User.REPRESENT_TEAM;
        m_ListOfCardData = DataManager.Instance.GetUserCurrentTeamSettingCardList(CardRankData.kTYPE.End);
        foreach (var card in m_ListOfCardData)
        {
            // TEAM_SETTING_NUMBER holds the card's place for each team: with team 1 and the values
            // 0, 4 the card goes to place 4. A card whose list is too short for this team is
            // skipped.
            if (TableManager.Instance.GetCardData(card.INDEX) is not { } row || card.TEAM_SETTING_NUMBER.Count <= team)
                continue;
            if (m_ListOfCardSlot.ElementAtOrDefault(card.TEAM_SETTING_NUMBER[team]) is not { } slot)
                continue;
            slot.SettingCard(row);
            slot.UpdateResult();
            slot.ObjectOfCard.Active = true;
            slot.ButtonOfTeamSetting.OnClick.Add(slot.OnTouchInPutWizardCard);
        }

        SetAttributeLabel();
    }

    public void TeamNameSetting() => m_LabelOfTeamName.Text = UIStageTeamPopup.TeamName(User.REPRESENT_TEAM);

    public void UpdateAttribute() => SetAttributeLabel();

    /// <summary>The team's total of each attribute, with the bonus of the selected step when there is one.</summary>
    public void SetAttributeLabel()
    {
        // While UISorcerers is active there is no step, so totals carry no bonus.
        var step = GameManager.Instance.IsActive<UISorcerers>() ? null : DataManager.Instance.GetSelecteStepData();
        foreach (var (index, label) in m_ListOfQtyLabel.Index())
        {
            // The labels must be bound in the order of kATTRIBUTE, starting at Wind.
            var attribute = kATTRIBUTE.Wind + index;
            if (step?.ATTRIBUTE.Exists(entry => entry.TYPE == attribute) == true)
                m_ListOfEmphasis.ElementAtOrDefault(index)?.Active = true;
            var total = CalculateValue(attribute, step);
            if (index < m_ListOfAttributeValue.Length)
                m_ListOfAttributeValue[index] = total;
            label.Text = total == 0 ? "0" : total.ParseToCashFormat();
        }
    }

    public int CalculateValue(kATTRIBUTE attribute, StageStepData? stepData)
    {
        // If a step lists an attribute more than once, the last entry counts.
        var bonus = stepData?.ATTRIBUTE.LastOrDefault(entry => entry.TYPE == attribute)?.SCORE ?? 0;
        var total = 0;
        foreach (var slot in m_ListOfCardSlot.Where(slot => slot.ObjectOfCard.Active))
        {
            var own = DataManager.Instance.GetUserCardData(slot.Index)?.GetAttributeValue(attribute) ?? 0;
            var basic = TableManager.Instance.GetCardData(slot.Index)?.ATTRIBUTE.Find(entry => entry.INDEX == attribute)?.QTY ?? 0;
            // The bonus is cut to a whole number card by card. With a bonus of 0.5, own 30 and
            // basic 15 give 45 + 22 = 67, and two such cards give 134, not 135.
            total += own + basic + (int)(bonus * (own + basic));
        }

        return total;
    }

    /// <summary>After a card has joined, the next place of its row is chosen; the last place of a row stays.</summary>
    public void ChangeCard()
    {
        // Places 0, 1, 3 and 4 move on by one; stopping at 2 keeps the choice from crossing from
        // wizards to wishes, and stopping at 5 keeps the index in range.
        if (m_CurrentCardSlot is not { SlotNumber: var place } || place == kLAST_WIZARD_PLACE || place >= kLAST_PLACE)
            return;
        m_ListOfCardSlot[place + 1].OnTouchInPutWizardCard();
    }

    public void OpenWarning(Action onConfirm) => UIBattleEditWarningPopup.Open(onConfirm);

    public void OnTouchNext()
    {
        // Team 4 wraps to 0. The bound 3 is tied to five teams and has to change along with
        // kTEAMS.
        teamNuber = teamNuber > 3 ? 0 : teamNuber + 1;
        ChangeTeam();
    }

    public void OnTouchPrev()
    {
        teamNuber = teamNuber <= 0 ? UIStageTeamPopup.kTEAMS - 1 : teamNuber - 1;
        ChangeTeam();
    }

    /// <summary>
    /// The new number is already set when the request goes out, but list, name button and places
    /// wait for the callback.
    /// </summary>
    public void ChangeTeam() => CardManager.Instance.ReqRepresentTeam(teamNuber, () =>
    {
        GameManager.Instance.Notify<UIBattleEditTeamListPopup>(UIBattleEditTeamListPopup.kNOTIFY.UpdateUI);
        m_ObjectOfChangeName.Active = teamNuber != kRECOMMENDED;
        ShowTeam();
    });

    public void OnTouchOpenNameChange()
    {
        GameManager.Instance.Push<UIBattleEditTeamNamePopup>(Constants.kPREFAB_UI_BATTLE_TEAM_CHANGE_NAME);
        GameManager.Instance.Show<UIBattleEditTeamNamePopup>();
    }

    public void OnTouchClosePopUp()
    {
        GameManager.Instance.Pop<UIBattleEditTeamPopup>();
        GameManager.Instance.Pop<UIBattleEditTeamListPopup>();
        // CardReset makes the stage popup read the team again, so the edits show in its places and
        // its power.
        GameManager.Instance.Notify<UIStageTeamPopup>(UIStageTeamPopup.kNOTIFY.CardReset);
    }

    public override void OnEscapeEvent() => OnTouchClosePopUp();

    void ShowTeam()
    {
        TeamSetting();
        // A freshly shown team starts with its first place touched, which requires at least one
        // bound slot.
        m_ListOfCardSlot[0].OnTouchInPutWizardCard();
    }

    void MoveDot()
    {
        if (m_ListOfPageDot.ElementAtOrDefault(teamNuber) is { } dot)
            m_TransformOfPageDot.Position = dot.Position;
    }

    /// <summary>Places 0 to 2 take wizards, 3 to 5 wishes.</summary>
    public static CardRankData.kTYPE KindOf(int place) => place < kWIZARD_PLACES ? CardRankData.kTYPE.Wizard : CardRankData.kTYPE.Wish;
}
