using Orvane.Game;

namespace Orvane.Dev;

/// <summary>A boss with two more monsters against a full team, skills tapped as soon as they are ready, started again every five seconds.</summary>
sealed class BusiestBattle : IDisposable
{
    public const int Frames = 900;

    const int FramesABattle = 300;

    readonly StageStepData step;
    int frame;

    public BusiestBattle()
    {
        Driver = new Driver(DriverOptions.SignedIn(player => player.Level(10)
            .Card(200001, level: 30, slot: 0).Card(200016, level: 30, slot: 1).Card(200005, level: 30, slot: 2)
            .Card(200031, level: 20, slot: 3).Card(200033, level: 20, slot: 4).Card(200035, level: 20, slot: 5)));
        step = Driver.StepOf(1, "5", hard: true);
    }

    public Driver Driver { get; }

    /// <summary>Taps what a player would before the next frame; the frame itself is left to the caller to time.</summary>
    public void Prepare()
    {
        if (frame++ % FramesABattle == 0 || Driver.Battle.IsEndGame)
        {
            Driver.Battle.ForceToEndGame();
            Driver.StartBattle(step);
        }

        Driver.Battle.ListOfPlayer.Find(unit => unit.ObjectOfSkill is { IsActiveInHierarchy: true })?.OnTouchUseSkill();
    }

    public static double Percentile(List<double> times, double share) => times.Order().ElementAt((int)(share * (times.Count - 1)));

    public void Dispose() => Driver.Dispose();
}
