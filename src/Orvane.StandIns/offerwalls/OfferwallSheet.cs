/*
 * Shows the survey while the service has an offer, and the thanks otherwise. Show hands the sheet
 * its service and callback before the first ShowState, which reads the service.
 */
namespace Orvane.StandIns;

/// <summary>The outside offerwall's page: a one-question survey, to which any answer will do.</summary>
public sealed class OfferwallSheet : Sheet
{
    [Bind] Label reward = null!;
    [Bind] Node question = null!;
    [Bind] Node thanks = null!;

    OfferwallService service = null!;
    Action dismissed = null!;

    public static void Show(OfferwallService service, Action dismissed)
    {
        var sheet = Open<OfferwallSheet>();
        (sheet.service, sheet.dismissed) = (service, dismissed);
        sheet.reward.Text = $"{OfferwallService.Reward}";
        sheet.ShowState();
    }

    /// <summary>
    /// The callback runs after the sheet is closed, whether or not the survey was answered.
    /// </summary>
    public override void Dismiss() => Close(dismissed);

    public void Answer()
    {
        service.CompleteOffer();
        // The completed offer has made HasOffer false, so this swaps the question for the thanks.
        ShowState();
    }

    void ShowState() => (question.Active, thanks.Active) = (service.HasOffer, !service.HasOffer);
}
