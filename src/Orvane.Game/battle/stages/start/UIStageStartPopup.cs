/*
 * Runs the screen between choosing a step and fighting it. Open pushes this popup and the team
 * popup beside it; Initialization reads the selected step and its user record from DataManager and
 * fills the price, skills, attributes, rewards and stars. Play and skip both pass through CanPay
 * and HasHardPlays, which give the player their own message or popup when they refuse. Other
 * screens refresh this one through Notify, as the two hard-play popups do after their requests.
 * Slots taken from pools are kept in lists so that DisposeObject can release them.
 */
namespace Orvane.Game;

/// <summary>What a battle step asks and pays, beside the team that will fight it; it starts the battle, or skips it for an easy one.</summary>
public sealed class UIStageStartPopup : SLayer
{
    const int kSIZE_MONSTER_SKILL_SIZE = 38;
    const int kSIZE_MONSTER_ATTRIBUTE_SIZE = 48;

    /// <summary>
    /// UpdatePopup re-reads the user record, UpdatePay redraws only the price, and the other two
    /// switch between the button sets.
    /// </summary>
    public enum kNOTIFY { skip, UpdatePopup, NoneSkip, UpdatePay }

    readonly List<UIItemSlot> m_ListOfItem = [];
    readonly List<UICardSlot> m_ListOFCardRewardSlot = [];
    readonly List<UIBaseSpriteSlot> m_ListOfAttriIcon = [], m_ListOfSkillIcon = [];

    [Bind] Label m_LabelOfStageNumber = null!, m_LabelOfEnemyAmount = null!, m_LabelOfStageCost = null!, m_LabelOfHardCount = null!;
    [Bind] Node m_RootOfNoSkipTypeButtons = null!, m_RootOfSkipTypeButtons = null!;
    [Bind] Node m_GridOfAttributeIcon = null!, m_GridOfItemSlot = null!, m_GridOfMonsterSkill = null!, m_GridOfCostAndHard = null!;
    [Bind] UIStarRoot m_RootOfStar = null!;
    [Bind] Node m_ObjectOfHardMode = null!, m_ObjectOfHardCountAd = null!;
    [Bind] Vector2 m_AttributePosition;

    /// <summary>Where the enemy skill popup stands for each skill icon; without it, at the touch.</summary>
    [Bind] List<Vector2>? m_ListOfPosition;

    /// <summary>
    /// Set once in Initialization and null when no step is selected, so each touch handler that
    /// uses it tests it first.
    /// </summary>
    StageStepData? m_StepData;
    /// <summary>
    /// Null when the step has no record. UpdateUI reads it again, because the hard count changes
    /// while the popup is open.
    /// </summary>
    StageUserData? m_UserData;

    static UserData User => DataManager.Instance.UserData;

    /// <summary>Opens it with the team check beside it, for the selected step.</summary>
    public static void Open()
    {
        var game = GameManager.Instance;
        game.Push<UIStageStartPopup>(Constants.kPREFAB_UI_STAGE_START_POPUP, UIStageStepSlot.ShowStageInfo);
        game.Show<UIStageStartPopup>();
        game.Push<UIStageTeamPopup>(Constants.kPREFAB_UI_STAGE_TEAM_POPUP);
        game.Show<UIStageTeamPopup>();
    }

