namespace Orvane.Game;

/// <summary>A window of server time in epoch milliseconds; 0..0 is always open.</summary>
public class EventTimeData
{
    public long START;
    public int START_NOTICE;
    public long FINISH;
    public int FINISH_NOTICE;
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
