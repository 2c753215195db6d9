/*
 * Drives the game through Driver to check behaviour that screens have in common. The first test
 * starts without cached packs and goes from logo to login, touch effects, a refused question and a
 * slow request under the spinner. The other two sign a player in with one MagicPoint and watch the
 * recharge timer held by ItemChargeManager, first through a refused refill and then through
 * rebuilds of the top bar's slots. In both, the timer object is fetched once and read again after
 * each step.
 */
using Orvane.Dev;
using Orvane.Game;
using Orvane.Tests.Game;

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

        // The five-second delay leaves room to see both sides of the spinner's own wait: none
        // after 0.1 s, shown once 0.2 s more have passed.
        driver.Server.Faults.Delay(TimeSpan.FromSeconds(5));
        driver.Tap("UILoginPopup/Guest");
        driver.Tap("UIPopup/Confirm");
        driver.Wait(0.1f);
        driver.ExpectNo("Spinner");
        driver.Wait(0.2f);
        driver.Expect("Spinner");
        // Under the spinner the back key must do nothing: the request goes on and no question
        // opens.
        driver.Back();
        driver.Step(2);
        driver.Expect("Spinner");
        driver.ExpectNo("UIPopup");
        driver.Until(nameof(UIInputNamePopup));
        driver.ExpectNo("Spinner");
    }

    [Fact]
    public void TheMagicPointCountdownShowsWhenTouchedRunsPastZeroUnderARefusedRefillAndStartsAgainOnceItIsRetried()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.MagicPoint, 1)));
        driver.OpenLobby();
        driver.UntilIdle();
        const string slot = "MagicPoint";
        driver.Tap($"{slot}/Icon");
        driver.Until($"{slot}/Timer");
        Assert.Matches("^0[23]:[0-5][0-9]$", driver.TextOf($"{slot}/Timer/Left"));

        driver.Server.Faults.AnswerError(Constants.kERROR_UNKNOWN, "item_chargeV2");
        driver.Allow("item_chargeV2");
        var timer = ItemChargeManager.Instance.GetItemRemainTime((int)kITEM.MagicPoint)!;
        // Stops with under 1.5 s left, so the 2.8 s wait below ends at least 1.3 s past zero,
        // which the label shows as a negative count such as 00:-01.
        driver.Until(() => timer.WaitTime < 1.5, seconds: 200);
        driver.Tap($"{slot}/Icon");
        driver.Wait(2.8f);
        Assert.Matches("^00:-0[1-3]$", driver.TextOf($"{slot}/Timer/Left"));

        driver.Tap("UIPopup/Confirm");
        driver.UntilGone("UIPopup");
        driver.UntilIdle();
        // The player began with one point, so 2 shows that the retried refill was granted once.
        Assert.Equal("2/41", driver.TextOf($"{slot}/Amount"));
        Assert.InRange(timer.WaitTime, 170, 180);
    }

    /// <summary>
    /// The same set in another order keeps its slots as they stand. A rebuild keeps the MagicPoint countdown going only beside its own
    /// slot, an empty set stops it, and showing the bar again over an unchanged set starts every countdown.
    /// </summary>
    [Fact]
    public void TheTopBarKeepsAnUnchangedSetInItsOrderAndRunsTheMagicPointCountdownOnlyBesideItsSlotAfterARebuild()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.MagicPoint, 1)));
        driver.OpenLobby();
        driver.UntilIdle();
        var bar = driver.Find<UITopBar>();
        var timer = ItemChargeManager.Instance.GetItemRemainTime((int)kITEM.MagicPoint)!;
        bool CountsDown()
        {
            // Samples the timer 2.5 s apart and asks for a drop of more than 1 s, so a stopped
            // timer gives false without the check hanging on exact frames.
            var before = timer.WaitTime;
            driver.Wait(2.5f);
            return timer.WaitTime < before - 1;
        }

        UITopBar.Tell(UITopBar.kNOTIFY.EmptyItem);
        Assert.Equal((false, 0), (bar.Node.Active, bar.GetCurrentItemList().Count));
        Assert.False(CountsDown());

        UITopBar.Tell(UITopBar.kNOTIFY.MagicCrystal);
        Assert.Equal([(int)kITEM.MagicPoint, (int)kITEM.Crystal], bar.GetCurrentItemList());
        Assert.True(CountsDown());

        UITopBar.Tell(UITopBar.kNOTIFY.GoldCrystal);
        Assert.Equal([(int)kITEM.Gold, (int)kITEM.Crystal], bar.GetCurrentItemList());
        Assert.False(CountsDown());

        // The rebuild just before stopped the countdown, so only this call can have started it
        // again, although MagicPoint has no slot here.
        bar.Initialization([kITEM.Crystal, kITEM.Gold], false);
        Assert.Equal([(int)kITEM.Gold, (int)kITEM.Crystal], bar.GetCurrentItemList());
        Assert.True(CountsDown());
    }
}
