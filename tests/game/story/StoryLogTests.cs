using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

/// <summary>The story log as the player reads it back: what each row says, and where it stands.</summary>
public sealed class StoryLogTests : IDisposable
{
    // Not the stand-in name that the cast table gives the player, so that the two cannot be told apart by chance.
    readonly Driver driver = new(DriverOptions.SignedIn(player => player.With("""{ "NAME": "Mira" }""")));

    public void Dispose() => driver.Dispose();

    [Fact]
    public void TheLogJoinsABrokenLineNamesThePlayerSkipsEmptyLinesAndSpacesOnlyRowsWithAPlate()
    {
        driver.UseScript("Main_01", """
            [{ "INDEX": 1, "SCRIPT": { "NAME_CODE": 2, "ENGLISH": "One\ntwo", "KOREAN": "하나\n둘" } },
             { "INDEX": 2, "SCRIPT": { "NAME_CODE": 1, "ENGLISH": "Hi {0}", "KOREAN": "안녕 {0}" } },
             { "INDEX": 3, "SCRIPT": { "TYPE": 1, "ENGLISH": "Narration", "KOREAN": "서술" } },
             { "INDEX": 4, "SCRIPT": { "NAME_CODE": 3, "ENGLISH": "", "KOREAN": "" } },
             { "INDEX": 5, "SCRIPT": { "NAME_CODE": 3, "ENGLISH": "Last", "KOREAN": "끝" } },
             { "INDEX": 6 }]
            """);
        driver.StartEpisode(1102);
        driver.TapTo(5);
        if (driver.CanTap("Menu"))
            driver.Tap("Menu");
        driver.Tap("Log");

        var name = DataManager.Instance.UserData.NAME;
        var screen = driver.Look();
        var rows = screen.FindAll("UIStoryLogSlot");
        Assert.Equal(["Onetwo", $"Hi {name}", "Narration", "Last"], screen.FindAll("UIStoryLogSlot/Line").Select(line => line.Text));
        Assert.Equal(["Arcturus", name, "Spica"], screen.FindAll("UIStoryLogSlot/Speaker").Select(plate => plate.Text));

        // A gap of 20 above each row with a plate; the narration hangs right under the row before it.
        Assert.Equal([20f, 0f, 20f], rows.Zip(rows.Skip(1), (above, below) => above.Box.Bottom - below.Box.Top));
    }
}
