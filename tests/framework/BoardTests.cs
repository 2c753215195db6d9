using System.Globalization;
using System.Text;
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Framework;

public sealed class BoardTests
{
    // A field 1000 wide over a background 2000 wide: the background moves half as far.
    const string kBOARD = """
        <node class="UIScrollableComponent" size="1000,400" m_Direction="HORIZON" m_DistanceRatio="2" m_LeftLimitX="{0}">
          <node name="Far" bind="m_RootOfBG"><picture size="2000,400" bind="m_BGTexture" /></node>
        </node>
        """;

    [Theory]
    // left, right limit; where it starts; the drag; where the field and the background end up
    [InlineData(0, -1000, -400, -200, -500, -250)]
    [InlineData(0, -1000, -100, 600, 0, 0)]
    [InlineData(0, -1000, -900, -600, -1000, -500)]
    // Limits the wrong way round: the left one is tried first, so a drag either way ends on it or on the right one.
    [InlineData(0, 200, 0, 100, 0, 0)]
    [InlineData(0, 200, 0, -100, 200, 100)]
    public void AHorizontalDragStopsAtTheLimitsAndTheBackgroundAtItsShareOfThem(int left, int right, float from, float drag, float field, float far)
    {
        using var driver = new Driver(DriverOptions.Empty);
        var board = Board(left, right);
        (board.Node.X, board.Node.Find("Far")!.X) = (from, from / 2);

        board.OnDragUI(new Vector2(drag, 30));

        Assert.Equal(new Vector2(field, 0), board.Node.Position);
        Assert.Equal(new Vector2(far, 0), board.Node.Find("Far")!.Position);
    }

    [Fact]
    public void PlacingRaisesToTheRightLimitBeforeItLowersToTheLeft()
    {
        using var driver = new Driver(DriverOptions.Empty);
        var board = Board(0, 200);
        board.ResetDragablePosition(-50, 80);
        Assert.Equal(new Vector2(200, 0), board.Node.Position);
        Assert.Equal(new Vector2(100, 0), board.Node.Find("Far")!.Position);

        board = Board(0, -1000);
        board.ResetDragablePosition(300, 0);
        Assert.Equal(Vector2.Zero, board.Node.Position);
    }

    static UIScrollableComponent Board(int left, int right)
    {
        var board = Template.Decode("Board.prefab", Encoding.UTF8.GetBytes(string.Format(CultureInfo.InvariantCulture, kBOARD, left))).Instantiate().Get<UIScrollableComponent>()!;
        board.RightLimitX = right;
        return board;
    }
}
