namespace Orvane.Game;

/// <summary>The six places of a team, its attribute totals and its name. The card list beside it fills the place chosen here.</summary>
public sealed class UIBattleEditTeamPopup : SLayer, ITeamEditor
{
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

    UICardSlot? m_CurrentCardSlot;

    int m_TeamNumber;

    public int teamNuber { get => m_TeamNumber; private set => m_TeamNumber = value; }

    public int TeamNumber => teamNuber;

    public IReadOnlyList<UICardSlot> ListOfGetCardList => m_ListOfCardSlot;

    public UICardSlot? CurrentCardSlot
    {
        get => m_CurrentCardSlot;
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
        game.Push<UIBattleEditTeamListPopup>(list => list.Index = selectedCard, Constants.kPREFAB_UI_BATTLE_TEAM_LIST_POPUP);
        game.Push<UIBattleEditTeamPopup>(Constants.kPREFAB_UI_BATTLE_TEAM_EDIT_POPUP);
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
        if (teamNuber == kRECOMMENDED)
            DataManager.Instance.RecommnadTeam(ShowTeam);
        else
            ShowTeam();
    }

    public override void Notify(Enum value)
    {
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
        var step = GameManager.Instance.IsActive<UISorcerers>() ? null : DataManager.Instance.GetSelecteStepData();
        foreach (var (index, label) in m_ListOfQtyLabel.Index())
        {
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
        var bonus = stepData?.ATTRIBUTE.LastOrDefault(entry => entry.TYPE == attribute)?.SCORE ?? 0;
        var total = 0;
        foreach (var slot in m_ListOfCardSlot.Where(slot => slot.ObjectOfCard.Active))
        {
            var own = DataManager.Instance.GetUserCardData(slot.Index)?.GetAttributeValue(attribute) ?? 0;
            var basic = TableManager.Instance.GetCardData(slot.Index)?.ATTRIBUTE.Find(entry => entry.INDEX == attribute)?.QTY ?? 0;
            total += own + basic + (int)(bonus * (own + basic));
        }

        return total;
    }

    /// <summary>After a card has joined, the next place of its row is chosen; the last place of a row stays.</summary>
    public void ChangeCard()
    {
        if (m_CurrentCardSlot is not { SlotNumber: var place } || place == kLAST_WIZARD_PLACE || place >= kLAST_PLACE)
            return;
        m_ListOfCardSlot[place + 1].OnTouchInPutWizardCard();
    }

    public void OpenWarning(Action onConfirm) => UIBattleEditWarningPopup.Open(onConfirm);

    public void OnTouchNext()
    {
        teamNuber = teamNuber > 3 ? 0 : teamNuber + 1;
        ChangeTeam();
    }

    public void OnTouchPrev()
    {
        teamNuber = teamNuber <= 0 ? UIStageTeamPopup.kTEAMS - 1 : teamNuber - 1;
        ChangeTeam();
    }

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
        GameManager.Instance.Notify<UIStageTeamPopup>(UIStageTeamPopup.kNOTIFY.CardReset);
    }

    public override void OnEscapeEvent() => OnTouchClosePopUp();

    void ShowTeam()
    {
        TeamSetting();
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

/// <summary>Names a team, by the rule of every name.</summary>
public sealed class UIBattleEditTeamNamePopup : UIInputNamePopup
{
    const string kDEFAULT_NAME = "TEAM NAME";

    static UserData User => DataManager.Instance.UserData;

    public override void Initialization()
    {
        base.Initialization();
        IsEscapeEvent = true;
        m_InputOfName.Placeholder = "";
        m_InputOfName.Value = User.TEAM_NAME.Count > 0 ? User.TEAM_NAME.ElementAtOrDefault(User.REPRESENT_TEAM) ?? "" : kDEFAULT_NAME;
    }

    public override bool IsValidate(string text) => IsValidName(text);

    public override void OnTouchConfirm()
    {
        SoundManager.Play(kSOUND.BUTTON_CONFIRM);
        var name = m_InputOfName.Value;
        if (!IsValidate(name))
            return;
        PopupManager.Instance.ShowYesNoPopup(TextManager.Bundle(Constants.kTEXT_ASK_RENAME, name), () => Store(name));
    }

    public void OnTouchCancle()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UIBattleEditTeamNamePopup>();
    }

    public override void OnEscapeEvent() => OnTouchCancle();

    /// <summary>A first name fills all five keys: the others keep "TEAM" and their number.</summary>
    public static JsonObject GetTeamNameJson(List<string> names, int team, string name)
    {
        var json = new JsonObject();
        if (names.Count == 0)
        {
            for (var key = 0; key < UIStageTeamPopup.kTEAMS; key++)
                json[Json.Key(key)] = $"TEAM{key}";
        }

        json[Json.Key(team)] = name;
        return json;
    }

    void Store(string name)
    {
        var change = new JsonObject { ["TEAM_NAME"] = GetTeamNameJson(User.TEAM_NAME, User.REPRESENT_TEAM, name) };
        NetworkManager.Instance.ReqSetUserData(change, () =>
        {
            UIToast.Say(Constants.kTEXT_RENAMED);
            GameManager.Instance.Notify<UILobby>(UILobby.kNOTIFY.UpdateUserInfo);
            GameManager.Instance.GetObject<UIBattleEditTeamPopup>()?.TeamNameSetting();
            GameManager.Instance.Pop<UIBattleEditTeamNamePopup>();
        });
    }
}

/// <summary>Asks before a card takes the place of another of the same character.</summary>
public sealed class UIBattleEditWarningPopup : SLayer
{
    Action? m_Callback;

    public Action? Callback { get => m_Callback; set => m_Callback = value; }

    public static void Open(Action onConfirm)
    {
        GameManager.Instance.Push<UIBattleEditWarningPopup>(popup => popup.Callback = onConfirm, Constants.kPERAFB_UI_BATTLE_TEAM_WARNING_POPUP);
        GameManager.Instance.Show<UIBattleEditWarningPopup>();
    }

    public void OnTouchChange()
    {
        Callback?.Invoke();
        GameManager.Instance.Pop<UIBattleEditWarningPopup>();
    }

    public void OnTouchClose() => GameManager.Instance.Pop<UIBattleEditWarningPopup>();
}
