/*
 * Drives the board layout tool as its user would: slots are created, dragged, sorted, saved as
 * JSON in a temporary folder and loaded again. The node indices and places of the slots are
 * compared with what was put in. A board of the game is also opened, to count its guide lines
 * against the parents in the tables.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Dev;

public sealed class BoardLayoutToolTests
{
    [Fact]
    public void NewNodesAreNumberedOnAndASortedLayoutSavesInCodeOrderAndLoadsBack()
    {
        using var folder = new TempFolder();
        using var driver = new Driver(DriverOptions.Empty);
        // The layout does not exist yet, and the driver fails on a logged message that is not
        // allowed.
        driver.Allow("has no asset Scripts/MilkyWay/MILKYWAY_TEST");
        var tool = BoardLayoutTool.Open("MILKYWAY_TEST", folder.Root);
        Assert.Empty(tool.Positions);

        tool.CreateNewStep();
        tool.CreateNewStep();
        tool.CreateNewStep();
        Assert.Equal([0, 1, 2], tool.Slots.Select(slot => slot.NodeIndex));
        tool.DeleteAllSteps();
        tool.CreateNewStep();
        Assert.Equal([0], tool.Slots.Select(slot => slot.NodeIndex));

        tool.Load([new() { CODE = 2, X = 300, Y = 40 }, new() { CODE = 0, X = 0, Y = 0 }, new() { CODE = 1, X = 150, Y = -40 }]);
        // The drag is added to the place: (150, -40) moved by (10, 5) gives the (160, -35)
        // expected after loading.
        tool.Slots.First(slot => slot.NodeIndex == 1).OnDrag(new(10, 5));
        tool.SortingList();
        tool.SaveStagePositionJSON();
        var saved = File.ReadAllText(Path.Combine(folder.Root, "MilkyWay", "MILKYWAY_TEST.json"));
        // Offsets in the saved text show the order of the entries in the file itself, before
        // loading could change it.
        int At(int code) => saved.IndexOf($"\"CODE\": {code}", StringComparison.Ordinal);
        Assert.True(At(0) < At(1) && At(1) < At(2));

        tool.DeleteAllSteps();
        tool.LoadStagePositionJSON();
        Assert.Equal([(0, 0f, 0f), (1, 160f, -35f), (2, 300f, 40f)], tool.Slots.Select(slot => (slot.NodeIndex, slot.Node.X, slot.Node.Y)));
    }

    [Fact]
    public void ANodeMadeAfterALoadKeepsItsPlaceOnTheBoardWhenSortedBesideOneOfTheSameCode()
    {
        using var folder = new TempFolder();
        using var driver = new Driver(DriverOptions.Empty);
        driver.Allow("has no asset Scripts/MilkyWay/MILKYWAY_TEST");
        var tool = BoardLayoutTool.Open("MILKYWAY_TEST", folder.Root);

        // The last entry read is 1, so the new node is numbered 2, as one already is.
        tool.Load([new() { CODE = 2, X = 300, Y = 40 }, new() { CODE = 0, X = 0, Y = 0 }, new() { CODE = 1, X = 150, Y = -40 }]);
        tool.CreateNewStep();
        tool.SortingList();

        Assert.Equal([0, 1, 2, 2], tool.Slots.Select(slot => slot.NodeIndex));
    }

    [Fact]
    public void TheGameBoardOpensWithAGuideLineForEveryParentOfEveryNode()
    {
        using var folder = new TempFolder();
        using var driver = new Driver(DriverOptions.Empty);
        var tool = BoardLayoutTool.Open("MILKYWAY_SSR_WIZARD", folder.Root);
        var tables = TableManager.Instance;
        var codes = tool.Positions.Select(position => position.CODE).ToHashSet();

        Assert.NotEmpty(codes);
        // Only parents that are on the board count: a node with two parents, one of them absent,
        // adds one line.
        Assert.Equal(codes.Sum(code => tables.GetMilkyWayParentNode(code).Count(codes.Contains)), tool.GuideLineCount);
        // Without a node of several parents, the sum above could not tell a line per parent from a
        // line per node.
        Assert.Contains(codes, code => tables.GetMilkyWayParentNode(code).Count > 1);
    }
}
