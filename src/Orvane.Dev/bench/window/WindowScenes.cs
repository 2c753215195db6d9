using Orvane.Game;

namespace Orvane.Dev;

/// <summary>
/// The scenes whose frames a player watches longest, played in the real window: the busiest battle, and from an advanced account the
/// lobby at rest, the collection of six hundred cards scrolled by dragging, a ten-draw's reveal and a story episode read by taps.
/// </summary>
static class WindowScenes
{
    const int Episode = 1102;
    const int LobbyFrames = 600;
    const int StoryFrames = 1200;
    const double LogicLimit = 2;

    public static void Play(WindowFrames window)
    {
        Battle(window);
        using var driver = AdvancedAccount.Start();
        window.Follow(driver);
        driver.OpenLobby();
        WindowScreens.BackToLobby(driver);
        Report(window, "lobby at rest", () => driver.Step(LobbyFrames));
        Report(window, $"collection of {AdvancedAccount.Cards} cards scrolled", () => Collection(driver));
        WindowScreens.BackToLobby(driver);
        Reveal(driver, window);
        WindowScreens.BackToLobby(driver);
        Report(window, "story episode read", () => Story(driver));
    }

    static void Battle(WindowFrames window)
    {
        using var battle = new BusiestBattle();
        window.Follow(battle.Driver);
        window.Record();
        for (var frame = 0; frame < BusiestBattle.Frames; frame++)
        {
            window.Recording = false;
            battle.Prepare();
            window.Recording = true;
            battle.Driver.Step();
        }

        Print(window, "busiest battle");
    }

    static void Collection(Driver driver)
    {
        driver.Tap("UILobby/Wizard");
        driver.Until("UISorcerers/Cards");
        driver.Wait(1);
        for (var drag = 0; drag < 12; drag++)
        {
            driver.Drag("UISorcerers/Cards", new Vector2(0, drag % 6 < 4 ? 420 : -600), 0.25f);
            driver.Wait(0.5f);
        }
    }

    /// <summary>From the payment's confirmation to the results: the stars joined, every cut-in tapped through.</summary>
    static void Reveal(Driver driver, WindowFrames window)
    {
        driver.Tap("UILobby/Scout");
        driver.Until("UIScout");
        driver.UntilIdle();
        driver.Tap("UIScout/Majorarcana");
        driver.Tap("UIScout/Ten");
        driver.Until("UIScoutPayPopup/Confirm");
        Report(window, "ten-draw reveal", () =>
        {
            driver.Tap("UIScoutPayPopup/Confirm");
            driver.JoinStars();
            driver.TapThroughCutIns();
            driver.Until("UIScoutResultPopup/Results");
        });
        driver.Tap("UIScoutResultPopup/Close");
        driver.UntilGone("UIScoutResultPopup");
    }

    /// <summary>An episode read as a player reads: a tap a little after each line has shown, the first of any choice held.</summary>
    static void Story(Driver driver)
    {
        driver.StartEpisode(Episode);
        for (var start = driver.World.Frame; Driver.Story.IsPlay() && driver.World.Frame - start < StoryFrames;)
        {
            if (Driver.Story.State == VNScriptManager<StoryManager>.kSTATE.Select)
                driver.Choose(1);
            else
                driver.TapAt(Driver.StoryPoint);
            driver.Wait(0.6f);
        }
    }

    static void Report(WindowFrames window, string scene, Action play)
    {
        window.Record();
        play();
        Print(window, scene);
    }

    static void Print(WindowFrames window, string scene)
    {
        window.Recording = false;
        WindowBenchCommand.Print(new($"{scene}: frame in a window on {window.Renderer}, 99th percentile",
            WindowFrames.Percentile(window.Frames.Select(frame => frame.Whole), 0.99), "ms", WindowFrames.FrameLength));
        WindowBenchCommand.Print(new($"{scene}: logic a frame in the window, 99th percentile",
            WindowFrames.Percentile(window.Frames.Select(frame => frame.Logic), 0.99), "ms", LogicLimit));
        WindowBenchCommand.Print(new($"{scene}: frames timed", window.Frames.Count, "frames"));
    }
}
