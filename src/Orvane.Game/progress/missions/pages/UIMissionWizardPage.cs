/*
 * Lists one wizard's missions at a time, starting with Arcturus; choosing a tab refills the list,
 * and so does entering the page.
 */
using Tap = Orvane.Game.UIMission.kTAP;

namespace Orvane.Game;

/// <summary>The wizards' chains, a tab for each wizard.</summary>
public sealed class UIMissionWizardPage : BaseMissionPage
{
    protected override void OnCreatePage()
    {
        base.OnCreatePage();
        UpdateTap(Tap.Arcturus);
    }

    public override void OnClickTap()
    {
        base.OnClickTap();
        UpdateMissionSlot();
    }

    public override void UpdateTap(Tap tap)
    {
        base.UpdateTap(tap);
        UpdateMissionSlot();
    }
}
