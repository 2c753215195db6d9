/*
 * Plays a first start from the logo to the name popup, checking on the way the touch trail, a
 * question refused by the back key and the busy overlay over a delayed server.
 */
using Orvane.Dev;
using Orvane.Game;
using Orvane.Tests.Framework;

namespace Orvane.Tests.Journeys;

/// <summary>What every screen shares, seen from the first start: touches, questions and the busy overlay.</summary>
public sealed class FrameworkJourneys
{
    [Fact]
    public void TheFirstStartAnswersTouchesLetsTheBackKeyRefuseAQuestionAndWaitsForASlowServer()
    {
        using var driver = new Driver(new DriverOptions { PacksCached = false });
        driver.Until(nameof(UILogo));
        driver.Until(nameof(UILoginPopup));
        driver.Expect(nameof(UITitle));

        ScreenTests.DragLeavesATrailAndItsReleaseABurst(driver, new Vector2(-500, -250), new Vector2(-400, -250));

        driver.Tap("UILoginPopup/Guest");
        driver.Until("UIPopup");
        driver.Back();
        driver.UntilGone("UIPopup");
        Assert.Equal("BUTTON_CANCEL", driver.Heard[^1]);
        driver.Expect(nameof(UILoginPopup));

        driver.Server.Faults.Delay(TimeSpan.FromSeconds(5));
        driver.Tap("UILoginPopup/Guest");
        driver.Tap("UIPopup/Confirm");
        // The spinner has a short grace: absent after 0.1 seconds, shown by about 0.3.
        driver.Wait(0.1f);
        driver.ExpectNo("Spinner");
        driver.Wait(0.2f);
        driver.Expect("Spinner");
        // While the game is busy the back key does nothing: the spinner stays and no question
        // opens.
        driver.Back();
        driver.Step(2);
        driver.Expect("Spinner");
        driver.ExpectNo("UIPopup");
        driver.Until(nameof(UIInputNamePopup));
        driver.ExpectNo("Spinner");
    }
}
