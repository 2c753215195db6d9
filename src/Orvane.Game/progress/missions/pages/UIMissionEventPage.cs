using GroupType = Orvane.Game.MissionData.kGROUP_TYPE;

namespace Orvane.Game;

/// <summary>An event's missions, in the fixed slots of the event layer.</summary>
public sealed class UIMissionEventPage : BaseMissionPage
{
    [Bind] UIMissionEventOneSlot m_EventOne = null!;

    public override void OnClickTap()
    {
        base.OnClickTap();
        UpdateAllRecieveButton();
        var missions = TableManager.Instance.GetMissionDatas(m_Type).FindAll(row => row.GetIsValidMission());
        if (missions.Count == 0)
        {
            GameManager.Instance.Notify<UIMission>(UIMission.kNOTIFY.UpdateOneDay);
            return;
        }
        // Each event page ends with the calendar that opens its button.
        m_EventOne.UpdateUI(missions, m_Type switch
        {
            GroupType.Event2 => EventCalendarData.kTYPE.BirthDayEventMission,
            GroupType.Event3 => EventCalendarData.kTYPE.EventMission2,
            _ => EventCalendarData.kTYPE.EventMission,
        });
    }
}
