namespace Orvane.Game;

/// <summary>A local calendar time; a year, month or day of 0 is the current one.</summary>
public partial class TimeData
{
    public int YEAR;
    public int MONTH;
    public int DAY;
    public int HOUR;
    public int MINUTE;
    public int SECOND;

    /// <summary>By the device's clock. Hour 25 is 01:00 of the same day.</summary>
    public DateTime GetDateTime()
    {
        var today = Device.Now;
        if (HOUR >= 24)
            HOUR -= 24;
        return new DateTime(YEAR != 0 ? YEAR : today.Year, MONTH != 0 ? MONTH : today.Month, DAY != 0 ? DAY : today.Day, HOUR, MINUTE, 0);
    }

    public long GetDateTimeEpoch() => GetDateTime().ParseToEpoch();
}

/// <summary>A window of server time in epoch milliseconds; 0..0 is always open.</summary>
public class EventTimeData
{
    public long START;
    public int START_NOTICE;
    public long FINISH;
    public int FINISH_NOTICE;
}

/// <summary>A table row that holds for a window of time.</summary>
public abstract partial class TimedData
{
    public int INDEX;
    public EventTimeData TIME = new();

    public long STDT => TIME.START;
    public long EDDT => TIME.FINISH;

    public bool GetIsValidTime() => UtilManager.Instance.IsValidTime(STDT, NetworkManager.Instance.GetCurrentUTCTime(), EDDT);
}

/// <summary>A row of EVENT_CALENDAR.</summary>
public class EventCalendarData : TimedData
{
    public enum kTYPE
    {
        GachaSeasonReward = 0,
        AttendanceReward = 1,
        EventMission = 2,
        EventPackage = 3,
        Banner = 4,
        BirthDayEventMission = 5,
        BirthDayEventGacha = 6,
        AstellAcc = 7,
        DespireAcc = 8,
        EventFlashSale = 9,
        EventTalk = 10,
        EventMission2 = 11,
        EventStoreLinkageMission = 12,
        EventStoreLinkageExchange = 13,
        EventReturnGachaReward = 14,
        EventMissionBinus = 15,
    }

    public kTYPE TYPE;

    /// <summary>The row of another table that this event times.</summary>
    public int KEY_INDEX;

    public string OTHER = "";
    public int COUNT;
}

/// <summary>A row of EVENT_INFO.</summary>
public class EventInfoData : TimedData
{
    public enum kTYPE
    {
        EventScout = 1,
        BirthDayScout = 2,
        ScoutEventMission = 3,
        BirthDayEventMission = 4,
        InAppSaleEvent = 5,
    }

    public kTYPE TYPE;
}

/// <summary>A row of ROUTINE_CALENDAR: a bonus window.</summary>
public class RoutineEventData : TimedData
{
    public enum kTYPE
    {
        FavorUp = 1,
        GoldUp = 2,
        VisitUp = 3,
        ExpUp = 4,
        MilkywayUp = 5,
    }

    public kTYPE TYPE;
    public int KEY_INDEX;
    public string OTHER = "";
    public int COUNT;
    public float VALUE;
}
