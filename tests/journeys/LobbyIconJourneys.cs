/*
 * Opens features from their lobby icons and, for those that fill the screen, returns by Home.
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
        // The player's panel stands for the lobby here: gone while the feature is open, back after
        // Home.
        driver.ExpectNo(nameof(UILobbyUserInfo));

        driver.Tap($"{screen}/Home");
        driver.UntilGone(screen);
        driver.Until(nameof(UILobbyUserInfo));
        // The returning lobby may show the day's attendance, which is passed before the test ends.
        driver.PassAttendance();
    }

    [Fact]
    public void TheCafeIconOpensTheCafe()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenLobby();
        driver.Tap("Cafe");
        driver.Until(nameof(UICafePopup));
    }
}
