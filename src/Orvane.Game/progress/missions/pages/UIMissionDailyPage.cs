using GroupType = Orvane.Game.MissionData.kGROUP_TYPE;

namespace Orvane.Game;

/// <summary>The daily missions, with the time until they are given afresh.</summary>
public sealed class UIMissionDailyPage : BaseMissionPage
{
    const int kTEXT_NEW_MISSIONS_IN = 306031;

    public override void OnClickTap()
    {
        base.OnClickTap();
        StopTimer();
        MissionManager.Instance.ReqResetDailyMission(() =>
        {
            UpdateMissionSlot();
            UpdateBonusMap();
            GameManager.Instance.Notify<UIMission>(UIMission.kNOTIFY.UpdateUpdateNotice);
        }, () =>
        {
            UpdateMissionSlot();
            UpdateBonusMap();
        });
        StartTimer(Timer());
    }

    public override void OnExitTap()
    {
        base.OnExitTap();
        StopTimer();
    }

    /// <summary>Counts down to the local midnight after the day the missions were given, then gives them afresh, once.</summary>
    IEnumerator<Wait> Timer()
    {
        if (DataManager.Instance.GetUserMissionData(GroupType.OneDay) is not [var first, ..])
        {
            m_LabelOfOneDayTime?.Text = "";
            yield break;
        }

        // The label counts whole seconds, but the reset waits for the day itself to change: sent within the last second, its check would
        // still find the old day, and the missions would stay old until the page is opened again.
        var deadline = first.CREATE_DT.ParseToLocalTime().Date.AddDays(1).ParseToEpoch();
        yield return Wait.Steps(Countdown.Run(
            () => NetworkManager.Instance.GetCurrentUTCTime() < deadline ? Math.Max(0, Countdown.SecondsTo(deadline)) : null,
            left => m_LabelOfOneDayTime?.Text = string.Format(Text(kTEXT_NEW_MISSIONS_IN), Countdown.Format(left, Countdown.kFORM.HourMinuteSecond)),
            Countdown.kEND.Never));

        MissionManager.Instance.ReqResetDailyMission(() =>
        {
            UpdateBonusMap();
            UpdateMissionSlot();
            GameManager.Instance.Notify<UIMission>(UIMission.kNOTIFY.UpdateUpdateNotice);
        }, () =>
        {
            UpdateBonusMap();
            UpdateMissionSlot();
        });
    }
}
