/*
 * Lists the store event's missions and bonuses and runs a countdown while the page is open.
 * OnClickTap fills the page and starts the timer, and OnExitTap stops it.
 */
namespace Orvane.Game;

/// <summary>The store event's missions and bonuses, with the time until its last day.</summary>
public sealed class UIMissionStoreLinkagePage : BaseMissionPage
{
    const int kTEXT_TIME_LEFT = 8005, kTEXT_EXCHANGE_CLOSED = Constants.kTEXT_EXCHANGE_CLOSED;

    public override void OnClickTap()
    {
        base.OnClickTap();
        StopTimer();
        UpdateMissionSlot();
        UpdateBonusMap();
        StartTimer(Timer());
    }

    public override void OnExitTap()
    {
        base.OnExitTap();
        StopTimer();
    }

    public void OnTouchGoStore()
    {
        // The exchange has its own calendar entry, apart from the missions' one, so the missions
        // can be listed while the exchange is closed.
        if (TableManager.Instance.GetEventData(EventCalendarData.kTYPE.EventStoreLinkageExchange) is not { } exchange || !exchange.GetIsValidTime())
        {
            UIToast.Say(kTEXT_EXCHANGE_CLOSED);
            return;
        }
        if (!GameManager.Instance.IsActive<UIShop>())
            UIShop.Open(UIShop.kNOTIFY.EventExchange);
    }

    /// <summary>Counts down to the start of the event's last local day.</summary>
    IEnumerator<Wait> Timer()
    {
        if (TableManager.Instance.GetEventData(EventCalendarData.kTYPE.EventStoreLinkageMission) is not { } season)
        {
            m_LabelOfOneDayTime?.Text = "";
            yield break;
        }

        // Date drops the time of day: an event that ends at 18:00 is counted down to 00:00 of that
        // same day.
        var finish = season.EDDT.ParseToLocalTime().Date.ParseToEpoch();
        yield return Wait.Steps(Countdown.Run(() => Countdown.SecondsTo(finish),
            left => m_LabelOfOneDayTime?.Text = string.Format(Text(kTEXT_TIME_LEFT), Countdown.Format(left, Countdown.kFORM.DayHourMinute)),
            Countdown.kEND.AtZero));
        // Reached once the countdown ends at zero, to draw the bonuses and missions anew.
        UpdateBonusMap();
        UpdateMissionSlot();
    }
}
