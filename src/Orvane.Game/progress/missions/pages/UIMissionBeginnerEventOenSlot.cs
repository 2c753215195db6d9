/*
 * Shows one half of the beginner missions at a time in two fixed sets of slots, with the active
 * title telling which half is on. UpdateUI picks the half from the tap and hides the other set.
 * Notify later refreshes the slots in place, moves on to the second half when the first is
 * complete, and sends the player to the daily page when the second is complete too.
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

    public void UpdateUI(List<MissionData> missions, Tap tap)
    {
        if (tap == Tap.Beginner2)
        {
            UpdateBegginerTwoUI(missions, tap);
            return;
        }
        m_ObjectOfWarningBar.Active = false;
        (m_ObjectOfEventOneTitle.Active, m_ObjectOfEventTwoTitle.Active) = (true, false);
        foreach (var slot in m_ListOFBeginnerTwoSlot)
            slot.Node.Active = false;
        Fill(m_ListOfMissionSlot, missions.FindAll(row => row.TAP == tap));
    }

    /// <summary>The second half fills its places only once the first half is done; before that, a warning over them.</summary>
    public void UpdateBegginerTwoUI(List<MissionData> missions, Tap tap)
    {
        // Notify passes the missions of both halves, so they are narrowed to the tap here.
        var half = missions.FindAll(row => row.TAP == tap);
        foreach (var slot in m_ListOfMissionSlot)
            slot.Node.Active = false;
        (m_ObjectOfEventOneTitle.Active, m_ObjectOfEventTwoTitle.Active) = (false, true);
        // Until the first half is cleared the method ends here, and the second set of slots is not
        // filled.
        if (!DataManager.Instance.GetIsAllClearMission(MissionData.kGROUP_TYPE.Beginner, Tap.Beginner1))
        {
            m_ObjectOfWarningBar.Active = true;
            return;
        }
        Fill(m_ListOFBeginnerTwoSlot, half);
    }

    /// <summary>
    /// The value is not looked at: any message refreshes the half whose title is active.
    /// </summary>
    public override void Notify(Enum value)
    {
        if (m_ObjectOfEventOneTitle.Active && m_ListOfMissionSlot.Count > 0)
        {
            // The refresh must come before the test below, which reads the completion stamp that
            // UpdateUI sets on each slot.
            m_ListOfMissionSlot.ForEach(slot => slot.UpdateUI());
            if (m_ListOfMissionSlot.Where(slot => slot.Node.Active).All(slot => slot.ObjectOfCompletion))
            {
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
    /// Pairs slots and missions by index and hides the slots left over. Five slots with three
    /// missions show slots 0 to 2 and hide 3 and 4; missions beyond the last slot are not shown.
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
