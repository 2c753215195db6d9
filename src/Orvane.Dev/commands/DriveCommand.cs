/*
 * Plays a text script on a headless game and turns the outcome into an exit code. Create puts the
 * option fields into the command and registers Run, which reads their values back from the parse
 * result through the same fields. Run opens the script, builds a Driver from the options, lets
 * DriverScript play the lines on it and reports through Verdict, whether the script came to its
 * end or stopped at one of the expected failures.
 */
using System.CommandLine;
using Orvane.Backend;
using Orvane.Desktop;
using Orvane.Game;

namespace Orvane.Dev;

sealed class DriveCommand : IDevCommand
{
    const string StandardInput = "-";

    /// <summary>
    /// The options take their defaults from this record, and Run copies it as the start when
    /// --signed-in is absent.
    /// </summary>
    static readonly DriverOptions Usual = new();

    readonly Argument<string> script = new("script") { Description = "The script's file, or - for standard input." };
    readonly Option<string?> profile = new("--profile") { HelpName = "DIR", Description = "Plays on this profile and keeps it." };
    readonly Option<int> seed = new("--seed") { HelpName = "N", DefaultValueFactory = _ => Usual.Seed };
    readonly Option<DateTimeOffset> now = new("--now") { HelpName = "TIME", DefaultValueFactory = _ => Usual.Now };
    readonly Option<string> zone = new("--zone") { HelpName = "ID", DefaultValueFactory = _ => Usual.Zone.Id };
    readonly Option<string> language = new Option<string>("--language") { DefaultValueFactory = _ => Usual.Language }.AcceptOnlyFromAmong("en", "ko");
    readonly Option<Uri?> server = LaunchOptions.ServerOption();
    readonly Option<bool> developer = new("--developer") { Description = "Turns on the developer menu." };
    readonly Option<bool> signedIn = new("--signed-in") { Description = "Starts as a guest past the tutorial, with a few cards, at no screen." };

    public Command Create()
    {
        var command = new Command("drive", "Plays a text script headless; an unknown action lists the known ones.")
        {
            script, profile, seed, now, zone, language, server, developer, signedIn,
        };
        command.SetAction(Run);
        return command;
    }

    int Run(ParseResult given)
    {
        var file = given.GetRequiredValue(script);
        try
        {
            using var lines = file == StandardInput ? Console.In : File.OpenText(file);
            // Either start supplies only what the with expression below leaves alone; the seed,
            // time, zone and language come from the options, defaults included, even for a
            // signed-in player.
            var start = given.GetValue(signedIn) ? DriverOptions.SignedIn(player => player.Level(12).Item(kITEM.Gold, 200_000).Item(kITEM.Crystal, 5_000)
                .Card(200001, level: 10, slot: 0).Card(200016, level: 5, slot: 1).Card(200005, level: 1, slot: 2).Card(200031).Card(200033).Card(200035)) : Usual;
            using var driver = new Driver(start with
            {
                Profile = given.GetValue(profile),
                Seed = given.GetValue(seed),
                Now = given.GetValue(now),
                Zone = TimeZoneInfo.FindSystemTimeZoneById(given.GetRequiredValue(zone)),
                Language = given.GetRequiredValue(language),
                Server = given.GetValue(server),
                IsDeveloper = given.GetValue(developer),
            });
            var actions = new DriverScript(driver, Console.Out).Play(lines, file);
            // Still inside the try, so a DriverException from this last step is reported like one
            // from the script.
            driver.Step();
            // Game time is read from the driver's clock, counted from its timestamp 0; 12.34
            // seconds print with one decimal and 12 with none.
            return Verdict.Print($"{actions} actions in {driver.Host.Clock.GetElapsedTime(0).TotalSeconds:0.#} s of game time", []);
        }
        catch (Exception fault) when (fault is DriverException or IOException or TimeZoneNotFoundException or ServerStartException)
        {
            // The single fault makes the exit code 1. Exceptions of other types are not caught
            // here.
            return Verdict.Print("stopped", [fault.Message]);
        }
    }
}
