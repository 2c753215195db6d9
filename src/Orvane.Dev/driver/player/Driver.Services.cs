using System.Text.Json.Nodes;
using Orvane.Game;
using Orvane.StandIns;

namespace Orvane.Dev;

// Short cuts through the stand-ins of outside services.
public sealed partial class Driver
{
    public AdService Ads => (AdService)World.Require<IAdService>();

    /// <summary>The events that one of the <see cref="Analytics"/> services has been sent, as "name" and "values".</summary>
    public List<JsonNode> AnalyticsEvents(string service = Analytics.Cloud) => ((AnalyticsLog)World.Require<IAnalyticsSink>()).Read(service);

    /// <summary>Fills in the sign-in sheet and confirms it.</summary>
    public void FillSignIn(string name, string passphrase)
    {
        foreach (var (field, text) in new[] { ("Account", name), ("Passphrase", passphrase) })
        {
            Fill($"SignInSheet/{field}", text);
        }

        Tap("SignInSheet/Confirm");
    }

    /// <summary>Sits through the ad that is showing, or is about to, and closes it.</summary>
    public void WatchAd()
    {
        Tap("AdSheet/Finish");
        UntilGone(nameof(AdSheet));
    }
}
