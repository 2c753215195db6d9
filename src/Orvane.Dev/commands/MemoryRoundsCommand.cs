using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Orvane.Game;

namespace Orvane.Dev;

/// <summary>
/// The memory half of the memory benchmark, in a process of its own: an advanced player at the title, then round after round of every
/// screen the lobby leads to and a battle. Prints "title", then "round N" after each round, each with the resident and the managed MB.
/// </summary>
sealed class MemoryRoundsCommand : IDevCommand
{
    public const string Name = "bench-memory-rounds";

    readonly Option<int> rounds = new("--rounds") { HelpName = "N", DefaultValueFactory = _ => 101 };

    public Command Create()
    {
        var command = new Command(Name, "Prints the resident memory at the title and after each round of screens.") { Hidden = true, Options = { rounds } };
        command.SetAction(given => Run(given.GetValue(rounds)));
        return command;
    }

    static int Run(int rounds)
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(20).Item(kITEM.Gold, 90_000).Item(kITEM.Crystal, 9_000)
            .Card(200001, level: 30, slot: 0).Card(200016, level: 30, slot: 1).Card(200005, level: 30, slot: 2)));
        driver.Allow("");
        GameManager.Instance.Push<UITitle>(Constants.kPREFAB_UI_TITLE);
        driver.Until(nameof(UITitle));
        driver.Wait(2);
        Print("title");
        GameManager.Instance.Pop<UITitle>();
        driver.OpenLobby();

        var screens = Screens(driver);
        var step = driver.StepOf(1, "1");
        for (var round = 1; round <= rounds; round++)
        {
            foreach (var screen in screens)
                Visit(driver, screen);
            WindowScreens.Fight(driver, step);
            Print($"round {round}");
        }

        return 0;
    }

    /// <summary>What the lobby offers to tap: its buttons and its row of icons.</summary>
    static List<string> Screens(Driver driver) =>
    [
        "UILobby/Play", "UILobby/Scout", "UILobby/Wizard", "UITopBarButton/Menu",
        .. driver.Find("Icons").Children.Where(icon => icon.Active).Select(icon => $"Icons/{icon.Name}"),
    ];

    static void Visit(Driver driver, string target)
    {
        try
        {
            WindowScreens.BackToLobby(driver);
            if (!driver.CanTap(target))
                return;
            driver.Tap(target);
            driver.Wait(2);
        }
        catch (DriverException)
        {
            // Something closed or locked is no screen to visit.
        }

        WindowScreens.BackToLobby(driver);
    }

    static void Print(string when)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var self = Process.GetCurrentProcess();
        Console.WriteLine(FormattableString.Invariant($"{when} {self.WorkingSet64 / (1024.0 * 1024):0.0} {GC.GetTotalMemory(true) / (1024.0 * 1024):0.0}"));
    }
}
