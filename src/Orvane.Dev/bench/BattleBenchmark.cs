/*
 * Times a heavy battle frame by frame, logic and drawing apart, and reports the 99th percentile of
 * both. The loop restarts the battle when needed, taps a skill, then times one world step and one
 * drawing onto a bitmap in memory.
 */
using System.Diagnostics;
using Orvane.Game;
using SkiaSharp;

namespace Orvane.Dev;

/// <summary>The busiest battle: a boss with two more monsters against a full team, skills tapped as soon as they are ready.</summary>
sealed class BattleBenchmark : IBenchmark
{
    const int Frames = 900;

    public IEnumerable<Figure> Run()
    {
        using var driver = new Driver(DriverOptions.SignedIn(player => player.Level(10)
            .Card(200001, level: 30, slot: 0).Card(200016, level: 30, slot: 1).Card(200005, level: 30, slot: 2)
            .Card(200031, level: 20, slot: 3).Card(200033, level: 20, slot: 4).Card(200035, level: 20, slot: 5)));
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        var step = driver.StepOf(1, "5", hard: true);
        var (logic, draw) = (new List<double>(), new List<double>());
        for (var frame = 0; frame < Frames; frame++)
        {
            // Frame 0 starts the first battle, and frames 300 and 600 start it again, as does a
            // battle that ended early, so that idle frames do not flatter the figures.
            if (frame % 300 == 0 || driver.Battle.IsEndGame)
            {
                driver.Battle.ForceToEndGame();
                driver.StartBattle(step);
            }

            // At most one skill is tapped a frame, before the clock starts, so the tap itself is
            // not counted as logic.
            driver.Battle.ListOfPlayer.Find(unit => unit.ObjectOfSkill is { IsActiveInHierarchy: true })?.OnTouchUseSkill();
            var start = Stopwatch.GetTimestamp();
            driver.World.Step();
            logic.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            draw.Add(Measure.Milliseconds(() => driver.World.Draw(surface.Canvas)));
        }

        return
        [
            new Figure("busiest battle: logic a frame, 99th percentile", Percentile(logic, 0.99), "ms", Limit: 2),
            new Figure("busiest battle: draw without GL, 99th percentile", Percentile(draw, 0.99), "ms"),
        ];
    }

    /// <summary>
    /// With 900 times and a share of 0.99 the index is (int)890.01 = 890, which leaves nine slower
    /// frames above it. The list must not be empty.
    /// </summary>
    static double Percentile(List<double> times, double share) => times.Order().ElementAt((int)(share * (times.Count - 1)));
}
