namespace Orvane.Engine;

public enum Ease { Linear, In, Out, InOut, OutBack, InBack, OutBounce, Step, Pulse }

public static class Easing
{
    const float Overshoot = 1.70158f;

    public static float Apply(this Ease ease, float t) => ease switch
    {
        Ease.In => t * t * t,
        Ease.Out => 1 - Ease.In.Apply(1 - t),
        Ease.InOut => t * t * (3 - (2 * t)),
        Ease.InBack => t * t * (((Overshoot + 1) * t) - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.Apply(1 - t),
        Ease.OutBounce => 1 - (Math.Abs(MathF.Cos(t * t * 2.5f * MathF.PI)) * (1 - t)),
        Ease.Step => t < 1 ? 0 : 1,
        // Out to the far end by half time and back: a jolt that ends where it began.
        Ease.Pulse => t is > 0 and < 1 ? MathF.Sin(t * MathF.PI) : 0,
        _ => t,
    };
}
