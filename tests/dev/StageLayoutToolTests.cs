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

        driver.Drag("Steps/1101/Node", new Vector2(40, 0));
        tool.SaveStagePositionJSON();
        tool.SaveStageJSON();
        var saved = StageLayout.Parse(File.ReadAllText(StageLayout.PositionFile(1)));
        tool.CreateNewStep();

        Assert.Equal(before.X + 40, saved.Single(row => row.CODE == 1101).X, precision: 0);
        Assert.Equal(TableManager.Instance.GetFloorStepsData(1).Count, saved.Count);
        Assert.Contains("\"TYPE\"", File.ReadAllText(StageLayout.TypeFile(1)));
        Assert.Equal(saved[^1].CODE + 1, tool.ListOfSlotPosition[^1].CODE);
    }
}
