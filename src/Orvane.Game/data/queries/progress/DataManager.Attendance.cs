/*
 * Reads the player's attendance tracks and works out whether a daily reward is due on a running
 * board. GetNextDailyAttendanceData gathers the boards of a type that are valid today and lets
 * NextBoard compare the last of them with the track. That call can rewrite the track, so it is not
 * a plain query.
 */
namespace Orvane.Game;

public sealed partial class DataManager
{
    public AttendanceUserData? GetAttendanceData(int index) => UserData.ATTENDANCE.Find(track => track.INDEX == index);

    public AttendanceUserData? GetAttendanceData(AttendanceData.kTYPE type) => UserData.ATTENDANCE.Find(track => track.TYPE == type);

    public int GetTodayAttendanceDay(int index) => GetAttendanceData(index)?.DAY ?? 1;

    public List<Item>? GetAttendanceReward(int index, int day) => Tables.GetDailyAttendanceReward(day, index);

    public List<AttendanceData> GetTodayAttendanceData() => Tables.ListOfAttendanceData.FindAll(board => board.GetIsTodayValidTime());

    /// <summary>
    /// An event row decides by its dates; without one, only a track that isn't event data passes.
    /// With MAX_DAY 7, a track on day 7 is finished.
    /// </summary>
    public bool GetIsNewAttendanceReward() => UserData.ATTENDANCE.Exists(track =>
        Tables.GetAttendanceData(track.INDEX) is { } board
        && (Tables.GetEventDataByKeyIndex(track.INDEX)?.GetIsValidTime() ?? !track.GetIsEventData())
        && !IsToday(track.DT) && track.DAY < board.MAX_DAY && board.GetIsTodayValidTime());

    /// <summary>Finds the board of a type whose next reward is due. When a new board has begun, the track moves to it in memory.</summary>
    public bool GetNextDailyAttendanceData(AttendanceData.kTYPE type, out AttendanceData? nextDayData)
    {
        var running = Tables.GetAttendanceDataList(type).FindAll(board => board.GetIsTodayValidTime());
        nextDayData = GetAttendanceData(type) is { } track ? NextBoard(track, running.LastOrDefault()) : running.FirstOrDefault();
        return nextDayData is not null;
    }

    static AttendanceData? NextBoard(AttendanceUserData track, AttendanceData? running)
    {
        if (running is null || Tables.GetAttendanceData(track.INDEX) is null)
            return null;
        // On the same board, a track already dated today has nothing more due.
        if (running.INDEX == track.INDEX)
            return IsToday(track.DT) ? null : Tables.GetNextAttendanceData(running, track.DAY);
        // The new board must have an entry after day 1, or the track is left untouched.
        if (Tables.GetNextAttendanceData(running, 1) is null)
            return null;
        (track.INDEX, track.DAY, track.DT, track.STDT, track.EDDT) = (running.INDEX, 1, 0, running.STDT, running.EDDT);
        return running;
    }
}
