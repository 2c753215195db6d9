namespace Orvane.Game;

/// <summary>The team that will fight, its power against the enemy's as a face, and the battle items its wizards carry.</summary>
public sealed class UIStageTeamPopup : SLayer
{
    public const int kTEAMS = 5;

    public enum kNOTIFY { UpdatePopup, PlayBattle, CardReset, UpdateCard }

    [Bind] Label m_LabelOfBattleAmount = null!, m_LabelOfDifficult = null!, m_LabelOfTeamName = null!;
    [Bind] Sprite m_SpriteOfDifficultIcon = null!;
    [Bind] List<UIStageTeamPlace> m_ListOfCardSlot = [];
    [Bind] List<Node> m_ListOfPageDot = [];
    [Bind] Node m_TransFormOfPageDot = null!;

    StageStepData? m_StepData;
    bool m_IsUseItem;

    public IReadOnlyList<UIStageTeamPlace> ListOfGetCardList => m_ListOfCardSlot;

    static UserData User => DataManager.Instance.UserData;

    public override void Initialization()
    {
        base.Initialization();
        m_StepData = DataManager.Instance.GetSelecteStepData();
        BattleItems.ResetReservations();
        foreach (var (place, slot) in m_ListOfCardSlot.Index())
            slot.Place = place;
        if (User.REPRESENT_TEAM == 0)
            DataManager.Instance.RecommnadTeam(() => Notify(kNOTIFY.CardReset));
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
                m_ListOfCardSlot.ForEach(slot => slot.Refresh());
                break;
        }
    }

    public void OnTouchNext() => SwitchTeam((User.REPRESENT_TEAM + 1) % kTEAMS);

    public void OnTouchPrev() => SwitchTeam((User.REPRESENT_TEAM + kTEAMS - 1) % kTEAMS);

    public void OnTouchTeamSetting()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        GameManager.Instance.Pop<UIStageAddItem>();
        UIBattleEditTeamPopup.Open();
    }

    public override void OnEscapeEvent() => GameManager.Instance.GetObject<UIStageStartPopup>()?.OnEscapeEvent();

    public override void DisposeObject()
    {
        GameManager.Instance.Pop<UIStageAddItem>();
        if (!m_IsUseItem)
            m_ListOfCardSlot.ForEach(slot => slot.ClearItem());
        base.DisposeObject();
    }

    /// <summary>The power that the face and the label show: each card's power on the step, and an item's share of it.</summary>
    public void SetTeamDamage()
    {
        var total = 0;
        foreach (var slot in m_ListOfCardSlot.Where(slot => slot.Card is not null))
        {
            var value = slot.Card!.GetAttributeValue(m_StepData);
            total += value + (int)(value * BattleItems.AmplificationOf(slot.ItemCode));
        }

        m_LabelOfBattleAmount.Text = total == 0 ? "0" : total.ParseToCashFormat();
        SetDifficulty(total);
    }

    void SwitchTeam(int team)
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        GameManager.Instance.Pop<UIStageAddItem>();
        User.REPRESENT_TEAM = team;
        CardManager.Instance.ReqRepresentTeam(team, null);
        ResetCard();
        m_ListOfCardSlot.ForEach(slot => slot.ClearItem());
        SetTeamDamage();
    }

    void ResetCard()
    {
        m_ListOfCardSlot.ForEach(slot => slot.Clear());
        var team = DataManager.Instance.GetUserCurrentTeamSettingCardList(CardRankData.kTYPE.End);
        var power = DataManager.Instance.GetTotalAttributeValue(team, m_StepData);
        var hasWizard = team.Exists(card => card.IsHowGetCard(CardRankData.kTYPE.Wizard));
        m_LabelOfBattleAmount.Text = power == 0 || !hasWizard ? "0" : power.ParseToCashFormat();
        SetDifficulty(power);

        var index = User.REPRESENT_TEAM;
        if (m_ListOfPageDot.ElementAtOrDefault(index) is { } dot)
            m_TransFormOfPageDot.Position = dot.Position;
        m_LabelOfTeamName.Text = TeamName(index);
        foreach (var card in team.Where(card => TableManager.Instance.GetCardData(card.INDEX) is not null && card.TEAM_SETTING_NUMBER.Count > index))
        {
            if (m_ListOfCardSlot.ElementAtOrDefault(card.TEAM_SETTING_NUMBER[index]) is { } slot)
                slot.SetCard(card);
        }

        m_ListOfCardSlot.Where(slot => slot.Card is null).ToList().ForEach(slot => slot.ClearItem());
    }

    /// <summary>Team 0 is the recommended one and has no name of its own.</summary>
    public static string TeamName(int team) =>
        team == 0 ? TextManager.Instance.GetBundleText(StageTexts.RecommendedTeam)
        : User.TEAM_NAME.ElementAtOrDefault(team) is { Length: > 0 } name ? name : $"TEAM{team}";

    void SetDifficulty(int player)
    {
        var enemy = m_StepData is null ? 0 : TableManager.Instance.GetMonsterDamage(m_StepData.MONSTER, m_StepData);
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

    /// <summary>Turns the items on the team into the battle's amplification, and spends them.</summary>
    void UseItem()
    {
        var amplification = BattleManager.Instance.Amplification;
        amplification.Clear();
        var counts = new Dictionary<int, int>();
        var characters = new List<int>();
        foreach (var slot in m_ListOfCardSlot.Where(slot => BattleItems.IsBattleItem(slot.ItemCode) && slot.Card is not null))
        {
            var character = TableManager.Instance.GetCardCharaterCode(slot.Card!.INDEX);
            amplification[character] = BattleItems.AmplificationOf(slot.ItemCode);
            counts[slot.ItemCode] = counts.GetValueOrDefault(slot.ItemCode) + 1;
            characters.Add(character);
            m_IsUseItem = true;
        }

        NetworkManager.Instance.ReqUseBattleItem(counts, characters, null);
    }
}

/// <summary>The battle items: which characters they fit and how much they add.</summary>
public static class BattleItems
{
    public const int kALL = 110;
    const float kALL_FACTOR = 0.3f;
    const float kOWN_FACTOR = 0.1f;

    public static bool IsBattleItem(int code) => code is >= kALL and <= 114;

    public static float AmplificationOf(int code) => code == kALL ? kALL_FACTOR : IsBattleItem(code) ? kOWN_FACTOR : 0;

    /// <summary>Every wizard takes the shared item; the six keepers also take their own, two of them sharing one.</summary>
    public static List<int> OfferedTo(int characterCode) => characterCode switch
    {
        2 or 3 => [kALL, 111],
        4 => [kALL, 112],
        5 => [kALL, 113],
        6 or 7 => [kALL, 114],
        _ => [kALL],
    };

    /// <summary>Each held item is free again to be placed: the count of it that no slot holds.</summary>
    public static void ResetReservations()
    {
        foreach (var item in DataManager.Instance.UserData.ITEM.Where(item => IsBattleItem(item.ITEM_CODE)))
            item.CLONE_QTY = item.QTY;
    }

    public static Item? Held(int code) => DataManager.Instance.UserData.ITEM.Find(item => item.ITEM_CODE == code);
}
