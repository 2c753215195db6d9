namespace Orvane.Game;

/// <summary>A row of PUSH_SCRIPT: the text and time of one kind of local notification.</summary>
public partial class PushScriptData
{
    public enum kTYPE
    {
        Attendance = 1,
        Diary = 2,
        DailyTalk = 3,
        UnreadTalk = 4,
        NoticeCall = 5,
        AbsenceCall = 6,
    }

    public int INDEX;
    public kTYPE TYPE;
    public VNScriptData TITLE_SCRIPT = new();
    public VNScriptData CONTENT_SCRIPT = new();
    public int CHAR_CODE;
    public TimeData TIME = new();
}
