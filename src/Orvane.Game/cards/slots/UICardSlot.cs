using System.Globalization;

namespace Orvane.Game;

/// <summary>
/// The small card tile: art, frame, attribute, rarity, level or power, stars, piece progress and the new, skill-up and skill-max marks.
/// It opens a card's details, its combination or where its pieces come from, and puts cards into teams.
/// </summary>
public sealed class UICardSlot : SObject, IScoutSlot, IPointerHandler
{
    public enum kNOTIFY { Zero, One, Two, Three, Four, Five, UpdateCard }

    const string kBUNDLE_ITEM_PATH = "Textures/Item/{0}";
    const string kBUNDLE_PATH = "Textures/BG/{0}_Icon";
    const string kBUNDLE_CHARATER_PATH = Constants.kPATH_SCOUT_IMAGE;
    const string kICON_PATH = "{0}_Icon";
    const string kSSR_ICON_PATH = "{0}-{1}_Icon";
    const string kRATING_SUFFIX = "Sprite";
    const string kFRAME_PREFIX = "Icon_Frame_";
    const string kNO_SPRITE = "のㅅの";
    const string kUNICORN_CLIP = "Unicorn";
    const float kLONG_PRESS_SECONDS = 1.0f;
    const int kUNICORN_BEFORE = 10;

    public const float kCRACK_SSR = 60;
    public const float kCRACK_SR = 30;

    [Bind] Button m_ButtonOfTeamSetting = null!;
    [Bind] Node? m_ObjectOfSelect, m_ObjectOfRemove, m_ObjectOfCheck, m_ObjectOfItemSlot, m_ObjectOfProgressbar, m_ObjectOfFxSsr, m_ObjectOfAddItem;
    [Bind] Node m_ObjectOfCard = null!;
    [Bind] Button? m_ButtonOfItem;
    [Bind] Sprite? m_SpriteOfItem;
    [Bind] Label m_LabelOfLevel = null!;
    [Bind] Label? m_LabelOfCrackCardQty, m_LabelOfToTalDamage, m_LabelOfQty, m_LabelOfNeedQty;
    [Bind] Sprite m_SpriteOfAttribute = null!, m_SpriteOfIconFrame = null!;
    [Bind] Picture m_TextureOfBackGroud = null!, m_TextureOfCharacter = null!, m_TextureOfCharacterItem = null!;
    [Bind] List<Node> m_ObjectOfRating = [];
    [Bind] Node m_ObjectOfCrack = null!, m_ObjectOfNew = null!, m_ObjectOfSkillUp = null!, m_ObjectOfSkillmax = null!;
    [Bind] Node m_ObjectOfLevelLabel = null!, m_ObjectOfStar = null!;
    [Bind] Node? m_ObjectOfCrackCardQty;
    [Bind] List<Node> m_ListOfStarGrade = [];
    [Bind] Animator? m_Animator, m_AnimationOfUnicorn;
    [Bind] ProgressBar? m_ProgressBarOfQty;
    [Bind] int m_SlotNumber;

    int m_Index, m_BeforeLevel, m_Qty, m_GetQty;
    List<CardAttributeData> m_Attribute = [];
    bool m_IsSelect;
    TimedCall? m_LongPress;
    ITeamCardList? m_TeamListPopup;
    ITeamEditor? m_TeamPopup;

    static DataManager Data => DataManager.Instance;
    static TableManager Tables => TableManager.Instance;

    /// <summary>The card row's base attributes, for team totals.</summary>
    public List<CardAttributeData> attribute { get => m_Attribute; set => m_Attribute = value; }

