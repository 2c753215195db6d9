/*
 * Shows two puppets side by side and times their first frame, then the median step and the median
 * draw apart from each other. The first draw belongs to the load figure, so work put off until
 * something is painted is counted there and not in the later medians.
 */
using Orvane.Game;
using SkiaSharp;

namespace Orvane.Dev;

sealed class PuppetBenchmark : IBenchmark
{
    public IEnumerable<Figure> Run()
    {
        using var driver = new Driver(DriverOptions.Empty);
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        var load = Measure.Milliseconds(() =>
        {
            driver.ShowPuppet(new VNCharacterData { CODE = 2, POSITION = VNCharacterData.kPOSITION.Left });
            driver.ShowPuppet(new VNCharacterData { CODE = 4, POSITION = VNCharacterData.kPOSITION.Right });
            driver.World.Draw(surface.Canvas);
        });
        var times = Measure.MedianMilliseconds(100, () => driver.World.Step(), () => driver.World.Draw(surface.Canvas));
        return
        [
            new Figure("two puppets: first frame", load, "ms"),
            new Figure("two puppets: step", times[0], "ms", Limit: 0.2),
            new Figure("two puppets: draw without GL", times[1], "ms"),
        ];
    }
}
