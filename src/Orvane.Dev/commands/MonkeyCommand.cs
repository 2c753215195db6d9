/*
 * Plays the game at random from a new and an advanced account and stops each run at its first
 * fault, with the actions written as a script for ./dev drive. The command makes one Monkey per
 * account. Play starts a Driver and alternates Act, which picks an action by dice and passes it to
 * Do, with Check, which looks for faults in the game's state and against the server's record. The
 * dice and the script list carry over between calls, so each Monkey should play once.
 */
using System.CommandLine;
using System.Globalization;
using Orvane.Game;

namespace Orvane.Dev;

sealed class MonkeyCommand : IDevCommand
{
    readonly Option<int> seed = new("--seed") { HelpName = "N", DefaultValueFactory = _ => 1 };
    readonly Option<int> actions = new("--actions") { HelpName = "N", Description = "Actions for each of the two starts.", DefaultValueFactory = _ => 200 };

    public Command Create()
    {
        var command = new Command("monkey", "Plays at random from a new and from an advanced account, and stops at the first fault.") { seed, actions };
        command.SetAction(given =>
        {
            var (runs, faults) = (0, new List<string>());
            // The second account plays even when the first ended in a fault, so one verdict can
            // carry two.
            foreach (var isAdvanced in (bool[])[false, true])
            {
                var run = new Monkey(given.GetValue(seed), given.GetValue(actions), isAdvanced).Play();
                runs += run.Actions;
                if (run.Fault is { } fault)
                    faults.Add($"{fault}\nTo replay it: ./dev drive {run.ScriptFile}");
            }
            return Verdict.Print($"{runs} random actions", faults);
        });
        return command;
    }
}

/// <summary>
/// Random taps, drags, back keys, day changes, server faults and restarts. A fault is anything logged as a warning or an error, a screen
/// with no way out, a negative count, or a record that differs from the server's; the actions that led to it are written as a script.
/// </summary>
public sealed class Monkey(int seed, int actions, bool isAdvanced)
{
    /// <summary>The first episode's script is the story's own work.</summary>
    static readonly string[] Expected = ["Story/Prologue", "episode 1099"];

    /// <summary>
    /// The choices of a run draw from this one generator in sequence, so an added, removed or
    /// reordered draw changes the rest of the run for the same seed.
    /// </summary>
    readonly Random dice = new(seed);
    readonly List<string> script = [];

    public sealed record Run(int Actions, string? Fault, string ScriptFile);

    public Run Play()
    {
        var options = isAdvanced
            ? DriverOptions.SignedIn(player => player.Level(12).Item(kITEM.Gold, 40_000).Item(kITEM.Crystal, 2_000)) with { Seed = seed }
            : new DriverOptions { Seed = seed, PacksCached = false };
        // The name depends only on the seed and the account, so a later fault with the same pair
        // overwrites the file.
        var file = Path.Combine(Path.GetTempPath(), $"lanternfall-monkey-{seed}-{(isAdvanced ? "advanced" : "new")}.txt");
        // Counts the completed actions, and sits outside the try because the catch reads it. When
        // the third action fails, done is 2 and the run reports 3.
        var done = 0;
        using var driver = new Driver(options);
        try
        {
            Array.ForEach(Expected, driver.Allow);
            if (isAdvanced)
                driver.OpenLobby();
            for (; done < actions; done++)
            {
                Act(driver);
                if (Check(driver) is { } fault)
                    return new Run(done + 1, fault, Write(file));
            }
        }
        catch (DriverException fault)
        {
            return new Run(done + 1, fault.Message, Write(file));
        }

        // A clean run writes no script; the command uses the path only beside a fault.
        return new Run(done, null, file);
    }

