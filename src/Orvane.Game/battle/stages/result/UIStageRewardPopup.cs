/*
 * Settles a finished or skipped battle and shows its outcome. Open and OpenSkip push the popup
 * with its card set and then notify it, which leads to BattleResult or SkipResult and from both to
 * Settle. Settle rolls the rewards, remembers the player's level and experience, and sends the
 * result; the popup stays hidden until OnStored fills and shows it. Reveal then waits, brings up
 * the close button and starts the gauge, which also prepares what follows the close. OnTouchClose
 * removes the battle screens and runs that follow-up last.
 */
namespace Orvane.Game;

/// <summary>The end of every stage battle: it grades the stars, rolls and stores the rewards, shows them, and leads back to the map.</summary>
public sealed partial class UIStageRewardPopup : SLayer
{
    const float kREVEAL_SECONDS = 2;
    const string kCHARACTER_PATH = Constants.kPATH_SCOUT_IMAGE;
    const string kITEM_PATH = "Textures/Item/";
    const int kCLOSE_TEXT = 1001;
    const int kVIP_USER_LABEL = 2;

    readonly List<UIItemSlot> m_ListOfItemSlot = [];
    readonly List<UICardSlot> m_ListOFCardRewardSlot = [];
    /// <summary>
    /// Not readonly, because BattleManager.UpdateUI takes it by reference for both card rows.
    /// </summary>
    List<UICardSlot> m_ListOfCardSlot = [];

    [Bind] Node m_Button = null!;
    [Bind] Label m_LabelOfButton = null!, m_LabelOfUserLevel = null!, m_LabelOfTotalStarGrade = null!;
    [Bind] UIStarRoot m_StarRoot = null!;
    [Bind] Node m_RootOfWinLogo = null!, m_RootOfLoseLogo = null!, m_RootOfRewardPart = null!;
    /// <summary>
    /// Order matters: entry 1 belongs to the Wish row and entry kVIP_USER_LABEL to the player.
    /// </summary>
    [Bind] List<Label> m_ListOfVipLabel = [];
    [Bind] UIGaugeBar m_GaugeBar = null!;
    [Bind] Node m_GridOfRewardItem = null!;
    [Bind] Grid m_GridOfWizardCard = null!, m_GridOfWishCard = null!;
    [Bind] Node m_RootOfExpUp = null!;
    [Bind] Node m_ObjectOfFirstReward = null!, m_ObjectOfSecondReward = null!;
    [Bind] List<Label> m_ListOfCardExpLabel = [];
    [Bind] Picture m_TextureOfCharacter = null!;
    [Bind] Node? m_ObjectOfRewardTitle;

    /// <summary>The gained experience, taken from its pool when there is a gain to show.</summary>
    UILabelExpUp? m_ExpUp;

    bool m_isPlyerWin;
    /// <summary>
    /// The first runs once when the reveal's wait ends. The second is set by StartGauge and runs
    /// after the screens are closed.
    /// </summary>
    Action? m_ExitCallBack, m_CloseCallBack;
    /// <summary>
    /// Taken in Settle before the request goes out, since the gain is later read as the difference
    /// between the player's data then and now. m_LevelCap limits the level shown.
    /// </summary>
    int m_BeforeExp, m_BeforeLevel, m_BeforeAccumulate, m_LevelCap;
    Routine? m_Reveal;

    /// <summary>The card whose picture shows: one of the fighters, or the skipped team's.</summary>
    int m_CardIndex;

    /// <summary>Set by the start popup's skip; the missions count it as one.</summary>
    bool m_IsSkip;

    Action? m_AfterStored;

    static UserData User => DataManager.Instance.UserData;

    /// <summary>Opens it at the end of a fought battle.</summary>
    public static void Open(kNOTIFY notify, int cardIndex)
    {
        // The card is set in the push's own action, ahead of the notify, because the notify leads
        // to ShowCharacter, which reads it.
        GameManager.Instance.Push<UIStageRewardPopup>(popup => popup.m_CardIndex = cardIndex, Constants.kPREFAB_UI_STAGE_REWARD_POPUP);
        GameManager.Instance.Notify<UIStageRewardPopup>(notify);
    }

