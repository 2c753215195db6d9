using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

public sealed class ScreenMetricsTests
{
    [Theory]
    // device size; design size; portrait; the stretch and the added pixels
    [InlineData(2400, 1080, 1280, 720, false, 1.25f, 1, 160, 0)]
    [InlineData(2520, 1080, 1280, 720, false, 1.3125f, 1, 200, 0)]
    [InlineData(3200, 1440, 1280, 720, false, 1.25f, 1, 160, 0)]
    // Wider than 16:9 stops at 16:9; a taller screen stretches nothing in landscape.
    [InlineData(4000, 1000, 1280, 720, false, 16f / 9, 1, 640 * (7f / 9), 0)]
    [InlineData(1280, 1024, 1280, 720, false, 1, 1, 0, 0)]
    // Upright, a taller screen stretches the height up to 16:9; a wider one stretches the width without that cap and adds no pixels.
    [InlineData(1080, 2400, 720, 1280, true, 1, 1.25f, 0, 160)]
    [InlineData(1440, 1280, 720, 1280, true, 2, 1, 0, 0)]
    public void TheScreenIsStretchedOnItsLongerAxisUpTo16By9(
        float deviceWidth, float deviceHeight, float width, float height, bool portrait, float ratioX, float ratioY, float fixX, float fixY)
    {
        using var driver = new Driver(DriverOptions.Empty with { ScreenSize = new Vector2(deviceWidth, deviceHeight) });
        var screens = GameManager.Instance;
        screens.Initialization(kTAG.UIRoot, width, height, portrait ? ScreenOrientation.Portrait : ScreenOrientation.Landscape);

        Assert.Equal(new Vector2(ratioX, ratioY), screens.Ratio);
        Assert.Equal(fixX, screens.FixPixel.X, 0.01f);
        Assert.Equal(fixY, screens.FixPixel.Y, 0.01f);
    }
}
