using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

/// <summary>What the player meets when the game is closed in the middle of something and started again.</summary>
public sealed class RestartJourneys
{
    const string Yes = "UIPopup/Confirm";

    static Driver FirstRunUpToTheName()
    {
        var driver = new Driver(new DriverOptions { PacksCached = false });
        driver.Allow("Story/Prologue");
        driver.Allow("episode 1099");
        driver.Until(nameof(UILogo));
        driver.Until(nameof(UILoginPopup));
        driver.Tap("Guest");
        driver.Tap(Yes);
        driver.Until(nameof(UIInputNamePopup));
        return driver;
    }

    /// <summary>The name is asked on every start until one is stored, and the prologue plays until it has been seen to its end or skipped.</summary>
    [Fact]
    public void AFirstRunClosedAtTheNameOrInThePrologueAsksOrPlaysItAgainAndThenStartsTheFirstEpisode()
    {
        using var driver = FirstRunUpToTheName();
        driver.Restart();
        driver.Until(nameof(UIInputNamePopup), 60);
        driver.ExpectNo(nameof(UILoginPopup));

        EntryJourneys.EnterName(driver);
        driver.Until(nameof(UIVideoPlayer));
        Assert.Equal("", DataManager.Instance.ConfigData.CLEAR_INTRO_NAME);

        driver.Restart();
        driver.Until(nameof(UIVideoPlayer), 60);
        driver.ExpectNo(nameof(UIInputNamePopup));
        driver.Tap("Touch");
        driver.Tap("Skip");
        driver.Tap(Yes);
        driver.UntilGone(nameof(UIVideoPlayer));
        driver.Until(() => Driver.Story.IsPlayingStory && Driver.Story.PlayingStory?.INDEX == 1099, what: "the first episode");
    }

    /// <summary>The offer to take a step up again keeps to its buttons; the offer of an SOS takes the back key for no, which ends it.</summary>
    [Fact]
    public void TheBackKeyLeavesTheStepOfferUpAndRefusesTheSosOffer()
    {
        using (var driver = new Driver(DriverOptions.SignedIn()))
        {
            driver.StartEpisode(1102);
            driver.TapTo(5);
            driver.Restart();
            driver.OpenLobby();
            driver.Expect("UIPopUp");
            driver.Back();
            driver.Wait(1);
            driver.Expect("UIPopUp");
            Assert.True(driver.User.STEP_ACTIVE.IS_ACTIVE);
        }

        using (var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial().Level(10).With("{\"LOBBY_CHARACTER\":3}"))))
        {
            driver.OpenLobby();
            driver.Tap("SosCall/Sos");
            driver.Until(nameof(UISos));
            driver.UntilIdle();
            Assert.True(driver.User.SOS_ACTIVE.IS_ACTIVE);

            driver.Restart();
            driver.OpenLobby();
            driver.Until("UIPopUpButton#2");
            driver.Back();
            driver.UntilIdle();
            driver.ExpectNo(nameof(UISos));
            Assert.False(driver.User.SOS_ACTIVE.IS_ACTIVE);
            Assert.False((bool)driver.Record()["SOS_ACTIVE"]!["IS_ACTIVE"]!);
        }
    }

    /// <summary>A call is stored as rung when it rings: one closed while ringing does not ring again.</summary>
    [Fact]
    public void ACallClosedWhileRingingDoesNotRingAgain()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial().Level(10).Calls(5601)));
        CallManager.Instance.StartIncomingCall([TableManager.Instance.GetCallSeqData(5601)!], () => { }, false);
        driver.Until("UICallIncoming/Refuse");
        driver.Restart();
        driver.OpenLobby();
        driver.UntilIdle();
        driver.ExpectNo(nameof(UICallIncoming));
        Assert.True(driver.User.CALL.Single(entry => entry.INDEX == 5601) is { FIRST_INCOMING_CALL_DT: > 0, REFUSE_DT: 0, LAST_READ_DT: 0 });
    }
}
