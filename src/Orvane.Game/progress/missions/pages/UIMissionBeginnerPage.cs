/*
 * Feeds the beginner slot layer with the missions of the chosen half, and keeps that choice in
 * m_CurrentSelectedTap. UpdateTap both selects and toggles, so code that only wants a redraw must
 * go round it, as OnClickTap does.
 */
using GroupType = Orvane.Game.MissionData.kGROUP_TYPE;
using Tap = Orvane.Game.UIMission.kTAP;

namespace Orvane.Game;

/// <summary>The beginner missions in two halves; the second opens when the first is done.</summary>
public sealed class UIMissionBeginnerPage : BaseMissionPage
{
    [Bind] UIMissionBeginnerEventOenSlot m_Slot = null!;

    protected override void OnCreatePage()
    {
        base.OnCreatePage();
        // The current tap is still None here, so this call selects the first half and does not
        // toggle.
        UpdateTap(Tap.Beginner1);
    }

    /// <summary>Touching the half that shows turns to the other one.</summary>
    public override void UpdateTap(Tap tap)
    {
        if (tap == Tap.Beginner2 && m_CurrentSelectedTap == Tap.Beginner2)
            tap = Tap.Beginner1;
        else if (tap == Tap.Beginner1 && m_CurrentSelectedTap == Tap.Beginner1)
            tap = Tap.Beginner2;
        base.UpdateTap(tap);
        UpdateAllRecieveButton();
        m_Slot.UpdateUI(TableManager.Instance.GetMissionDatas(m_Type, tap), tap);
    }

    public override void OnClickTap()
    {
        base.OnClickTap();
        var data = DataManager.Instance;
        // With both halves cleared the page has nothing left to offer, so the screen is told to
        // drop the button and choose its default page.
        if (data.GetIsAllClearMission(GroupType.Beginner, Tap.Beginner1) && data.GetIsAllClearMission(GroupType.Beginner, Tap.Beginner2))
        {
            GameManager.Instance.Notify<UIMission>(UIMission.kNOTIFY.UpdateTypeButton);
            return;
        }
        UpdateAllRecieveButton();
        // Calling UpdateTap with the current tap would turn to the other half, so the layer is
        // updated directly.
        m_Slot.UpdateUI(TableManager.Instance.GetMissionDatas(m_Type, m_CurrentSelectedTap), m_CurrentSelectedTap);
    }
}
