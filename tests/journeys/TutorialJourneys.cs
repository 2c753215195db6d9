using Orvane.Dev;
using Orvane.Engine;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

public sealed class TutorialJourneys
{
    static Driver NewGuest()
    {
        var driver = new Driver(new DriverOptions { PacksCached = false });
        driver.Allow("Story/Prologue");
        driver.Allow("episode 1099");
        EntryJourneys.PlayFirstRun(driver);
        return driver;
    }

    /// <summary>Taps through whatever story or call is playing, holding the first option of any choice.</summary>
    static void TapThroughStory(Driver driver)
    {
        for (var i = 0; i < 600 && (Driver.Story.IsPlayingStory || driver.Shows(nameof(UICallScript))); i++)
        {
            if (Driver.Story.State == VNScriptManager<StoryManager>.kSTATE.Select)
                driver.Choose(1);
            else
                driver.TapAt(Driver.StoryPoint);
            driver.Wait(0.3f);
        }
    }

    static void UntilStep(Driver driver, int index) =>
        driver.Until(() => driver.World.Root.GetInChildren<UITutorial>()?.Step?.INDEX == index, what: $"tutorial step {index}");

    /// <summary>Reads the step's line to its end, then taps beside it to go on.</summary>
    static void ReadOn(Driver driver)
    {
        driver.Until(() => !driver.Find<UITutorial>().GetIsScriptDirection(), what: "the line to be typed");
        driver.Tap("UITutorial/Fixed");
    }

    /// <summary>Waits for the step to lift its object out of the screen below, and taps it there.</summary>
    static void TapTarget(Driver driver, string name)
    {
        driver.Until(() => driver.Find<UITutorial>().Target is not null, what: "the step's object to be lifted");
        Assert.Equal(name, driver.Find<UITutorial>().Target!.Name);
        driver.Tap("UITutorial/Target");
    }

    /// <summary>The first flow: the prologue, then the call it opens, answered where the hand points.</summary>
    static void PlayFirstFlow(Driver driver)
    {
        driver.Until(nameof(UICallIncoming), 60);
        UntilStep(driver, 390001);
        ReadOn(driver);
        UntilStep(driver, 390002);
        TapTarget(driver, "Answer");
        driver.Until(nameof(UICallScript));
        TapThroughStory(driver);
    }

    /// <summary>The second flow, from the lobby it opens on to the step's start: the lobby's Play, the first step, and its start.</summary>
    static void PlaySecondFlow(Driver driver)
    {
        driver.Until(nameof(UILobby));
        UntilStep(driver, 390102);
        ReadOn(driver);
        UntilStep(driver, 390103);
        TapTarget(driver, "Play");
        driver.Until(nameof(UIStage));
        UntilStep(driver, 390104);
        TapTarget(driver, "Node");
        driver.Until(nameof(UIStageStartPopup));
        UntilStep(driver, 390105);
        TapTarget(driver, "Play");
        driver.UntilGone(nameof(UITutorial));
    }

    /// <summary>After a restart the lobby opens with nothing over it: the draw's flow has no steps yet, so the chain waits there.</summary>
    static void RestartIntoAFreeLobby(Driver driver)
    {
        driver.Restart();
        driver.Tap("UIVideoTitle/Start");
        driver.Until(nameof(UILobby));
        driver.Wait(2);
        driver.ExpectNo(nameof(UITutorial));
        Assert.Equal(["FLOW1", "FLOW2"], driver.User.TUTORIAL.TUTORIAL_CLEAR_GROUPS.Order());
        Assert.False(driver.User.TUTORIAL.IS_CLEAR_TUTORIAL);
        driver.Tap("UILobby/Play");
        driver.Until(nameof(UIStage));
    }

    [Fact]
    public void ANewGuestIsLedByTapsFromTheLogoThroughTheFirstFlowsToTheLobby()
    {
        using var driver = NewGuest();
        TapThroughStory(driver);
        PlayFirstFlow(driver);
        Assert.Contains("FLOW1", driver.User.TUTORIAL.TUTORIAL_CLEAR_GROUPS);
        PlaySecondFlow(driver);

        // The lifted buttons went back where they came from.
        Assert.True(driver.Find("UIStageStartPopup/Play").IsWithin(driver.Find(nameof(UIStageStartPopup))));
        Assert.Equal(TutorialData.kTYPE.Flow2, driver.User.TUTORIAL.CURRENT_TYPE);
        RestartIntoAFreeLobby(driver);
    }

    [Fact]
    public void QuittingInTheMiddleOfAFlowTakesItUpAgainInTheLobby()
    {
        using var driver = NewGuest();
        TapThroughStory(driver);
        PlayFirstFlow(driver);
        driver.Until(nameof(UILobby));
        UntilStep(driver, 390102);

        driver.Restart();
        driver.Tap("UIVideoTitle/Start");
        driver.Until(nameof(UILobby));
        // The flow starts over; its first step waits for the end of a call, and outside one a tap passes it.
        UntilStep(driver, 390101);
        driver.Tap("UITutorial/Fixed");
        PlaySecondFlow(driver);
        RestartIntoAFreeLobby(driver);
    }
}
