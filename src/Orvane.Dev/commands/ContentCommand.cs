/*
 * Offers two subcommands, one that builds the content and one that runs every discovered content
 * check and gives a verdict on their faults.
 */
using System.CommandLine;
using Orvane.Content;

namespace Orvane.Dev;

sealed class ContentCommand : IDevCommand
{
    public Command Create()
    {
        var build = new Command("build", "Builds content/ into packs and built-in resources; only what changed.");
        build.SetAction(_ => ContentBuilder.ForRepository().Run());
        var check = new Command("check", "Checks that everything the content names exists.");
        check.SetAction(_ => Check());
        return new Command("content", "Builds or checks the game's content.") { build, check };
    }

    static int Check()
    {
        var checks = Discovery.All<IContentCheck>();
        // The checks run at the same time, so they must not change shared state. AsOrdered keeps
        // their faults in the order of the checks.
        return Verdict.Print($"{checks.Count} checks", [.. checks.AsParallel().AsOrdered().SelectMany(CheckContext.Run)]);
    }
}
