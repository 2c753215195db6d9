/*
 * Tests the stage layout tool by showing UIStagePosition, acting on it and reading back the files
 * and nodes that result. StageLayout keeps its folders in static properties, so each test points
 * them at a temporary folder before it saves or shows anything; otherwise the tool would work on
 * whatever folders were set before.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Dev;

public sealed class StageLayoutToolTests
{
    [Fact]
    public void ADraggedNodeIsSavedWhereItWasLeftAndTheKindsGoToAFileOfTheirOwn()
    {
        using var folder = new TempFolder();
        using var driver = new Driver(DriverOptions.Empty);
        (StageLayout.Tables, StageLayout.Kinds) = (folder["tables"], folder["kinds"]);
        UIStagePosition.Show(1);
        var tool = driver.Find<UIStagePosition>();
        var before = tool.ListOfSlotPosition.Single(row => row.CODE == 1101);

        // The drag moves the node 40 to the right, and the saved X must have grown by as much, to
        // the nearest whole unit.
        driver.Drag("Steps/1101/Node", new Vector2(40, 0));
        tool.SaveStagePositionJSON();
        tool.SaveStageJSON();
        var saved = StageLayout.Parse(File.ReadAllText(StageLayout.PositionFile(1)));
        // The new step is made after the file was read, so the saved rows lack it, and its code
        // must be one above the last saved code.
        tool.CreateNewStep();

        Assert.Equal(before.X + 40, saved.Single(row => row.CODE == 1101).X, precision: 0);
        Assert.Equal(TableManager.Instance.GetFloorStepsData(1).Count, saved.Count);
        Assert.Contains("\"TYPE\"", File.ReadAllText(StageLayout.TypeFile(1)));
        Assert.Equal(saved[^1].CODE + 1, tool.ListOfSlotPosition[^1].CODE);
    }

    /// <summary>Only a step whose parent has a node gets a line; a layout that is not there leaves the nodes as they are.</summary>
    [Fact]
    public void LinesJoinOnlyNodesThatAreThereAndAMissingLayoutLoadsNothing()
    {
        using var folder = new TempFolder();
        using var driver = new Driver(DriverOptions.Empty);
        (StageLayout.Tables, StageLayout.Kinds) = (folder["tables"], folder["kinds"]);
        // The tables are needed here before the tool is shown, to pick a step that has a parent.
        TableManager.Instance.Initialization();
        var step = TableManager.Instance.GetFloorStepsData(1).First(row => row.ROOT_INDEX != 0);
        // Three nodes but one line: the step finds its parent in the layout, while 4242 is there
        // to show that a node without such a link gets none.
        StageLayout.Save(StageLayout.PositionFile(1), StageLayout.Write(
            [new() { CODE = step.INDEX, X = 10 }, new() { CODE = step.ROOT_INDEX, X = 200 }, new() { CODE = 4242, X = 300 }]));
        UIStagePosition.Show(1);
        var tool = driver.Find<UIStagePosition>();
        var steps = driver.Find("Steps");

        Assert.Single(steps.Children, node => node.Name == "Line");
        Assert.Equal(3, steps.Children.Count(node => node.Name != "Line"));

        // No layout of this name was saved in the temporary folder, so the three rows and their
        // nodes must outlast the load.
        tool.TableName = "StagePosition/STAGE99";
        tool.LoadStagePositionJSON();
        Assert.Equal(3, tool.ListOfSlotPosition.Count);
        Assert.Equal(3, steps.Children.Count(node => node.Name != "Line"));
    }
}
