using System.CommandLine;
using Orvane.Desktop;

namespace Orvane.Dev;

/// <summary>./dev tools stage-layout: places the steps of one floor by hand, in a window.</summary>
sealed class StageLayoutTool : IEditorTool
{
    public Command Create()
    {
        var floor = new Option<int>("--floor") { Description = "The floor to lay out.", DefaultValueFactory = _ => 1 };
        var command = new Command("stage-layout", "Moves the step nodes of a floor and saves their places as its layout.") { floor };
        var options = LaunchOptions.AddTo(command);
        command.SetAction(given => WindowHost.Run(options(given), () => UIStagePosition.Open(given.GetValue(floor))));
        return command;
    }
}
