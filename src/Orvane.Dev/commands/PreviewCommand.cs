/*
 * Shows one template in a window without the game and, with --trace, prints its widget tree as it
 * changes. The command gives WindowHost a callback to Show, which starts an empty world,
 * instantiates the template and adds the Tracer if asked.
 */
using System.CommandLine;
using Orvane.Desktop;

namespace Orvane.Dev;

sealed class PreviewCommand : IDevCommand
{
    public Command Create()
    {
        var template = new Argument<string>("template") { Description = "An XML file, or a path as the game asks for it, such as Sampler." };
        var trace = new Option<bool>("--trace") { Description = "Prints each line of the widget tree whenever it changes." };
        var command = new Command("preview", "Opens one template in a window, without the game.") { template, trace };
        var options = LaunchOptions.AddTo(command);
        command.SetAction(given => WindowHost.Run(options(given), () => Show(given.GetRequiredValue(template), given.GetValue(trace))));
        return command;
    }

    static void Show(string template, bool trace)
    {
        EmptyWorld.Start();
        // An existing file wins over an asset path of the same name.
        var loaded = File.Exists(template) ? Template.Decode(template, File.ReadAllBytes(template)) : Assets.Load<Template>(template);
        if (loaded?.Instantiate() is null)
            Device.Quit();
        if (trace)
            new Node(nameof(Tracer)).Add<Tracer>();
    }

    sealed class Tracer : Component
    {
        const float SecondsBetweenLooks = 0.1f;

        string[] last = [];

        protected override void OnStart() => Every(0, SecondsBetweenLooks, () =>
        {
            var lines = new Screen(World).ToString().Split(Environment.NewLine);
            // Except compares sets: a new or changed line prints once, while lines that vanish or
            // only move print nothing. The first look prints the whole tree, since last is empty.
            foreach (var line in lines.Except(last))
                Console.WriteLine(line);
            last = lines;
        });
    }
}