    public override void Initialization()
    {
        base.Initialization();
        // FillSkills and FillAttributes take their icons from this pool, so it is created before
        // them.
        PoolManager.Instance.Create<UIBaseSpriteSlot>(Constants.kPREFAB_UI_COMMON_BASE_ICON_SLOT);
        if ((m_StepData = DataManager.Instance.GetSelecteStepData()) is not { } step)
            return;

        m_LabelOfStageNumber.Text = TextManager.Bundle(StageTexts.StepNumber, step.FLOOR, step.ORDER);
        var power = TableManager.Instance.GetMonsterDamage(step.MONSTER);
        m_LabelOfEnemyAmount.Text = power == 0 ? "" : power.ParseToCashFormat();
        UpdatePay();
        // Has to come before FillRewards, CanAddHardPlayByAd and ShowHardCount, which all read the
        // record.
        m_UserData = DataManager.Instance.GetSelectedStepUserData();
        FillSkills(step);
        FillAttributes(step);
        FillRewards(step);
        m_ObjectOfHardCountAd.Active = CanAddHardPlayByAd();
        if (User.SELECT_HARD)
        {
            ShowHardCount();
            // The hard count joins the grid that holds the cost, and is switched on before
            // Reposition so that the layout has it in place when it runs.
            m_ObjectOfHardMode.SetParent(m_GridOfCostAndHard);
            m_ObjectOfHardMode.Active = true;
            m_GridOfCostAndHard.Get<Layout>()?.Reposition();
        }

        m_RootOfStar.UpdateScoreStar(m_UserData?.STAR_GRADE ?? 0);
        UITopBar.Tell(UITopBar.kNOTIFY.MagicGoldCrystal);
        SetSkip(false);
    }

    public override void Show()
    {
        base.Show();
        UITopBar.Tell(UITopBar.kNOTIFY.MagicGoldCrystal);
    }

    public override void Notify(Enum value)
    {
        switch (EnumExtension.Parse<kNOTIFY>(value))
        {
            case kNOTIFY.skip:
                SetSkip(true);
                break;
            case kNOTIFY.NoneSkip:
                SetSkip(false);
                break;
            case kNOTIFY.UpdatePopup:
                UpdateUI();
                break;
            case kNOTIFY.UpdatePay:
                UpdatePay();
                break;
        }
    }

    public override void OnEscapeEvent()
    {
        // Until the tutorial is cleared the escape event does nothing, so it cannot close the
        // popup in the middle of it.
        if (User.TUTORIAL.IS_CLEAR_TUTORIAL)
            OnTouchClose();
    }

    public void OnTouchPlay()
    {
        SoundManager.Play(kSOUND.BUTTON_CONFIRM);
        if (m_StepData is not { } step || !CanPay(step))
            return;
        // TrueForAll is also true for an empty list, so an empty team gets the same toast as one
        // in which every card matches Wish.
        if (DataManager.Instance.GetUserCurrentTeamSettingCardList(CardRankData.kTYPE.End).TrueForAll(card => card.IsHowGetCard(CardRankData.kTYPE.Wish)))
        {
            UIToast.Say(StageTexts.NoWizardInTeam);
            return;
        }

        if (!HasHardPlays(step))
            return;

        // The tutorial's battle waits behind the title card, whose clip makes the same start; the overlay's steps rest on it.
        if (!User.TUTORIAL.IS_CLEAR_TUTORIAL)
        {
            UIBattleIntro.Open(step);
            SoundManager.Play(kSOUND.BATTLE_PLAY);
            return;
        }

        // The battle starts from the callback handed to SpendItems, while the voice and the sound
        // below are played by this method itself.
        UIStageTeamPopup.SpendItems(() => BattleManager.Instance.PlayBattle(step, true, false));
        BattleManager.Instance.PlayVoiceSound((int)kBATTLE_SOUND.PlayBattle);
        SoundManager.Play(kSOUND.BATTLE_PLAY);
    }

    /// <summary>
    /// An instant three-star win. The result waits for the start to be stored, so its drops count from the paid totals; the team's
    /// items are spent once the result is stored.
    /// </summary>
    public void OnTouchSkip()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        if (m_StepData is not { } step || !CanPay(step) || !HasHardPlays(step))
            return;

        // Skipping is offered for an easy face only, which an empty team never has; the toast belongs to the start alone.
        var team = DataManager.Instance.GetUserCurrentTeamSettingCardList(CardRankData.kTYPE.End);
        if (team.Count == 0)
            return;