    public int Index { get => m_Index; set => m_Index = value; }
    public int Before { get => m_BeforeLevel; set => m_BeforeLevel = value; }
    public int Qty { get => m_Qty; set => m_Qty = value; }
    public int GetQty { get => m_GetQty; set => m_GetQty = value; }
    public int SlotNumber { get => m_SlotNumber; set => m_SlotNumber = value; }
    public bool IsSelect { get => m_IsSelect; set => m_IsSelect = value; }
    public bool IsPiece { get; private set; }
    public Button ButtonOfTeamSetting => m_ButtonOfTeamSetting;
    public Node? ObjectOfSelect => m_ObjectOfSelect;
    public Node? ObjectOfRemove => m_ObjectOfRemove;
    public Node ObjectOfCard => m_ObjectOfCard;
    public Node? ObjectOfCheck => m_ObjectOfCheck;
    public Button? ButtonOfItem => m_ButtonOfItem;
    public Node? ItemSlot => m_ObjectOfItemSlot;
    public Sprite? ItemSprite => m_SpriteOfItem;
    public Node? ObjectOfAddItem => m_ObjectOfAddItem;
    public Node ObjectOfCrack => m_ObjectOfCrack;
    public Node ObjectOfNew => m_ObjectOfNew;
    public Node ObjectOfSkillUp => m_ObjectOfSkillUp;
    public Node ObjectOfSkillmax => m_ObjectOfSkillmax;
    public Node? ObjectOfProgressBar => m_ObjectOfProgressbar;
    public Animator? Animator => m_Animator;

    /// <summary>Remembers the team screens that are open.</summary>
    public override void Show()
    {
        base.Show();
        m_TeamListPopup = GameManager.Instance.Screens.OfType<ITeamCardList>().FirstOrDefault();
        m_TeamPopup = GameManager.Instance.Screens.OfType<ITeamEditor>().FirstOrDefault();
    }

    bool IsTeamEditorRegistered => GameManager.Instance.Screens.OfType<ITeamEditor>().Any();

    bool IsTeamListActive => GameManager.Instance.Screens.Any(screen => screen is ITeamCardList && screen.Node.Active);

    /// <summary>Shows the slot as a result or a collection tile; a piece code turns into its card, shown as pieces.</summary>
    public void UpdateResult()
    {
        Show();
        ShowStarRows();
        IsPiece = false;
        if (Tables.GetItemTypeData(Index) == ItemData.kTYPE.CardCrack)
        {
            IsPiece = true;
            m_ObjectOfCrack.Active = true;
            if (!Elsewhere.IsScoutActive)
                m_ObjectOfProgressbar?.Active = true;
            Index = Tables.GetCrackCardIndex(Index);
            ChangeValue();
            if (GetQty > 0)
            {
                ShowCrackCardQty();
                m_ObjectOfLevelLabel.Active = false;
            }
        }

        if (Tables.GetCardData(Index) is not { } row)
            return;

        HideStarRows(row.RANK.RARITY);
        UpdateUI(row, IsPiece);
        LoadIcon(row, Data.GetUserCardData(Index)?.AWAKEN ?? 1, allowFallback: true);
        if (row.RANK.RARITY == kCARD_RARITY.SSR && Elsewhere.IsScoutResultRegistered)
            m_ObjectOfFxSsr?.Active = true;
        PlayUnicornAni();
        ClearClickEvent();
    }

    /// <summary>The face of an owned card or pieces.</summary>
    public void UpdateUI(CardData data, bool isCrack)
    {
        m_ListOfStarGrade.ForEach(star => star.Active = false);
        m_TextureOfCharacterItem.Node.Active = false;
        var entry = Data.GetUserCardData(isCrack ? Tables.GetCardCrackIndex(Index) : Index);
        if (entry is null)
        {
            m_LabelOfToTalDamage?.Text = "";
            return;
        }

        var power = Tables.GetCardAttributeValue(Index);
        foreach (var grown in entry.ATTRIBUTE.Values)
            power += grown;
        m_LabelOfToTalDamage?.Text = power.ToString("##,###", CultureInfo.InvariantCulture);
        m_LabelOfLevel.Text = (entry.LEVEL == 0 ? 1 : entry.LEVEL).ToString(CultureInfo.InvariantCulture);
        SetAttributeAndFrame(data);

        if (entry.QTY <= 0)
            ShowStars(entry.STAR_GRADE);

        if (entry.GetIsCard())
            UpdateMarks(entry);

        var awaken = entry.GetIsCard() ? entry.AWAKEN : 1;
        SetBackground(LoadBackground(data, awaken));
        ShowRating(data.RANK.RARITY);
    }

