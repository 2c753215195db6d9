/*
 * Runs the requested clears and shows what each one dropped. PlayFarming must be called once the
 * popup is open: it rolls the drops, sends them, and leaves StartReveal to be called on the reply.
 * The reveal and the advert's callback both build rows through AddRow, and both work from the same
 * stored runs. Whichever fills the grid first releases the rows already there.
 */
namespace Orvane.Game;

/// <summary>One row for each clear, revealed one after another; an advert once grants them all again.</summary>
public sealed class UIStageFarmingResultPopup : SLayer
{
    const float kFIRST_DELAY = 0.05f;

    /// <summary>
    /// Holds the drops as rolled, never doubled; the doubling is applied when a row is drawn.
    /// </summary>
    readonly List<List<Item>> m_ListOfItem = [];
    readonly List<UIStageFarmingSlot> m_ListOfRewardSlot = [];

    [Bind] Node m_GridOfSlot = null!;
    [Bind] ScrollView? m_ScrollViewOfGrid;
    [Bind] Button m_ButtonOfAds = null!;

    float m_DelayTime = kFIRST_DELAY;
    /// <summary>
    /// While the first is true, confirm hurries the reveal and the advert can't be started.
    /// </summary>
    bool m_IsPlaying, m_IsShowAds;
    Routine? m_Reveal;

    public IReadOnlyList<List<Item>> Runs => m_ListOfItem;

    static UserData User => DataManager.Instance.UserData;

    /// <summary>
    /// Read from the value table at each use, and compared with the player's STAGE_REWARD_COUNT.
    /// </summary>
    static int DailyAds => TableManager.Instance.GetValueData(StageRules.kVALUE_FARMING_ADS);

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UIStageFarmingSlot>(Constants.kPREFAB_UI_STAGE_FARMING_SLOT);
    }

    public void PlayFarming(int stepIndex, int count)
    {
        if (DataManager.Instance.GetSelecteStepData() is not { } step)
            return;
        var stars = DataManager.Instance.GetSelectedFloorUserDataList()?.Find(record => record.INDEX == stepIndex)?.STAR_GRADE ?? 0;
        if (User.STAGE_REWARD_COUNT >= DailyAds)
            m_ButtonOfAds.Interactable = false;
        // The list is reused, so runs left from an earlier call would be sent and shown again.
        m_ListOfItem.Clear();
        var payments = new List<StagePayData>();
        for (var run = 0; run < count; run++)
        {
            // Each pass adds exactly one list, even an empty one, so the list's length equals the
            // count sent.
            m_ListOfItem.Add(DataManager.Instance.GetRanodmRewardItem(stepIndex, stars + 1) ?? []);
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
    /// Shortens the waits that follow and skips no row.
    /// </summary>
    public void OnTouchSpeed() => m_DelayTime = 0;

    public void OnTouchAds()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        // Refuses during the reveal, after the bonus, and at the daily limit; with a limit of 5, a
        // count of 5 is refused.
        if (m_IsPlaying || m_IsShowAds || User.STAGE_REWARD_COUNT >= DailyAds)
            return;

        AppLovinManager.Instance.ShowRewardedVideo(state =>
        {
            if (state != AppLovinManager.kSTATE.Rewarded)
                return;
            m_Reveal?.Stop();
            GameManager.DisposeObjectList(m_ListOfRewardSlot);
            NetworkManager.Instance.ReqFarmingAds(m_ListOfItem, () =>
            {
                m_ButtonOfAds.Interactable = false;
                m_IsShowAds = true;
                GameManager.DisposeObjectList(m_ListOfRewardSlot);
                // Index counts from 0 and the rows from 1, so the first run is shown as number 1.
                // All rows come at once here, with no waits.
                foreach (var (index, run) in m_ListOfItem.Index())
                    AddRow(index + 1, run);
                m_ScrollViewOfGrid?.ResetPosition();
            });
        });
    }

    public override void DisposeObject()
    {
        m_Reveal?.Stop();
        GameManager.DisposeObjectList(m_ListOfRewardSlot);
        // The clears may have used up plays, so the popup beneath must refresh.
        GameManager.Instance.Notify<UIStageFarmingPopup>(UIStageFarmingPopup.kNOTIFY.UpdateUI);
        m_IsShowAds = false;
        base.DisposeObject();
    }

    void StartReveal()
    {
        m_Reveal?.Stop();
        m_Reveal = StartRoutine(Reveal());
    }

    Steps Reveal()
    {
        m_IsPlaying = true;
        GameManager.DisposeObjectList(m_ListOfRewardSlot);
        foreach (var (index, run) in m_ListOfItem.Index())
        {
            // Scrolls to the new row only when the content is larger than the view and the pool
            // gave a row.
            if (AddRow(index + 1, run) is { } row && m_ScrollViewOfGrid is { CanScroll: true } scroll)
                scroll.SpringTo(scroll.OffsetShowing(row.Node, Pivots.Bottom), 5);

            SoundManager.Play(kSOUND.BATTLE_AUTO_RESULT);
            yield return m_DelayTime > 0 ? Wait.Seconds(m_DelayTime) : Wait.Frame;
        }

        m_ButtonOfAds.Interactable = User.STAGE_REWARD_COUNT < DailyAds;
        m_IsPlaying = false;
    }

    /// <summary>Once the advert's bonus is taken, every figure shows doubled.</summary>
    UIStageFarmingSlot? AddRow(int number, List<Item> run)
    {
        // An empty pool costs the row but doesn't stop the reveal.
        if (PoolManager.Instance.Pop<UIStageFarmingSlot>(m_GridOfSlot) is not { } row)
            return null;

        row.UpdateUI(number, run, m_IsShowAds ? 2 : 1);
        row.Show();
        m_ListOfRewardSlot.Add(row);
        return row;
    }
}
