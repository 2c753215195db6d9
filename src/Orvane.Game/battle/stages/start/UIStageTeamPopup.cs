using System.Globalization;

namespace Orvane.Game;

/// <summary>The team that will fight, its power against the enemy's as a face, and the battle items its wizards carry.</summary>
public sealed class UIStageTeamPopup : SLayer
{
    public const int kTEAMS = 5;

    public enum kNOTIFY { UpdatePopup, PlayBattle, CardReset, UpdateCard }

    [Bind] Label m_LabelOfBattleAmount = null!, m_LabelOfDifficult = null!, m_LabelOfTeamName = null!;
    [Bind] Sprite m_SpriteOfDifficultIcon = null!;
    [Bind] List<UICardSlot> m_ListOfCardSlot = [];
    [Bind] List<Node> m_ListOfPageDot = [];
    [Bind] Node m_TransFormOfPageDot = null!;

    StageStepData? m_StepData;
    bool m_IsUseItem;

    public IReadOnlyList<UICardSlot> ListOfGetCardList => m_ListOfCardSlot;

    static UserData User => DataManager.Instance.UserData;

    public override void Initialization()
    {
        base.Initialization();
        m_StepData = DataManager.Instance.GetSelecteStepData();
        foreach (var (place, slot) in m_ListOfCardSlot.Index())
            slot.SlotNumber = place;
        // The places start empty under the team's name, as they stay when a player without a wizard has no team 0 to store.
        m_ListOfCardSlot.ForEach(ClearSlot);
        RecountReservations();
        m_LabelOfTeamName.Text = TeamName(User.REPRESENT_TEAM);
        if (User.REPRESENT_TEAM == 0)
            DataManager.Instance.RecommnadTeam(() => Notify(kNOTIFY.CardReset));
        else
            Notify(kNOTIFY.CardReset);
    }

    public override void Notify(Enum value)
    {
        switch (EnumExtension.Parse<kNOTIFY>(value))
        {
            case kNOTIFY.UpdatePopup:
                SetTeamDamage();
                break;
            case kNOTIFY.PlayBattle:
                UseItem();
                break;
            case kNOTIFY.CardReset:
                ResetCard();
                SetTeamDamage();
                break;
            case kNOTIFY.UpdateCard:
                m_ListOfCardSlot.Where(slot => slot.ObjectOfCard.Active).ToList().ForEach(slot => slot.UpdateCharacterTexture());
                break;
        }
    }

    public void OnTouchNext() => SwitchTeam((User.REPRESENT_TEAM + 1) % kTEAMS);

    public void OnTouchPrev() => SwitchTeam((User.REPRESENT_TEAM + kTEAMS - 1) % kTEAMS);

