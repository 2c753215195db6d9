/*
 * Tests the driver that plays the game for other tests: how a tap finds a button or is refused,
 * how logged errors fail a run, how frames relate to real time, and how scripts run. The
 * constructor shows the Shelf panel and makes each of its buttons add its X to clicked, so the
 * number tells which button was pressed. Options that are the same must give the same player and
 * folder.
 */
using System.Text;
using Orvane.Dev;

namespace Orvane.Tests.Dev;

public sealed class DriverTests : IDisposable
{
    /// <summary>
    /// The repeat makes two slots, with i from 0: one at X 0 labelled 0/2 and one at 100 labelled
    /// 1/2. The other buttons give a tap its reasons to fail: inactive, off the screen, disabled,
    /// or covered by Lid.
    /// </summary>
    const string Shelf = """
        <panel name="Shelf" depth="0" inset="0">
          <label y="200" text="Buy" />
          <repeat count="2"><button name="Slot" x="${i}00" size="90,60"><label text="[b]Buy[/b]" /><label y="-20" text="$i/2" /></button></repeat>
          <button name="Hidden" size="60" active="false" />
          <button name="Far" x="2000" size="60" />
          <button name="Locked" x="-200" size="60" interactable="false" />
          <button name="Buried" x="-400" size="60"><label text="Dig" /></button>
          <hit name="Lid" x="-400" size="100" />
        </panel>
        """;

    readonly Driver driver = new(DriverOptions.Empty);
    readonly List<float> clicked = [];

    public DriverTests()
    {
        // Inactive buttons are included so that Hidden would be recorded too if a tap reached it.
        foreach (var button in Show(Shelf).GetAllInChildren<Button>(includeInactive: true))
            button.OnClick.Add(() => clicked.Add(button.Node.X));
    }

    public static Node Show(string xml) => Template.Decode("Test.prefab", Encoding.UTF8.GetBytes(xml)).Instantiate();

    public void Dispose() => driver.Dispose();

    [Theory]
    [InlineData("Slot", 0)]
    [InlineData("Buy", 0)]
    [InlineData("Shelf/Slot#2/Buy", 100)]
    [InlineData("Slot/1/2", 100)]
    [InlineData("1*", 100)]
    [InlineData("100,0", 100)]
    public void ATapFindsItsTarget(string target, float x)
    {
        // The number after # counts from 1, so Slot#2 is the button at 100. Buy is also the text
        // of the loose label, yet the first slot is pressed.
        driver.Tap(target);
        Assert.Equal([x], clicked);
    }

    [Theory]
    [InlineData("Hidden", "does not show")]
    [InlineData("Far", "does not show")]
    [InlineData("Slot#3", "does not show")]
    [InlineData("Locked", "is disabled")]
    [InlineData("Buried", "is covered by Shelf/Lid")]
    [InlineData("Dig", "is covered by Shelf/Lid")]
    public void ATapThatNoPlayerCouldMakeFailsAndShowsTheScreen(string target, string reason)
    {
        var failure = Assert.Throws<DriverException>(() => driver.Tap(target)).Message;
        Assert.Contains(reason, failure);
        Assert.Contains("\"Buy\" at 0,200", failure);
        Assert.Empty(clicked);
    }

    [Fact]
    public void WhatIsLoggedFailsTheJourneyUnlessAllowed()
    {
        driver.Find<Button>("Slot").OnClick.Add(() => throw new InvalidOperationException("broken handler"));
        Assert.Contains("broken handler", Assert.Throws<DriverException>(() => driver.Tap("Slot")).Message);

        // Loading a missing asset does not throw here; the next Step turns what was logged into a
        // failure, unless its text was allowed beforehand.
        Assets.Load<Texture>("Nowhere");
        Assert.Throws<DriverException>(() => driver.Step());
        driver.Allow("Nowhere");
        Assets.Load<Texture>("Nowhere");
        driver.Step();
    }

    [Fact]
    public void WorkEndsInTheSameFrameHoweverLongItReallyTakes()
    {
        var ended = new List<long>();
        // This task takes 400 ms of real time but ends in frame 1, while the delay runs on the
        // driver's clock: 100 s at 60 frames a second is frame 6000. The task that never ends does
        // not hold up Wait.
        driver.World.When(Task.Run(() => Thread.Sleep(400)), _ => ended.Add(Time.Frame));
        driver.World.When(Task.Delay(TimeSpan.FromSeconds(100), driver.Host.Clock), _ => ended.Add(Time.Frame));
        driver.World.When(new TaskCompletionSource().Task, _ => ended.Add(-1));
        driver.Wait(200);
        Assert.Equal([1, 6000], ended);
    }

    /// <summary>Pictures that show the player's id or where the profile is come out the same in every run of the same options.</summary>
    [Fact]
    public void TheSameOptionsGiveTheSamePlayerIdAndProfileFolder()
    {
        static (string Folder, string? Id) Run(int seed)
        {
            using var run = new Driver(DriverOptions.SignedIn() with { Seed = seed, ProfileName = nameof(DriverTests) });
            return (run.Host.ProfileFolder, run.Server.LatestUserId);
        }

        var first = Run(1);
        Assert.Equal(first, Run(1));
        Assert.NotEqual(first.Id, Run(2).Id);
        Assert.Equal($"lanternfall-{nameof(DriverTests)}.en", Path.GetFileName(first.Folder));
    }

    [Fact]
    public void AScriptPlaysAndNamesTheLineThatFails()
    {
        const string Script = """
            # A comment.
            tap "Slot#2"
            expect not Hidden
            clock +1d
            restart
            expect Shelf
            """;
        var failure = Assert.Throws<DriverException>(() => new DriverScript(driver, TextWriter.Null).Play(new StringReader(Script), "walk"));
        Assert.StartsWith("walk:6: expect Shelf", failure.Message);
        Assert.Equal([100], clicked);
        // The day added to the clock outlives the restart.
        Assert.Equal(driver.Options.Now.Date.AddDays(1), Device.UtcNow.Date);
    }
}
