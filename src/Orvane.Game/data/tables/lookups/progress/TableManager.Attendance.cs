/*
 * Looks up attendance calendars by kind or INDEX and picks the rewards of a day out of their
 * REWARD lists.
 */
namespace Orvane.Game;

public sealed partial class TableManager
{
    public List<AttendanceData> ListOfAttendanceData => m_ListOfAttendance;
    public List<AttendanceScriptData> ListOfAttendanceScriptData => m_ListOfAttendanceScript;

    public AttendanceData? GetAttendanceData(AttendanceData.kTYPE type) => m_ListOfAttendance.Find(row => row.TYPE == type);

    public List<AttendanceData> GetAttendanceDataList(AttendanceData.kTYPE type) => m_ListOfAttendance.FindAll(row => row.TYPE == type);

    public AttendanceData? GetAttendanceData(int index) => m_ListOfAttendance.Find(row => row.INDEX == index);

    /// <summary>
    /// False for a negative day or an unknown index, which give null, and for a day without
    /// rewards, which gives an empty list.
    /// </summary>
    public bool GetIsHasDayAttendanceData(int day, int index) => GetDailyAttendanceReward(day, index) is { Count: > 0 };

    /// <summary>
    /// Gives back the calendar passed in, not a following row; null means it has no reward on
    /// nextDay.
    /// </summary>
    public AttendanceData? GetNextAttendanceData(AttendanceData data, int nextDay) => GetIsHasDayAttendanceData(nextDay, data.INDEX) ? data : null;

    /// <summary>
    /// Takes the first reward of the day from the first calendar of this kind; the overload by
    /// index gives them all.
    /// </summary>
    public Item? GetDailyAttendanceReward(int day, AttendanceData.kTYPE type) =>
        day < 0 ? null : GetAttendanceData(type)?.REWARD.Find(item => item.DAY == day);

    public List<Item>? GetDailyAttendanceReward(int day, int index) =>
        day < 0 ? null : GetAttendanceData(index)?.REWARD.FindAll(item => item.DAY == day);
}