    /// <summary>A card the player may not own, for rate lists and stage rewards.</summary>
    public void UpdateProbUI(CardData? data, bool isCrack, bool isNotQty)
    {
        if (data is null)
            return;

        Index = data.INDEX;
        IsPiece = isCrack;
        m_TextureOfCharacterItem.Node.Active = false;
        m_ObjectOfCrack.Active = isCrack;
        if (isCrack && !isNotQty)
        {
            ShowCrackCardQty();
            m_ObjectOfLevelLabel.Active = false;
        }
        else
        {
            m_ObjectOfCrackCardQty?.Active = false;
        }

        m_LabelOfLevel.Text = "1";
        SetAttributeAndFrame(data);
        HideStarRows(data.RANK.RARITY);
        LoadIcon(data, 1, allowFallback: true);
        SetBackground(data.RANK.RARITY == kCARD_RARITY.SSR ? null : LoadBackground(data, 1));
        ShowRating(data.RANK.RARITY);
    }

    /// <summary>Shows the card of an item code, a card or a card's piece; hides itself for any other item.</summary>
    /// <returns>Whether the code is a card's.</returns>
    public bool ShowItemCard(int itemCode)
    {
        var card = TableManager.Instance.GetCardData(itemCode);
        Node.Active = card is not null;
        UpdateShopUI(card, TableManager.Instance.GetItemTypeData(itemCode) == ItemData.kTYPE.CardCrack);
        return card is not null;
    }

    /// <summary>A card offered in shop and mail lists: no level and no stars.</summary>
    public void UpdateShopUI(CardData? data, bool isCrack)
    {
        if (data is null)
            return;

        Index = data.INDEX;
        IsPiece = isCrack;
        m_TextureOfCharacterItem.Node.Active = false;
        m_ObjectOfCrack.Active = isCrack;
        m_ObjectOfLevelLabel.Active = false;
        SetAttributeAndFrame(data);
        LoadIcon(data, 1, allowFallback: false);
        SetBackground(data.RANK.RARITY == kCARD_RARITY.SSR ? null : LoadBackground(data, 1));
        m_ObjectOfStar.Active = false;
        ShowRating(data.RANK.RARITY);
    }

