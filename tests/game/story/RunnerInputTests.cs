/*
 * Plays short scripts in a running episode and checks what taps, drags and auto-play do to it.
 * Each test hands the driver a JSON script under Main_01, starts episode 1102, sends input and
 * reads the step and state back from the story manager. UseScript has to come before StartEpisode,
 * which plays the script set there. Waits between the steps matter, because a tap during an effect
 * or during typing settles that first and does not move on.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

/// <summary>What a tap, a drag and auto-play do to an episode on screen, and where an episode ends.</summary>
public sealed class RunnerInputTests : IDisposable
{
    const int Episode = 1102;
    const string Name = "Main_01";

    readonly Driver driver = new(DriverOptions.SignedIn());

    public void Dispose() => driver.Dispose();

    static StoryManager Story => Driver.Story;

    void Play(string steps)
    {
        var json = steps.Split(' ').Select(token => $$"""
            { "INDEX": {{token.TrimEnd('e')}}, "ESCAPE": {{(token.EndsWith('e') ? 1 : 0)}}, "SCRIPT": { "ENGLISH": "Line {{token}}", "KOREAN": "줄 {{token}}" } }
            """);
        driver.UseScript(Name, $"[{string.Join(",", json)}]");
        driver.StartEpisode(Episode);
        // The first line has to be typed out by now, or the next tap would only finish the typing
        // and leave the index at 1.
        driver.Wait(1);
    }

    [Theory]
    [InlineData(9, 0, 2)] // a short slide is still a tap
    [InlineData(10, 0, 1)] // ten pixels across keeps the line
    [InlineData(-10, 0, 1)]
    [InlineData(0, 200, 2)] // however far up or down, it is a tap
    [InlineData(9, -200, 2)]
    public void OnlyASlideOfTenPixelsAcrossIsNoTap(float across, float up, int shown)
    {
        Play("1 2 3");
        driver.DragFrom(Driver.StoryPoint, new Vector2(across, up));
        driver.Wait(0.5f);

        Assert.Equal(shown, Story.GetCurrentIndex());
    }

    [Theory]
    [InlineData("1 2e 3", new[] { 1, 2 })] // an ending step shows whole, and the tap after it ends the episode
    [InlineData("1 2 4", new[] { 1, 2 })] // a missing number ends it too
    public void TheEpisodeEndsOnTheTapAfterAnEndingOrAGap(string steps, int[] shown)
    {
        Play(steps);

        // The list holds the steps that were on screen, the current one included. For "1 2e 3" it
        // stops at 2 although a step 3 exists.
        Assert.Equal(shown, driver.PlayToTheEnd());
    }

    [Fact]
    public void OnlyAStepThatAsksForItShakesTheDevice()
    {
        driver.UseScript(Name, """
            [{ "INDEX": 1, "SCRIPT": { "ENGLISH": "One", "KOREAN": "하나" } },
             { "INDEX": 2, "VIB": 1, "SCRIPT": { "ENGLISH": "Two", "KOREAN": "둘" } },
             { "INDEX": 3, "SCRIPT": { "ENGLISH": "Three", "KOREAN": "셋" } }]
            """);
        // The count is taken before the start and compared as a difference, so earlier vibrations
        // do not matter.
        var shaken = driver.Host.Vibrations;
        driver.StartEpisode(Episode);
        driver.Wait(1);
        Assert.Equal(shaken, driver.Host.Vibrations);

        driver.TapTo(2);
        Assert.Equal(shaken + 1, driver.Host.Vibrations);
        driver.TapTo(3);
        Assert.Equal(shaken + 1, driver.Host.Vibrations);
    }

    [Fact]
    public void AutoPlayLeavesTheLastLineForATap()
    {
        Play("1 2");
        Story.Auto = kAUTO.Fast;
        // Auto-play turns itself off on the last line, and the checks below show that the episode
        // is still open then.
        driver.Until(() => Story.Auto == kAUTO.None, what: "auto-play to stop");
        driver.Wait(1);

        Assert.True(Story.IsPlayingStory);
        driver.Expect("UIStoryScript/Line 2");
        driver.TapAt(Driver.StoryPoint);
        driver.Until(() => !Story.IsPlayingStory, what: "the episode to end");
    }

    [Fact]
    public void ATapEndsTheSceneryFirstThenTheTypingAndOnlyThenMovesOn()
    {
        // At 0.025 s a letter these 82 letters type for about two seconds, so the typing cannot
        // run out between two taps.
        const string line = "A line long enough to be typing still when the second tap comes, some way into it.";
        driver.UseScript(Name, $$"""
            [{ "INDEX": 1, "SCRIPT": { "ENGLISH": "One", "KOREAN": "하나" } },
             { "INDEX": 2, "BG": { "IMAGE_NAME": "BG_Gate_01", "EFFECT": 2, "DURATION": 3 }, "SCRIPT": { "ENGLISH": "{{line}}", "KOREAN": "{{line}}" } },
             { "INDEX": 3, "SCRIPT": { "ENGLISH": "Three", "KOREAN": "셋" } }]
            """);
        driver.StartEpisode(Episode);
        driver.Wait(1);
        driver.TapAt(Driver.StoryPoint);
        var background = GameManager.Instance.GetObject<UIBackground>()!;
        Assert.True(background.EnableDirection);

        driver.TapAt(Driver.StoryPoint);
        Assert.Equal((false, true), (background.EnableDirection, Story.GetIsScriptDirection()));
        driver.TapAt(Driver.StoryPoint);
        Assert.Equal((2, false), (Story.GetCurrentIndex(), Story.GetIsScriptDirection()));
        Assert.Equal(line, driver.Find("Line").Get<Label>()!.PlainText);
        driver.TapAt(Driver.StoryPoint);
        Assert.Equal(3, Story.GetCurrentIndex());
    }
}