    /// <summary>Opens it for a skipped battle: three stars.</summary>
    /// <param name="afterStored">Runs once the result is stored, so that a lost result cannot take the request behind it along.</param>
    public static void OpenSkip(int cardIndex, Action? afterStored = null)
    {
        // m_IsSkip must be in place before the notify: SkipResult uses it to choose between the
        // map's selected step and the one that was fought.
        GameManager.Instance.Push<UIStageRewardPopup>(popup => (popup.m_IsSkip, popup.m_CardIndex, popup.m_AfterStored) = (true, cardIndex, afterStored),
            Constants.kPREFAB_UI_STAGE_REWARD_POPUP);
        GameManager.Instance.Notify<UIStageRewardPopup>(kNOTIFY.ShowSkipUI);
    }

    public override void Initialization()
    {
        base.Initialization();
        IsEscapeEvent = false;
        (m_ObjectOfSecondReward.Active, m_ObjectOfFirstReward.Active, m_Button.Active) = (true, false, false);
        // Until the tutorial is cleared no card experience is shown. For the bonus labels the
        // parent is hidden, so that StartGauge may still activate a label without it coming into
        // view.
        if (!User.TUTORIAL.IS_CLEAR_TUTORIAL)
        {
            m_ListOfCardExpLabel.ForEach(label => label.Node.Active = false);
            m_ListOfVipLabel.ForEach(label => label.Node.Parent?.Active = false);
        }

        // Hidden until OnStored, so the player sees no result before it is stored.
        Node.Active = false;
    }

    public override void Notify(Enum value)
    {
        switch (EnumExtension.Parse<kNOTIFY>(value))
        {
            case kNOTIFY.ShowWinUI:
                BattleResult(isWin: true);
                break;
            case kNOTIFY.ShowLoseUI:
                BattleResult(isWin: false);
                break;
            case kNOTIFY.ShowSkipUI:
                SkipResult();
                break;
        }
    }

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        var battle = BattleManager.Instance;
        // Read before the popup is popped, as the callback below runs past its disposal; the win
        // flag is copied for the same reason.
        var close = m_CloseCallBack;
        var lost = !m_isPlyerWin;
        // A call for help takes over from here.
        if (GameManager.Instance.GetObject<UIBattle>() is { Exists: true, Node.Active: true } screen && m_isPlyerWin
            && SOSManager.Instance.CheckPlayBattleSos((int)screen.CurrentAttributeBG))
            return;

