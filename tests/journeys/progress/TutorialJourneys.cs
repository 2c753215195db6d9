using System.Numerics;
using Orvane.Dev;
using Orvane.Engine;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

public sealed class TutorialJourneys
{
    internal static Driver NewGuest(DriverOptions? options = null)
    {
        var driver = new Driver(options ?? new DriverOptions { PacksCached = false });
        driver.Allow("Story/Prologue");
        driver.Allow("episode 1099");
        EntryJourneys.PlayFirstRun(driver);
        return driver;
    }

    /// <summary>Taps through whatever story or call is playing, holding the first option of any choice.</summary>
    internal static void TapThroughStory(Driver driver)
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

    /// <summary>
    /// Waits for the step, tapping on past a step that shows nothing but the overlay, as a player would: one without a line that
    /// waits for a call, a chat or a battle stays on screen outside them until it is touched.
    /// </summary>
    internal static void UntilStep(Driver driver, int index, float seconds = Driver.Patience)
    {
        for (var look = 0; look < 600 && Shown(driver)?.Step?.INDEX != index; look++)
        {
            if (Shown(driver) is { Step: { } step } overlay && IsBlank(driver, overlay, step) && driver.CanTap("UITutorial/Fixed"))
                driver.Tap("UITutorial/Fixed");
            else
                driver.Wait(0.1f);
        }

        driver.Until(() => Shown(driver)?.Step?.INDEX == index, seconds, $"tutorial step {index}");

        static UITutorial? Shown(Driver driver) => driver.World.Root.GetInChildren<UITutorial>();

        static bool IsBlank(Driver driver, UITutorial overlay, TutorialData step) =>
            step.TARGET is { X: 0, Y: 0 } && overlay.Target is null && !driver.Shows("UITutorial/Guide");
    }

    /// <summary>Reads the step's line to its end, then taps beside it to go on.</summary>
    internal static void ReadOn(Driver driver)
    {
        driver.Until(() => !driver.Find<UITutorial>().GetIsScriptDirection(), what: "the line to be typed");
        // The guide's picture is the one named by the speaker's code, and the content has it.
        var face = driver.Find("UITutorial/Guide/Portrait/Face").Get<Sprite>()!;
        Assert.Equal(($"{driver.Find<UITutorial>().Step!.CHARACTER.CHAR_CODE}", false), (face.SpriteName, face.IsMissing));
        driver.Tap("UITutorial/Fixed");
    }

    /// <summary>Waits for the step to lift its object out of the screen below, and taps it there.</summary>
    internal static void TapTarget(Driver driver, string name)
    {
        driver.Until(() => driver.Find<UITutorial>().Target is not null, what: "the step's object to be lifted");
        Assert.Equal(name, driver.Find<UITutorial>().Target!.Name);
        AssertTheGuideLeavesTheTargetClear(driver);
        driver.Tap("UITutorial/Target");
    }

    /// <summary>Strokes the lifted object side to side, as a step that shows a stroking hand asks.</summary>
    internal static void StrokeTarget(Driver driver, string name)
    {
        driver.Until(() => driver.Find<UITutorial>().Target is not null, what: "the step's object to be lifted");
        Assert.Equal(name, driver.Find<UITutorial>().Target!.Name);
        AssertTheGuideLeavesTheTargetClear(driver);
        driver.Pat("UITutorial/Target");
    }

    internal static void AssertTheGuideLeavesTheTargetClear(Driver driver)
    {
        var screen = driver.Look();
        var overlay = driver.Find<UITutorial>();
        var target = screen.FindAll("UITutorial/Target").Single().Box;
        // A figure standing the height of the screen cannot be wholly clear of the guide; the point the step names must be.
        var point = new Vector2(overlay.Step!.TARGET.X, overlay.Step.TARGET.Y);
        foreach (var part in screen.FindAll("UITutorial/Guide/Balloon").Concat(screen.FindAll("UITutorial/Guide/Portrait")))
            Assert.False(target.Height > 360 ? part.Box.Contains(point) : part.Box.Overlaps(target),
                $"the guide's {part.Node.Name} at {part.Box} covers the step's {overlay.Target!.Name} at {target}");
    }

