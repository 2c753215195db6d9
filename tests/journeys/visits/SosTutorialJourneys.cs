using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

public sealed class SosTutorialJourneys
{
    static UserData User => DataManager.Instance.UserData;

    static UITutorial? Overlay => GameManager.Instance.GetObject<UITutorial>();

    static void UntilStep(Driver driver, int index) => TutorialJourneys.UntilStep(driver, index, 60);

    static void ReadOn(Driver driver) => TutorialJourneys.ReadOn(driver);

    static void TapTarget(Driver driver, string name) => TutorialJourneys.TapTarget(driver, name);

    static void StrokeTarget(Driver driver, string name) => TutorialJourneys.StrokeTarget(driver, name);

    /// <summary>A player whose tutorial stands at its fourth flow, led by its steps to the first battle's start popup.</summary>
    static Driver IntoTheFourthFlow(Func<StoredPlayer, StoredPlayer> team)
    {
        var driver = new Driver(DriverOptions.SignedIn(player => team(player).Cleared(1099).Selected(1101).With("{\"TUTORIAL\":{\"TUTORIAL_CLEAR_GROUPS\":null}}").With("""
            {"NAME":"Rowan","TUTORIAL":{"IS_CLEAR_TUTORIAL":false,"CURRENT_TYPE":3,"TUTORIAL_CLEAR_GROUPS":{"FLOW1":"FLOW1","FLOW2":"FLOW2","FLOW3":"FLOW3"}}}
            """)));
        driver.OpenLobby();
        UntilStep(driver, 390301);
        TutorialJourneys.LeadToTheFirstBattlesStart(driver);
        return driver;
    }

    [Fact]
    public void TheFourthFlowLeadsANewPlayerThroughABattleAndTheCallForHelpThatFollowsIt()
    {
        using var driver = IntoTheFourthFlow(player => player.Card(200002, level: 20, slot: 0));
        Assert.True(PlayTheTutorialsBattleAndItsCallForHelp(driver), "the battle ended before its skill's step");
        driver.UntilIdle();
        driver.Restart();
        Assert.True(User.TUTORIAL.IS_CLEAR_TUTORIAL);
        Assert.Contains("FLOW4", User.TUTORIAL.TUTORIAL_CLEAR_GROUPS);
    }

    [Fact]
    public void ATeamThatWinsTheTutorialsBattleBeforeItsFirstSkillStillEndsTheTutorial()
    {
        // Strong enough to win before the first skill gauge fills: the step that waited for the skill is passed at the result.
        using var driver = IntoTheFourthFlow(player => player.Card(200002, level: 60, slot: 0).Card(200001, level: 60, slot: 1)
            .Card(200003, level: 60, slot: 2));
        Assert.False(PlayTheTutorialsBattleAndItsCallForHelp(driver), "the team was not strong enough to win before its first skill");
        driver.UntilIdle();
        driver.Restart();
        Assert.True(User.TUTORIAL.IS_CLEAR_TUTORIAL);
        Assert.Contains("FLOW5", User.TUTORIAL.TUTORIAL_CLEAR_GROUPS);
    }

    [Fact]
    public void WhenAWizardBesideTheLeaderHasTheFirstSkillTheStepLiftsThatWizardsSkillAndTheHandPointsAtIt()
    {
        // The leader's gauge fills in 2.5 s, the second wizard's in 2 s: the step's spot lies on the leader, who is not ready.
        using var driver = IntoTheFourthFlow(player => player.Card(200002, level: 20, slot: 0).Card(200004, level: 20, slot: 1));
        UntilStep(driver, 390304);
        TapTarget(driver, "Play");
        driver.Until(nameof(UIBattle));
        driver.Until(() => Overlay?.Target is not null, 60, "the skill's step to lift a skill");
        var second = BattleManager.Instance.ListOfPlayer.Single(unit => unit.Index == 200004);
        Assert.Same(second.ObjectOfSkill, Overlay!.Target);
        var (hand, skill) = (driver.Look().FindAll("UITutorial/Wand").Single().Box, driver.Look().FindAll("UITutorial/Target").Single().Box);
        Assert.True(Math.Abs(hand.Center.X - skill.Center.X) < 20, $"the hand at {hand} points beside the ready skill at {skill}");
        TapTarget(driver, "Skill");
        driver.Until(() => Overlay is null, what: "the overlay to let the battle run again");
        Assert.NotEqual(UIStageRewardPopup.kNOTIFY.ShowLoseUI, driver.FightToTheEnd());
        UntilStep(driver, 390308);
    }

