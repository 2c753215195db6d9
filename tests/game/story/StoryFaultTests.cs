/*
 * Runs small scripts and checks what their effects leave behind on the camera, the pictures, the
 * music and the choices. Some tests play the episode by taps, skip or auto-play. Others start an
 * episode only to have its layers on screen, then call UpdateUI on one layer with a record and
 * perhaps a callback, and settle it with FinishDirection. EnableDirection tells whether a layer
 * still has a direction open, and the story does not move on by itself while one holds it. Effects
 * take time, so the length of each wait decides whether a test looks at a running effect or a
 * finished one.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

/// <summary>The ways an episode could be left stuck, zoomed, tinted or played twice, each on a small script of its own.</summary>
public sealed class StoryFaultTests : IDisposable
{
    const int Episode = 1102;
    const string Name = "Main_01";

    readonly Driver driver = new(DriverOptions.SignedIn());

    public void Dispose() => driver.Dispose();

    static StoryManager Story => Driver.Story;

    /// <summary>
    /// The rest is pasted as raw JSON behind the SCRIPT object, so it has to begin with a comma.
    /// The branch goes into SELECT_TYPE, where 0 means that the line belongs to no branch.
    /// </summary>
    static string Line(int index, string rest = "", int branch = 0) =>
        $$"""{ "INDEX": {{index}}, "SCRIPT": { "SELECT_TYPE": {{branch}}, "ENGLISH": "Line {{index}}", "KOREAN": "줄 {{index}}" }{{rest}} }""";

    /// <summary>
    /// There is no wait after the start, so a test that needs the first line typed out has to wait
    /// for it itself.
    /// </summary>
    void Play(params string[] steps)
    {
        driver.UseScript(Name, $"[{string.Join(",", steps)}]");
        driver.StartEpisode(Episode);
    }

    [Theory]
    [InlineData(-1f, false)]
    [InlineData(4f, true)]
    [InlineData(4f, false)]
    public void ATiltGivesTheCameraBackByTheEndOfTheEpisode(float duration, bool skip)
    {
        Play(Line(1, """, "BG": { "IMAGE_NAME": "BG_Gate_01" }"""), Line(2, $$""", "BG": { "IMAGE_NAME": "BG_Gate_01", "EFFECT": 7, "DURATION": {{duration}} }, "SCREEN_EFFECT": { "EFFECT": 21, "DURATION": -1 }"""), Line(3));
        // This leads to step 2, where the tilt runs together with a screen effect that has no end
        // of its own.
        driver.TapAt(Driver.StoryPoint);
        driver.Wait(0.5f);
        if (duration < 0)
        {
            // Without time the tilt ends where its first step put the camera, close by, and stays there for the rest of the episode.
            driver.TapAt(Driver.StoryPoint);
            driver.TapTo(3);
            Assert.Equal((0.5f, default(Vector2)), (driver.World.Camera.Size, driver.World.Camera.Position));
        }
        // Half a second into a tilt of four seconds, Skip leaves the episode while the camera is
        // still moving. The other way settles the tilt by taps.
        if (skip)
            Story.Skip();
        else
            driver.PlayToTheEnd();

        driver.Until(() => !Story.IsPlayingStory, what: "the episode to end");
        // Size 1 at the origin is the camera at rest. The tilt without time had left it at 0.5, so
        // the end of the episode has to set it back.
        Assert.Equal((1f, default(Vector2)), (driver.World.Camera.Size, driver.World.Camera.Position));
    }

    [Fact]
    public void AnEndlessEffectOnAChoiceStepEndsSoTheChoicesShowWhileAnEndlessShakeGoesOn()
    {
        // Both effects have the duration -1. The background has to end all the same, because the
        // options come up only after it, while the screen effect may go on behind them.
        const string endless = """, "BG": { "IMAGE_NAME": "BG_Gate_01", "EFFECT": 5, "DURATION": -1 }, "SCREEN_EFFECT": { "EFFECT": 21, "DURATION": -1 }""";
        driver.UseScript(Name, $"[{Line(1)},{Line(2, endless + """, "SELECT": { "GROUP_CODE": 110299 }""")},"
            + $"{Line(3, branch: 1)},{Line(4, """, "ESCAPE": 1""")}]",
            new VNSelectData { GROUP_CODE = 110299, SELECT_INDEX = 1102991, BUTTON_INDEX = 3 });
        driver.StartEpisode(Episode);
        driver.TapTo(2);

        driver.Until("UISelectSlot", 3);
        driver.Wait(2);
        // The shake is still running two seconds after the options came up, so they did not wait
        // for it.
        Assert.True(GameManager.Instance.GetObject<UIScreenEffect>()!.EnableDirection);
        driver.Choose(1);
        // Step 3 is only the label of the option, so the choice leads on to step 4, whose ESCAPE
        // ends the episode.
        Assert.Equal([4], driver.PlayToTheEnd());
    }

    /// <summary>Auto-play ends an endless shake only when it is on as the shake begins, which is after its step's background.</summary>
    [Theory]
    [InlineData(false, false)] // switched on while the background zooms: the shake lasts a second and the episode goes on
    [InlineData(true, true)] // switched off then: the shake runs until a tap
    public void AutoPlayLimitsAnEndlessShakeWhenTheShakeBegins(bool autoFirst, bool shakes)
    {
        Play(Line(1), Line(2, """, "BG": { "IMAGE_NAME": "BG_Gate_01", "EFFECT": 8, "DURATION": 2 }, "SCREEN_EFFECT": { "EFFECT": 21, "DURATION": -1 }"""), Line(3), Line(4));
        Story.Auto = autoFirst ? kAUTO.Fast : kAUTO.None;
        if (autoFirst)
            driver.Until(() => Story.GetCurrentIndex() == 2, what: "auto-play to reach the zoom");
        else
            driver.TapTo(2);
        // The zoom must still be running here, or the switch below would come after the shake had
        // begun and the case would test nothing.
        Assert.True(GameManager.Instance.GetObject<UIBackground>()!.EnableDirection);
        Story.Auto = autoFirst ? kAUTO.None : kAUTO.Fast;
        // Six seconds cover the rest of the two-second zoom, a shake of one second and the time
        // auto-play takes to move on.
        driver.Wait(6);

        // Both halves go together: either the shake runs and holds step 2, or it has ended and the
        // episode has left step 2.
        Assert.Equal((shakes, shakes), (GameManager.Instance.GetObject<UIScreenEffect>()!.EnableDirection, Story.GetCurrentIndex() == 2));
    }

    [Theory]
    [InlineData(""", "SELECT": { "GROUP_CODE": 110298 }""")] // a choice whose group has no rows
    [InlineData(""", "BG": { "IMAGE_NAME": "BG_Gate_01", "EFFECT": 24 }""")] // an effect that no enumeration declares
    [InlineData(""", "ILLUST": { "TYPE": 2, "IMAGE_NAME": "Clip_Missing" }""")] // a video that does not ship
    public void AStepThatCannotDirectPlaysAsAnOrdinaryOne(string step)
    {
        driver.Allow("Clip_Missing");
        Play(Line(1, step), Line(2));
        driver.Wait(2);

        // A direction left open here would hold the episode on step 1, since nothing would come to
        // end it.
        Assert.False(Story.IsEnableDirection());
        Assert.Equal([1, 2], driver.PlayToTheEnd());
    }

    [Fact]
    public void APictureThatFadedOutLeavesNoTintForTheNext()
    {
        // The first picture fades for half a second, step 2 shows none, and step 3 brings another
        // picture without an effect. A tint left by the fade would therefore still show on
        // Illust_Garden.
        Play(Line(1, """, "ILLUST": { "IMAGE_NAME": "Illust_Welcome", "EFFECT": 3, "DURATION": 0.5 }"""), Line(2), Line(3, """, "ILLUST": { "IMAGE_NAME": "Illust_Garden" }"""));
        driver.Wait(1);
        driver.TapTo(3);
        driver.Wait(1);

        var picture = driver.Find("Illustration").Get<Picture>()!;
        Assert.Equal(("Illust_Garden", Color.White), (picture.Texture?.Name, picture.Color));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATappedFadeInOfAPictureShownAgainEndsAsItsFullRunWould(bool tap)
    {
        Play(Line(1), Line(2));
        var layer = GameManager.Instance.GetObject<UIIllust>()!;
        // This short fade is over within the wait and leaves the picture tinted black, which is
        // the state that the second fade starts from.
        layer.UpdateUI([new VNIllustData { IMAGE_NAME = "Illust_Welcome", EFFECT = VNIllustData.kEFFECT.FadeInOut, DURATION = 0.2f }], null);
        driver.Wait(1);
        // The same picture keeps the tint that its last direction left; a fade in brings back its alpha only.
        layer.UpdateUI([new VNIllustData { IMAGE_NAME = "Illust_Welcome", EFFECT = VNIllustData.kEFFECT.FadeIn, DURATION = 2 }], null);
        driver.Wait(0.5f);
        // The tap comes half a second into a fade of two seconds. Without it the wait adds up to
        // 2.5 seconds, so the fade runs out by itself, and both ways must end alike.
        if (tap)
            layer.FinishDirection();
        else
            driver.Wait(2);

        var slot = layer.Node.GetAllInChildren<UIIllustSlot>().Single().Node;
        Assert.Equal((1f, Directions.Grey(0), false), (slot.Alpha, slot.Find("Illustration")!.Get<Picture>()!.Color, layer.EnableDirection));
    }

    [Fact]
    public void APictureStepCutOffByTheNextNeverCallsBackLater()
    {
        Play(Line(1), Line(2));
        var layer = GameManager.Instance.GetObject<UIIllust>()!;
        // Each step counts its own callback, so a late call from the first cannot pass for one
        // from the second.
        var (cut, next) = (0, 0);
        layer.UpdateUI([new VNIllustData { IMAGE_NAME = "Illust_Welcome", EFFECT = VNIllustData.kEFFECT.FadeIn, DURATION = 4 }], () => cut++);
        driver.Wait(0.5f);
        // The runner hides its layers before each step, which stops the direction where it is.
        layer.Hide();
        layer.UpdateUI([], () => next++);
        layer.FinishDirection();
        // The first fade would have ended after four seconds. Waiting five gives a callback that
        // was left behind the time to show itself.
        driver.Wait(5);

        Assert.Equal((0, 1, false), (cut, next, layer.EnableDirection));
    }

    /// <summary>A fade both ways is left where its last phase put it; without time no phase moves the overlay from full sight.</summary>
    [Theory]
    [InlineData(VNScreenData.kEFFECT.FadeInOut, 0.5f, 0f)]
    [InlineData(VNScreenData.kEFFECT.FadeInOut, -1f, 1f)]
    [InlineData(VNScreenData.kEFFECT.FadeOutIn, -1f, 1f)]
    [InlineData(VNScreenData.kEFFECT.FadeOut, -1f, 0f)]
    public void AnOverlayFadeEndsWhereItsPhasesLeaveIt(VNScreenData.kEFFECT effect, float duration, float alpha)
    {
        Play(Line(1), Line(2));
        var layer = GameManager.Instance.GetObject<UIScreenEffect>()!;
        layer.UpdateUI(new VNScreenData { IMAGE_NAME = "Effect_Sparkle", EFFECT = effect, DURATION = duration });
        driver.Wait(1);

        // Without time, a fade with two phases stays at alpha 1, while the plain FadeOut still
        // goes to 0. With time, FadeInOut ends on its way out, at 0.
        Assert.Equal((alpha, false), (layer.Node.Find("Overlay")!.Alpha, layer.EnableDirection));
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, "Effect_Sparkle")]
    public void AFlickerThatRunsOutTakesItsPictureAwayWhileATapOnlyHidesIt(bool tap, string? left)
    {
        Play(Line(1), Line(2));
        var layer = GameManager.Instance.GetObject<UIScreenEffect>()!;
        layer.UpdateUI(new VNScreenData { IMAGE_NAME = "Effect_Sparkle", EFFECT = VNScreenData.kEFFECT.Flicker, DURATION = 0.5f });
        driver.Wait(0.2f);
        // The tap falls 0.2 s into a flicker of half a second, and the other case waits well past
        // its end.
        if (tap)
            layer.FinishDirection();
        else
            driver.Wait(1);

        var overlay = layer.Node.Find("Overlay")!.Get<Picture>()!;
        // The overlay is switched off in both cases. Only the texture differs: it is null after a
        // full run and still Effect_Sparkle after a tap.
        Assert.Equal((left, false, false), (overlay.Texture?.Name, overlay.Enabled, layer.EnableDirection));
    }

    [Fact]
    public void AFadeInWithoutTimeEndsAtOnceWithTheNewBackgroundStillUnseen()
    {
        Play(Line(1, """, "BG": { "IMAGE_NAME": "BG_Gate_01" }"""), Line(2, """, "BG": { "IMAGE_NAME": "BG_Cafe_01", "EFFECT": 2, "DURATION": -1 }"""), Line(3));
        driver.TapTo(2);
        driver.Wait(1);

        var layer = GameManager.Instance.GetObject<UIBackground>()!.Node;
        var (background, old) = (layer.Find("Scenery")!, layer.Find("Old")!.Get<Picture>()!);
        // The fade starts at alpha 0 and has no time to raise it, so the new picture is in place
        // but unseen. The old one is already switched off and its texture let go.
        Assert.Equal((0f, "BG_Cafe_01", false, null), (background.Alpha, background.Get<Picture>()!.Texture?.Name, old.Enabled, old.Texture?.Name));
        Assert.False(Story.IsEnableDirection());
    }

    /// <summary>The game's own background effects, run out or settled by a tap, and what a next step without a picture leaves of them.</summary>
    [Theory]
    [InlineData(6, -1f, false, 0f, 65)] // a shadow without time tints at once
    [InlineData(6, 2f, true, 0f, 65)] // a tapped shadow takes its full tint
    [InlineData(16, 1f, false, 0.25f, 255)] // kept left: a quarter of its width to the right
    [InlineData(22, -1f, true, 0f, 255)] // a shake without time runs until the tap, which centres the picture
    [InlineData(30, 2f, true, -0.25f, 255)] // a settled side fade leaves the new picture at the side
    [InlineData(30, 2f, false, 0f, 255)] // one that runs out leaves it centred
    public void TheGamesBackgroundEffectsEndWhereTheirRunOrATapLeavesThem(int effect, float duration, bool tap, float side, int shade)
    {
        Play(Line(1), Line(2));
        var layer = GameManager.Instance.GetObject<UIBackground>()!;
        // The first picture gives the effect something to change from. Neither call passes a
        // callback, so no step of the episode is told of the end.
        layer.UpdateUI(new VNBackgroundData { IMAGE_NAME = "BG_Gate_01" }, null);
        layer.UpdateUI(new VNBackgroundData { IMAGE_NAME = "BG_Cafe_01", EFFECT = (VNBackgroundData.kEFFECT)effect, DURATION = duration }, null);
        driver.Wait(0.5f);
        if (tap)
        {
            // This makes sure that the effect is still open, since settling one that had already
            // run out would prove nothing.
            Assert.True(layer.EnableDirection);
            layer.FinishDirection();
        }
        else
            driver.Wait(3);

        var scenery = layer.Node.Find("Scenery")!;
        var picture = scenery.Get<Picture>()!;
        // The side is a share of the picture's width: 0.25 puts X at a quarter of it to the right,
        // -0.25 to the left. The shade is a grey from 0 to 255, so 65 gives a tint of about 0.25
        // and 255 is white.
        Assert.Equal((false, "BG_Cafe_01", side * picture.Width, 0f, Directions.Grey(shade / 255f)),
            (layer.EnableDirection, picture.Texture?.Name, scenery.X, scenery.Y, picture.Color));
        // An empty record shows no new picture but still centres the scenery and clears its tint.
        layer.UpdateUI(new VNBackgroundData(), null);
        Assert.Equal((default(Vector2), Color.White), (scenery.Position, picture.Color));
    }

    /// <summary>A record that only shows its picture ends its direction with the step's callback; the one shown before the first step has none.</summary>
    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 0)]
    public void APictureWithoutADirectionEndsOnlyWhenAStepWaitsForIt(bool waits, bool directing, int ended)
    {
        Play(Line(1), Line(2));
        var layer = GameManager.Instance.GetObject<UIBackground>()!;
        var calls = 0;
        // The result is read without any wait, so the callback has to run inside UpdateUI itself.
        // With null there is nothing to call, and the direction stays open.
        layer.UpdateUI(new VNBackgroundData { IMAGE_NAME = "BG_Cafe_01" }, waits ? () => calls++ : null);

        Assert.Equal((directing, ended, "BG_Cafe_01"), (layer.EnableDirection, calls, driver.Find("Scenery").Get<Picture>()!.Texture?.Name));
    }

    [Fact]
    public void APictureThePackLacksLeavesTheBackgroundOffAndTurnsWhatWasTurnedBack()
    {
        driver.Allow("bg has no asset Textures/BG/BG_Nowhere.png");
        Play(Line(1, """, "BG": { "IMAGE_NAME": "BG_Gate_01" }"""), Line(2));
        var background = GameManager.Instance.GetObject<UIBackground>()!;
        // A first full turn leaves the scenery at 180 degrees, so that the second one has
        // something to turn back.
        background.UpdateUI(new VNBackgroundData { IMAGE_NAME = "BG_Gate_01", EFFECT = VNBackgroundData.kEFFECT.VerticalRotate }, null);
        driver.Wait(1);
        Assert.Equal(180f, driver.Find("Scenery").Turn);

        background.UpdateUI(new VNBackgroundData { IMAGE_NAME = "BG_Nowhere", EFFECT = VNBackgroundData.kEFFECT.VerticalRotate }, null);
        driver.Wait(0.3f);
        var scenery = background.Node.Find("Scenery")!;
        var picture = scenery.Get<Picture>()!;
        Assert.Equal((false, null), (picture.Enabled, picture.Texture?.Name));
        // The picture is already off, yet the node is part of the way from -180 to 0. The turn
        // therefore runs to its end without a picture, and the scenery is upright for the next
        // one.
        Assert.InRange(scenery.Turn, -179f, -1f);
        driver.Wait(1);
        Assert.Equal((0f, false), (scenery.Turn, background.EnableDirection));
    }

    [Fact]
    public void AStepWithoutABackgroundStopsTheRunningDirectionAndLeavesItToBeSettled()
    {
        Play(Line(1, """, "BG": { "IMAGE_NAME": "BG_Gate_01" }"""), Line(2));
        var background = GameManager.Instance.GetObject<UIBackground>()!;
        background.UpdateUI(new VNBackgroundData { IMAGE_NAME = "BG_Gate_01", EFFECT = VNBackgroundData.kEFFECT.ZoomIn, DURATION = 4 }, null);
        driver.Wait(1);
        var ended = 0;
        // The empty record calls its own callback at once, although the zoom of the record before
        // it has not been settled.
        background.UpdateUI(new VNBackgroundData(), () => ended++);
        var zoom = driver.Find("Scenery").Scale;
        driver.Wait(1);

        // The scale is the same a second later, so the zoom stands still, while EnableDirection
        // stays true until something settles it.
        Assert.Equal((1, true, zoom), (ended, background.EnableDirection, driver.Find("Scenery").Scale));
        // The scale has left 1, which shows that the zoom was stopped on its way and not before it
        // began.
        Assert.InRange(zoom.X, 1.1f, 1.5f);
    }

    [Fact]
    public void AnEarlyReleaseRestoresTheLookAndFreesEveryOption()
    {
        driver.UseScript(Name, $"[{Line(1, """, "SELECT": { "GROUP_CODE": 110299 }""")},{Line(2, branch: 1)},{Line(3, branch: 2)},{Line(4)}]",
            new VNSelectData { GROUP_CODE = 110299, SELECT_INDEX = 1102991, BUTTON_INDEX = 2 },
            new VNSelectData { GROUP_CODE = 110299, SELECT_INDEX = 1102992, BUTTON_INDEX = 3 });
        driver.StartEpisode(Episode);
        driver.Until("UISelectSlot");
        var (sent, other) = (driver.Find("UISelectSlot#1").Get<UISelectSlot>()!, driver.Find("UISelectSlot#2").Get<UISelectSlot>()!);
        other.UpdateEmoticonUI(UISelectSlot.kSTATE.Normal);
        // With one option in this state the other no longer takes touches. This is the lock that
        // the release has to undo.
        sent.UpdateEmoticonUI(UISelectSlot.kSTATE.Comp);
        Assert.False(other.IsCanTouch);

        sent.OnPressSlot();
        // The press is held for half a second only, too short to count as a choice.
        driver.Wait(0.5f);
        sent.OnReleaseSlot();

        Assert.True(driver.Find("UISelectSlot#1/ChosenFace").Active);
        Assert.True(other.IsCanTouch);
    }

    /// <summary>
    /// Only the option bar's buttons and the screens that the episode waits for keep a tap from the story: one on any other screen
    /// over the episode moves it on as well.
    /// </summary>
    [Fact]
    public void ATapMovesTheEpisodeOnUnlessItIsOnTheOptionBar()
    {
        Play(Line(1), Line(2), Line(3));
        // The first line must be typed out. Otherwise a tap that got through would only end the
        // typing, and the index would stay at 1 for the wrong reason.
        driver.Wait(1);
        driver.Tap("UIStoryOption/Menu");
        driver.Wait(1);
        Assert.Equal(1, Story.GetCurrentIndex());

        GameManager.Instance.Push<UIConfigCastPopup>(Constants.kPREFAB_UI_COMMON_CONFIG_CAST_POPUP);
        driver.Tap("UIConfigCastPopup/Popup");
        driver.Step();
        Assert.Equal(2, Story.GetCurrentIndex());
    }

    [Fact]
    public void TheTutorialsGuideHoldsTheEpisodeStillInAutoPlayToo()
    {
        Play(Line(1), Line(2), Line(3));
        GameManager.Instance.Push<UITutorial>(Constants.kPREFAB_UI_TUTORIAL);
        // While the guide is up the story ignores touches, so the tap below must leave step 1 on
        // screen.
        Assert.True(Story.OnTouchIgnore());
        driver.TapAt(Driver.StoryPoint);
        driver.Wait(1);
        Assert.Equal(1, Story.GetCurrentIndex());

        Story.Auto = kAUTO.Fast;
        // Five seconds are far more than fast auto-play needs for a short line, so staying on step
        // 1 means that it is held.
        driver.Wait(5);
        Assert.Equal(1, Story.GetCurrentIndex());
    }

    [Fact]
    public void ATransitionSettledEarlyStillSwapsInItsOwnPicture()
    {
        Play(Line(1, """, "BG": { "IMAGE_NAME": "BG_Gate_01" }"""), Line(2, """, "BG": { "IMAGE_NAME": "BG_Cafe_01", "EFFECT": 25 }"""), Line(3));
        driver.TapAt(Driver.StoryPoint);
        // Two steps in, the transition has only begun and is still on screen, so the tap settles
        // it early. The picture is read once UITransition is gone.
        driver.Step(2);
        driver.TapAt(Driver.StoryPoint);
        driver.UntilGone("UITransition");

        Assert.Equal("BG_Cafe_01", driver.Find("Scenery").Get<Picture>()!.Texture?.Name);
    }

    [Fact]
    public void MusicFadesOutOnOneAndANewTuneDuringTheFadePlaysAtFullVolume()
    {
        // The volume is read before any fade, as the measure for the two checks below.
        var full = SoundManager.Instance.GetBGMVolume();
        // The tune "1" is no file to play but the sign to fade out the music that is running.
        Play(Line(1, """, "SOUND": { "BGM": "SPICA" }"""), Line(2, """, "SOUND": { "BGM": "1" }"""), Line(3, """, "SOUND": { "BGM": "VEGA" }"""));
        Assert.Equal("SPICA", SoundManager.Instance.CurrentBGM);

        driver.TapTo(2);
        var fading = driver.World.Real;
        driver.Wait(0.5f);
        // Half a second in, the volume is near the middle, which fits a fade of about one second.
        Assert.InRange(SoundManager.Instance.GetBGMVolume(), full * 0.3f, full * 0.7f);
        driver.TapTo(3);

        // The next tune has to start within that second, or the test would no longer cover a
        // change during the fade.
        Assert.True(driver.World.Real - fading < 1, "the next tune came after the fade");
        Assert.Equal(("VEGA", full), (SoundManager.Instance.CurrentBGM, SoundManager.Instance.GetBGMVolume()));
    }

    [Fact]
    public void AFirstEffectThatOutlastsTheTitleCardStopsWithItAndTheLinePlaysOnce()
    {
        Play(Line(1, """, "BG": { "IMAGE_NAME": "BG_Gate_01", "EFFECT": 10, "DURATION": 3 }"""), Line(2));
        // Twelve seconds are enough for the title card, the effect and the first line to be over.
        driver.Wait(12);
        Assert.Equal(Vector2.One, driver.Find("Scenery").Scale);
        driver.Tap("Menu");
        driver.Tap("Log");

        // Each line that plays adds a row to the log, so a first step played again after the card
        // would show up as a second row.
        Assert.Single(driver.Look().FindAll("UIStoryLogSlot"));
    }

    /// <summary>The episode opens on the step numbered 1 wherever the file lists it: only that step's effect is played ahead of it.</summary>
    [Fact]
    public void TheFirstBackgroundIsTheStepNumberedOneNotTheFirstInTheFile()
    {
        Play(Line(2, """, "BG": { "IMAGE_NAME": "BG_Cafe_01", "EFFECT": 2 }"""), Line(1, """, "BG": { "IMAGE_NAME": "BG_Gate_01", "EFFECT": 2 }"""));

        Assert.True(Story.TryGetStoryData(1, out var first));
        Assert.True(Story.TryGetStoryData(2, out var second));
        // The effect of step 1 is played ahead and then taken out of its data, so that it does not
        // run again with the line. Step 2 stands first in the file but keeps its FadeIn.
        Assert.Equal((VNBackgroundData.kEFFECT.None, VNBackgroundData.kEFFECT.FadeIn), (first.BG.EFFECT, second.BG.EFFECT));
    }

    /// <summary>
    /// The rows are a missing script, JSON that breaks off, an object in place of the array, a list
    /// without step 1, and a step that names INDEX twice.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("[{ \"INDEX\": 1, ")]
    [InlineData("{ \"INDEX\": 1 }")]
    [InlineData("[{ \"INDEX\": 2 }]")]
    [InlineData("[{ \"INDEX\": 1, \"INDEX\": 1 }]")]
    public void AScriptThatCannotPlayLeavesThePlayerWhereTheyWere(string? script)
    {
        driver.Allow($"The script {Name} of episode {Episode} is missing or malformed");
        driver.UseScript(Name, script);

        Story.StartStory(Episode, kSTORY_TYPE.MainStory);
        // The toast tells the player that the episode did not start, and the state is checked only
        // after it has come up.
        driver.Until("UIToast");

        Assert.False(Story.IsPlayingStory);
        Assert.False(driver.Shows("UIStoryScript") || driver.Shows("UIStoryTitle"));
        // The refused start must leave no entry for the episode in the saved record.
        Assert.Null(driver.Record()["STORY"]?[$"{Episode}"]);
    }
}
