/*
 * Sells extra hard plays for crystals. Open hands over the record and step, the plus and minus
 * buttons change m_Count, and ChangeLabel redraws the amounts and the price after each change.
 * OnTouchTrade checks the amount and the crystals again before it sends the request, and its
 * callback closes the popup and refreshes the screens that show the count.
 */
namespace Orvane.Game;

/// <summary>Hard plays bought with crystals, three at a time.</summary>
public sealed class UIStageHardCountAddPopup : SLayer
{
    const int kFIRST_COUNT = 3;
    const int kMOST_HELD = 33;

    [Bind] Label m_LabelOfQty = null!, m_LabelOfPay = null!, m_LabelOfHaveQty = null!, m_LabelOfAfterQty = null!;

    StageUserData? m_UserData;
    StageStepData? m_StepData;
    int m_Count = kFIRST_COUNT;

    public static void Open(StageUserData? record, StageStepData step, Node parent)
    {
        GameManager.Instance.Push<UIStageHardCountAddPopup>(Constants.kPERFAB_UI_STAGE_HARD_TRADE_POPUP, null, parent);
        if (GameManager.Instance.GetObject<UIStageHardCountAddPopup>() is not { } popup)
            return;
        (popup.m_UserData, popup.m_StepData) = (record, step);
        popup.ChangeLabel(record is { HARD_COUNT: >= 0 } ? record.HARD_COUNT : kFIRST_COUNT);
        popup.Show();
    }

    /// <summary>
    /// No record, or a negative count, is treated as 3 plays held.
    /// </summary>
    int Have => m_UserData is { HARD_COUNT: >= 0 } ? m_UserData.HARD_COUNT : kFIRST_COUNT;

    /// <summary>Every started three plays cost the price once: four or five cost what three do.</summary>
    public static int PriceOf(int count) => TableManager.Instance.GetValueData(StageRules.kVALUE_HARD_PRICE) * (count / kFIRST_COUNT);

    public void ChangeLabel(int have)
    {
        m_LabelOfHaveQty.Text = Json.Key(have);
        m_LabelOfQty.Text = $"+{m_Count}";
        m_LabelOfAfterQty.Text = Json.Key(have + m_Count);
        var price = PriceOf(m_Count);
        m_LabelOfPay.Text = price.ParseToCashFormat();
        // The colour only warns that crystals are short; the purchase itself is stopped in
        // OnTouchTrade.
        m_LabelOfPay.Color = DataManager.Instance.GetUserItemCount((int)kITEM.Crystal) >= price ? Color.Black : StageRules.kSHORT_COLOR;
    }

    public void OnTouchPlus()
    {
        // The bound is tested before the step is added. If the table gave a limit of 30 and a step
        // of 3, holding 3 with 27 chosen makes 30, below 33, so one more step is allowed and the
        // next is refused.
        if (Have + m_Count >= TableManager.Instance.GetValueData(StageRules.kVALUE_HARD_BUY_LIMIT) + kFIRST_COUNT)
            return;
        m_Count += TableManager.Instance.GetValueData(StageRules.kVALUE_HARD_BUY_STEP);
        ChangeLabel(Have);
    }

    public void OnTouchMinus()
    {
        if (m_Count == 0)
            return;
        // Clamped so that a step larger than the amount left ends at 0, which OnTouchTrade
        // refuses.
        m_Count = Math.Max(0, m_Count - TableManager.Instance.GetValueData(StageRules.kVALUE_HARD_BUY_STEP));
        ChangeLabel(Have);
    }

    public void OnTouchTrade()
    {
        if (m_UserData is null || m_StepData is not { } step || m_Count + m_UserData.HARD_COUNT > kMOST_HELD || m_Count <= 0)
            return;

        var price = PriceOf(m_Count);
        if (DataManager.Instance.GetUserItemCount((int)kITEM.Crystal) < price)
        {
            UIToast.Say(StageTexts.NotEnoughCrystals);
            return;
        }

        NetworkManager.Instance.ReqHardModeAddCount(m_Count, step, price, () =>
        {
            GameManager.Instance.Pop<UIStageHardCountAddPopup>();
            GameManager.Instance.Notify<UIStageStartPopup>(UIStageStartPopup.kNOTIFY.UpdatePopup);
            GameManager.Instance.Notify<UIStageFarmingPopup>(UIStageFarmingPopup.kNOTIFY.UpdateUI);
        });
    }

    public void OnTouchClose() => GameManager.Instance.Pop<UIStageHardCountAddPopup>();
}
