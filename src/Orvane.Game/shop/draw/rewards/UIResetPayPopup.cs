/*
 * Shows a price and waits for a yes, for either a pick-up change (UpdateUI) or the cafe's reset
 * (UpdateCafeResetUI). Both store the caller's callback, which OnTouchChange runs. The popup takes
 * no payment and does not close on confirm, so that work belongs to the callback.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>The price of a pick-up change, with the paid changes left; also the price of the cafe's reset.</summary>
public sealed class UIResetPayPopup : SLayer
{
    const int kTEXT_CAFE_TITLE = 707114, kTEXT_CAFE_QUESTION = 707115, kTEXT_CAFE_CONFIRM = 707116;

    [Bind] Label m_LabelOfQty = null!;
    [Bind] Label? m_LabelOfTitle, m_LabelOfQuestion, m_LabelOfConfirm;
    [Bind] Label? m_LabelOfCount;
    [Bind] Node? m_RootOfRemainQty;

    Action? m_Callback;
    ScoutUserData? m_ScoutUserData;

    public void UpdateUI(kSCOUT_TYPE scoutType, Action callback)
    {
        var tables = TableManager.Instance;
        m_ScoutUserData = DataManager.Instance.GetScoutData(scoutType);
        // Switched on again because UpdateCafeResetUI hides this row.
        m_RootOfRemainQty?.Active = true;
        m_LabelOfQty.Text = DataManager.Instance.GetIsFreeChange(scoutType) ? "0" : tables.GetValueData(Constants.kVALUE_CHANGE_PRICE).ToString(CultureInfo.InvariantCulture);
        var cap = tables.GetValueData(Constants.kVALUE_CHANGE_CAP);
        // The count is cut to the cap, so 12 stored with a cap of 10 reads 10/10; without a record
        // it reads 0/10.
        m_LabelOfCount?.Text = $"{Math.Min(m_ScoutUserData?.SCOUT_CHANGE_COUNT ?? 0, cap)}/{cap}";
        m_Callback = callback;
    }

    public void UpdateCafeResetUI(Action callback)
    {
        m_LabelOfQty.Text = TableManager.Instance.GetValueData(Constants.kVALUE_CAFE_RESET_CRYSTAL).ToString(CultureInfo.InvariantCulture);
        m_RootOfRemainQty?.Active = false;
        // The popup is the draw rooms' card change; the cafe asks about its stock in its own words.
        m_LabelOfTitle?.Text = TextManager.Instance.GetBundleText(kTEXT_CAFE_TITLE);
        m_LabelOfQuestion?.Text = TextManager.Instance.GetBundleText(kTEXT_CAFE_QUESTION);
        m_LabelOfConfirm?.Text = TextManager.Instance.GetBundleText(kTEXT_CAFE_CONFIRM);
        m_Callback = callback;
        UITopBar.Tell(UITopBar.kNOTIFY.GoldCrystal);
    }

    /// <summary>
    /// Does nothing before an update has set the callback or after disposal.
    /// </summary>
    public void OnTouchChange() => m_Callback?.Invoke();

    public void OnTouchClose() => GameManager.Instance.Pop(this);

    public override void DisposeObject()
    {
        // Dropped so that a closed popup neither runs the caller's code nor keeps the caller
        // alive.
        m_Callback = null;
        base.DisposeObject();
    }
}