        // The list has at least one card by now. The card is picked before the request, and the
        // callback passes that same card to the reward popup.
        var picked = Rng.Pick(team);
        var characters = team.ConvertAll(card => TableManager.Instance.GetCardCharaterCode(card.INDEX));
        NetworkManager.Instance.ReqStartBattle(step, step.PAY, characters, isRePlay: false,
            () => UIStageRewardPopup.OpenSkip(picked.INDEX, () => GameManager.Instance.Notify<UIStageTeamPopup>(UIStageTeamPopup.kNOTIFY.PlayBattle)));
        SoundManager.Play(kSOUND.BATTLE_PLAY);
        // Stands outside the callback, so the skip buttons are put away without waiting for the
        // result popup.
        SetSkip(false);
    }

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        // Open pushed the team popup last, so it is popped first.
        GameManager.Instance.Pop<UIStageTeamPopup>();
        GameManager.Instance.Pop<UIStageStartPopup>();
    }

    public void OnTouchAd()
    {
        if (m_StepData is { } step && m_UserData is { } record)
            UIStageHardAddPopup.Open(record, step, Node);
    }

    public void OnTouchTrade()
    {
        SoundManager.Play(kSOUND.BUTTON_CONFIRM);
        if (m_StepData is { } step)
            UIStageHardCountAddPopup.Open(m_UserData, step, Node);
    }

    public void OnTouchAttribute()
    {
        if (m_StepData is { } step)
            UIStageEnemyAttributeInfo.Open(m_AttributePosition, step);
    }

    public void OnTouchSkill(int index)
    {
        if (m_StepData is not { } step)
            return;
        // With three places set, icons 0 to 2 use them and icon 3 falls back to the pointer's
        // position, converted to UI coordinates.
        var position = m_ListOfPosition is { } places && index < places.Count
            ? places[index]
            : UtilManager.Instance.InputPosToUIPos(World.Input.Position);
        // The popup gets all the step's monsters whichever icon was touched; the index decides
        // only where it stands. A null result becomes an empty list.
        UIStageEnemySkillInfo.Open(TableManager.Instance.GetMonsterDataInStep(step.INDEX)?.OfType<MonsterData>().ToList() ?? [], position);
    }

    public override void DisposeObject()
    {
        // Both info popups are opened from this popup's icons, so they are taken down with it.
        GameManager.Instance.Pop<UIStageEnemySkillInfo>();
        GameManager.Instance.Pop<UIStageEnemyAttributeInfo>();
        GameManager.DisposeObjectList(m_ListOfItem);
        GameManager.DisposeObjectList(m_ListOFCardRewardSlot);
        GameManager.DisposeObjectList(m_ListOfAttriIcon);
        GameManager.DisposeObjectList(m_ListOfSkillIcon);
        base.DisposeObject();
    }

    void UpdateUI()
    {
        m_UserData = DataManager.Instance.GetSelectedStepUserData();
        m_RootOfStar.UpdateScoreStar(m_UserData?.STAR_GRADE ?? 0);
        UITopBar.Tell(UITopBar.kNOTIFY.MagicGoldCrystal);
        // The rest concerns hard plays only, so a normal step stops after its stars and the top
        // bar.
        if (!User.SELECT_HARD)
            return;
        m_ObjectOfHardCountAd.Active = CanAddHardPlayByAd();
        ShowHardCount();
    }

    /// <summary>
    /// The pattern needs a record with exactly 0 plays, so a missing record or a count of -1 gives
    /// false.
    /// </summary>
    bool CanAddHardPlayByAd() => m_UserData is { HARD_COUNT: 0 } && User.HARD_AD_COUNT > 0;

    void ShowHardCount() => m_LabelOfHardCount.Text = $"{StageRules.GetHardCount(m_UserData)}/{StageRules.HardPlaysShown}";

    /// <summary>
    /// Depends on the step alone, which lets Initialization call it before the user record is read.
    /// </summary>
    void UpdatePay()
    {
        if (m_StepData is { } step)
            StageRules.ShowPrice(m_LabelOfStageCost, step);
    }

    /// <summary>
    /// The two button sets exclude each other. Only kNOTIFY.skip turns skipping on; opening the
    /// popup and using a skip both turn it off.
    /// </summary>
    void SetSkip(bool canSkip) => (m_RootOfSkipTypeButtons.Active, m_RootOfNoSkipTypeButtons.Active) = (canSkip, !canSkip);

    /// <summary>
    /// Shows the toast itself, so callers just return. They test it before HasHardPlays, and a step
    /// that cannot be paid for never opens the purchase popup.
    /// </summary>
    static bool CanPay(StageStepData step)
    {
        if (DataManager.Instance.IsPayConditionStep(step.INDEX, 1))
            return true;

        UIToast.Say(StageTexts.CannotPay);
        return false;
    }

    /// <summary>A played hard step needs plays left; with none, the purchase opens instead. A count never set stands for a full day's plays.</summary>
    bool HasHardPlays(StageStepData step)
    {
        // A count of 0 opens the purchase, while -1 passes. A null record does not match the
        // pattern and passes too.
        if (User.SELECT_HARD && m_UserData is { HARD_COUNT: <= 0 and not -1 })
        {
            UIStageHardCountAddPopup.Open(m_UserData, step, Node);
            return false;
        }

        return true;
    }

    void FillSkills(StageStepData step)
    {
        foreach (var monster in TableManager.Instance.GetMonsterDataInStep(step.INDEX)?.OfType<MonsterData>() ?? [])
        {
            if (PoolManager.Instance.Pop<UIBaseSpriteSlot>(m_GridOfMonsterSkill) is not { } icon)
                continue;
            // Copied to a local so that each callback keeps its own number; reading Count inside
            // the lambda would give the final total for every icon. A monster that gets no icon
            // uses up no number.
            var index = m_ListOfSkillIcon.Count;
            icon.UpdateUI(Json.Key(monster.INDEX_SKILL), kSIZE_MONSTER_SKILL_SIZE, kSIZE_MONSTER_SKILL_SIZE);
            icon.UpdateUICallback(() => OnTouchSkill(index), null, null);
            icon.Show();
            m_ListOfSkillIcon.Add(icon);
        }
    }

    void FillAttributes(StageStepData step)
    {
        foreach (var attribute in step.ATTRIBUTE)
        {
            if (PoolManager.Instance.Pop<UIBaseSpriteSlot>(m_GridOfAttributeIcon) is not { } icon)
                continue;
            icon.UpdateUI(Json.Key((int)attribute.TYPE), kSIZE_MONSTER_ATTRIBUTE_SIZE, kSIZE_MONSTER_ATTRIBUTE_SIZE);
            // Every attribute icon opens the same tooltip at the same fixed position, so no index
            // is needed.
            icon.UpdateUICallback(OnTouchAttribute, null, null);
            icon.Show();
            m_ListOfAttriIcon.Add(icon);
        }
    }

    void FillRewards(StageStepData step)
    {
        // The user record is passed along with the step, so the rewards listed can depend on what
        // the player has done there.
        foreach (var item in StageRules.GetShownRewards(step, m_UserData))
        {
            if (TableManager.Instance.GetItemTypeData(item.ITEM_CODE) == ItemData.kTYPE.CardCrack)
            {
                // Card pieces come back as a different slot type from other items, hence the two
                // lists, both released in DisposeObject. A null slot is left out.
                if (StageRewardSlots.TakeCardPieces(m_GridOfItemSlot, item, opensPaths: true) is { } slot)
                    m_ListOFCardRewardSlot.Add(slot);
            }
            else if (StageRewardSlots.Take(m_GridOfItemSlot, item, ShowItemInfo) is { } cell)
            {
                m_ListOfItem.Add(cell);
            }
        }
    }

    static void ShowItemInfo(int itemCode) => UIItemInfoPopup.Open(itemCode);
}
