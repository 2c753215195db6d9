/*
 * Offers a new clear of the selected step without a battle, and checks that it can be made.
 * UpdateUI is the one place that reads the step and the player's record into the two fields, and
 * the touch handlers work from those fields. OnTouchOnce and OnTouchMany both end in OpenResult,
 * which turns to the popup for more plays, to a toast, or to the result popup. That popup notifies
 * this one when it is disposed of, so the plays left are read again.
 */
namespace Orvane.Game;

/// <summary>A step won with three stars is cleared again without a fight: once, or several times, or fought after all.</summary>
public sealed class UIStageFarmingPopup : SLayer
{
    const int kVALUE_ONCE_COUNT = 1;
    const int kVALUE_FIFTH_COUNT = 5;
    const int kVALUE_THREE_COUNT = 3;

    public enum kNOTIFY { UpdateUI }

    /// <summary>
    /// Filled by StageRewardSlots.TakeInto and emptied at each refresh; item and card slots are
    /// kept apart because their types differ.
    /// </summary>
    readonly List<UIItemSlot> m_ListOfRewardSlot = [];
    readonly List<UICardSlot> m_ListOFCardRewardSlot = [];

    [Bind] Label m_LabelOfStageNumber = null!, m_LabelOfMPCost = null!, m_LabelOfOncePlay = null!, m_LabelOfFifthPlay = null!, m_LabelOfHardCount = null!;
    [Bind] UIStarRoot m_RootOfStar = null!;
    [Bind] Node m_GridOfRewardItem = null!, m_GridOfCostAndHard = null!, m_ObjectOfHardMode = null!, m_ObjectOfHardCountAd = null!, m_ObjectOfFivePlay = null!;
    [Bind] ScrollView m_ScrollViewOfItem = null!;
    [Bind] Table m_TableOfButton = null!;

    /// <summary>
    /// Set by UpdateUI, and null while no step is selected.
    /// </summary>
    StageStepData? m_StepData;
    StageUserData? m_UserData;

    static UserData User => DataManager.Instance.UserData;

    /// <summary>Clears of a hard step are limited by its plays left, and by three.</summary>
    public static int ManyClears(StageStepData step, StageUserData? record) =>
        !step.GetIsHardMode() ? kVALUE_FIFTH_COUNT : record is null ? kVALUE_THREE_COUNT : Math.Min(record.HARD_COUNT, kVALUE_THREE_COUNT);

    public override void Initialization()
    {
        base.Initialization();
        UpdateUI();
    }

    public override void Show()
    {
        base.Show();
        UITopBar.Tell(UITopBar.kNOTIFY.MagicGoldCrystal);
    }

    /// <summary>
    /// Every notification means a full refresh, whatever its value.
    /// </summary>
    public override void Notify(Enum value) => UpdateUI();

    public void UpdateUI()
    {
        GameManager.DisposeObjectList(m_ListOfRewardSlot);
        GameManager.DisposeObjectList(m_ListOFCardRewardSlot);
        // Returns with the slots already released and the field null, so no reward or step of an
        // earlier selection can be used.
        if ((m_StepData = DataManager.Instance.GetSelecteStepData()) is not { } step)
            return;

        m_UserData = DataManager.Instance.GetStepUserData(step.INDEX);
        m_LabelOfStageNumber.Text = TextManager.Bundle(StageTexts.StepNumber, step.FLOOR, step.ORDER);
        StageRules.ShowPrice(m_LabelOfMPCost, step);
        m_LabelOfOncePlay.Text = TextManager.Bundle(StageTexts.Clears, kVALUE_ONCE_COUNT);
        m_RootOfStar.UpdateScoreStar(m_UserData?.STAR_GRADE ?? 0);
        m_ObjectOfHardMode.Active = User.SELECT_HARD;
        m_GridOfCostAndHard.Get<Layout>()?.Reposition();
        // Without a record the plays left are shown as full, the same figure on both sides of the
        // slash.
        if (User.SELECT_HARD)
            m_LabelOfHardCount.Text = $"{m_UserData?.HARD_COUNT ?? StageRules.HardPlaysShown}/{StageRules.HardPlaysShown}";
        // Needs a record with exactly 0 plays left; with 1 left, the advert stays hidden.
        m_ObjectOfHardCountAd.Active = User.SELECT_HARD && m_UserData is { HARD_COUNT: 0 } && User.HARD_AD_COUNT > 0;

        foreach (var item in TableManager.Instance.GetRewardData(step.INDEX, RewardData.kBEST_RESULT)?.GetRewardItemListPopup() ?? [])
            StageRewardSlots.TakeInto(m_GridOfRewardItem, item, m_ListOfRewardSlot, m_ListOFCardRewardSlot);
        m_ScrollViewOfItem.ResetPosition();

        // Hard with 3 or more plays gives 3, hard with 1 gives 1, and normal gives 5 whatever the
        // record says.
        var many = ManyClears(step, m_UserData);
        m_LabelOfFifthPlay.Text = TextManager.Bundle(StageTexts.Clears, many);
        m_ObjectOfFivePlay.Active = !User.SELECT_HARD || many > 1;
        m_TableOfButton.Reposition();
        UITopBar.Tell(UITopBar.kNOTIFY.MagicGoldCrystal);
    }

