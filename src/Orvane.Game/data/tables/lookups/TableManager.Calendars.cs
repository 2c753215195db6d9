/*
 * Answers which events, routine events and birthdays apply, from the calendar tables and a clock.
 * Look-ups for one row give the first match in file order, or null; those for lists filter into a
 * new one. Whether an event is running is left to the row's GetIsValidTime, while starting or
 * ending today compares local calendar dates by NetworkManager's clock. Birthdays go by the
 * device's clock instead, so the two can disagree about the day.
 */
namespace Orvane.Game;

public sealed partial class TableManager
{
    /// <summary>
    /// The table itself, not a copy: sorting or removing here would change what the look-ups find.
    /// </summary>
    public List<EventCalendarData> ListOfEvent => m_ListOfEventData;
    public List<EventInfoData> ListOfEventInfo => m_ListOfEventInfo;

    public RoutineEventData? GetRotineEventDataByKeyIndex(int keyIndex) => m_ListOfRoutineEventData.Find(row => row.KEY_INDEX == keyIndex);

    public RoutineEventData? GetRoutineEvent(int index) => m_ListOfRoutineEventData.Find(row => row.INDEX == index);

    public List<RoutineEventData> GetTodayRotineEventData() => m_ListOfRoutineEventData.FindAll(row => row.GetIsValidTime());

    public bool GetIsValidRoutineEvent(RoutineEventData.kTYPE type) =>
        m_ListOfRoutineEventData.Exists(row => row.TYPE == type && row.GetIsValidTime());

    /// <summary>
    /// Ignores the dates. With an ended row ahead of a running one of the same type, this gives the
    /// ended row; GetPlayingEventData gives the running one.
    /// </summary>
    public EventCalendarData? GetEventData(EventCalendarData.kTYPE type) => m_ListOfEventData.Find(row => row.TYPE == type);

    public EventCalendarData? GetEventData(int index) => m_ListOfEventData.Find(row => row.INDEX == index);

    public EventCalendarData? GetEventDataByKeyIndex(int keyIndex) => m_Index.EventsByKey.GetValueOrDefault(keyIndex);

    /// <summary>
    /// 0 can mean an unknown key as well as an event whose COUNT is 0.
    /// </summary>
    public int GetEventCountByKeyIndex(int keyIndex) => GetEventDataByKeyIndex(keyIndex)?.COUNT ?? 0;

    public int GetEventCount(int index) => GetEventData(index)?.COUNT ?? 0;

    public EventInfoData? GetEventInfoData(int index) => m_ListOfEventInfo.Find(row => row.INDEX == index);

    public EventInfoData? GetEventInfoData(EventInfoData.kTYPE type) => m_ListOfEventInfo.Find(row => row.TYPE == type);

    /// <summary>
    /// The time is tested within the search, so an ended row does not hide a later one that is
    /// running.
    /// </summary>
    public EventCalendarData? GetPlayingEventData(EventCalendarData.kTYPE type) =>
        m_ListOfEventData.Find(row => row.TYPE == type && row.GetIsValidTime());

    public List<EventCalendarData> GetTodayPlayingEventData(EventCalendarData.kTYPE type) => EventsOf(type).FindAll(row => row.GetIsValidTime());

    public List<EventCalendarData> GetTodayPlayingEventData() => m_ListOfEventData.FindAll(row => row.GetIsValidTime());

    /// <summary>
    /// Null stands for the whole table, but an empty list stays empty, so a type without events
    /// gives no rows rather than everyone's. An event that ended this morning counts as much as one
    /// that ends tonight.
    /// </summary>
    public List<EventCalendarData> GetTodayEndEventData(List<EventCalendarData>? list = null) =>
        (list ?? m_ListOfEventData).FindAll(row => IsToday(row.EDDT));

    public List<EventCalendarData> GetTodayEndEventData(EventCalendarData.kTYPE type) => GetTodayEndEventData(EventsOf(type));

    /// <summary>
    /// Only the date counts, so an event that begins this evening is listed from midnight on,
    /// before it is running.
    /// </summary>
    public List<EventCalendarData> GetTodayStartEventData(List<EventCalendarData>? list = null) =>
        (list ?? m_ListOfEventData).FindAll(row => IsToday(row.STDT));

    public List<EventCalendarData> GetTodayStartEventData(EventCalendarData.kTYPE type) => GetTodayStartEventData(EventsOf(type));

    /// <summary>Local midnight of a wizard's birthday this year, by the device's clock; the present moment for anyone else.</summary>
    public DateTime GetCharacterBirthDayDT(kCHARACTER_CODE code)
    {
        return code switch
        {
            kCHARACTER_CODE.Arcturus => ThisYear(Constants.kARCTURUS_BIRTH_MONTH, Constants.kARCTURUS_BIRTH_DAY),
            kCHARACTER_CODE.Spica => ThisYear(Constants.kSPICA_BIRTH_MONTH, Constants.kSPICA_BIRTH_DAY),
            kCHARACTER_CODE.Vega => ThisYear(Constants.kVEGA_BIRTH_MONTH, Constants.kVEGA_BIRTH_DAY),
            kCHARACTER_CODE.Alpheratz => ThisYear(Constants.kALPHERATHS_BIRTH_MONTH, Constants.kALPHERATHS_BIRTH_DAY),
            kCHARACTER_CODE.Pollux => ThisYear(Constants.kPOLLOX_BIRTH_MONTH, Constants.kPOLLOX_BIRTH_DAY),
            kCHARACTER_CODE.Sirius => ThisYear(Constants.kSIRIUS_BIRTH_MONTH, Constants.kSIRIUS_BIRTH_DAY),
            _ => Device.Now,
        };

        // The year is read at each call, so the result moves on at New Year. The constructor
        // throws for a day that the month lacks, such as 29 February in a common year.
        static DateTime ThisYear(int month, int day) => new(Device.Now.Year, month, day);
    }

    public long GetCharacterBirthDay(kCHARACTER_CODE code) => GetCharacterBirthDayDT(code).ParseToEpoch();

    /// <summary>
    /// The last moment of the period: midnight after its final day, less one. With a length of 3
    /// days and a birthday on the 10th, that is one before midnight of the 13th, so the 12th is the
    /// last day.
    /// </summary>
    public long GetCharacterEndBirthDay(kCHARACTER_CODE code) =>
        GetCharacterBirthDayDT(code).AddDays(Constants.kDAY_BIRTH_DAY_ATTENDANCE).ParseToEpoch() - 1;

    List<EventCalendarData> EventsOf(EventCalendarData.kTYPE type) => m_ListOfEventData.FindAll(row => row.TYPE == type);

    static bool IsToday(long time) => time.ParseToLocalTime().Date == NetworkManager.Instance.LocalNow.Date;
}
