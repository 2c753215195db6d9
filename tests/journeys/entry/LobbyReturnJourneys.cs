/*
 * Covers how the player gets back to the lobby, how the game is left from it, and when the lobby
 * gives way to the tutorial. The first class walks through screens with the back key and the Home
 * button, then through the exit question. The second opens a normal lobby first, then changes the
 * tutorial state by hand and calls GetIsStartTutorial directly, so the answer comes from that
 * state and not from the lobby's own start.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

public sealed class LobbyReturnJourneys
{
    /// <summary>
    /// The order counts too, since the top bar's list is compared item by item.
    /// </summary>
    static readonly int[] LobbyCurrencies = [(int)kITEM.MagicPoint, (int)kITEM.Gold, (int)kITEM.Crystal];

    [Fact]
    public void LeavingAFeatureOrGoingHomeBringsTheLobbyBackWithItsCurrencies()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Card(200001, level: 5, slot: 0)));
        driver.OpenLobby();
        driver.Tap("Wizard");
        driver.Until(nameof(UISorcerers));
        driver.Tap("UISorcerers/UIHelpButton/Help");
        driver.Until(nameof(UIHelpPopup));
        driver.Back();
        driver.UntilGone(nameof(UIHelpPopup));
        // Gives a back key that closed too much time to show: the press may take away only the
        // help popup, not the screen under it.
        driver.Wait(0.5f);
        driver.Expect(nameof(UISorcerers));
        driver.Back();
        driver.UntilGone(nameof(UISorcerers));
        driver.Until(nameof(UILobbyUserInfo));
        Assert.Equal(LobbyCurrencies, GameManager.Instance.GetObject<UITopBar>()!.GetCurrentItemList());

        driver.Tap("Wizard");
        driver.Tap("CardGrid/UICardSlot");
        driver.Until(nameof(UICardInfo));
        // Home is pressed two screens deep, and both UICardInfo and UISorcerers must go.
        driver.Tap("UITopBarButton/Home");
        driver.UntilGone(nameof(UICardInfo));
        driver.Until(nameof(UILobbyUserInfo));
        driver.ExpectNo(nameof(UISorcerers));
        Assert.Equal(LobbyCurrencies, GameManager.Instance.GetObject<UITopBar>()!.GetCurrentItemList());
    }

    /// <summary>The lobby's back key asks before the game ends: the question's own back key and Cancel only close it; Exit leaves the reminders set.</summary>
    [Fact]
    public void TheLobbysBackKeyAsksBeforeTheGameEnds()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenLobby();
        driver.UntilIdle();
        PushManager.Instance.Initialization();
        var tutorial = DataManager.Instance.UserData.TUTORIAL;
        // While the tutorial is not cleared, the back key must not bring up the exit question.
        tutorial.IS_CLEAR_TUTORIAL = false;
        driver.Back();
        driver.Wait(0.5f);
        driver.ExpectNo(nameof(UIExitGamePopup));
        tutorial.IS_CLEAR_TUTORIAL = true;

        driver.Back();
        driver.Until(nameof(UIExitGamePopup));
        driver.Back();
        driver.UntilGone(nameof(UIExitGamePopup));
        driver.Back();
        driver.Tap("UIExitGamePopup/Cancel");
        driver.UntilGone(nameof(UIExitGamePopup));
        Assert.False(driver.Host.HasQuit);
        var reminders = driver.World.Service<Reminders>();
        // Still empty after two refusals, so the Attendance reminder found at the end was set by
        // Exit.
        Assert.Empty(reminders.Ids);

        driver.Back();
        driver.Tap("UIExitGamePopup/Exit");
        Assert.True(driver.Host.HasQuit);
        Assert.Contains((int)PushScriptData.kTYPE.Attendance, reminders.Ids);
    }
}

/// <summary>
/// With UITutorial not shown, a cleared tutorial, the cheat or a flow already at Flow1 each make
/// the gate answer false. With it shown, the answer is true whether the flow is None or Flow1. The
/// remaining case, nothing begun, also answers true but starts the first episode, so it has its own
/// test.
/// </summary>
public sealed class LobbyTutorialGateJourneys
{
    /// <summary>Whether the lobby leaves the rest of its start to the tutorial, by what of the tutorial has begun.</summary>
    [Theory]
    [InlineData(true, false, false, TutorialData.kTYPE.None, false)]
    [InlineData(false, true, false, TutorialData.kTYPE.None, false)]
    [InlineData(false, false, false, TutorialData.kTYPE.Flow1, false)]
    [InlineData(false, false, true, TutorialData.kTYPE.None, true)]
    [InlineData(false, false, true, TutorialData.kTYPE.Flow1, true)]
    public void TheTutorialGateAnswersByWhatOfTheTutorialHasBegun(bool isCleared, bool isCheat, bool isShown, TutorialData.kTYPE flow, bool takesOver)
    {
        // Nothing of the tutorial is recorded as cleared.
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.OpenLobby();
        driver.UntilIdle();
        var user = DataManager.Instance.UserData;
        (user.TUTORIAL.IS_CLEAR_TUTORIAL, user.IS_TUTORIAL_CHEAT_ACTIVE) = (isCleared, isCheat);
        user.TUTORIAL.TUTORIAL_CLEAR_GROUPS.Clear();
        TutorialManager.Instance.Type = flow;
        if (isShown)
            GameManager.Instance.Push<UITutorial>(Constants.kPREFAB_UI_TUTORIAL);

        Assert.Equal(takesOver, driver.Find<UILobby>().GetIsStartTutorial());
        Assert.False(StoryManager.Instance.IsPlayingStory);
    }

    [Fact]
    public void WithNothingOfTheTutorialBegunTheLobbyHidesEverythingAndStartsTheFirstEpisode()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.Allow("episode 1099");
        driver.OpenLobby();
        driver.UntilIdle();
        var tutorial = DataManager.Instance.UserData.TUTORIAL;
        tutorial.IS_CLEAR_TUTORIAL = false;
        tutorial.TUTORIAL_CLEAR_GROUPS.Clear();

        Assert.True(driver.Find<UILobby>().GetIsStartTutorial());
        Assert.Equal(TutorialData.kTYPE.Flow1, TutorialManager.Instance.Type);
        // The flow type is checked straight after the call, but the episode and the hidden lobby
        // only once the game has settled.
        driver.UntilIdle();
        Assert.True(StoryManager.Instance.IsPlayingStory);
        Assert.False(GameManager.Instance.IsActive<UILobby>());
    }
}
