using Orvane.Content;
using Orvane.Desktop;
using SkiaSharp;

namespace Orvane.Tests.Desktop;

public sealed class RealWindowTests : IDisposable
{
    static readonly SKColor Teal = SKColor.Parse("5cc6c0");
    static readonly SKColor Rose = SKColor.Parse("e2708f");

    readonly TempFolder profile = new();

    string LogText => File.ReadAllText(Directory.GetFiles(profile["logs"], "*.log").Single());

    public void Dispose() => profile.Dispose();

    [X11Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWindowTakesClicksDragsTheWheelTypingAndResizing(bool withGl)
    {
        using var display = new VirtualDisplay(withGl);
        using var app = Start("Orvane.Dev", display.Name, ["preview", Path.Combine(Repository.Root, "tests/desktop/Probe.xml"), "--trace"]);
        var window = FindWindow(display, app);
        Sees(240, 160, Teal);

        display.Do("mousemove 240 160 click 1");
        Sees(240, 160, Rose);

        display.Do("mousemove 450 160 mousedown 1 mousemove 600 170 mousemove 740 160 mouseup 1");
        Prints("Slider:0.75");

        display.Do("mousemove 940 460 click --repeat 5 5");
        Prints("Row4");

        display.Do("mousemove 240 360 click 1");
        Prints("TextInput:typing");
        display.Do("type Vegas");
        display.Do("key BackSpace ctrl+c ctrl+v");
        Prints("\"VegaVega\"");

        display.Do($"windowsize {window} 640 720");
        Sees(320, 90, SKColors.Black);
        Sees(120, 260, Rose);
        display.Do("mousemove 120 260 click 1");
        Sees(120, 260, Teal);

        // Wider than the design, the window shows more of the scene instead of bars.
        display.Do($"windowsize {window} 1280 400");
        Sees(20, 200, SKColors.White);
        Sees(1260, 200, SKColors.White);

        app.AskToQuit();
        Assert.Equal(0, app.ExitCode());
        // Without a graphics device OpenGL is not asked at all: it could only be a software rasteriser.
        Assert.Equal(withGl && GraphicsDevice.MayBePresent(), !LogText.Contains("without OpenGL"));
        Assert.Contains("without sound", LogText);

        void Sees(int x, int y, SKColor colour) => app.Until(() => display.Pixel(x, y) == colour, $"{colour} at {x},{y}");

        void Prints(string text) => app.Until(() => app.Lines.Any(line => line.Contains(text)), text);
    }

    [X11Theory]
    [InlineData("dummy")]
    public void TheGameOpensDrawsAndQuitsCleanly(string audioDriver)
    {
        using var display = new VirtualDisplay(withGl: true);
        using var game = Start("Orvane.Desktop", display.Name, [], audioDriver);
        FindWindow(display, game);
        game.Until(() => display.Pixel(640, 360) != SKColors.Black, "a picture");

        game.AskToQuit();
        Assert.Equal(0, game.ExitCode());
        Assert.DoesNotMatch("Error|Warning|without sound", LogText);
    }

    /// <summary>
    /// A player who has been here before: the title signs in by itself, a click opens the lobby, and its back key offers to end the game.
    /// </summary>
    [X11Fact]
    public void ALaterStartGoesFromTheLogoToTheLobbyAndOut()
    {
        // The window runs on the real clock: the same day, so that today's attendance is behind the player.
        using (Journeys.EntryJourneys.ReturningGuest(new Orvane.Dev.DriverOptions { Profile = profile.Root, PacksCached = false, Now = DateTimeOffset.UtcNow }))
        {
        }

        using var display = new VirtualDisplay(withGl: true);
        using var game = Start("Orvane.Desktop", display.Name, []);
        FindWindow(display, game);
        game.Until(() => display.Pixel(640, 360) != SKColors.Black, "the logo");
        // The title takes the click that it is ready for; before that, clicks land on the logo, which ignores them.
        game.Until(() => !AnswersTheDownload() && (InLobby() || ClickAndLook()), "the lobby");

        // The back key also turns the day's attendance boards and closes the news, which come first on a new day.
        for (var presses = 0; presses < 10 && !IsGold(display.Pixel(756, 456)); presses++)
        {
            display.Do("key Escape");
            Thread.Sleep(TimeSpan.FromSeconds(1.5));
        }
        game.Until(() => IsPaper(display.Pixel(640, 300)) && IsGold(display.Pixel(756, 456)), "the exit popup");
        display.Do("mousemove 756 456 click 1");

        Assert.Equal(0, game.ExitCode());
        Assert.DoesNotMatch("Error|Warning", LogText);

        // Once the season's window has ended, the server serves it rolled on, and the title asks to download what is newer than the
        // packs the game came with. Its gold OK is where the exit popup has its own, which no popup of the lobby's start has, and
        // the back key that brings the exit popup has not been pressed yet.
        bool AnswersTheDownload()
        {
            if (!IsPaper(display.Pixel(640, 300)) || !IsGold(display.Pixel(756, 456)))
                return false;
            display.Do("mousemove 756 456 click 1");
            Thread.Sleep(TimeSpan.FromSeconds(1));
            return true;
        }

        bool ClickAndLook()
        {
            display.Do("mousemove 640 360 click 1");
            Thread.Sleep(TimeSpan.FromSeconds(1));
            return InLobby();
        }

        // The lobby's moon, or a popup of the lobby's start over it, which has no gold button where the download question has.
        bool InLobby() => IsMoonlit(display.Pixel(670, 170)) || (IsPaper(display.Pixel(640, 300)) && !IsGold(display.Pixel(756, 456)));

        static bool IsGold(SKColor colour) => colour is { Red: > 200, Green: > 150, Blue: < 150 };

        static bool IsMoonlit(SKColor colour) => colour is { Red: > 225, Green: > 215, Blue: > 190 };

        static bool IsPaper(SKColor colour) => Math.Abs(colour.Red - 0xf7) + Math.Abs(colour.Green - 0xf0) + Math.Abs(colour.Blue - 0xe1) < 24;
    }

    /// <summary>A damaged saved game stops the start, and the window says so and where the file is; the file is left as it was.</summary>
    [X11Fact]
    public void ADamagedSavedGameIsToldInTheWindow()
    {
        Directory.CreateDirectory(profile["server"]);
        var database = Path.Combine(profile["server"], "game.db");
        byte[] damaged = [.. "SQLite format 3\0"u8, .. Enumerable.Repeat((byte)7, 4000)];
        File.WriteAllBytes(database, damaged);

        using var display = new VirtualDisplay(withGl: true);
        using var game = Start("Orvane.Desktop", display.Name, []);
        FindWindow(display, game);
        game.Until(() => display.Pixel(20, 20) == SKColor.Parse("1b2238"), "the message's background");
        // The lines of text, left of the middle of the screen.
        game.Until(() => Enumerable.Range(0, 40).Any(row => Enumerable.Range(0, 100).Any(x => IsInk(display.Pixel(128 + 5 * x, 200 + 5 * row)))), "the message's text");

        game.AskToQuit();
        Assert.Equal(1, game.ExitCode());
        Assert.Contains(game.Lines, line => line.Contains("is damaged") && line.Contains(database));
        Assert.Equal(damaged, File.ReadAllBytes(database));

        static bool IsInk(SKColor colour) => colour.Red > 150 && colour.Green > 120;
    }

    [X11Theory]
    [InlineData(null)]
    [InlineData(":9876")]
    public void WithoutADisplayItSaysSoInOneLine(string? display)
    {
        using var game = Start("Orvane.Desktop", display, []);
        Assert.Equal(1, game.ExitCode());
        Assert.Contains("no display", Assert.Single(game.Lines));
    }

    /// <summary>No window manager runs, so the window is put in the corner and given the keyboard by hand.</summary>
    static string FindWindow(VirtualDisplay display, ChildProcess app)
    {
        var window = "";
        app.Until(() => long.TryParse(window = display.Do("search --onlyvisible --name Lanternfall"), out _), "the window");
        display.Do($"windowmove {window} 0 0 windowfocus {window}");
        return window;
    }

    ChildProcess Start(string project, string? display, string[] arguments, string audioDriver = "none") => new(
        "dotnet",
        [ChildProcess.Built(project), .. arguments, "--profile", profile.Root],
        ("DISPLAY", display), ("WAYLAND_DISPLAY", null), ("SDL_VIDEO_DRIVER", "x11,offscreen"), ("SDL_AUDIO_DRIVER", audioDriver));
}
