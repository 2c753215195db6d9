/*
 * Opens the sheets that stand in for sign-in, ads and offerwalls, then the error popups of the
 * link, and takes a picture of each state. Play runs four helpers in turn on one driver, and the
 * first three close what they opened, so that the next starts on a clear screen. The errors come
 * last because they leave the server in maintenance.
 */
using Orvane.Game;
using Orvane.StandIns;

namespace Orvane.Dev;

/// <summary>The sheets that stand in for outside services, and the link's error popups.</summary>
sealed class ServicesScene : IGalleryScene
{
    public DriverOptions Options => DriverOptions.SignedIn();

    public void Play(Driver driver, Gallery gallery)
    {
        ShowSignIn(driver, gallery);
        ShowAds(driver, gallery);
        ShowOfferwalls(driver, gallery);
        ShowErrors(driver, gallery);
    }

    static void ShowSignIn(Driver driver, Gallery gallery)
    {
        // The callback drops the result, as only the sheet is wanted here and not what a sign-in
        // leads to.
        FirebaseManager.Instance.LinkWithGoogle(_ => { });
        gallery.Shot(nameof(SignInSheet));
        // These entries get turned down, so the sheet is still up for the second picture and needs
        // Cancel to close it.
        driver.FillSignIn("rowan", "abc");
        gallery.Shot(nameof(SignInSheet), "refused");
        driver.Tap("SignInSheet/Cancel");
    }

    static void ShowAds(Driver driver, Gallery gallery)
    {
        var ads = AppLovinManager.Instance;
        ads.ShowRewardedVideo(_ => { });
        gallery.Shot(nameof(AdSheet), settle: 2);
        // The whole length of the ad passes on top of the 2 seconds before, so it has surely run
        // out when the picture is taken and Finish is tapped.
        gallery.Shot(nameof(AdSheet), "watched", AdSheet.RewardedSeconds);
        driver.Tap("AdSheet/Finish");

        ads.ShowDebugger();
        gallery.Shot(nameof(NoteSheet));
        driver.Back();
        ads.ShowBanner();
        gallery.Shot(nameof(AdBanner));
        ads.HideBanner();
    }

    static void ShowOfferwalls(Driver driver, Gallery gallery)
    {
        TapjoyManager.Instance.ShowOfferwall(_ => { });
        gallery.Shot(nameof(OfferwallSheet));
        driver.Tap("OfferwallSheet/Answer");
        gallery.Shot(nameof(OfferwallSheet), "done");
        driver.Tap("OfferwallSheet/Done");

        AmbrelManager.Instance.ShowOfferwall(_ => { });
        gallery.Shot(nameof(Webview));
        driver.Tap("Webview/Link");
        driver.Tap("Webview/Link");
        gallery.Shot(nameof(Webview), "finished");
        driver.Tap("Webview/Menu");
        gallery.Shot(nameof(Webview), "menu");
        driver.Tap("MenuView/Reward");
        driver.Tap("Rewards/1");
        gallery.Shot(nameof(Webview), "rewards");
        driver.Back();
        driver.Back();
        driver.UntilGone(nameof(Webview));
    }

    static void ShowErrors(Driver driver, Gallery gallery)
    {
        // The dropped request brings up the retry popup, which has to stay open: its button is
        // what meets the maintenance set below.
        driver.Server.Faults.DropRequest("set_user_data");
        NetworkManager.Instance.ReqSetUserData([]);
        gallery.Shot("UIPopUp", "retry");

        var now = driver.Host.Clock.GetUtcNow();
        // The window runs from one hour before the host's clock to two hours after it, so the
        // present falls inside.
        driver.Server.SetMaintenance(now.AddHours(-1), now.AddHours(2));
        driver.Tap("UIPopUpButton");
        gallery.Shot("UIPopUp", "maintenance");
    }
}
