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

public class TutorialUserData
{
    public bool IS_CLEAR_TUTORIAL;
    public TutorialData.kTYPE CURRENT_TYPE;

    /// <summary>The names of the cleared flows, in upper case.</summary>
    public List<string> TUTORIAL_CLEAR_GROUPS = [];
}

public class PatchNoticeData
{
    public string LANGUAGE = "";
    public int INDEX;
    public string TITLE = "";
    public string CONTENT = "";
    public string DATE = "";
    public bool IS_OPEN;
}
