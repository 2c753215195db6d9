using System.Globalization;
using System.Text;
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

public sealed class BoardTests
{
    // A field 1000 wide over a background 2000 wide: the background moves half as far.
    const string kBOARD = """
        <node class="UIScrollableComponent" size="1000,400" m_Direction="{1}" m_DistanceRatio="2" m_LeftLimitX="{0}" m_UpLimitY="300" m_DownLimitY="-300">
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

    /// <summary>A free board drops a drag that would cross a limit; a vertical one stops at its limit, and neither is held when placed.</summary>
    [Fact]
    public void AFreeBoardIgnoresADragPastALimitAndAVerticalOneStopsAtIt()
    {
        using var driver = new Driver(DriverOptions.Empty);
        var free = Board(0, -1000, UIScrollableComponent.kDIRECTION.FREE);
        free.OnDragUI(new Vector2(-2400, 0));
        free.OnDragUI(new Vector2(-400, 700));
        Assert.Equal(Vector2.Zero, free.Node.Position);
        free.OnDragUI(new Vector2(-400, 100));
        Assert.Equal(new Vector2(-200, 50), free.Node.Position);
        free.ResetDragablePosition(500, -900);
        Assert.Equal(new Vector2(500, -900), free.Node.Position);

        var vertical = Board(0, -1000, UIScrollableComponent.kDIRECTION.VERTICAL);
        vertical.OnDragUI(new Vector2(-400, 900));
        Assert.Equal(new Vector2(0, 300), vertical.Node.Position);
        vertical.ResetDragablePosition(-50, 900);
        Assert.Equal(new Vector2(0, 900), vertical.Node.Position);
    }

    static UIScrollableComponent Board(int left, int right, UIScrollableComponent.kDIRECTION direction = UIScrollableComponent.kDIRECTION.HORIZON)
    {
        var text = string.Format(CultureInfo.InvariantCulture, kBOARD, left, direction);
        var board = Template.Decode("Board.prefab", Encoding.UTF8.GetBytes(text)).Instantiate().Get<UIScrollableComponent>()!;
        board.RightLimitX = right;
        return board;
    }
}