    public void OnTouchTeamSetting()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        UIBattleEditTeamPopup.Open();
        GameManager.Instance.Pop<UIStageAddItem>();
    }

    public override void OnEscapeEvent() => GameManager.Instance.GetObject<UIStageStartPopup>()?.OnEscapeEvent();

    public override void DisposeObject()
    {
        GameManager.Instance.Pop<UIStageAddItem>();
        if (!m_IsUseItem)
            m_ListOfCardSlot.ForEach(slot => BattleItems.GiveBack(slot.ItemSprite));
        base.DisposeObject();
    }

    /// <summary>
    /// Counts again what is free of each battle item: what is held less what the places hold. A merged item record keeps a working
    /// count of its own (one short after a larger gain, or whole again after a purchase in the battle shop), which would otherwise
    /// hold one back or hand the placed ones out a second time.
    /// </summary>
    public void RecountReservations()
    {
        foreach (var item in User.ITEM.Where(item => BattleItems.IsBattleItem(item.ITEM_CODE)))
            item.CLONE_QTY = item.QTY - m_ListOfCardSlot.Count(slot => BattleItems.ItemOf(slot.ItemSprite) == item.ITEM_CODE);
    }

    /// <summary>The power that the face and the label show: each card's power on the step, and an item's share of it.</summary>
    public void SetTeamDamage()
    {
        var total = 0;
        foreach (var slot in m_ListOfCardSlot.Where(slot => slot.Index != 0))
        {
            var value = DataManager.Instance.GetUserCardData(slot.Index)?.GetAttributeValue(m_StepData) ?? 0;
            total += value + (int)(value * BattleItems.AmplificationOf(BattleItems.ItemOf(slot.ItemSprite)));
        }

        m_LabelOfBattleAmount.Text = PowerText(total);
        SetDifficulty(total);
        foreach (var slot in m_ListOfCardSlot)
            slot.ObjectOfAddItem?.Active = slot.ItemSlot?.Active == true && BattleItems.ItemOf(slot.ItemSprite) == 0;
    }

    void SwitchTeam(int team)
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        GameManager.Instance.Pop<UIStageAddItem>();
        User.REPRESENT_TEAM = team;
        CardManager.Instance.ReqRepresentTeam(team, null);
        ResetCard();
        m_ListOfCardSlot.ForEach(slot => BattleItems.GiveBack(slot.ItemSprite));
    }

    void ResetCard()
    {
        m_ListOfCardSlot.ForEach(ClearSlot);
        var team = DataManager.Instance.GetUserCurrentTeamSettingCardList(CardRankData.kTYPE.End);
        var power = DataManager.Instance.GetTotalAttributeValue(team, m_StepData);
        var hasWizard = team.Exists(card => card.IsHowGetCard(CardRankData.kTYPE.Wizard));
        m_LabelOfBattleAmount.Text = PowerText(power) is { Length: > 0 } text && hasWizard ? text : "0";
        SetDifficulty(power);

        var index = User.REPRESENT_TEAM;
        if (m_ListOfPageDot.ElementAtOrDefault(index) is { } dot)
            m_TransFormOfPageDot.Position = dot.Position;
        m_LabelOfTeamName.Text = TeamName(index);
        foreach (var card in team.Where(card => TableManager.Instance.GetCardData(card.INDEX) is not null && card.TEAM_SETTING_NUMBER.Count > index))
        {
            if (m_ListOfCardSlot.ElementAtOrDefault(card.TEAM_SETTING_NUMBER[index]) is { } slot)
                ShowCard(slot, card);
        }

        foreach (var slot in m_ListOfCardSlot.Where(slot => !slot.ObjectOfCard.Active))
        {
            BattleItems.GiveBack(slot.ItemSprite);
            slot.ItemSlot?.Active = false;
        }
    }

    /// <summary>An empty place: no card, and a touch on it opens team editing there. An item it holds stays until the check.</summary>
    static void ClearSlot(UICardSlot slot)
    {
        slot.Index = 0;
        if (slot.ItemSprite is { } sprite && BattleItems.ItemOf(sprite) == 0)
            BattleItems.Clear(sprite);
        slot.ObjectOfCard.Active = false;
        slot.ItemSlot?.Active = false;
        slot.ClearClickEvent();
        slot.ButtonOfTeamSetting.OnClick.Add(slot.OnTouchEmptySlot);
    }

    /// <summary>A team card in its place; a wizard also shows the button of its battle item.</summary>
    static void ShowCard(UICardSlot slot, UserCardData card)
    {
        if (TableManager.Instance.GetCardData(card.INDEX) is not { } row)
            return;
        slot.SettingCard(row);
        slot.UpdateResult();
        var isWizard = card.IsHowGetCard(CardRankData.kTYPE.Wizard);
        slot.ItemSlot?.Active = isWizard;
        if (slot.ButtonOfItem is { } button)
        {
            button.OnClick.Clear();
            if (isWizard)
                button.OnClick.Add(slot.OnTouchItem);
        }
    }

    /// <summary>A power written without a figure for nothing: 0 gives an empty text.</summary>
    static string PowerText(int power) => power.ToString("#,###", CultureInfo.InvariantCulture);

    /// <summary>Team 0 is the recommended one and has no name of its own; once names are kept, a name left empty stays empty.</summary>
    public static string TeamName(int team) =>
        team == 0 ? TextManager.Instance.GetBundleText(StageTexts.RecommendedTeam)
        : User.TEAM_NAME.Count > 0 && User.TEAM_NAME.ElementAtOrDefault(team) is { } name ? name : $"TEAM{team}";

    void SetDifficulty(int player)
    {
        var enemy = m_StepData is null ? 0 : TableManager.Instance.GetMonsterDamage(m_StepData.MONSTER);
        var face = StageRules.GetFace(player, enemy);
        (m_SpriteOfDifficultIcon.SpriteName, var text, var top, var bottom) = face switch
        {
            StageRules.kFACE.Hard => ("Icon_face_hard", StageTexts.HardFace, Color.FromBytes(255, 93, 104), Color.FromBytes(255, 0, 93)),
            StageRules.kFACE.Normal => ("Icon_face_nomal", StageTexts.NormalFace, Color.FromBytes(255, 170, 0), Color.FromBytes(253, 92, 67)),
            _ => ("Icon_face_eazy", StageTexts.EasyFace, Color.FromBytes(0, 219, 136), Color.FromBytes(0, 153, 246)),
        };
        m_LabelOfDifficult.Text = TextManager.Instance.GetBundleText(text);
        m_LabelOfDifficult.Gradient = (top, bottom);
        var skip = face == StageRules.kFACE.Easy && !StageRules.IsTutorialShown;
        GameManager.Instance.Notify<UIStageStartPopup>(skip ? UIStageStartPopup.kNOTIFY.skip : UIStageStartPopup.kNOTIFY.NoneSkip);
    }

    /// <summary>
    /// Spends the team's items and runs <paramref name="then"/> once the spend is stored. A request queued beside the spend would be
    /// dropped with it when the spend is lost, and the spend's retry alone would never bring it back.
    /// </summary>
    public static void SpendItems(Action then)
    {
        if (GameManager.Instance.GetObject<UIStageTeamPopup>() is { } team)
            team.UseItem(then);
        else
            then();
    }

    /// <summary>Turns the items on the team into the battle's amplification, and spends them.</summary>
    void UseItem(Action? then = null)
    {
        var amplification = BattleManager.Instance.Amplification;
        amplification.Clear();
        var counts = new Dictionary<int, int>();
        var characters = new List<int>();
        foreach (var slot in m_ListOfCardSlot.Where(slot => slot.Index != 0 && BattleItems.ItemOf(slot.ItemSprite) != 0))
        {
            var code = BattleItems.ItemOf(slot.ItemSprite);
            var character = TableManager.Instance.GetCardCharaterCode(slot.Index);
            amplification[character] = BattleItems.AmplificationOf(code);
            counts[code] = counts.GetValueOrDefault(code) + 1;
            characters.Add(character);
            m_IsUseItem = true;
        }

        NetworkManager.Instance.ReqUseItem(counts, characters, then);
    }
}
