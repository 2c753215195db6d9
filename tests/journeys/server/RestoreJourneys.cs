using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

public sealed class RestoreJourneys
{
    /// <summary>From the lobby, through the settings' account tab, until the linked account's message shows.</summary>
    internal static void LinkToFacebook(Driver driver, string name, string passphrase)
    {
        driver.Tap("UITopBarButton/Menu");
        driver.Tap("UIMenu/Option");
        driver.Tap("Tab3");
        driver.Tap("LinkAccount");
        driver.Tap("UIConfigLoginPopup/Facebook");
        driver.FillSignIn(name, passphrase);
        driver.Until("*account is linked*");
    }

    /// <summary>
    /// An id of spaces does nothing, without a word; an id with a hyphen or an underscore is refused with a toast. Neither asks for a
    /// sign-in nor sends anything, and the popup stays.
    /// </summary>
    [Theory]
    [InlineData("   ", false)]
    [InlineData("ab-cd", true)]
    [InlineData("ab_cd", true)]
    public void ARestoreIdOfSpacesOrWithPunctuationSendsNothing(string id, bool isToasted)
    {
        using var driver = EntryJourneys.ReturningGuest();
        var sent = 0;
        driver.Server.Faults.Arrived += request => sent += request.Name == "onRestoreAccount" ? 1 : 0;
        driver.Tap("UITopBarButton/Menu");
        driver.Tap("UIMenu/Option");
        driver.Tap("Tab3");
        driver.Tap("RestoreAccount");
        driver.Fill("UIRestoreAccount/Id", id);
        driver.Tap("UIRestoreAccount/Restore");

        if (isToasted)
            Assert.Equal("문자열이 아닙니다.", driver.TextOf("UIToast/Text"));
        else
            driver.ExpectNo("UIToast");
        driver.Wait(2);
        driver.ExpectNo("SignInSheet");
        driver.Expect(nameof(UIRestoreAccount));
        Assert.Equal(0, sent);
    }

    [Fact]
    public void ARestoredAccountComesBackAfterTheRestart()
    {
        using var driver = EntryJourneys.ReturningGuest();
        var (mira, miraId) = (driver.User.NAME, FirebaseManager.Instance.GetUUID());
        // Only an account linked to Facebook can be restored onto another.
        LinkToFacebook(driver, "mira", "lantern light");
        driver.Tap("UIPopup/Confirm");
        driver.Tap("LogOut");
        driver.Tap("UILogoutPopup/Confirm");
        driver.Until(() => driver.Host.HasQuit, what: "the quit after the logout");

        driver.Restart();
        driver.Tap("UILoginPopup/Google");
        driver.FillSignIn("juno", "paper moon");
        driver.Until(nameof(UIInputNamePopup));
        var junoId = FirebaseManager.Instance.GetUUID();
        Assert.NotEqual(miraId, junoId);
        driver.Server.EditRecord(junoId, record => new StoredPlayer(record, driver.Host.Clock).PastTutorial().With("""{"NAME": "Juno"}"""));
        // The prologue was seen on this computer already.
        driver.Restart();
        driver.Tap("UIVideoTitle/Start");
        driver.Until(nameof(UILobby));
        driver.PassAttendance();
        Assert.Equal("Juno", driver.User.NAME);

        driver.Tap("UITopBarButton/Menu");
        driver.Tap("UIMenu/Option");
        driver.Tap("Tab3");
        driver.Tap("RestoreAccount");
        // No close button: the back key is the way out without restoring.
        driver.Until(nameof(UIRestoreAccount));
        driver.ExpectNo("UIRestoreAccount/Close");
        driver.Back();
        driver.UntilGone(nameof(UIRestoreAccount));
        driver.Expect(nameof(UIConfigPopup));
        driver.Tap("RestoreAccount");
        driver.Tap("UIRestoreAccount/Id");
        driver.Type($"  {miraId} ");
        driver.Tap("UIRestoreAccount/Restore");
        // The id alone restores nothing: the player signs in to the account that it is linked to, and a wrong one is refused.
        driver.FillSignIn("juno", "paper moon");
        driver.Until("*계정연동이 실패하였습니다*");
        driver.Tap("UIRestoreAccount/Restore");
        driver.FillSignIn("mira", "lantern light");
        driver.Until("*다시 시작합니다*");
        driver.Tap("UIPopup/Confirm");
        driver.Until(() => driver.Host.HasQuit, what: "the quit after the restore");

        driver.Restart();
        driver.Until(nameof(UIVideoTitle));
        Assert.Equal((junoId, mira), (FirebaseManager.Instance.GetUUID(), driver.User.NAME));
    }
}
