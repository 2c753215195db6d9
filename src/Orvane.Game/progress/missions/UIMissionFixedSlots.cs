/*
 * Lays missions out in a fixed list of slots, so a layer shows at most as many missions as it has
 * slots. UpdateUI hands the missions out through Fill, which both layers share, and a later Notify
 * only has the slots redraw themselves. In the beginner layer the active title is the state:
 * Notify reads it to learn which half is showing, and turns to the second half when the first is
 * complete.
 */
using Tap = Orvane.Game.UIMission.kTAP;

namespace Orvane.Game;

/// <summary>The beginner missions in fixed places: the first half, or the second once the first is done.</summary>
public sealed class UIMissionBeginnerEventOenSlot : SLayer
{
    public enum kNOFITY { UpdateSlot }

    [Bind] List<UIMissionSlot> m_ListOfMissionSlot = [];
    [Bind] List<UIMissionSlot> m_ListOFBeginnerTwoSlot = [];
    [Bind] Node m_ObjectOfEventOneTitle = null!;
    [Bind] Node m_ObjectOfEventTwoTitle = null!;
    [Bind] Node m_ObjectOfWarningBar = null!;

    /// <summary>
    /// Expects the whole beginner list and picks the tab's rows itself; a tab other than Beginner2
    /// is drawn as the first half.
    /// </summary>
    public void UpdateUI(List<MissionData> missions, Tap tap)
    {
        if (tap == Tap.Beginner2)
        {
            UpdateBegginerTwoUI(missions, tap);
            return;
        }
        // Clears what the second half may have left, or its warning and slots would stay on show
        // with the first half.
        m_ObjectOfWarningBar.Active = false;
        (m_ObjectOfEventOneTitle.Active, m_ObjectOfEventTwoTitle.Active) = (true, false);
        foreach (var slot in m_ListOFBeginnerTwoSlot)
            slot.Node.Active = false;
        Fill(m_ListOfMissionSlot, missions.FindAll(row => row.TAP == tap));
    }

    /// <summary>The second half fills its places only once the first half is done; before that, a warning over them.</summary>
    public void UpdateBegginerTwoUI(List<MissionData> missions, Tap tap)
    {
        var half = missions.FindAll(row => row.TAP == tap);
        foreach (var slot in m_ListOfMissionSlot)
            slot.Node.Active = false;
        (m_ObjectOfEventOneTitle.Active, m_ObjectOfEventTwoTitle.Active) = (false, true);
        if (!DataManager.Instance.GetIsAllClearMission(MissionData.kGROUP_TYPE.Beginner, Tap.Beginner1))
        {
            m_ObjectOfWarningBar.Active = true;
            return;
        }
        Fill(m_ListOFBeginnerTwoSlot, half);
    }

    public override void Notify(Enum value)
    {
        if (m_ObjectOfEventOneTitle.Active && m_ListOfMissionSlot.Count > 0)
        {
            m_ListOfMissionSlot.ForEach(slot => slot.UpdateUI());
            // Hidden slots are left out, since a place without a mission has nothing to complete
            // and must not hold the turn back.
            if (m_ListOfMissionSlot.Where(slot => slot.Node.Active).All(slot => slot.ObjectOfCompletion))
            {
                // The call swaps the titles, so without the return after it the block below would
                // also run in this same pass. The list is fetched again because the layer keeps no
                // copy.
                UpdateBegginerTwoUI(TableManager.Instance.GetMissionDatas(MissionData.kGROUP_TYPE.Beginner), Tap.Beginner2);
                return;
            }
        }
        if (m_ObjectOfEventTwoTitle.Active && m_ListOFBeginnerTwoSlot.Count > 0)
        {
            m_ListOFBeginnerTwoSlot.ForEach(slot => slot.UpdateUI());
            if (m_ListOFBeginnerTwoSlot.Where(slot => slot.Node.Active).All(slot => slot.ObjectOfCompletion))
                GameManager.Instance.Notify<UIMission>(UIMission.kNOTIFY.UpdateOneDay);
        }
    }

    /// <summary>
    /// Missions take places in list order, and those beyond the last slot are not shown. With five
    /// slots and three missions, slots 0 to 2 are filled and 3 and 4 are hidden.
    /// </summary>
    internal static void Fill(List<UIMissionSlot> slots, List<MissionData> missions)
    {
        for (var i = 0; i < slots.Count; i++)
        {
            slots[i].Node.Active = i < missions.Count;
            if (i < missions.Count)
                slots[i].UpdateUI(missions[i]);
        }
    }
}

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
            // Only hours and minutes are padded: five past nine reads 09:05, while a month or day
            // below ten stays one digit.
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
    /// The value is not looked at, so any notice redraws the slots, hidden ones included.
    /// </summary>
    public override void Notify(Enum value) => m_ListOfMissionSlot.ForEach(slot => slot.UpdateUI());
}