    /// <summary>From the fourth flow's first line, its steps lead to the stage map and the first battle's start popup.</summary>
    internal static void LeadToTheFirstBattlesStart(Driver driver)
    {
        ReadOn(driver);
        UntilStep(driver, 390302);
        TapTarget(driver, "Play");
        driver.Until(nameof(UIStage));
        UntilStep(driver, 390303);
        TapTarget(driver, "Node");
        driver.Until(nameof(UIStageStartPopup));
    }

    /// <summary>The first flow: the prologue, then the call it opens, answered where the hand points.</summary>
    internal static void PlayFirstFlow(Driver driver)
    {
        driver.Until(nameof(UICallIncoming), 60);
        UntilStep(driver, 390001);
        ReadOn(driver);
        UntilStep(driver, 390002);
        TapTarget(driver, "Answer");
        driver.Until(nameof(UICallScript));
        TapThroughStory(driver);
    }

    /// <summary>
    /// The second flow, from the lobby it opens on to the first battle's start, where the empty team sends the player back to the
    /// lobby for a draw.
    /// </summary>
    internal static void PlaySecondFlow(Driver driver)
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
        ReadOn(driver);
        UntilStep(driver, 390106);
        TapTarget(driver, "Close");
        driver.UntilGone(nameof(UIStageStartPopup));
        UntilStep(driver, 390107);
        TapTarget(driver, "Back");
        driver.Until(nameof(UILobby));
    }

    /// <summary>The third flow up to the draw: the lobby's Draw, then the ten-draw, which the tickets of a new account pay for.</summary>
    internal static void DrawInTheThirdFlow(Driver driver)
    {
        UntilStep(driver, 390201);
        Assert.True(driver.Find("UITutorial/Guide").Y < 0);
        TapTarget(driver, "Scout");
        driver.Until(nameof(UIScout));
        UntilStep(driver, 390202);
        Assert.Equal(UIScout.kTYPE.Majorarcana, driver.Find<UIScout>().EventTap);
        // The guide makes way for the buttons at the bottom.
        Assert.True(driver.Find("UITutorial/Guide").Y > 0);
        TapTarget(driver, "Ten");
        // The show and the results take the screen, with the rest of the flow kept for when they close.
        driver.Until(nameof(UIScoutPlay));
        driver.ExpectNo(nameof(UITutorial));
        driver.JoinStars();
        driver.TapThroughCutIns();
        driver.Until("UIScoutResultPopup/Results");
        driver.UntilIdle();
    }

    /// <summary>The rest of the third flow: the results closed, back to the lobby, and its last word.</summary>
    internal static void FinishTheThirdFlow(Driver driver)
    {
        driver.ExpectNo(nameof(UITutorial));
        driver.Tap("UIScoutResultPopup/Close");
        UntilStep(driver, 390203);
        TapTarget(driver, "Back");
        driver.UntilGone(nameof(UIScout));
        UntilStep(driver, 390204);
        ReadOn(driver);
        // The call for help's flow follows in the lobby.
        UntilStep(driver, 390301);
        driver.UntilIdle();
    }

    internal static void AssertTheDrawIsKept(Driver driver)
    {
        var tutorial = driver.User.TUTORIAL;
        Assert.Equal(["FLOW1", "FLOW2", "FLOW3"], tutorial.TUTORIAL_CLEAR_GROUPS.Order());
        Assert.Equal(TutorialData.kTYPE.Flow4, tutorial.CURRENT_TYPE);
        Assert.False(tutorial.IS_CLEAR_TUTORIAL);
        Assert.Equal(0, DataManager.Instance.GetUserItemCount((int)kITEM.MagicTicket));
        Assert.Equal(10, DataManager.Instance.GetScoutData(kSCOUT_TYPE.Majorarcana)!.SCOUT_COUNT);
        // Among the cards drawn are wizards for the team of the battle that comes next.
        Assert.NotNull(DataManager.Instance.GetRecommnadTeamList());
    }

    /// <summary>
    /// After a restart the lobby takes the chain up again at the call for help's flow, whose first steps lead to the first battle,
    /// which can now be started with the cards drawn.
    /// </summary>
    internal static void RestartIntoTheFourthFlow(Driver driver)
    {
        driver.Restart();
        driver.Tap("UIVideoTitle/Start");
        driver.Until(nameof(UILobby));
        UntilStep(driver, 390301);
        AssertTheDrawIsKept(driver);
        LeadToTheFirstBattlesStart(driver);
        driver.UntilIdle();
        Assert.NotEmpty(DataManager.Instance.GetUserCurrentTeamSettingCardList(CardRankData.kTYPE.Wizard));
    }

    /// <summary>The steps name points at the design's width; a wider window carries what is held to its sides further out.</summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(1600)]
    public void ANewGuestIsLedByTapsFromTheLogoToTheTutorialsEnd(int width)
    {
        using var driver = NewGuest(new DriverOptions { PacksCached = false, ScreenSize = new Vector2(width, 720) });
        TapThroughStory(driver);
        PlayFirstFlow(driver);
        Assert.Contains("FLOW1", driver.User.TUTORIAL.TUTORIAL_CLEAR_GROUPS);
        // The lobby plays the second flow again from its first step, the one that gave way to the call.
        driver.Until(() => driver.World.Root.GetInChildren<UITutorial>()?.Step is not null, what: "a tutorial step");
        Assert.Equal(390101, driver.Find<UITutorial>().Step!.INDEX);
        PlaySecondFlow(driver);

        // The lifted buttons went back where they came from.
        Assert.True(driver.Find("UILobby/Play").IsWithin(driver.Find(nameof(UILobby))));
        DrawInTheThirdFlow(driver);
        // The draw itself clears its flow and names the next one.
        AssertTheDrawIsKept(driver);
        FinishTheThirdFlow(driver);
        Assert.True(driver.Find("UILobby/Scout").IsWithin(driver.Find(nameof(UILobby))));
        RestartIntoTheFourthFlow(driver);

        // The first battle, its call for help and the last flow's word end the tutorial, whose end opens the first attendance day.
        SosTutorialJourneys.PlayTheTutorialsBattleAndItsCallForHelp(driver);
        driver.PassAttendance();
        AssertTheTutorialIsOver(driver);
        RestartToTheLobby(driver);
        AssertTheTutorialIsOver(driver);
        driver.Wait(1);
        driver.ExpectNo(nameof(UITutorial));
    }

    static void AssertTheTutorialIsOver(Driver driver)
    {
        var user = driver.User;
        Assert.True(user.TUTORIAL.IS_CLEAR_TUTORIAL);
        Assert.Equal(["FLOW1", "FLOW2", "FLOW3", "FLOW4", "FLOW5"], user.TUTORIAL.TUTORIAL_CLEAR_GROUPS.Order());
        // Six keepsakes, a mail each.
        var keepsakes = user.MAIL.Where(mail => mail.TYPE == kMAIL_TYPE.Tutorial).ToList();
        Assert.Equal(6, keepsakes.Count);
        Assert.Equal([346, 361, 369, 379, 387, 400], keepsakes.SelectMany(mail => mail.REWARD).Select(item => item.ITEM_CODE).Order());
        var normal = user.ATTENDANCE.Single(board => board.TYPE == AttendanceData.kTYPE.Normal);
        Assert.Equal(1, normal.DAY);
    }

    static void RestartToTheLobby(Driver driver)
    {
        driver.Restart();
        driver.Tap("UIVideoTitle/Start");
        driver.Until(nameof(UILobby));
    }

    [Fact]
    public void QuittingWhileTheTutorialsCallRingsPlaysItsStoryAndCallAgain()
    {
        using var driver = NewGuest();
        TapThroughStory(driver);
        driver.Until(nameof(UICallIncoming), 60);
        UntilStep(driver, 390001);

        // The lobby hides itself behind the story that leads to the call.
        driver.Restart();
        driver.Tap("UIVideoTitle/Start");
        driver.Until(() => Driver.Story.IsPlayingStory, what: "the tutorial's story");
        Assert.DoesNotContain("FLOW1", driver.User.TUTORIAL.TUTORIAL_CLEAR_GROUPS);
        TapThroughStory(driver);
        PlayFirstFlow(driver);
        Assert.Contains("FLOW1", driver.User.TUTORIAL.TUTORIAL_CLEAR_GROUPS);
        UntilStep(driver, 390102);
    }

    [Fact]
    public void TapsBesideTheRingingCallSayTheHintOnceBelowTheGuideAtTheTop()
    {
        using var driver = NewGuest();
        TapThroughStory(driver);
        driver.Until(nameof(UICallIncoming), 60);
        UntilStep(driver, 390001);
        driver.Until(() => !driver.Find<UITutorial>().GetIsScriptDirection(), what: "the line to be typed");

        for (var i = 0; i < 3; i++)
        {
            driver.Tap("UITutorial/Fixed");
            driver.Wait(0.2f);
        }
        var hints = driver.Look().FindAll("UIToast/Plate");
        var guide = driver.Look().FindAll("UITutorial/Balloon").Single().Box;
        Assert.Single(hints);
        Assert.True(guide.Top > 0, "the guide is at the top while it points at the answer button");
        Assert.False(hints[0].Box.Overlaps(guide), $"the hint at {hints[0].Box} lies on the guide at {guide}");

        // Once it has gone, a tap says it again.
        driver.UntilGone("UIToast/Plate");
        driver.Tap("UITutorial/Fixed");
        driver.Until("UIToast/Plate");
    }

    [Fact]
    public void QuittingWhileTheFirstCallRingsRingsItAgainAfterThePrologue()
    {
        using var driver = NewGuest();
        TapThroughStory(driver);
        driver.Until(nameof(UICallIncoming), 60);

        driver.Restart();
        driver.Tap("UIVideoTitle/Start");
        driver.Until(nameof(UIStoryScript));
        TapThroughStory(driver);
        PlayFirstFlow(driver);
        Assert.Contains("FLOW1", driver.User.TUTORIAL.TUTORIAL_CLEAR_GROUPS);
    }

    [Fact]
    public void QuittingInTheMiddleOfAFlowTakesItUpAgainInTheLobby()
    {
        using var driver = NewGuest();
        TapThroughStory(driver);
        PlayFirstFlow(driver);
        driver.Until(nameof(UILobby));
        UntilStep(driver, 390102);
        ReadOn(driver);
        UntilStep(driver, 390103);
        TapTarget(driver, "Play");
        UntilStep(driver, 390104);

        // The second flow starts over in the lobby. Its first step only waits out the end of a call: outside one it shows the overlay
        // alone, with no line, until it is touched.
        RestartToTheLobby(driver);
        driver.Until(() => driver.World.Root.GetInChildren<UITutorial>()?.Step?.INDEX == 390101, what: "the step without a line");
        driver.Wait(1);
        Assert.Equal(390101, driver.Find<UITutorial>().Step!.INDEX);
        driver.ExpectNo("UITutorial/Guide");
        driver.Tap("UITutorial/Fixed");
        UntilStep(driver, 390102);
        Assert.True(driver.Find<UITutorial>().Node.IsActiveInHierarchy);
        PlaySecondFlow(driver);

        // Left on the draw screen before drawing, the third flow starts over at the lobby's Draw.
        UntilStep(driver, 390201);
        TapTarget(driver, "Scout");
        UntilStep(driver, 390202);
        RestartToTheLobby(driver);
        Assert.Equal(TutorialData.kTYPE.Flow3, driver.User.TUTORIAL.CURRENT_TYPE);
        DrawInTheThirdFlow(driver);

        // Left on the results, the draw is kept and cleared the flow: the lobby goes on with the call for help's.
        RestartToTheLobby(driver);
        UntilStep(driver, 390301);
        AssertTheDrawIsKept(driver);
    }

    [Fact]
    public void TheClosetsFlowIsLedOnByALongPressOnACostume()
    {
        const int Rising = 125218;
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial()
            .With("""{ "TUTORIAL": { "TUTORIAL_CLEAR_GROUPS": { "CLOSET": null } } }""")));
        driver.OpenLobby();
        driver.Tap("Closet");
        driver.Until(nameof(UICloset));
        var closet = driver.Find<UICloset>();
        UntilStep(driver, 390601);
        ReadOn(driver);
        UntilStep(driver, 390602);
        driver.Until(() => driver.Find<UITutorial>().Target is not null, what: "the costume to be lifted");
        Assert.Contains(driver.Find<UITutorial>().Target!.GetAllInChildren<Sprite>(), sprite => sprite.SpriteName == Json.Key(Rising));

        // A tap shows nothing and leads nowhere.
        driver.Tap("UITutorial/Target");
        driver.Wait(0.7f);
        driver.UntilIdle();
        Assert.Equal(390602, driver.Find<UITutorial>().Step?.INDEX);
        Assert.False(driver.Find<UITutorial>().Target!.Get<HitBox>()!.Enabled);

        // Held, the costume is tried on; let go, it comes off and the flow is done, with nothing worn for good.
        driver.PressAt(driver.PointOf("UITutorial/Target"));
        driver.Wait(0.3f);
        Assert.NotEqual(Json.Key(Rising), closet.Puppet?.Skeleton.Skin);
        driver.Wait(0.4f);
        Assert.Equal(Json.Key(Rising), closet.Puppet?.Skeleton.Skin);
        driver.Release();
        driver.UntilGone(nameof(UITutorial));
        driver.UntilIdle();
        Assert.NotEqual(Json.Key(Rising), closet.Puppet?.Skeleton.Skin);
        Assert.Equal("0", DataManager.Instance.GetUserCharacterData(closet.CharacterCode)!.USE_COSTUME);
        // Put back in its list, the costume answers to its own touches again.
        Assert.True(driver.Find($"Item{Rising}/Slot").Get<HitBox>()!.Enabled);
        Assert.Contains("CLOSET", driver.User.TUTORIAL.TUTORIAL_CLEAR_GROUPS);

        driver.Restart();
        Assert.Contains("CLOSET", driver.User.TUTORIAL.TUTORIAL_CLEAR_GROUPS);
    }

    [Theory]
    [InlineData("Dairy", "UIDiary", "DIARY", 390701)]
    [InlineData("Visit", "UIVisit", "VISIT", 390801)]
    public void AFeaturesFlowStartsOnItsScreenOnlyUntilItIsCleared(string icon, string screen, string group, int step)
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.PastTutorial()
            .With($$"""{ "TUTORIAL": { "TUTORIAL_CLEAR_GROUPS": { "{{group}}": null } } }""")));
        driver.OpenLobby();
        driver.Tap(icon);
        driver.Until(screen);
        UntilStep(driver, step);
        ReadOn(driver);
        driver.UntilGone(nameof(UITutorial));
        driver.UntilIdle();
        Assert.Contains(group, driver.User.TUTORIAL.TUTORIAL_CLEAR_GROUPS);

        driver.Restart();
        driver.OpenLobby();
        driver.Tap(icon);
        driver.Until(screen);
        driver.Wait(1);
        driver.ExpectNo(nameof(UITutorial));
    }

    [Fact]
    public void TheDrawHandsOverToTheNextFlowInTheLobbyOnceThatHasSteps()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Item(kITEM.MagicTicket, 10).With("""
            { "TUTORIAL": { "IS_CLEAR_TUTORIAL": false, "CURRENT_TYPE": 2, "TUTORIAL_CLEAR_GROUPS": { "FLOW3": null, "FLOW4": null, "FLOW5": null } } }
            """)));
        driver.OpenLobby();
        DrawInTheThirdFlow(driver);
        driver.ExpectNo(nameof(UITutorial));
        driver.Tap("UIScoutResultPopup/Close");
        UntilStep(driver, 390203);
        TapTarget(driver, "Back");
        UntilStep(driver, 390204);
        ReadOn(driver);
        driver.Until(() => driver.World.Root.GetInChildren<UITutorial>() is { Type: TutorialData.kTYPE.Flow4, Step.INDEX: 390301 }, what: "the next flow");
        Assert.Equal(TutorialData.kTYPE.Flow4, driver.User.TUTORIAL.CURRENT_TYPE);

        driver.Restart();
        driver.OpenLobby();
        driver.Until(() => driver.World.Root.GetInChildren<UITutorial>() is { Type: TutorialData.kTYPE.Flow4 }, what: "the next flow again");
    }
}