    /// <summary>
    /// The fourth flow from the battle's start popup on: the battle that cannot be lost, Spica's call for help answered as the
    /// steps say, and the last flow's word, which clears the tutorial. Tells whether the battle lasted until its skill's step.
    /// </summary>
    internal static bool PlayTheTutorialsBattleAndItsCallForHelp(Driver driver)
    {
        UntilStep(driver, 390304);
        TapTarget(driver, "Play");
        // The battle's title card takes the step that follows aside; the battle, when the card has gone, lets it pass.
        driver.Until(nameof(UIBattle));
        // A strong team can win before its first skill gauge fills; the skill's step is then passed at the result.
        driver.Until(() => Overlay?.Target is not null || GameManager.Instance.HasKey<UIStageRewardPopup>(), 60,
            "the skill's step or the battle's end");
        var skillShown = !GameManager.Instance.HasKey<UIStageRewardPopup>();
        if (skillShown)
        {
            Assert.Equal(390307, Overlay!.Step!.INDEX);
            TapTarget(driver, "Skill");
            driver.Until(() => Overlay is null, what: "the overlay to let the battle run again");
        }

        Assert.NotEqual(UIStageRewardPopup.kNOTIFY.ShowLoseUI, driver.FightToTheEnd());
        UntilStep(driver, 390308);
        TapTarget(driver, "Confirm");

        // The call for help that follows is the tutorial's own: Spica's, answered as the steps say.
        driver.Until(nameof(UISos));
        Assert.Equal((3, kSOS_ACCESS.Battle), (User.SOS_ACTIVE.CHAR_CODE, User.SOS_ACTIVE.SOS_ACCESS));
        UntilStep(driver, 390309);
        ReadOn(driver);
        UntilStep(driver, 390310);
        ReadOn(driver);
        UntilStep(driver, 390311);
        ReadOn(driver);
        // The step shows a stroke; a stroke or, further on, a tap will do.
        StrokeTarget(driver, "Touch");
        driver.UntilIdle();
        Assert.Equal(2, User.SOS_ACTIVE.REMAIN_COUNT);
        UntilStep(driver, 390317);
        ReadOn(driver);
        UntilStep(driver, 390312);
        TapTarget(driver, "Ignore");
        driver.UntilIdle();
        UntilStep(driver, 390318);
        ReadOn(driver);
        UntilStep(driver, 390313);
        TapTarget(driver, "Touch");
        driver.UntilIdle();
        Assert.Equal((0, 0), (User.SOS_ACTIVE.REMAIN_COUNT, User.SOS_ACTIVE.FAVOR));
        driver.Until(() => Overlay is null, what: "the overlay to make way for the ending");

        // The ending is the tutorial's, with nothing to win; the map brings the last step back.
        for (var tap = 0; tap < 10 && GameManager.Instance.HasKey<UISos>(); tap++)
        {
            driver.TapAt(new(-500, 0));
            driver.Wait(0.6f);
            if (DataManager.Instance.GetSOSActiveScriptData() is { GROUP_CODE: 185819 })
                driver.Wait(2.5f);
        }

        driver.UntilGone(nameof(UISos));
        Assert.False(User.SOS_ACTIVE.IS_ACTIVE);
        Assert.Equal(185819, DataManager.Instance.GetSOSActiveScriptData()!.GROUP_CODE);
        UntilStep(driver, 390315);
        ReadOn(driver);
        UntilStep(driver, 390401);
        ReadOn(driver);
        driver.Until(() => User.TUTORIAL.IS_CLEAR_TUTORIAL, what: "the tutorial's end");
        return skillShown;
    }

    /// <summary>The tutorial lifts the character's touch area over its overlay; put back, it must lie beneath the head and body again.</summary>
    [Fact]
    public void InTheFirstCallForHelpAfterTheTutorialAPatAndATapOnTheCharacterEachCount()
    {
        using var driver = IntoTheFourthFlow(player => player.Card(200002, level: 20, slot: 0).Item(230001, 2).Level(10).With("{\"LOBBY_CHARACTER\":3}"));
        PlayTheTutorialsBattleAndItsCallForHelp(driver);
        driver.PassAttendance();
        GameManager.Instance.Pop<UIStage>();
        driver.OpenLobby();
        driver.ShiftClock(TimeSpan.FromHours(6));
        driver.Until("SosCall/Sos");
        driver.Tap("SosCall/Sos");
        driver.UntilIdle();
        driver.Until(nameof(UISos));
        UntilCharacterWaits(driver);
        driver.Pat("UISos/head");
        driver.UntilIdle();
        Assert.Equal(2, User.SOS_ACTIVE.REMAIN_COUNT);
        UntilCharacterWaits(driver);
        driver.Tap("UISos/body");
        driver.UntilIdle();
        Assert.Equal(1, User.SOS_ACTIVE.REMAIN_COUNT);
    }

    static void UntilCharacterWaits(Driver driver)
    {
        driver.Until(() => GameManager.Instance.GetObject<UISos>()?.IsWaitingForTap == true, what: "a line to read");
        for (var tap = 0; tap < 4 && GameManager.Instance.GetObject<UISos>()?.SOSState != UISos.kSTATE.Idle; tap++)
        {
            driver.TapAt(new(-500, 0));
            driver.Wait(0.2f);
        }
    }
}
