/*
 * Clears a step again without a battle, through three linked classes. UIStageFarmingPopup shows
 * the selected step's price, stars and best drops; its OpenResult checks plays and price, then
 * opens UIStageFarmingResultPopup and calls PlayFarming on it. That rolls the drops of all runs,
 * sends them with the payments, and on the reply starts a routine that adds a pooled
 * UIStageFarmingSlot for each run. The rolled lists are kept, because the advert request sends
 * them again and the rows are then rebuilt with doubled figures. Disposing of the result popup
 * notifies the first one, which reads its data afresh.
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
    /// The slots now in the reward grid, split by type. They are held so that UpdateUI and
    /// DisposeObject can release them.
    /// </summary>
    readonly List<UIItemSlot> m_ListOfRewardSlot = [];
    readonly List<UICardSlot> m_ListOFCardRewardSlot = [];

    [Bind] Label m_LabelOfStageNumber = null!, m_LabelOfMPCost = null!, m_LabelOfOncePlay = null!, m_LabelOfFifthPlay = null!, m_LabelOfHardCount = null!;
    [Bind] UIStarRoot m_RootOfStar = null!;
    [Bind] Node m_GridOfRewardItem = null!, m_GridOfCostAndHard = null!, m_ObjectOfHardMode = null!, m_ObjectOfHardCountAd = null!, m_ObjectOfFivePlay = null!;
    [Bind] ScrollView m_ScrollViewOfItem = null!;
    [Bind] Table m_TableOfButton = null!;

    /// <summary>
    /// Null when no step is selected; the touch handlers that need a step test it and otherwise do
    /// nothing.
    /// </summary>
    StageStepData? m_StepData;
    /// <summary>
    /// Null when the player has no record of the step, which UpdateUI shows as no stars and full
    /// plays.
    /// </summary>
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
    /// The value is not looked at: any notification refills the whole popup.
    /// </summary>
    public override void Notify(Enum value) => UpdateUI();

    public void UpdateUI()
    {
        // The old slots go before the new ones are taken, or each refresh would add the same
        // rewards to the grid once more.
        GameManager.DisposeObjectList(m_ListOfRewardSlot);
        GameManager.DisposeObjectList(m_ListOFCardRewardSlot);
        // The field is assigned inside the test, so a missing step also clears the old one and the
        // touch handlers can't act on it.
        if ((m_StepData = DataManager.Instance.GetSelecteStepData()) is not { } step)
            return;

        m_UserData = DataManager.Instance.GetStepUserData(step.INDEX);
        m_LabelOfStageNumber.Text = TextManager.Bundle(StageTexts.StepNumber, step.FLOOR, step.ORDER);
        StageRules.ShowPrice(m_LabelOfMPCost, step);
        m_LabelOfOncePlay.Text = TextManager.Bundle(StageTexts.Clears, kVALUE_ONCE_COUNT);
        m_RootOfStar.UpdateScoreStar(m_UserData?.STAR_GRADE ?? 0);
        m_ObjectOfHardMode.Active = User.SELECT_HARD;
        m_GridOfCostAndHard.Get<Layout>()?.Reposition();
        if (User.SELECT_HARD)
            m_LabelOfHardCount.Text = $"{m_UserData?.HARD_COUNT ?? StageRules.HardPlaysShown}/{StageRules.HardPlaysShown}";
        // The advert is offered when a record exists with no plays left and the player still has
        // adverts for hard steps. A missing record doesn't match the pattern, so it hides the
        // advert.
        m_ObjectOfHardCountAd.Active = User.SELECT_HARD && m_UserData is { HARD_COUNT: 0 } && User.HARD_AD_COUNT > 0;

        // A step without reward data gives an empty list, and the grid stays empty.
        foreach (var item in TableManager.Instance.GetRewardData(step.INDEX, RewardData.kBEST_RESULT)?.GetRewardItemListPopup() ?? [])
            StageRewardSlots.TakeInto(m_GridOfRewardItem, item, m_ListOfRewardSlot, m_ListOFCardRewardSlot);
        m_ScrollViewOfItem.ResetPosition();

        // A normal step gives 5. A hard step with 2 plays left gives Min(2, 3) = 2, and one with 4
        // left gives 3.
        var many = ManyClears(step, m_UserData);
        m_LabelOfFifthPlay.Text = TextManager.Bundle(StageTexts.Clears, many);
        // On hard, a count of 1 would only repeat the single-clear button and 0 would offer
        // nothing, so both hide this one. The table is laid out afterwards to close the gap.
        m_ObjectOfFivePlay.Active = !User.SELECT_HARD || many > 1;
        m_TableOfButton.Reposition();
        UITopBar.Tell(UITopBar.kNOTIFY.MagicGoldCrystal);
    }

    public void OnTouchOnce()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        OpenResult(kVALUE_ONCE_COUNT);
    }

    /// <summary>
    /// Works out the count with the same method and the same fields as the label did, so the number
    /// run is the number shown.
    /// </summary>
    public void OnTouchMany()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        if (m_StepData is { } step)
            OpenResult(ManyClears(step, m_UserData));
    }

    public void OnTouchBattle()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        UIStageStartPopup.Open();
        GameManager.Instance.Pop<UIStageFarmingPopup>();
    }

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
    /// Tests run from the cheapest remedy to the real start: plays left on a hard step, then the
    /// price for the full count, then the result popup. Nothing is paid here; PlayFarming sends the
    /// payments.
    /// </summary>
    void OpenResult(int count)
    {
        if (m_StepData is not { } step)
            return;
        // With 1 play left, a count of 1 passes, while a count of 2 opens the popup for more
        // plays.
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

        // Taken before the clears are requested, because the user data may have changed by the
        // time the callback compares against it. If the accumulated experience goes from 500 to
        // 620, the level-up popup is given 120.
        var (exp, level, accumulate) = (User.EXP, User.USER_LEVEL, User.ACCUMULATE_EXP);
        GameManager.Instance.Push<UIStageFarmingResultPopup>(Constants.kPREFAB_UI_STAGE_FARMING_RESULT_POPUP, () =>
        {
            if (User.USER_LEVEL > level)
                UIManager.Instance.OpenLevelUpPopup(level, exp, User.ACCUMULATE_EXP - accumulate, null);
            UITopBar.Tell(UITopBar.kNOTIFY.UpdateAssets);
        });
        GameManager.Instance.Show<UIStageFarmingResultPopup>();
        // PlayFarming comes last, since the popup must have been pushed before the registry can
        // return it.
        GameManager.Instance.GetObject<UIStageFarmingResultPopup>()?.PlayFarming(step.INDEX, count);
    }
}

/// <summary>One row for each clear, revealed one after another; an advert once grants them all again.</summary>
public sealed class UIStageFarmingResultPopup : SLayer
{
    const float kFIRST_DELAY = 0.05f;

    /// <summary>
    /// One inner list for each clear, in the order run. Both requests send it and the rows are
    /// built from it, so it must stay as rolled.
    /// </summary>
    readonly List<List<Item>> m_ListOfItem = [];
    readonly List<UIStageFarmingSlot> m_ListOfRewardSlot = [];

    [Bind] Node m_GridOfSlot = null!;
    [Bind] ScrollView? m_ScrollViewOfGrid;
    [Bind] Button m_ButtonOfAds = null!;

    /// <summary>
    /// Seconds between rows; zero makes the reveal wait a single frame.
    /// </summary>
    float m_DelayTime = kFIRST_DELAY;
    /// <summary>
    /// The first marks a running reveal and decides what the confirm button does. The second
    /// records that the advert's bonus was granted, which doubles the rows and blocks another
    /// advert.
    /// </summary>
    bool m_IsPlaying, m_IsShowAds;
    Routine? m_Reveal;

    public IReadOnlyList<List<Item>> Runs => m_ListOfItem;

    static UserData User => DataManager.Instance.UserData;

    static int DailyAds => TableManager.Instance.GetValueData(StageRules.kVALUE_FARMING_ADS);

    public override void Initialization()
    {
        base.Initialization();
        // AddRow pops from this pool, so it has to exist before the first reveal.
        PoolManager.Instance.Create<UIStageFarmingSlot>(Constants.kPREFAB_UI_STAGE_FARMING_SLOT);
    }

    /// <summary>
    /// Expects the index of the step now selected: the price and the request use the selected step,
    /// while the stars and the drops are looked up by the index. No row appears until the reply
    /// calls StartReveal.
    /// </summary>
    public void PlayFarming(int stepIndex, int count)
    {
        if (DataManager.Instance.GetSelecteStepData() is not { } step)
            return;
        var stars = DataManager.Instance.GetSelectedFloorUserDataList()?.Find(record => record.INDEX == stepIndex)?.STAR_GRADE ?? 0;
        if (User.STAGE_REWARD_COUNT >= DailyAds)
            m_ButtonOfAds.Interactable = false;
        m_ListOfItem.Clear();
        var payments = new List<StagePayData>();
        for (var run = 0; run < count; run++)
        {
            // Three stars pass 4, and no record passes 1. A null result becomes an empty list, so
            // the run still gets its numbered row.
            m_ListOfItem.Add(DataManager.Instance.GetRanodmRewardItem(stepIndex, stars + 1) ?? []);
            // A step that costs nothing sends no payments; a priced one cleared five times sends
            // five.
            if (step.PAY.QTY > 0)
                payments.Add(step.PAY);
        }

        NetworkManager.Instance.ReqFarmingResultStep(step.INDEX, payments, m_ListOfItem, count, StartReveal);
    }

    /// <summary>During the reveal it hurries the rest; after it, it closes.</summary>
    public void OnTouchConfirm()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        if (m_IsPlaying)
            m_DelayTime = 0;
        else
            GameManager.Instance.Pop<UIStageFarmingResultPopup>();
    }

    /// <summary>
    /// The reveal reads the delay at each row, so this acts from the next wait on.
    /// </summary>
    public void OnTouchSpeed() => m_DelayTime = 0;

    public void OnTouchAds()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        if (m_IsPlaying || m_IsShowAds || User.STAGE_REWARD_COUNT >= DailyAds)
            return;

        AppLovinManager.Instance.ShowRewardedVideo(state =>
        {
            // An advert that ends in any other state leaves the rows and the button as they were.
            if (state != AppLovinManager.kSTATE.Rewarded)
                return;
            m_Reveal?.Stop();
            GameManager.DisposeObjectList(m_ListOfRewardSlot);
            NetworkManager.Instance.ReqFarmingAds(m_ListOfItem, () =>
            {
                m_ButtonOfAds.Interactable = false;
                // Must be set before the rows are added, because AddRow takes the factor from it.
                m_IsShowAds = true;
                GameManager.DisposeObjectList(m_ListOfRewardSlot);
                foreach (var (index, run) in m_ListOfItem.Index())
                    AddRow(index + 1, run);
                m_ScrollViewOfGrid?.ResetPosition();
            });
        });
    }

    public override void DisposeObject()
    {
        // The routine stops before the rows are released, or it could go on adding rows to a
        // closed popup.
        m_Reveal?.Stop();
        GameManager.DisposeObjectList(m_ListOfRewardSlot);
        GameManager.Instance.Notify<UIStageFarmingPopup>(UIStageFarmingPopup.kNOTIFY.UpdateUI);
        m_IsShowAds = false;
        base.DisposeObject();
    }

    void StartReveal()
    {
        // Two reveals at once would fill the same grid and list twice.
        m_Reveal?.Stop();
        m_Reveal = StartRoutine(Reveal());
    }

    Steps Reveal()
    {
        m_IsPlaying = true;
        GameManager.DisposeObjectList(m_ListOfRewardSlot);
        foreach (var (index, run) in m_ListOfItem.Index())
        {
            if (AddRow(index + 1, run) is { } row && m_ScrollViewOfGrid is { CanScroll: true } scroll)
                scroll.SpringTo(scroll.OffsetShowing(row.Node, Pivots.Bottom), 5);

            SoundManager.Play(kSOUND.BATTLE_AUTO_RESULT);
            // At 0.05 seconds a row, five clears take about a quarter of a second; once hurried,
            // they come one a frame.
            yield return m_DelayTime > 0 ? Wait.Seconds(m_DelayTime) : Wait.Frame;
        }

        // Looked up again after the reply, so a daily limit reached by now turns the button off.
        m_ButtonOfAds.Interactable = User.STAGE_REWARD_COUNT < DailyAds;
        m_IsPlaying = false;
    }

    /// <summary>Once the advert's bonus is taken, every figure shows doubled.</summary>
    UIStageFarmingSlot? AddRow(int number, List<Item> run)
    {
        if (PoolManager.Instance.Pop<UIStageFarmingSlot>(m_GridOfSlot) is not { } row)
            return null;

        row.UpdateUI(number, run, m_IsShowAds ? 2 : 1);
        row.Show();
        // Rows are released through this list, so a row left out of it would stay in the grid.
        m_ListOfRewardSlot.Add(row);
        return row;
    }
}

/// <summary>One clear's row: its number, its experience and its drops.</summary>
public sealed class UIStageFarmingSlot : SObject
{
    readonly List<UIItemSlot> m_ListOfItemSlot = [];
    readonly List<UICardSlot> m_ListOFCardRewardSlot = [];

    [Bind] Label m_LabelOfCount = null!, m_LabelOfExp = null!, m_LabelOfVip = null!;
    [Bind] Node m_GridOfItemSlot = null!;

    /// <param name="factor">2 once the advert has doubled the drops; only the figures shown change.</param>
    public void UpdateUI(int number, List<Item> rewards, int factor)
    {
        Node.Name = $"Run{number}";
        m_LabelOfCount.Text = TextManager.Bundle(StageTexts.FarmingRun, number);
        // Takes the first user experience item of the run, or 0 if there is none, times the
        // factor.
        var exp = (rewards.Find(item => TableManager.Instance.GetItemTypeData(item.ITEM_CODE) == ItemData.kTYPE.UserExp)?.QTY ?? 0) * factor;
        var vip = DataManager.Instance.UserData.IS_VIP;
        m_LabelOfVip.Node.Parent?.Active = vip;
        m_LabelOfVip.Text = $"+{exp} UP!";
        // With 30 experience and a factor of 2, exp is 60: a VIP sees "+60 UP!" and a total of
        // 120, others see 60.
        m_LabelOfExp.Text = TextManager.Bundle(StageTexts.FarmingExp, vip ? exp * 2 : exp);
        GameManager.DisposeObjectList(m_ListOfItemSlot);
        GameManager.DisposeObjectList(m_ListOFCardRewardSlot);
        // User experience already has its label, so it gets no slot, and card experience is left
        // out too.
        foreach (var item in rewards.Where(item => TableManager.Instance.GetItemTypeData(item.ITEM_CODE) is not (ItemData.kTYPE.UserExp or ItemData.kTYPE.CardExp)))
        {
            // A new item carries the multiplied figure, so the run's own list keeps its
            // quantities: 3 stays 3 there while the slot shows 6.
            var shown = new Item { ITEM_CODE = item.ITEM_CODE, QTY = item.QTY * factor, TYPE = (int)TableManager.Instance.GetItemTypeData(item.ITEM_CODE) };
            StageRewardSlots.TakeInto(m_GridOfItemSlot, shown, m_ListOfItemSlot, m_ListOFCardRewardSlot);
        }
    }

    /// <summary>
    /// The item and card slots are released before the row goes back to the pool, so it doesn't
    /// carry old drops into its next use.
    /// </summary>
    public override void DisposeObject()
    {
        GameManager.DisposeObjectList(m_ListOfItemSlot);
        GameManager.DisposeObjectList(m_ListOFCardRewardSlot);
        PoolManager.Instance.Push(this);
    }
}
