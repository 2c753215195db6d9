/*
 * Checks story playback with xUnit tests that each drive their own signed-in Driver: a test seeds
 * a player, starts an episode from the map or through StartEpisode, moves on by taps or auto-play,
 * and asserts both on the nodes shown and on StoryManager's state. Steps are told apart by INDEX,
 * and the helpers at the bottom look up indices, lines and voice lengths in the game's own tables
 * and assets. Driver.Restart separates what is held in memory from what was stored, so a check
 * placed after it tests the saved record.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Journeys;

/// <summary>
/// Main-story episodes played as a player plays them: from a story step of the map, and otherwise through the episode's row, as that step
/// does; the lobby makes its own offer to resume.
/// </summary>
public sealed class StoryJourneys
{
    const int Prologue = 1099;
    const int FirstBattle = 1101;
    /// <summary>
    /// The map's node names follow these numbers: Step1-2 plays 1102 and Step1-8 plays 1108.
    /// </summary>
    const int FirstRounds = 1102;
    const int WhatTheGardenKnows = 1106;
    const int MothKing = 1108;
    const int TheRising = 1311;

    /// <summary>
    /// Read afresh at each use, so no test carries a manager across Driver.Restart.
    /// </summary>
    static StoryManager Story => Driver.Story;

    [Fact]
    public void AStoryStepPlaysItsEpisodeUnderItsTitleAndTheMapShowsItClearedAfterwards()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10).Cleared(Prologue, 0).Cleared(FirstBattle).Selected(FirstRounds)));
        driver.OpenStageMap();
        // Finds the icon again at each call, because the map is reopened between checks. The
        // sprite name is compared exactly, so it must match the asset's own spelling.
        bool NextIsOpen() => driver.Find("Step1-3/Node/Icon").Get<Sprite>()!.SpriteName == "Stage_icon_haert";
        Assert.False(NextIsOpen());

        driver.Tap("Step1-2/Node");
        driver.Until("UIStoryTitle/First Rounds");
        driver.UntilGone("UIStoryTitle");
        // The highest INDEX in the episode's table is its last step, so the test follows the
        // episode when lines are added.
        var last = TableManager.Instance.GetEpisodeDataList(FirstRounds, kSTORY_TYPE.MainStory)!.Max(step => step.INDEX);
        driver.TapTo(last);
        driver.Wait(3);
        // One tap beyond the last step ends the episode and starts the transition.
        driver.TapAt(Driver.StoryPoint);
        // The transition must be seen before its end is awaited; UntilGone alone could pass before
        // it had begun.
        driver.Until("UITransition");
        driver.UntilGone("UITransition");

        // The episode opens Arcturus's first call, which rings as soon as it ends.
        driver.Until(nameof(UICallScript));
        driver.Tap("HangUp");
        driver.UntilGone(nameof(UICallScript), 20);
        driver.UntilGone(nameof(UILikePopup), 20);
        driver.Until("UIStage");
        Assert.False(Story.IsPlayingStory);
        Assert.True(NextIsOpen());
        // The same icon is checked on both sides of the restart: first the live map, then a map
        // built from what was stored.
        driver.Restart();
        driver.OpenStageMap();
        Assert.True(NextIsOpen());
        Assert.True(DataManager.Instance.GetIsClearStory(FirstRounds, kSTORY_TYPE.MainStory));
    }

    [Fact]
    public void AnEpisodeThatOpensAForcedChatGoesStraightToIt()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.StartEpisode(WhatTheGardenKnows);
        driver.PlayToTheEnd();

        // Nothing is tapped after the last step, so the chat has to open by itself.
        driver.Until("UITalk");
    }

    [Fact]
    public void AHeldAnswerPaysItsFavorOnceAndPlaysOnlyItsBranch()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Favor(kCHARACTER_CODE.Arcturus, 1)));
        // Reads the stored record rather than the running game. A missing character or field
        // counts as 0.
        int Favor() => driver.Record()["CHARACTER"]?["2"]?["ACCUMULATE_FAVOR"]?.GetValue<int>() ?? 0;

        driver.StartEpisode(FirstRounds);
        TapUntilChoice(driver);
        // 0.8 seconds is too short to answer and 1.1 is long enough, so the threshold lies between
        // them. After the short hold the choice must still be open and the slot back in its fresh
        // look.
        driver.Hold("UISelectSlot#1", 0.8f);
        driver.Wait(1);
        Assert.Equal(VNScriptManager<StoryManager>.kSTATE.Select, Story.State);
        Assert.True(driver.Shows("UISelectSlot#1/Fresh") && !driver.Shows("UISelectSlot#1/Held"));
        driver.Hold("UISelectSlot#1", 1.1f);
        driver.Until("UILikePopup");
        driver.UntilGone("UILikePopup");
        var shown = driver.PlayToTheEnd(place: 2);
        Assert.Equal(10 + 0, Favor());
        // The steps shown are turned back into their English lines: the chosen answer's reply must
        // be among them and the other branch's must not.
        Assert.Contains("Listen? To a Gloam?", StepLines(FirstRounds, shown));
        Assert.DoesNotContain("Now you're talking!", StepLines(FirstRounds, shown));

        driver.Restart();
        driver.StartEpisode(FirstRounds);
        TapUntilChoice(driver);
        // The mark on the slot comes from the stored answer, as the game has been restarted since
        // it was given.
        Assert.True(driver.Shows("UISelectSlot#1/Chosen"));
        driver.Hold("UISelectSlot#1", 1.1f);
        // Gives a popup time to appear, so that its absence means something.
        driver.Wait(1);
        Assert.False(driver.Shows("UILikePopup"));
        driver.PlayToTheEnd(place: 2);
        // Still 10 after the same answer was given twice; a second payment would have raised the
        // total.
        Assert.Equal(10, Favor());
    }

    [Fact]
    public void AutoPlayWaitsForVoicesStopsAtAChoiceAndTheLogPausesIt()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.StartEpisode(FirstRounds);
        driver.Tap("Auto");
        Assert.Equal(kAUTO.Fast, Story.Auto);

        driver.Until(() => Story.GetCurrentIndex() == 2, what: "the voiced line");
        // The clock is read when step 2 becomes current and again at step 3. The difference must
        // be at least the clip's length, or auto-play has cut the voice off.
        var voiced = driver.World.Real;
        driver.Until(() => Story.GetCurrentIndex() == 3, what: "the line after it");
        Assert.True(driver.World.Real - voiced >= SoundLength("Story_02_Happy"));

        driver.Until(() => Story.State == VNScriptManager<StoryManager>.kSTATE.Select, seconds: 120, what: "the choice");
        // Auto is still on here, so an index unchanged after five seconds shows that a choice
        // holds it.
        var offered = Story.GetCurrentIndex();
        driver.Wait(5);
        Assert.Equal(offered, Story.GetCurrentIndex());

        driver.Choose(2);
        driver.Tap("Menu");
        driver.Tap("Log");
        Assert.Equal(kAUTO.None, Story.Auto);
        driver.Expect("UIStoryLog/*isn't attacking. It's... yawning?*");
        driver.Expect("UIStoryLog/Go on, Captain. Show me how it's done.");
        driver.Back();
        // Closing the log must bring back the mode that was set before it opened, not leave
        // auto-play off.
        Assert.Equal(kAUTO.Fast, Story.Auto);
    }

    [Fact]
    public void HidingKeepsTheLineTheVolumeHoldsAutoPlayAndAMutedMusicStaysMuted()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.StartEpisode(FirstRounds);
        driver.Wait(3);
        var line = driver.TextOf("UIStoryScript/Line");

        driver.Tap("Menu");
        driver.Tap("Hide text");
        driver.ExpectNo("UIStoryScript/Line");
        // With the text hidden, a tap where the story is normally advanced must leave step 1
        // current.
        driver.TapAt(Driver.StoryPoint);
        Assert.Equal(1, Story.GetCurrentIndex());
        driver.Tap("Show");
        Assert.Equal(line, driver.TextOf("UIStoryScript/Line"));

        driver.Tap("Auto");
        driver.Tap("Volume");
        // Taken with the popup already open, so the eight seconds measure the popup's hold on
        // auto-play alone.
        var index = Story.GetCurrentIndex();
        driver.Wait(8);
        Assert.Equal(index, Story.GetCurrentIndex());
        driver.Tap("Music/Mute");
        Assert.Equal(0, SoundManager.Instance.GetBGMVolume());
        var icon = driver.Find("Music/Mute/Icon").Get<Sprite>()!;
        // Comparing the size with the icon's own native size catches a mute sprite stretched to
        // the measures of the one it replaced.
        Assert.Equal(("Icon_Volumemute", icon.NativeSize), (icon.SpriteName, icon.Size));
        driver.Tap("UIStoryVolumePopup/Close");
        driver.Until(() => Story.GetCurrentIndex() > index, what: "auto-play to go on");
        driver.Restart();
        Assert.True(DataManager.Instance.ConfigData.IS_MUTE_BGM);
    }

    [Fact]
    public void TheVideoIgnoresTapsAndASkipMidTiltLeavesTheMapAsItWas()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player =>
        {
            player.Level(10).Selected(MothKing);
            // Clears the normal steps of floor 1 below 1108, which opens Step1-8 on the map;
            // hard-mode steps are left out.
            foreach (var step in TableManager.Instance.GetFloorStepsData(1).Where(step => step.INDEX < MothKing && !step.GetIsHardMode()))
                player.Cleared(step.INDEX);
        }));
        driver.StartEpisode(TheRising);
        var video = IndexOf(TheRising, step => step.ILLUST.Exists(picture => picture.TYPE == VNIllustData.kTYPE.Video));
        driver.TapTo(video);
        driver.Until("UIIllustSlot/Video", 5);
        // Neither tap may move the index or close the video, which has to end by itself.
        driver.TapAt(Driver.StoryPoint);
        driver.TapAt(Driver.StoryPoint);
        Assert.Equal(video, Story.GetCurrentIndex());
        Assert.True(driver.Shows("UIIllustSlot/Video"));
        driver.UntilGone("UIIllustSlot/Video", 15);
        Story.Skip();
        // Both conditions are needed, since the story can have stopped while the transition still
        // covers the screen.
        driver.Until(() => !Story.IsPlayingStory && !driver.Shows("UITransition"), what: "the episode to close");
        driver.UntilIdle();

        driver.OpenStageMap();
        driver.Tap("Step1-8/Node");
        driver.Until(() => Story.IsPlay(), what: "the episode to begin");
        var tilt = IndexOf(MothKing, step => step.BG.EFFECT == VNBackgroundData.kEFFECT.Tilt);
        driver.TapTo(tilt);
        driver.Wait(0.3f);
        // Proves that the tilt is under way when the skip comes. Without this, the camera check at
        // the end would also pass if no tilt had ever started.
        Assert.NotEqual(1f, driver.World.Camera.Size);
        driver.Tap("Menu");
        driver.Tap("Skip");
        driver.Until(() => !Story.IsPlayingStory && !driver.Shows("UITransition"), what: "the episode to close");
        driver.Until("UIStage");
        Assert.Equal((1f, default(Vector2)), (driver.World.Camera.Size, driver.World.Camera.Position));
    }

    [Fact]
    public void PuppetsTalkWhileTheySpeakAndChangeTheirFaces()
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.StartEpisode(FirstRounds);
        // Inactive puppets are searched too, as one need not be on show when the episode starts.
        // Single fails on none or on two.
        var arcturus = GameManager.Instance.GetObject<UIBaseCharacter>()!.Node.GetAllInChildren<UISpineCharacterSlot>(includeInactive: true).Single(puppet => puppet.CharacterCode == 2);
        // The part's enum value is the track number; a track with no motion gives null.
        string? Motion(UISpineCharacterSlot.kPARTS_TYPE part) => arcturus.Skeleton.Tracks[(int)part].Motion?.Name;

        driver.TapTo(2);
        driver.Wait(0.5f);
        // Either talking motion is accepted, because the mouth may be in one or the other when it
        // is sampled.
        Assert.Equal(("FACE/Smile", true), (Motion(UISpineCharacterSlot.kPARTS_TYPE.Face), Motion(UISpineCharacterSlot.kPARTS_TYPE.Mouth) is "MOUTH/Mouth1" or "MOUTH/Mouth2"));

        driver.TapTo(3);
        driver.Wait(0.5f);
        Assert.NotEqual("MOUTH/Mouth1", Motion(UISpineCharacterSlot.kPARTS_TYPE.Mouth));
        Assert.NotEqual("MOUTH/Mouth2", Motion(UISpineCharacterSlot.kPARTS_TYPE.Mouth));

        driver.TapTo(4);
        driver.Wait(0.5f);
        Assert.Equal("FACE/Happy", Motion(UISpineCharacterSlot.kPARTS_TYPE.Face));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEpisodeLeftHalfwayIsOfferedAgainFromItsStart(bool resume)
    {
        using var driver = new Driver(DriverOptions.SignedIn());
        driver.StartEpisode(FirstRounds);
        // Stops at step 5, so a resume that begins at step 1 can be told from one that continues
        // where the player left.
        driver.TapTo(5);
        driver.Restart();

        driver.OpenLobby();
        driver.Expect("UIPopUp");
        driver.Tap(resume ? "UIPopUpButton#2" : "UIPopUpButton#1");
        if (resume)
        {
            driver.Until(() => Story.IsPlayingStory && Story.GetCurrentIndex() == 1, what: "the episode from its first step");
            return;
        }

        driver.UntilIdle();
        // A second restart shows that the refusal was stored and the offer is not made again.
        driver.Restart();
        driver.OpenLobby();
        driver.ExpectNo("UIPopUp");
        Assert.False(Story.IsPlayingStory);
    }

    static void TapUntilChoice(Driver driver)
    {
        // The cap of 200 taps keeps a choice that never comes from looping forever; the wait below
        // then fails instead.
        for (var tap = 0; tap < 200 && Story.State != VNScriptManager<StoryManager>.kSTATE.Select; tap++)
            driver.TapAt(Driver.StoryPoint);
        driver.Until("UISelectSlot");
    }

    /// <summary>
    /// Length in seconds, read from the asset so that the limit follows the recording. A missing
    /// pack or clip throws.
    /// </summary>
    static float SoundLength(string voice) =>
        Assets.Pack("sounds")!.Load<AudioClip>($"Sounds/Voice/{voice}.ogg")!.Length;

    /// <summary>
    /// Gives the first matching step in table order; if none matches, the test fails here with a
    /// null reference.
    /// </summary>
    static int IndexOf(int episode, Predicate<VNStoryData> match) =>
        TableManager.Instance.GetEpisodeDataList(episode, kSTORY_TYPE.MainStory)!.Find(match)!.INDEX;

    /// <summary>
    /// The lines come in table order, whatever the order of the indices, and a step shown twice
    /// gives one line.
    /// </summary>
    static List<string> StepLines(int episode, List<int> shown) =>
        [.. TableManager.Instance.GetEpisodeDataList(episode, kSTORY_TYPE.MainStory)!.Where(step => shown.Contains(step.INDEX)).Select(step => step.SCRIPT.ENGLISH)];
}
