/*
 * Shows an event's attendance on one of two layouts and fills it with reward slots. UpdateUI
 * chooses the layout by the number of rewards and keeps its grid in m_GridOfSlot; UpdateSlot works
 * on m_Data and that grid, and does nothing while either is null. When the next attendance is not
 * an event, UpdateNextAttendanceUI hands over to UIAttendance instead of redrawing.
 */
namespace Orvane.Game;

/// <summary>The boards of events and birthdays: three days in a row, or a week with its last day large.</summary>
public sealed class UIEventAttendance : UIAttendance
{
    const int kTEXT_DAYS = 599008;
    const int kWEEK = 7;

    [Bind] Node m_RootOfDay3 = null!;
    [Bind] Node m_RootOfDay7 = null!;
    [Bind] Node m_RootOfDay7RewardSlot = null!;
    [Bind] Grid m_GridOfDay7 = null!;
    [Bind] Grid m_GridOfDay3 = null!;
    [Bind] Label m_LabelOfDay = null!;

    public override void UpdateNextAttendanceUI(AttendanceData nextData, List<AttendanceData> dataList, bool isCanGetReward)
    {
        if (nextData.GetIsEvent())
        {
            UpdateUI(nextData, DataManager.Instance.GetTodayAttendanceDay(nextData.INDEX), isCanGetReward);
            return;
        }
        HandOver<UIAttendance>(Constants.kPREFAB_UI_ATTENDANCE, dataList, isCanGetReward);
    }

    public override void UpdateUI(AttendanceData? attendanceData, int day, bool isCanGetReward)
    {
        if (attendanceData is not null)
        {
            // Seven rewards or more take the week layout; three give false, so Day3 shows and Day7
            // hides.
            var week = attendanceData.REWARD.Count >= kWEEK;
            (m_RootOfDay3.Active, m_RootOfDay7.Active) = (!week, week);
            // Must match the root made active above, or UpdateSlot would fill the hidden layout.
            m_GridOfSlot = week ? m_GridOfDay7 : m_GridOfDay3;
            m_LabelOfDay.Text = TextManager.Bundle(kTEXT_DAYS, attendanceData.MAX_DAY);
        }
        base.UpdateUI(attendanceData, day, isCanGetReward);
        m_TextureOfTitle?.FitToTexture();
    }

    public override void UpdateSlot(int day, bool isCanGetReward)
    {
        if (m_Data is null || m_GridOfSlot is null)
            return;
        foreach (var item in m_Data.REWARD)
        {
            // The large slot goes by DAY, not by the reward's place in the list.
            var isLast = item.DAY == kWEEK;
            AddSlot(isLast ? m_RootOfDay7RewardSlot : m_GridOfSlot.Node, item, day, isCanGetReward, isSevenDays: isLast);
        }
        if (isCanGetReward)
            SoundManager.Play(kSOUND.REWARDS);
        m_GridOfSlot.Reposition();
    }
}
