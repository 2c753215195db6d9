/*
 * Opens features from the lobby's icons with a freshly signed-in player. One test goes to each of
 * three screens and comes back by its Home button, using UILobbyUserInfo as the sign of whether
 * the lobby is in view; the other listens for the click sound.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

public sealed class LobbyIconJourneys
{
    [Theory]
    [InlineData("Talk", nameof(UITalk))]
    [InlineData("Mission", nameof(UIMission))]
    [InlineData("Wizard", nameof(UISorcerers))]
    public void AnIconOpensItsFeatureAndHomeComesBack(string icon, string screen)
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenLobby();
        driver.Tap(icon);
        driver.Until(screen);
        driver.ExpectNo(nameof(UILobbyUserInfo));

        driver.Tap($"{screen}/Home");
        driver.UntilGone(screen);
        driver.Until(nameof(UILobbyUserInfo));
        driver.PassAttendance();
    }

    [Fact]
    public void TheCafeIconOpensTheCafeWithoutAClick()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenLobby();
        // Drops the sounds heard so far, so that only those from the tap on Cafe onward are
        // judged.
        driver.Heard.Clear();
        driver.Tap("Cafe");
        driver.Until(nameof(UICafePopup));
        // The cafe's button opens it without a click of its own.
        Assert.DoesNotContain(nameof(kSOUND.BUTTON_CLICK), driver.Heard);
    }
}
