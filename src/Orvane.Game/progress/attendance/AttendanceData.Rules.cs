namespace Orvane.Game;

public partial class AttendanceData
{
    public int MAX_DAY => REWARD.Select(reward => reward.DAY).DefaultIfEmpty().Max();

    public long STDT => TYPE == kTYPE.BirthDayEvent ? TableManager.Instance.GetCharacterBirthDay(CHAR_CODE) : Calendar?.STDT ?? 0;

    public long EDDT => TYPE == kTYPE.BirthDayEvent ? TableManager.Instance.GetCharacterEndBirthDay(CHAR_CODE) : Calendar?.EDDT ?? 0;

    EventCalendarData? Calendar => TableManager.Instance.GetEventDataByKeyIndex(INDEX);

    public bool GetIsEvent() => TYPE is kTYPE.BaseEvent or kTYPE.PlusEvent or kTYPE.BirthDayEvent;

    /// <summary>Unlike other calendars, an event board's needs both of its ends.</summary>
    public bool GetIsTodayValidTime() => TYPE switch
    {
        kTYPE.Normal => true,
        kTYPE.VIP => DataManager.Instance.UserData.IS_VIP,
        _ => STDT != 0 && EDDT != 0 && UtilManager.Instance.IsValidTime(STDT, NetworkManager.Instance.GetCurrentUTCTime(), EDDT),
    };

    /// <summary>The last day taken on this board; -1 before the first.</summary>
    public int GetTodayDay() => DataManager.Instance.GetAttendanceData(INDEX)?.DAY ?? -1;

    /// <summary>
    /// The day that the next check-in pays. The normal and VIP boards go round again; an event board ends, and a birthday board
    /// starts over in a new year.
    /// </summary>
    public int GetNextDay()
    {
        if (DataManager.Instance.GetAttendanceData(INDEX) is not { } record)
            return 1;
        if (record.DAY < MAX_DAY)
            return record.DAY + 1;
        if (TYPE == kTYPE.BirthDayEvent && record.YEAR != Device.Now.Year)
            return 1;
        return GetIsEvent() ? MAX_DAY + 1 : 1;
    }
}
