/*
 * Times the logic and the drawing of the battle that BusiestBattle sets up, on a bitmap in memory
 * and without a window. Prepare has to run before each step, as it starts the battle and taps the
 * skills.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Orvane.Dev;

/// <summary>The busiest battle's logic, and its drawing on the CPU alone.</summary>
sealed class BattleBenchmark : IBenchmark
{
    public IEnumerable<Figure> Run()
    {
        using var battle = new BusiestBattle();
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        var (logic, draw) = (new List<double>(), new List<double>());
        for (var frame = 0; frame < BusiestBattle.Frames; frame++)
        {
            // Kept outside both timings, because on some frames it starts a whole new battle.
            battle.Prepare();
            var start = Stopwatch.GetTimestamp();
            battle.Driver.World.Step();
            logic.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            draw.Add(Measure.Milliseconds(() => battle.Driver.World.Draw(surface.Canvas)));
        }

        return
        [
            new Figure("busiest battle: logic a frame, 99th percentile", BusiestBattle.Percentile(logic, 0.99), "ms", Limit: 2),
            new Figure("busiest battle: draw without GL, 99th percentile", BusiestBattle.Percentile(draw, 0.99), "ms"),
        ];
    }
}
