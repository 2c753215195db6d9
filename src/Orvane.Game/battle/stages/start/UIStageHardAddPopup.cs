/*
 * Offers one extra hard play for watching a rewarded advert. Open pushes the popup, fills it with
 * the record and step, and then shows it. Only a Rewarded result leads to the server request, and
 * once that calls back the popup refreshes the screens beneath and closes itself.
 */
namespace Orvane.Game;

/// <summary>One more hard play for an advert, a few times a day.</summary>
public sealed class UIStageHardAddPopup : SLayer
{
    const int kDAILY_ADS = 5;

    [Bind] Label m_LabelOfBeforeQty = null!, m_LabelOfAfterQty = null!, m_LabelOfhaveQty = null!;

    StageUserData? m_UserData;
    StageStepData? m_StepData;

    public static void Open(StageUserData record, StageStepData step, Node parent)
    {
        GameManager.Instance.Push<UIStageHardAddPopup>(Constants.kPERFAB_UI_STAGE_HARD_AD_POPUP, null, parent);
        GameManager.Instance.GetObject<UIStageHardAddPopup>()?.UpdateUI(record, step);
        GameManager.Instance.Show<UIStageHardAddPopup>();
    }

    /// <summary>Keeps the first record and step it is given.</summary>
    public void UpdateUI(StageUserData? record = null, StageStepData? step = null)
    {
        m_UserData ??= record;
        m_StepData ??= step;
        // The stored record for the step wins over the one passed to Open, so a call after the
        // reward shows the new count. With 0 plays held the labels read 0 and 1.
        var have = DataManager.Instance.GetStepUserData(m_StepData?.INDEX ?? 0)?.HARD_COUNT ?? m_UserData?.HARD_COUNT ?? 0;
        m_LabelOfBeforeQty.Text = Json.Key(have);
        m_LabelOfAfterQty.Text = Json.Key(have + 1);
        m_LabelOfhaveQty.Text = $"{DataManager.Instance.UserData.HARD_AD_COUNT}/{kDAILY_ADS}";
    }

    public void OnTouchAd()
    {
        if (DataManager.Instance.UserData.HARD_AD_COUNT == 0 || m_StepData is not { } step)
            return;

        AppLovinManager.Instance.ShowRewardedVideo(state =>
        {
            if (state != AppLovinManager.kSTATE.Rewarded)
                return;
            // One play is asked for at a price of 0. The other two popups are told inside the
            // callback, when the new count can be read.
            NetworkManager.Instance.ReqHardModeAddCount(1, step, 0, () =>
            {
                UpdateUI();
                GameManager.Instance.Notify<UIStageFarmingPopup>(UIStageFarmingPopup.kNOTIFY.UpdateUI);
                GameManager.Instance.Notify<UIStageStartPopup>(UIStageStartPopup.kNOTIFY.UpdatePopup);
                GameManager.Instance.Pop<UIStageHardAddPopup>();
            });
        });
    }

    public void OnTouchClose() => GameManager.Instance.Pop<UIStageHardAddPopup>();
}
