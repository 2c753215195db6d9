namespace Orvane.Engine;

/// <summary>The current world's frame clock, in seconds.</summary>
public static class Time
{
    public const double FrameLength = 1.0 / 60;
    public const float FixedStep = 0.02f;

    /// <summary>This frame's scaled length; inside a fixed step, the step.</summary>
    public static float Delta => World.Current.Delta;

    public static float RealDelta => World.Current.RealDelta;

    /// <summary>This frame's scaled length, also inside a fixed step, where <see cref="Delta"/> is the step.</summary>
    public static float FrameDelta => World.Current.RealDelta * World.Current.TimeScale;

    /// <summary>Scaled time since the world began.</summary>
    public static double Now => World.Current.Now;

    /// <summary>Unscaled time since the world began, as its frames counted it.</summary>
    public static double Real => World.Current.Real;

    public static long Frame => World.Current.Frame;

    /// <summary>0 halts scaled waits, timed calls, fixed steps and clips.</summary>
    public static float Scale
    {
        get => World.Current.TimeScale;
        set => World.Current.TimeScale = Math.Max(0, value);
    }
}
