using System.CommandLine;
using Orvane.Content;
using Orvane.Desktop;
using Orvane.Game;

namespace Orvane.Dev;

/// <summary>./dev tools board-layout: places the nodes of one kind of card board by hand, and saves the layout that the game reads.</summary>
public sealed class BoardLayoutTool : IEditorTool
{
    const string Template = "Prefabs/UI/Sorcerers/UIMilkyWayPosition";

    public Command Create()
    {
        var layout = new Option<string>("--layout") { Description = "The layout's name, as MILKYWAY_SSR_WIZARD.", DefaultValueFactory = _ => "MILKYWAY_SSR_WIZARD" };
        var command = new Command("board-layout", "Drag the nodes of a card board into place; Save writes content/tables/MilkyWay/NAME.json.") { layout };
        var options = LaunchOptions.AddTo(command);
        command.SetAction(given => WindowHost.Run(options(given), () => Open(given.GetRequiredValue(layout))));
        return command;
    }

    /// <summary>Opens the tool on the layout the game uses now: the saved file, or else the worked-out one.</summary>
    public static UIMilkyWayPosition Open(string layout, string? folder = null)
    {
        EmptyWorld.Start();
        TableManager.Instance.Initialization();
        var tool = Assets.Load<Template>(Template)!.Instantiate().Get<UIMilkyWayPosition>()!;
        tool.kSTAGE_POSITION_DIRECTORY = Path.Combine(folder ?? Path.Combine(Repository.Content, "tables"), "{0}");
        tool.ReadFile = path => File.Exists(path) ? File.ReadAllText(path) : null;
        tool.WriteFile = (path, text) =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text + "\n");
        };
        tool.kTABLE_NAME = "MilkyWay/" + layout.ToUpperInvariant();
        tool.LoadStagePositionJSON();
        if (!tool.Positions.Any())
            tool.Load(TableManager.Instance.ReadTable<MilkyWayPositionData>(tool.kTABLE_NAME));
        return tool;
    }
}
