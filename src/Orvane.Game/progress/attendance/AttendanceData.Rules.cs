namespace Orvane.Game;

public partial class AttendanceData
{
    public int MAX_DAY => REWARD.Select(reward => reward.DAY).DefaultIfEmpty().Max();

    public long STDT => TYPE == kTYPE.BirthDayEvent ? TableManager.Instance.GetCharacterBirthDay(CHAR_CODE) : Calendar?.STDT ?? 0;

    public long EDDT => TYPE == kTYPE.BirthDayEvent ? TableManager.Instance.GetCharacterEndBirthDay(CHAR_CODE) : Calendar?.EDDT ?? 0;

    EventCalendarData? Calendar => TableManager.Instance.GetEventDataByKeyIndex(INDEX);

    /// <summary>Unlike other calendars, an event board's needs both of its ends.</summary>
    public bool GetIsTodayValidTime() => TYPE switch
    {
        kTYPE.Normal => true,
        kTYPE.VIP => DataManager.Instance.UserData.IS_VIP,
        _ => STDT != 0 && EDDT != 0 && UtilManager.Instance.IsValidTime(STDT, NetworkManager.Instance.GetCurrentUTCTime(), EDDT),
    };
}