    /// <summary>The experience bar of an owned card.</summary>
    public void UpdateExp(UserCardData data, int plusExp)
    {
        m_ObjectOfProgressbar?.Active = true;
        ShowExp(data, m_ProgressBarOfQty, m_LabelOfQty, m_LabelOfNeedQty);
        if (data.LEVEL < data.MAX_LEVEL)
            m_LabelOfLevel.Text = data.LEVEL.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A card's experience towards its next level; at its last level both counts read "MAX" over a full bar.</summary>
    public static void ShowExp(UserCardData data, ProgressBar? bar, Label? owned, Label? need)
    {
        var isMax = data.LEVEL >= data.MAX_LEVEL;
        owned?.Text = isMax ? "MAX" : data.EXP.ToString(CultureInfo.InvariantCulture);
        need?.Text = isMax ? "MAX" : data.ACCULMATE_EXP.ToString(CultureInfo.InvariantCulture);
        bar?.Value = isMax ? 1 : data.ACCULMATE_EXP > 0 ? (float)data.EXP / data.ACCULMATE_EXP : 0;
    }

    /// <summary>The pieces held against the pieces a combination needs.</summary>
    public void ChangeValue()
    {
        if (Elsewhere.IsScoutResultActive || Elsewhere.IsStageRewardOrStageActive)
            return;

        var need = NeedPieces(Index);
        var count = Data.GetUserCardCrackCount(Index);
        m_LabelOfQty?.Text = count.ToString(CultureInfo.InvariantCulture);
        m_LabelOfNeedQty?.Text = need.ToString(CultureInfo.InvariantCulture);
        m_ProgressBarOfQty?.Value = Math.Clamp(count / need, 0, 1);
    }

    /// <summary>What it takes to combine a card's pieces.</summary>
    public static float NeedPieces(int cardIndex) =>
        TableManager.Instance.GetCardData(cardIndex)?.RANK.RARITY == kCARD_RARITY.SSR ? kCRACK_SSR : kCRACK_SR;

    public void UpdateCharacterTexture()
    {
        if (Tables.GetCardData(Index) is { } row)
            LoadIcon(row, Data.GetUserCardData(Index)?.AWAKEN ?? 1, allowFallback: true);
    }

    /// <summary>A drawn copy that became a unicorn shows it instead of its marks.</summary>
    public void PlayUnicornAni()
    {
        if (Before != kUNICORN_BEFORE)
            return;

        m_ObjectOfSkillUp.Active = false;
        m_ObjectOfSkillmax.Active = false;
        m_AnimationOfUnicorn?.Play(kUNICORN_CLIP);
    }

    public void SettingCard(CardData data)
    {
        m_ObjectOfCard.Active = true;
        Index = data.INDEX;
        attribute = data.ATTRIBUTE;
    }

    public int FindQty(kATTRIBUTE name) => m_Attribute.Find(entry => entry.INDEX == name)?.QTY ?? 0;

    public void ClearClickEvent() => m_ButtonOfTeamSetting.OnClick.Clear();

    public void OpenHowGetPopup() => m_ButtonOfTeamSetting.OnClick.Add(OnTouchInfo);

    /// <summary>Details, or for pieces the combination or where they come from.</summary>
    public void OnTouchInfo()
    {
        if (Elsewhere.IsScoutResultActive || (Elsewhere.IsStageStartActive && IsPiece))
        {
            if (IsPiece)
            {
                OpenGetPopup();
            }
            else
            {
                GameManager.Instance.Pop<UICardInfo>();
                CardScreens.OpenCardInfoPopup(this, isOwned: true);
            }
        }

        if (!CardScreens.IsCollectionActive || IsTeamListActive)
            return;

        if (!IsPiece)
        {
            CardScreens.OpenCollectionCardInfo(this);
            return;
        }

        if (Data.GetUserCardCrackCount(Index) < NeedPieces(Index))
            ShowHowToGetPopup();
        else
            CardScreens.OpenCombinePopup(this);
    }

    /// <summary>Holding a card for a second opens its details; a release or a drag before that does not.</summary>
    public void OnPress(bool pressed)
    {
        if ((CardScreens.IsCollectionActive && !IsTeamListActive) || IsPiece || !m_ObjectOfCard.Active || Elsewhere.IsScoutResultActive)
            return;

        m_LongPress?.Cancel();
        m_LongPress = pressed ? After(kLONG_PRESS_SECONDS, OpenCardInfo) : null;
    }

    public void OnDrag(Vector2 delta)
    {
        if ((CardScreens.IsCollectionActive && !IsTeamListActive) || IsPiece || !m_ObjectOfCard.Active || Elsewhere.IsScoutResultActive)
            return;

        m_LongPress?.Cancel();
        m_LongPress = null;
    }

    public void OpenCardInfo()
    {
        m_LongPress = null;
        CardScreens.OpenCardInfoPopup(this, Data.GetIsHasCard(Index));
    }

    public void ShowHowToGetPopup()
    {
        var piece = Tables.GetCardCrackIndex(Index);
        if (CardScreens.IsObtainPathRegistered || piece == 0)
            return;

        CardScreens.OpenObtainPathPopup(piece);
        if (!Elsewhere.IsScoutResultActive)
            UITopBar.Tell(UITopBar.kNOTIFY.TicketGoldCrystal);
    }

    public void OpenGetPopup()
    {
        var piece = Tables.GetCardCrackIndex(Index);
        UIItemInfoPopup.Open(piece != 0 ? piece : Index);
    }

    /// <summary>An empty team slot opens the card list for itself.</summary>
    public void OnTouchEmptySlot()
    {
        UIBattleEditTeamPopup.Open(Index, SlotNumber);
    }

    /// <summary>A team slot becomes the one that the next chosen card goes into.</summary>
    public void OnTouchInPutWizardCard()
    {
        if (m_TeamListPopup is null)
            Show();
        if (m_TeamPopup is not { } team)
            return;

        var field = CardManager.IsWizardSlot(SlotNumber) ? CardRankData.kTYPE.Wizard : CardRankData.kTYPE.Wish;
        var current = team.CurrentCardSlot is { } slot && !CardManager.IsWizardSlot(slot.SlotNumber) ? CardRankData.kTYPE.Wish : CardRankData.kTYPE.Wizard;
        team.CurrentCardSlot = this;
        m_ObjectOfRemove?.Active = m_ObjectOfCard.Active;
        m_TeamListPopup?.ClearSelect(Index, field != current, field);
    }

    /// <summary>A card of the list goes into the chosen team slot; a second card of one character asks, then takes that card's place.</summary>
    public void OnTouchInPutTeam()
    {
        if (!IsTeamEditorRegistered)
            return;

        Show();
        if (m_TeamPopup is not { CurrentCardSlot: { } current } team || team.ListOfGetCardList.Any(slot => slot.Index == Index && slot.ObjectOfCard.Active))
            return;

        var charCode = Tables.GetCardCharaterCode(Index);
        var field = CardManager.IsWizardSlot(current.SlotNumber) ? CardRankData.kTYPE.Wizard : CardRankData.kTYPE.Wish;
        // The warning looks at the team that battles, which is the one the team screen shows.
        var overlap = Data.GetUserCurrentTeamSettingCardList(field).Find(card => Tables.GetCardCharaterCode(card.INDEX) == charCode);
        var sameInCurrent = current.ObjectOfCard.Active && Tables.GetCardCharaterCode(current.Index) == charCode;
        if (overlap is null || charCode <= 0 || sameInCurrent)
        {
            current.ObjectOfRemove?.Active = true;
            InsertTeam(current);
            return;
        }

        team.OpenWarning(() => InsertTeam(team.ListOfGetCardList.FirstOrDefault(slot => slot.Index == overlap.INDEX && slot.ObjectOfCard.Active)));
    }

    public void InsertTeam(UICardSlot? cardSlot)
    {
        if (cardSlot is null || m_TeamPopup is not { } team)
            return;

        var (index, teamNumber, place) = (Index, team.TeamNumber, cardSlot.SlotNumber);
        void Put() => CardManager.Instance.ReqTeamSetting(index, team.ChangeCard, true, teamNumber, place);
        if (cardSlot.Index != 0 && cardSlot.ObjectOfCard.Active)
        {
            // A lost store drops every request queued behind it, so the new card is stored only once the old card's leaving is;
            // the screen shows the new card at once.
            CardManager.Instance.SetTeamLocally(index, true, teamNumber, place);
            CardManager.Instance.ReqTeamSetting(cardSlot.Index, Put, false, teamNumber, 999);
        }
        else
            Put();

        team.CurrentCardSlot = cardSlot;
        if (Tables.GetCardData(Index) is { } row)
        {
            cardSlot.SettingCard(row);
            cardSlot.UpdateResult();
            cardSlot.ButtonOfItem?.OnClick.Clear();
            cardSlot.m_ButtonOfTeamSetting.OnClick.Add(cardSlot.OnTouchInPutWizardCard);
        }
        team.UpdateAttribute();
        m_TeamListPopup?.FindSettingObject();
        m_ObjectOfSelect?.Active = true;
        SoundManager.Play(kSOUND.BATTLEDECK_CARD);
    }

    /// <summary>The remove mark takes the card out of the team.</summary>
    public void OnTouchOutPutTeam()
    {
        if (m_TeamListPopup is null)
            Show();
        if (m_TeamPopup is { } team)
            CardManager.Instance.ReqTeamSetting(Index, null, false, team.TeamNumber, 999);

        Index = 0;
        m_TeamListPopup?.FindSettingObject();
        m_ObjectOfCard.Active = false;
        m_ObjectOfRemove?.Active = false;
        m_TeamPopup?.UpdateAttribute();
        SoundManager.Play(kSOUND.BATTLEDECK_CARD);
    }

    /// <summary>The battle-item button of a team card opens the item picker above the touch.</summary>
    public void OnTouchItem()
    {
        if (!m_ObjectOfCard.Active || !Data.UserData.TUTORIAL.IS_CLEAR_TUTORIAL || m_SpriteOfItem is null)
            return;

        UIStageAddItem.Open(Index, m_SpriteOfItem, Input.Current.WorldPosition);
    }

    public override void DisposeObject()
    {
        m_LongPress?.Cancel();
        m_LongPress = null;
        foreach (var mark in new[] { m_ObjectOfItemSlot, m_ObjectOfCheck, m_ObjectOfRemove, m_ObjectOfSelect, m_ObjectOfCrack, m_ObjectOfSkillmax,
                     m_ObjectOfSkillUp, m_ObjectOfNew, m_ObjectOfAddItem, m_ObjectOfFxSsr, m_ObjectOfProgressbar, m_ObjectOfCrackCardQty })
            mark?.Active = false;
        m_ObjectOfRating.ForEach(rating => rating.Active = false);
        m_ObjectOfCrackCardQty?.Scale = Vector2.One;
        // The power is emptied, not hidden: nothing shows the label again, and a reused tile would lose the power that a new one shows.
        m_LabelOfToTalDamage?.Text = "";
        m_ObjectOfLevelLabel.Active = true;
        m_ObjectOfStar.Active = true;
        m_ObjectOfCard.Active = true;
        m_LabelOfLevel.Node.Active = true;
        m_LabelOfLevel.Node.Alpha = 1;
        m_Animator?.Stop();
        // A unicorn cut short by the close of its result would stay over whatever card the tile shows next; its clip ends unseen.
        if (m_AnimationOfUnicorn is { } unicorn)
        {
            unicorn.Play(kUNICORN_CLIP);
            unicorn.JumpToEnd();
        }
        (Before, GetQty, Qty, IsPiece, m_IsSelect) = (0, 0, 0, false, false);
        m_SpriteOfItem?.SpriteName = kNO_SPRITE;
        m_ButtonOfTeamSetting.OnClick.Clear();
        m_ButtonOfItem?.OnClick.Clear();
        ShowStarRows();
        (m_TeamListPopup, m_TeamPopup) = (null, null);
        PoolManager.Instance.Push(this);
    }

    /// <summary>Draws the slot at a smaller height among item cells; the piece count keeps its own size, so that it stays readable.</summary>
    public void ShrinkTo(float height)
    {
        var scale = height / Node.Size.Y;
        Node.Scale = new Vector2(scale);
        m_ObjectOfCrackCardQty?.Scale = new Vector2(1 / scale);
    }

    void ShowCrackCardQty()
    {
        m_ObjectOfCrackCardQty?.Active = true;
        m_LabelOfCrackCardQty?.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", GetQty);
    }

    void SetAttributeAndFrame(CardData data)
    {
        SpriteManager.Instance.UpdateSprite(SpriteManager.kATLAS.Battle, m_SpriteOfAttribute, data.MAIN_ATTRIBUTE.ToString(CultureInfo.InvariantCulture));
        SpriteManager.Instance.UpdateSprite(SpriteManager.kATLAS.UICharacter, m_SpriteOfIconFrame, kFRAME_PREFIX + data.RANK.RARITY);
    }

    void UpdateMarks(UserCardData entry)
    {
        var hidden = IsTeamEditorRegistered;
        var scout = Elsewhere.IsScoutResultRegistered;
        var collection = CardScreens.IsCollectionRegistered;
        var isNew = (scout && entry.SKILL_LEVEL == 1) || (collection && entry.IS_NEW && entry.SKILL_LEVEL < entry.MAX_SKILL_LEVEL);
        var skillUp = (scout || collection) && !entry.IS_MAX && entry.IS_SKILL_LEVEL_UP && entry.SKILL_LEVEL < entry.MAX_SKILL_LEVEL && !isNew;
        var skillMax = scout && entry.SKILL_LEVEL >= entry.MAX_SKILL_LEVEL;
        m_ObjectOfNew.Active = isNew && !hidden;
        m_ObjectOfSkillUp.Active = skillUp && !hidden;
        m_ObjectOfSkillmax.Active = skillMax && !hidden;
    }

    void ShowStars(int grade)
    {
        var first = m_ListOfStarGrade.FindIndex(star => star.Parent?.Active ?? true);
        for (var i = Math.Max(first, 0); i < m_ListOfStarGrade.Count && grade > 0 && first >= 0; i++, grade--)
            m_ListOfStarGrade[i].Active = true;
    }

    /// <summary>Commoner cards have fewer star places: SR one less than SSR, N three less.</summary>
    void HideStarRows(kCARD_RARITY rarity)
    {
        for (var i = 0; i < (int)rarity - (int)kCARD_RARITY.SSR && i < m_ListOfStarGrade.Count; i++)
            m_ListOfStarGrade[i].Parent?.Active = false;
    }

    void ShowStarRows() => m_ListOfStarGrade.ForEach(star => star.Parent?.Active = true);

    void ShowRating(kCARD_RARITY rarity)
    {
        foreach (var rating in m_ObjectOfRating)
            rating.Active = rating.Name == rarity + kRATING_SUFFIX;
    }

    void LoadIcon(CardData row, int awaken, bool allowFallback)
    {
        var isSsr = row.RANK.RARITY == kCARD_RARITY.SSR;
        var image = Image(row, awaken);
        var name = isSsr ? string.Format(CultureInfo.InvariantCulture, kSSR_ICON_PATH, row.INDEX, awaken) : string.Format(CultureInfo.InvariantCulture, kICON_PATH, image.CHARACTER);
        var texture = ResourceManager.Instance.TryLoadBundle<Texture>(kBUNDLE.Character, kBUNDLE_CHARATER_PATH + name, Texture.Extension);
        m_TextureOfCharacter.Texture = texture;
        m_TextureOfCharacter.Node.Active = texture is not null;
        if (texture is null && !isSsr && allowFallback)
        {
            m_TextureOfCharacterItem.Texture = ResourceManager.Instance.TryLoadBundle<Texture>(
                kBUNDLE.item, string.Format(CultureInfo.InvariantCulture, kBUNDLE_ITEM_PATH, Image(row, 1).CHARACTER), Texture.Extension);
            m_TextureOfCharacterItem.Node.Active = true;
        }
    }

    /// <summary>An SSR card's picture is whole, background and all.</summary>
    void SetBackground(Texture? texture)
    {
        m_TextureOfBackGroud.Texture = texture;
        m_TextureOfBackGroud.Node.Active = texture is not null;
    }

    static Texture? LoadBackground(CardData row, int awaken) => ResourceManager.Instance.TryLoadBundle<Texture>(
        kBUNDLE.BG, string.Format(CultureInfo.InvariantCulture, kBUNDLE_PATH, Image(row, awaken).BACKGROUND), Texture.Extension);

    /// <summary>The picture names of an awakening step; empty names for a card without them.</summary>
    public static CardPathData Image(CardData row, int awaken) => row.IMAGE.ElementAtOrDefault(awaken - 1) ?? new CardPathData();
}
