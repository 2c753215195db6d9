/*
 * Fills the fixed slots with an event's missions, then sets the end time from the calendar and the
 * pictures from the mission info. Without a calendar or an info row, the label or the pictures
 * stay as they were.
 */
namespace Orvane.Game;

/// <summary>An event's missions in fixed places, under its title, with the time it ends.</summary>
public sealed class UIMissionEventOneSlot : SLayer
{
    public enum kNOFITY { UpdateSlot }

    [Bind] List<UIMissionSlot> m_ListOfMissionSlot = [];
    [Bind] Picture m_TextureOfTitle = null!;
    [Bind] Picture m_TextureOfBG = null!;
    [Bind] Label m_LabelOfEndEvent = null!;

    public void UpdateUI(List<MissionData> missions, EventCalendarData.kTYPE calendarType)
    {
        UIMissionBeginnerEventOenSlot.Fill(m_ListOfMissionSlot, missions);
        if (TableManager.Instance.GetEventData(calendarType) is { } calendar)
        {
            var end = calendar.EDDT.ParseToLocalTime();
            // Only hours and minutes are padded: hour 9, minute 5 reads 09:05, while month 3 stays
            // 3.
            m_LabelOfEndEvent.Text = $"[b]{end.Year}/{end.Month}/{end.Day} {end.Hour:00}:{end.Minute:00}[b]";
        }

        if (TableManager.Instance.GetMissionInfoData(MissionData.kGROUP_TYPE.Event1) is { } info)
        {
            m_TextureOfTitle.Texture = info.GetTitleTexture();
            m_TextureOfTitle.FitToTexture();
            m_TextureOfBG.Texture = info.GetBGTexture();
        }
    }

    public override void Show()
    {
        base.Show();
        m_TextureOfTitle.FitToTexture();
    }

    /// <summary>
    /// Any message redraws the slots with the missions they already hold; none are added or
    /// removed.
    /// </summary>
    public override void Notify(Enum value) => m_ListOfMissionSlot.ForEach(slot => slot.UpdateUI());
}
