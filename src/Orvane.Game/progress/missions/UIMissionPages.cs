using GroupType = Orvane.Game.MissionData.kGROUP_TYPE;
using Tap = Orvane.Game.UIMission.kTAP;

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

/// <summary>The wizards' chains, a tab for each wizard.</summary>
public sealed class UIMissionWizardPage : BaseMissionPage
{
    protected override void OnCreatePage()
    {
        base.OnCreatePage();
        UpdateTap(Tap.Arcturus);
    }

    public override void OnClickTap()
    {
        base.OnClickTap();
        UpdateMissionSlot();
    }

    public override void UpdateTap(Tap tap)
    {
        base.UpdateTap(tap);
        UpdateMissionSlot();
    }
}

/// <summary>The beginner missions in two halves; the second opens when the first is done.</summary>
public sealed class UIMissionBeginnerPage : BaseMissionPage
{
    [Bind] UIMissionBeginnerEventOenSlot m_Slot = null!;

    protected override void OnCreatePage()
    {
        base.OnCreatePage();
        UpdateTap(Tap.Beginner1);
    }

    /// <summary>Touching the half that shows turns to the other one.</summary>
    public override void UpdateTap(Tap tap)
    {
        if (tap == Tap.Beginner2 && m_CurrentSelectedTap == Tap.Beginner2)
            tap = Tap.Beginner1;
        else if (tap == Tap.Beginner1 && m_CurrentSelectedTap == Tap.Beginner1)
            tap = Tap.Beginner2;
        base.UpdateTap(tap);
        UpdateAllRecieveButton();
        m_Slot.UpdateUI(TableManager.Instance.GetMissionDatas(m_Type, tap), tap);
    }

    public override void OnClickTap()
    {
        base.OnClickTap();
        var data = DataManager.Instance;
        if (data.GetIsAllClearMission(GroupType.Beginner, Tap.Beginner1) && data.GetIsAllClearMission(GroupType.Beginner, Tap.Beginner2))
        {
            GameManager.Instance.Notify<UIMission>(UIMission.kNOTIFY.UpdateTypeButton);
            return;
        }
        UpdateAllRecieveButton();
        m_Slot.UpdateUI(TableManager.Instance.GetMissionDatas(m_Type, m_CurrentSelectedTap), m_CurrentSelectedTap);
    }
}

/// <summary>An event's missions, in the fixed slots of the event layer.</summary>
public sealed class UIMissionEventPage : BaseMissionPage
{
    [Bind] UIMissionEventOneSlot m_EventOne = null!;

    public override void OnClickTap()
    {
        base.OnClickTap();
        UpdateAllRecieveButton();
        var missions = TableManager.Instance.GetMissionDatas(m_Type).FindAll(row => row.GetIsValidMission());
        if (missions.Count == 0)
        {
            GameManager.Instance.Notify<UIMission>(UIMission.kNOTIFY.UpdateOneDay);
            return;
        }
        // Each event page ends with the calendar that opens its button.
        m_EventOne.UpdateUI(missions, m_Type switch
        {
            GroupType.Event2 => EventCalendarData.kTYPE.BirthDayEventMission,
            GroupType.Event3 => EventCalendarData.kTYPE.EventMission2,
            _ => EventCalendarData.kTYPE.EventMission,
        });
    }
}

/// <summary>A birthday's missions, under the banners of the event.</summary>
public sealed class UIMissionEvent2Page : BaseMissionPage
{
    [Bind] UICustomBanner? m_Banner;

    public override void OnClickTap()
    {
        base.OnClickTap();
        m_Banner?.UpdateUI(BannerData.kTYPE.Mission);
        UpdateMissionSlot();
    }
}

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

        var finish = season.EDDT.ParseToLocalTime().Date.ParseToEpoch();
        yield return Wait.Steps(Countdown.Run(() => Countdown.SecondsTo(finish),
            left => m_LabelOfOneDayTime?.Text = string.Format(Text(kTEXT_TIME_LEFT), Countdown.Format(left, Countdown.kFORM.DayHourMinute)),
            Countdown.kEND.AtZero));
        UpdateBonusMap();
        UpdateMissionSlot();
    }
}
