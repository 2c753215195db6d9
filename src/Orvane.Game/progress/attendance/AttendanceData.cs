namespace Orvane.Game;

/// <summary>A row of ATTENDANCE: a board, whose rewards each name the DAY that pays them.</summary>
public partial class AttendanceData
{
    public enum kTYPE
    {
        Normal = 0,
        VIP = 1,
        BaseEvent = 2,
        PlusEvent = 3,
        BirthDayEvent = 4,
    }

    public int INDEX;
    public int SCRIPT_INDEX;
    public kTYPE TYPE;
    public kCHARACTER_CODE CHAR_CODE;
    public List<Item> REWARD = [];
    public string TITLE_NAME = "";
    public string BG_NAME = "";
}

/// <summary>A row of ATTENDANCE_SCRIPT.</summary>
public partial class AttendanceScriptData
{
    public int INDEX;
    public VNCharacterData CHARACTER = new();
    public VNScriptData SCRIPT = new();
}

/// <summary>An older shape of an event board's row; no table fills it and nothing reads it.</summary>
public partial class AttendanceEventData
{
    public enum kTYPE
    {
        Noraml = 0,
        Event = 1,
    }

    public int INDEX;
    public kTYPE TYPE;
    public int SCRIPT_INDEX;
    public List<Item> REWARD = [];
}