    void Act(Driver driver)
    {
        // A game that has quit can only be started again. This returns before the roll, so it uses
        // up no dice.
        if (driver.Host.HasQuit)
        {
            Do("restart", () => Restart(driver));
            return;
        }

        // With targets, of 100 rolls 70 tap, 8 drag, 10 go back, 4 move the clock, 4 lose a change
        // and 4 restart. Without targets the first two branches fall through, so rolls 0 to 87 all
        // go back.
        var roll = dice.Next(100);
        var targets = Tappable(driver);
        if (targets.Count == 0 && IsFirstEpisodeMissing())
        {
            Do("restart", () => Restart(driver));
            return;
        }

        if (roll < 70 && targets.Count > 0)
        {
            var point = targets[dice.Next(targets.Count)];
            Do(string.Create(CultureInfo.InvariantCulture, $"tap {point.X:0},{point.Y:0}"), () => driver.TapAt(point));
        }
        else if (roll < 78 && targets.Count > 0)
        {
            var (from, by) = (targets[dice.Next(targets.Count)], new Vector2(dice.Next(-300, 300), dice.Next(-200, 200)));
            Do(string.Create(CultureInfo.InvariantCulture, $"drag {from.X:0},{from.Y:0} {by.X:0} {by.Y:0}"), () => driver.DragFrom(from, by));
        }
        else if (roll < 88)
        {
            Do("back", driver.Back);
        }
        else if (roll < 92)
        {
            Do("clock +1d", () => driver.ShiftClock(TimeSpan.FromDays(1)));
        }
        else if (roll < 96)
        {
            // A script cannot ask the server to fail; the replay sends this change through.
            Do("# the server loses the next change", () => driver.Server.Faults.DropRequest("set_user_data"));
        }
        else
        {
            Do("restart", () => Restart(driver));
        }

        // Gives the action time to take effect before Check looks; the restarts that return early
        // skip it.
        driver.Wait(0.5f);
    }

    /// <summary>An advanced account starts past the title, so its lobby is opened again by hand.</summary>
    void Restart(Driver driver)
    {
        driver.Restart();
        if (isAdvanced)
            driver.OpenLobby();
    }

    void Do(string line, Action action)
    {
        // Recorded before it runs, so an action that throws is still the script's last line.
        script.Add(line);
        action();
    }

    static List<Vector2> Tappable(Driver driver)
    {
        var screen = driver.Look();
        // Reach can give no point for a widget, and OfType drops those, which leaves only the
        // points that input can get to.
        return [.. screen.Widgets.Where(widget => widget.Node.Get<HitBox>() is { Enabled: true }).Select(widget => screen.Reach(widget)).OfType<Vector2>()];
    }

    static string? Check(Driver driver)
    {
        // Null means no fault found, which includes the cases where there is nothing to compare
        // yet.
        if (driver.Host.HasQuit || !DataManager.Instance.HasUserData)
            return null;

        var user = driver.User;
        if (user.ITEM.Find(item => item.QTY < 0) is { } negative)
            return $"item {negative.ITEM_CODE} counts {negative.QTY}";
        // While a request is under way the two records may rightly differ, so they are compared
        // only once the queue is idle.
        if (!NetworkManager.Instance.IsIdle || driver.Server.LatestUserId is null)
            return null;

        var stored = driver.Record();
        if ((string?)stored["NAME"] is { } name && name != user.NAME)
            return $"the game holds the name {user.NAME}, the server {name}";
        foreach (var item in user.ITEM.Where(item => item.ITEM_CODE is (int)kITEM.Gold or (int)kITEM.Crystal))
        {
            // Goes through the items the game holds; one without a count in the server's record is
            // passed over, as is a missing name above.
            if (stored["ITEM"]?[Json.Key(item.ITEM_CODE)]?["QTY"] is { } qty && (long)qty != item.QTY)
                return $"the game holds {item.QTY} of item {item.ITEM_CODE}, the server {qty}";
        }

        // An empty screen is no fault while the network overlay covers it or the first episode is
        // missing.
        return Tappable(driver).Count == 0 && !driver.Shows(nameof(UINetworkProgress)) && !IsFirstEpisodeMissing() ? $"nothing on screen can be tapped:\n{driver.Tree()}" : null;
    }

    /// <summary>Until the first episode's script is written, a new account that reaches it is left on an empty screen.</summary>
    static bool IsFirstEpisodeMissing() =>
        ResourceManager.Instance.TryLoadBundle<TextAsset>(kBUNDLE.Story, "Story/Prologue", ".json") is null;

    string Write(string file)
    {
        File.WriteAllLines(file, script);
        return file;
    }
}
