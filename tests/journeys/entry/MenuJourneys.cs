/*
 * Checks the ways out of the menu and the one entry that depends on where it was opened. The menu
 * slides in, and its close button closes it only after the slide, so the tests wait a second
 * before relying on that button and skip the wait to test the slide itself.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

public sealed class MenuJourneys
{
    [Fact]
    public void ATapBesideTheMenuLeavesItOpenItsCloseButtonClosesItOnceSlidInAndTheBackKeyAtOnce()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenLobby();
        driver.Tap("UITopBarButton/Menu");
        // No wait before this: the back key has to work during the slide.
        driver.Back();
        driver.UntilGone(nameof(UIMenu));

        driver.Tap("UITopBarButton/Menu");
        driver.Wait(1);
        driver.Tap("UIMenu/Outside");
        driver.Wait(0.5f);
        driver.Expect(nameof(UIMenu));
        driver.Tap("UIMenu/Close");
        driver.UntilGone(nameof(UIMenu));
        driver.ExpectNo("UIMenu/Cheat");
    }

    /// <summary>While the menu slides in, its close button takes the tap and only sounds; once in, it closes the menu.</summary>
    [Fact]
    public void TheCloseButtonOnlySoundsWhileTheMenuSlidesIn()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenLobby();
        driver.Tap("UITopBarButton/Menu");
        driver.Until("UIMenu/Close");
        driver.Heard.Clear();
        // Taps the point where the button is at this moment of the slide.
        driver.TapAt(driver.World.Camera.WorldToScreen(driver.Find("UIMenu/Close").WorldBox.Center));
        Assert.Equal([nameof(kSOUND.POPUP_QUIT)], driver.Heard);
        driver.Wait(1);
        // The early tap must not be kept and carried out once the slide ends.
        driver.Expect(nameof(UIMenu));

        driver.Tap("UIMenu/Close");
        driver.UntilGone(nameof(UIMenu));
    }

    [Fact]
    public void TheNewsOpensOnlyFromTheLobby()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenLobby();
        driver.Tap("UITopBarButton/Menu");
        driver.Tap("UIMenu/News");
        driver.Until(nameof(UIAcademyNewsPopup));
        driver.UntilGone(nameof(UIMenu));
        driver.CloseDailyPopups();

        driver.Tap("Mission");
        driver.Until(nameof(UIMission));
        driver.Tap("UITopBarButton/Menu");
        driver.Tap("UIMenu/News");
        driver.Expect("*from the lobby*");
        // A refused News leaves the menu up, whereas from the lobby it closes it.
        driver.Expect(nameof(UIMenu));
    }
}
