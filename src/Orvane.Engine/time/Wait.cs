namespace Orvane.Engine;

/// <summary>What a routine yields: the thing it waits for before its next step. Every wait lasts at least a frame, except a nested routine that never yields.</summary>
public readonly struct Wait
{
    internal enum Kind { Frame, EndOfFrame, FixedStep, Seconds, RealSeconds, Nested, Join, Until }

    internal readonly Kind For;
    internal readonly float Amount;
    internal readonly object? Target;

    Wait(Kind kind, float amount = 0, object? target = null) => (For, Amount, Target) = (kind, amount, target);

    public static Wait Frame => default;

    /// <summary>Resumes after this frame's late update.</summary>
    public static Wait EndOfFrame => new(Kind.EndOfFrame);

    /// <summary>Resumes after the next fixed step, with <see cref="Time.Delta"/> equal to the step.</summary>
    public static Wait FixedStep => new(Kind.FixedStep);

    /// <summary>Follows the time scale.</summary>
    public static Wait Seconds(float seconds) => new(Kind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(Kind.RealSeconds, seconds);

    /// <summary>Runs the steps as part of the waiting routine: they start at once and stop with it.</summary>
    public static Wait Steps(IEnumerator<Wait> steps) => new(Kind.Nested, target: steps);

    /// <summary>Resumes once a routine started elsewhere has ended or was stopped.</summary>
    public static Wait Routine(Routine routine) => new(Kind.Join, target: routine);

    public static Wait Until(Func<bool> condition) => new(Kind.Until, target: condition);
}
