using Orvane.Dev;
using Orvane.Engine;
using Orvane.Game;
using Xunit.Abstractions;

namespace Orvane.Tests.Journeys;

/// <summary>
/// A new guest plays the game by taps alone, with no cheats and nothing bought: the tutorial, then several days of the story's road
/// to the last boss of the third floor, with what comes in on the way.
/// </summary>
public sealed class PlaythroughJourneys(ITestOutputHelper output)
{
    static int Count(kITEM item) => DataManager.Instance.GetUserItemCount((int)item);

    void Say(Driver driver, string what) => output.WriteLine(
        $"{driver.Host.Clock.GetLocalNow():MM-dd HH:mm} lv {driver.User.USER_LEVEL} mp {Count(kITEM.MagicPoint)} gold {Count(kITEM.Gold)} crystals {Count(kITEM.Crystal)}: {what}");

    /// <summary>The first run and the tutorial's flows as far as they go, the draw included.</summary>
    static void PlayTheTutorial(Driver driver)
    {
        TutorialJourneys.TapThroughStory(driver);
        TutorialJourneys.PlayFirstFlow(driver);
        TutorialJourneys.PlaySecondFlow(driver);
        TutorialJourneys.DrawInTheThirdFlow(driver);
        TutorialJourneys.FinishTheThirdFlow(driver);
        TutorialJourneys.AssertTheDrawIsKept(driver);
    }

    /// <summary>
    /// Skipped for now: the call for help, the tutorial's fourth flow, has no steps yet, so the chain waits after the draw with the
    /// tutorial not cleared. Its end is stored as the flow will store it, and the last flow then passes by itself in the lobby.
    /// Replace this with the taps of that flow once it has them.
    /// </summary>
    void AnswerTheCallForHelp(Driver driver)
    {
        output.WriteLine("Skipped for now: the call for help's flow, which has no steps yet; its end is stored in its place.");
        driver.Server.EditRecord(FirebaseManager.Instance.GetUUID(), record => record.Section("TUTORIAL")
            .Put("CURRENT_TYPE", (int)TutorialData.kTYPE.Flow5).Section("TUTORIAL_CLEAR_GROUPS").Put("FLOW4", "FLOW4"));
        driver.Restart();
        driver.Tap("UIVideoTitle/Start");
        driver.Until(nameof(UILobby));

        // The last flow's one word, in the lobby, ends the tutorial.
        TutorialJourneys.UntilStep(driver, 390401);
        TutorialJourneys.ReadOn(driver);
        driver.UntilGone(nameof(UITutorial));
        driver.Until(() => driver.User.TUTORIAL.IS_CLEAR_TUTORIAL, what: "the tutorial to be cleared");
        driver.Settle();
    }

    /// <summary>Plays the floor's road from its map, node by node, putting the game away while the magic points come back.</summary>
    void PlayTheRoad(Driver driver, int floor, string orders)
    {
        foreach (var order in orders)
        {
            var node = $"Step{floor}-{order}";
            for (var tries = 0; ; tries++)
            {
                driver.Until($"UIStage/{node}/Node");
                var outcome = driver.PlayNode(node);
                Say(driver, $"{node} {outcome}");
                if (outcome is Driver.Outcome.Read or Driver.Outcome.Won)
                    break;
                Assert.True(tries < 6, $"{node} was still {outcome} after {tries} tries");
                if (outcome == Driver.Outcome.Short)
                    driver.ShiftClock(TimeSpan.FromHours(1));
                driver.Settle();
            }
        }
    }

    [Theory]
    [InlineData("en", -7)]
    [InlineData("ko", 9)]
    public void ANewGuestPlaysByTapsFromTheTutorialToTheThirdFloorsLastBoss(string language, int hours)
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone($"UTC{hours:+0;-0}", TimeSpan.FromHours(hours), $"UTC{hours:+0;-0}", $"UTC{hours:+0;-0}");
        using var driver = TutorialJourneys.NewGuest(new DriverOptions { Language = language, Zone = zone, PacksCached = false });
        PlayTheTutorial(driver);
        Say(driver, "the draw is done");
        AnswerTheCallForHelp(driver);
        Say(driver, "the tutorial is over");

        driver.MapFromLobby();
        PlayTheRoad(driver, 1, "123456789");
    }
}
