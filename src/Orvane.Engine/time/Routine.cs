/*
 * Steps through an iterator of waits. IsDue tells whether the current wait is over in a given
 * phase, and Resume then runs the code up to the next wait. Nested iterators lie on a stack, where
 * only the top one advances. Finishing, failing and Stop all clear IsRunning and make the owner
 * forget the routine.
 */
namespace Orvane.Engine;

/// <summary>A resumable piece of work owned by a component. It ends silently when the component's node deactivates.</summary>
public sealed class Routine
{
    // Sums of frame lengths land a hair short of round durations.
    internal const double Slack = 1e-6;

    readonly Stack<IEnumerator<Wait>> steps = new();
    Wait wait;
    double due;
    long waitingSince;

    internal Routine(Component owner, IEnumerator<Wait> first)
    {
        Owner = owner;
        steps.Push(first);
    }

    internal enum Phase { Update, FixedStep, EndOfFrame }

    internal Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        IsRunning = false;
        Owner.Forget(this);
    }

    internal bool IsDue(Phase phase, World world) => wait.For switch
    {
        Wait.Kind.FixedStep => phase == Phase.FixedStep,
        Wait.Kind.EndOfFrame => phase == Phase.EndOfFrame,
        _ when phase != Phase.Update || world.Frame == waitingSince => false,
        Wait.Kind.Seconds => world.TimeScale > 0 && world.Now + Slack >= due,
        Wait.Kind.RealSeconds => world.Real + Slack >= due,
        Wait.Kind.Join => !((Routine)wait.Target!).IsRunning,
        _ => true,
    };

    internal void Resume(World world)
    {
        try
        {
            // The condition is tested inside the try, so one that throws stops the routine.
            if (wait.For != Wait.Kind.Until || ((Func<bool>)wait.Target!)())
                RunToNextWait(world);
        }
        catch (Exception e)
        {
            Stop();
            Log.Error($"A routine of {Owner} failed", e);
        }
    }

    void RunToNextWait(World world)
    {
        // A step may stop its own routine, hence the check of IsRunning on each pass.
        while (IsRunning && steps.TryPeek(out var top))
        {
            if (!top.MoveNext())
            {
                steps.Pop();
                // The outer iterator goes on at once, without losing a frame.
                continue;
            }

            wait = top.Current;
            if (wait.For == Wait.Kind.Nested)
            {
                steps.Push((IEnumerator<Wait>)wait.Target!);
                continue;
            }

            waitingSince = world.Frame;
            due = (wait.For == Wait.Kind.RealSeconds ? world.Real : world.Now) + wait.Amount;
            return;
        }

        Stop();
    }
}