    public void OnTouchOnce()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        OpenResult(kVALUE_ONCE_COUNT);
    }

    public void OnTouchMany()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        if (m_StepData is { } step)
            OpenResult(ManyClears(step, m_UserData));
    }

    /// <summary>
    /// Opens the start popup before this one is popped, and leaves the choice of step as it is.
    /// </summary>
    public void OnTouchBattle()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        UIStageStartPopup.Open();
        GameManager.Instance.Pop<UIStageFarmingPopup>();
    }

    /// <summary>
    /// Needs a record as well as a step, unlike OnTouchTrade, which passes the record on even when
    /// it is null.
    /// </summary>
    public void OnTouchAd()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        if (m_StepData is { } step && m_UserData is { } record)
            UIStageHardAddPopup.Open(record, step, Node);
    }

    public void OnTouchTrade()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        if (m_StepData is { } step)
            UIStageHardCountAddPopup.Open(m_UserData, step, Node);
    }

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UIStageFarmingPopup>();
    }

    public override void DisposeObject()
    {
        GameManager.DisposeObjectList(m_ListOfRewardSlot);
        GameManager.DisposeObjectList(m_ListOFCardRewardSlot);
        base.DisposeObject();
    }

    /// <summary>
    /// The count is judged as a whole: if the plays or the price don't cover all of it, no smaller
    /// number is run instead.
    /// </summary>
    void OpenResult(int count)
    {
        if (m_StepData is not { } step)
            return;
        if (step.GetIsHardMode() && (m_UserData is null || m_UserData.HARD_COUNT < count))
        {
            UIStageHardCountAddPopup.Open(m_UserData, step, Node);
            return;
        }

        if (!DataManager.Instance.IsPayConditionStep(step.INDEX, count))
        {
            UIToast.Say(StageTexts.CannotPay);
            return;
        }

        // The lambda reads the user data again when it runs, so the figures from before the clears
        // must be copied into locals here.
        var (exp, level, accumulate) = (User.EXP, User.USER_LEVEL, User.ACCUMULATE_EXP);
        GameManager.Instance.Push<UIStageFarmingResultPopup>(Constants.kPREFAB_UI_STAGE_FARMING_RESULT_POPUP, () =>
        {
            // Compares levels and not experience, so a gain within the same level opens no popup.
            if (User.USER_LEVEL > level)
                UIManager.Instance.OpenLevelUpPopup(level, exp, User.ACCUMULATE_EXP - accumulate, null);
            UITopBar.Tell(UITopBar.kNOTIFY.UpdateAssets);
        });
        GameManager.Instance.Show<UIStageFarmingResultPopup>();
        // Starts the run on the popup just shown; if the registry has none, nothing is requested
        // or paid.
        GameManager.Instance.GetObject<UIStageFarmingResultPopup>()?.PlayFarming(step.INDEX, count);
    }
}