        // The screens are closed in the callback, so whatever this call puts up first is finished
        // with before the map returns.
        DataManager.Instance.CheckShowInterstitial(() =>
        {
            var game = GameManager.Instance;
            game.Pop<UIBattle>();
            game.Pop<UIStageRewardPopup>();
            game.Pop<UIStageStartPopup>();
            game.Pop<UIStageTeamPopup>();
            // The map stays registered under the battle: only a hidden one needs the screens brought back.
            if (game.IsActive<UIStage>())
                game.Notify<UIStage>(UIStage.kNOTIFY.UpdateStage);
            else
                UIDepthManager.Instance.ShowCachingUI();
            // After a loss the other screens are hidden again once the map has been refreshed, and
            // the tips stand alone.
            if (lost)
            {
                UIDepthManager.Instance.HideAllUI(true);
                game.Push<UIBattleTipPopup>(tips => tips.UpdateUI(battle.LoseTipIndexList), Constants.kPERFAB_UI_BATTLE_LOSE_TIP_POPUP);
            }

            close?.Invoke();
        });
    }

    public override void DisposeObject()
    {
        // Stopped first, so that the waiting routine cannot touch the slots and labels given back
        // below.
        m_Reveal?.Stop();
        GameManager.DisposeObjectList(m_ListOfItemSlot);
        GameManager.DisposeObjectList(m_ListOFCardRewardSlot);
        GameManager.DisposeObjectList(m_ListOfCardSlot);
        m_ExpUp?.DisposeObject();
        // Cleared so that StartGauge takes a new label from the pool instead of showing one
        // already given back.
        m_ExpUp = null;
        base.DisposeObject();
    }

    /// <summary>A fought battle is settled on the step that was fought, whatever the map selects by now.</summary>
    void BattleResult(bool isWin)
    {
        var battle = BattleManager.Instance;
        // Without a played step or the player's record of it, nothing is graded, counted or sent.
        if (battle.PlayingData is not { } step || DataManager.Instance.GetStepUserData(step.INDEX) is not { } record)
            return;

        // A win is graded by the health left; a loss has no stars, whatever the health.
        var grade = isWin ? DataManager.Instance.GetStarGrade(step, battle.PlayerHp) : kSTAR_GRADE.None;
        m_isPlyerWin = isWin;
        // Losses do not count for missions. The count comes before Settle, so it is in place when
        // the result is sent.
        if (isWin)
            CountMissions(step, grade);
        Settle(step, record.SCORE, grade, isWin);
    }

    /// <summary>A skip settles the map's selected step; a battle won by knock-out settles the step it fought.</summary>
    void SkipResult()
    {
        if ((m_IsSkip ? DataManager.Instance.GetSelecteStepData() : BattleManager.Instance.PlayingData) is not { } step)
            return;
        m_isPlyerWin = true;
        // No health is looked at here: three stars and a score of 0 are fixed for this path.
        Settle(step, 0, kSTAR_GRADE.ThreeStar, isWin: true, () => CountMissions(step, kSTAR_GRADE.ThreeStar));
    }

    /// <summary>
    /// A knock-out win also comes through SkipResult, but with m_IsSkip false, so it is not counted
    /// as a skip.
    /// </summary>
    void CountMissions(StageStepData step, kSTAR_GRADE grade) => MissionManager.Instance.InsertBattleData(step, grade, m_IsSkip, 1);

    /// <param name="beforeRequest">Runs once the picture is chosen, before the result goes out, so what it counts rides on that request.</param>
    void Settle(StageStepData step, int score, kSTAR_GRADE grade, bool isWin, Action? beforeRequest = null)
    {
        m_StarRoot.UpdateScoreStar((int)grade);
        (m_RootOfWinLogo.Active, m_RootOfLoseLogo.Active) = (isWin, !isWin);
        // A win asks with its grade value plus one, a loss with 1: a win of grade value 2 passes
        // 3. No rewards become an empty list, which the rest can walk through.
        var rolled = DataManager.Instance.GetRanodmRewardItem(step.INDEX, isWin ? (int)grade + 1 : 1) ?? [];
        m_RootOfRewardPart.Active = true;
        (m_BeforeExp, m_BeforeLevel, m_BeforeAccumulate) = (User.EXP, User.USER_LEVEL, User.ACCUMULATE_EXP);
        ShowCharacter();
        m_LevelCap = TableManager.Instance.GetValueData(Constants.kVALUE_MAX_USER_LEVEL);
        beforeRequest?.Invoke();
        // The same list is sent and later shown, so the player sees the rewards that were
        // reported.
        NetworkManager.Instance.ReqResultBattle(step.INDEX, score, isWin, (int)grade, rolled, () => OnStored(rolled));
    }

    void OnStored(List<Item> rolled)
    {
        var afterStored = m_AfterStored;
        // Cleared before the call, so it runs once even if it leads back here.
        m_AfterStored = null;
        afterStored?.Invoke();
        // Starts from the level before the battle; the gauge's callback raises it. With a cap of
        // 100, a level of 101 shows as 100.
        m_LabelOfUserLevel.Text = Json.Key(Math.Min(m_BeforeLevel, m_LevelCap));
        Node.Active = true;
        Show();
        m_ExitCallBack += StartGauge;
        FillCards(rolled);
        foreach (var item in rolled.Where(item => TableManager.Instance.GetItemTypeData(item.ITEM_CODE)
            is ItemData.kTYPE.Currency or ItemData.kTYPE.Item or ItemData.kTYPE.CardCrack))
            StageRewardSlots.TakeInto(m_GridOfRewardItem, item, m_ListOfItemSlot, m_ListOFCardRewardSlot);

        // Counts the slots made, not the rewards rolled, as a roll may hold types that get no
        // slot.
        m_ObjectOfRewardTitle?.Active = m_ListOfItemSlot.Count + m_ListOFCardRewardSlot.Count > 0;
        var floor = User.SELECT_HARD ? User.SELECT_HARD_FLOOR : User.SELECT_FLOOR;
        // The maximum is the floor's battle steps times the points of one: 12 steps at 3 points
        // would read "20/36" for 20 stars.
        var (stars, maximum) = (DataManager.Instance.GetFloorUserStarGrade(floor), DataManager.Instance.GetBattleStepCount(floor) * Constants.kSTAGE_MAX_CLEAR_POINT);
        m_LabelOfTotalStarGrade.Text = $"{stars}/{maximum}";
        // Kept so that DisposeObject can stop it.
        m_Reveal = StartRoutine(Reveal());
    }

    Steps Reveal()
    {
        // Holds back the close button, so the popup cannot be closed by it before StartGauge has
        // set the follow-up.
        yield return Wait.Seconds(kREVEAL_SECONDS);
        m_Button.Active = true;
        (m_ObjectOfFirstReward.Active, m_ObjectOfSecondReward.Active) = (true, false);
        m_LabelOfButton.Text = TextManager.Instance.GetBundleText(kCLOSE_TEXT);
        var exit = m_ExitCallBack;
        m_ExitCallBack = null;
        exit?.Invoke();
        TutorialManager.Instance.EndBattle();
    }

    void StartGauge()
    {
        // Read from the accumulated total, so a level-up in between does not disturb it: 1200
        // before and 1350 after give 150. A drop counts as 0.
        var gained = Math.Max(0, User.ACCUMULATE_EXP - m_BeforeAccumulate);
        if (gained > 0)
        {
            m_ExpUp ??= PoolManager.Instance.Take<UILabelExpUp>(Constants.kPREFAB_UI_COMMON_EXP_UP, m_RootOfExpUp);
            m_ExpUp.Show();
            m_ExpUp.UpdateUI(gained);
        }

        if (User.IS_VIP && m_ListOfVipLabel.ElementAtOrDefault(kVIP_USER_LABEL) is { } vip)
        {
            vip.Node.Active = true;
            // Integer halves: a gain of 151 shows +75. This replaces the card bonus that
            // ShowCardExp wrote on this label.
            vip.Text = $"+{gained / 2} UP!";
        }

        // Climbs by one with each callback from the bar, up to the cap and the player's real
        // level. From 9 to a level of 11 it shows 10, then 11, and stays there.
        var shown = Math.Min(m_BeforeLevel, m_LevelCap);
        m_GaugeBar.UpdateUI(m_BeforeLevel, m_BeforeExp, gained, ExperienceData.kTYPE.User, null, () =>
        {
            shown = Math.Min(Math.Min(shown + 1, m_LevelCap), User.USER_LEVEL);
            m_LabelOfUserLevel.Text = Json.Key(shown);
        });

        var (level, exp) = (m_BeforeLevel, m_BeforeExp);
        // On a level-up the flash sale check is handed to the level-up popup; otherwise it runs
        // directly at the close.
        m_CloseCallBack = m_BeforeLevel < User.USER_LEVEL
            ? () => UIManager.Instance.OpenLevelUpPopup(level, exp, gained, CheckFlashSale)
            : CheckFlashSale;
    }

    static void CheckFlashSale() => FlashSaleManager.Instance.CheckFlashSalePopup(null);

    void FillCards(List<Item> rolled)
    {
        var team = DataManager.Instance.GetUserCurrentTeamSettingCardList(CardRankData.kTYPE.End);
        // Sorts by the card's number in the representative team; a card with no entry for that
        // team takes the default value.
        var order = (UserCardData card) => card.TEAM_SETTING_NUMBER.ElementAtOrDefault(User.REPRESENT_TEAM);
        var wishes = team.Where(card => card.IsHowGetCard(CardRankData.kTYPE.Wish)).OrderBy(order).ToList();
        var wizards = team.Where(card => card.IsHowGetCard(CardRankData.kTYPE.Wizard)).OrderBy(order).ToList();
        var battle = BattleManager.Instance;
        battle.UpdateUI(m_GridOfWishCard, wishes, ref m_ListOfCardSlot, null);
        m_ListOfCardExpLabel.ElementAtOrDefault(1)?.Node.Active = wishes.Count > 0 && User.TUTORIAL.IS_CLEAR_TUTORIAL;
        // The experience callback hangs on this second call, when the Wish row has already been
        // handed over, because ShowCardExp walks the slots of the whole team.
        battle.UpdateUI(m_GridOfWizardCard, wizards, ref m_ListOfCardSlot, () => ShowCardExp(rolled, wishes.Count > 0));
        m_ListOfCardSlot.ForEach(slot => slot.Node.Name = $"Card{slot.Index}");
    }

    /// <summary>Once the team's slots are made: the experience each card gained, and its bar as it stands now.</summary>
    void ShowCardExp(List<Item> rolled, bool hasWishes)
    {
        // Needs a cleared tutorial and a CardExp item in the roll; without either, labels and bars
        // stay as they are.
        if (!User.TUTORIAL.IS_CLEAR_TUTORIAL || rolled.Find(item => item.ITEM_CODE == (int)kITEM.CardExp) is not { } cardExp)
            return;

        var factor = User.IS_VIP ? TableManager.Instance.GetFloatValueData(Constants.kVALUE_VIP_CARD_EXP_FACTOR) : 1f;
        var gained = NetworkManager.GetCardExpGain(factor, cardExp.QTY);
        // Slots receive the rolled quantity, while the labels below show the gain worked out with
        // the factor. A slot whose card the player's data lacks is passed over.
        foreach (var slot in m_ListOfCardSlot)
        {
            if (DataManager.Instance.GetUserCardData(slot.Index) is { } card)
                slot.UpdateExp(card, cardExp.QTY);
        }

        m_ListOfCardExpLabel.ForEach(label => label.Text = Json.Key(gained));
        if (!User.IS_VIP)
            return;

        // Every bonus label, the user's included until the gauge starts; the Wish row's only when that row has cards.
        foreach (var (index, vip) in m_ListOfVipLabel.Index().Where(entry => entry.Index != 1 || hasWishes))
        {
            vip.Node.Active = true;
            // With a factor of 1.5, a quantity of 5 adds 2.5 and shows +2, while 7 adds 3.5 and
            // shows +4.
            vip.Text = $"+{GetCardExpBonus(factor, cardExp.QTY)} UP!";
        }
    }

    /// <summary>What membership adds to a card's experience, rounded on its own: halves go to the even neighbour.</summary>
    public static int GetCardExpBonus(float factor, int cardExp) => (int)MathF.Round((factor * cardExp) - cardExp, MidpointRounding.ToEven);

    void ShowCharacter()
    {
        var tables = TableManager.Instance;
        // A card that is not in the player's data is drawn at awakening 1.
        var awaken = DataManager.Instance.GetUserCardData(m_CardIndex)?.AWAKEN ?? 1;
        var row = tables.GetCardData(m_CardIndex);
        // Awakening counts from 1 and the image list from 0, so awakening 2 reads entry 1. A
        // missing row or entry gives an empty name.
        var name = row?.IMAGE.ElementAtOrDefault(awaken - 1)?.CHARACTER ?? "";
        // SSR cards have a picture per awakening, so card 205 at awakening 2 ends in "205-2-1".
        // Other rarities use the character's name with "_Frame".
        var path = row?.RANK.RARITY == kCARD_RARITY.SSR ? $"{kCHARACTER_PATH}{m_CardIndex}-{awaken}-1" : $"{kCHARACTER_PATH}{name}_Frame";
        var picture = ResourceManager.Instance.TryLoadBundle<Texture>(kBUNDLE.Character, path, Texture.Extension);
        if (picture is not null)
        {
            m_TextureOfCharacter.Texture = picture;
            return;
        }

        // Without a character picture, the item picture named by the card's first image is used.
        // It is fitted to its own size, while a character picture is set without fitting.
        m_TextureOfCharacter.Texture = ResourceManager.Instance.TryLoadBundle<Texture>(kBUNDLE.item, kITEM_PATH + (row?.IMAGE.FirstOrDefault()?.CHARACTER ?? ""), Texture.Extension);
        m_TextureOfCharacter.FitToTexture();
    }
}
