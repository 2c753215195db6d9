namespace Orvane.Game;

/// <summary>The player's track on the attendance board of one type.</summary>
public class AttendanceUserData
{
    public int INDEX;

    /// <summary>The last day taken.</summary>
    public int DAY;
    public int PRE_DAY;
    public long DT;
    public int MAX_DAY;
    public AttendanceData.kTYPE TYPE;
    public long STDT;
    public long EDDT;
    public int YEAR;

    public bool GetIsEventData() => TYPE is AttendanceData.kTYPE.BaseEvent or AttendanceData.kTYPE.PlusEvent or AttendanceData.kTYPE.BirthDayEvent;
}
