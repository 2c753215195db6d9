namespace Orvane.Game;

/// <summary>The motions that backgrounds, pictures and screen effects share. Each is a routine whose first step shows at once.</summary>
public static class Directions
{
    /// <summary>The duration of an effect that runs until a tap, if it is one that can.</summary>
    public const float kLIMITED = -1;

    public const float kZOOM = 2, kEXTREME_ZOOM_IN = 5;

    /// <summary>Where a tap leaves a three-step zoom: one step short of its full run.</summary>
    public const float kSETTLED_STEP_ZOOM = 3;

    const float kDURATION = 1;
    const float kZOOM_DELAY = 1;
    const float kFLICKER_DELAY = 0.05f;
    const float kTILT_SIZE = 0.5f;

    /// <summary>Scripts write 0 for "the usual".</summary>
    public static float Or(this float value, float usual) => value == 0 ? usual : value;

    public static float Seconds(float duration) => duration.Or(kDURATION);

    /// <summary>Shows shares from 0 up to exactly 1. Without time it shows nothing.</summary>
    public static Steps Blend(float seconds, Action<float> show)
    {
        for (var elapsed = 0f; elapsed < seconds;)
        {
            elapsed += Time.Delta;
            show(Math.Min(1, elapsed / seconds));
            yield return Wait.Frame;
        }
    }

    public static Steps Fade(Node node, float from, float to, float seconds) => Blend(seconds, t => node.Alpha = float.Lerp(from, to, t));

    /// <summary>Between shades of grey: 0 is black, 1 the picture's own colours.</summary>
    public static Steps Dim(Widget widget, float from, float to, float seconds) => Blend(seconds, t => widget.Color = Grey(float.Lerp(from, to, t)));

    public static Color Grey(float level) => new(level, level, level);

    public static Steps Zoom(Node node, float from, float to, float seconds) => Blend(seconds, t => node.Scale = new Vector2(float.Lerp(from, to, t)));

    public static Steps Slide(Node node, float fromX, float toX, float seconds) => Blend(seconds, t => node.X = float.Lerp(fromX, toX, t));

    public static Steps ZoomInSteps(Node node, float seconds) => ZoomThrough(node, seconds, [node.Scale.X, 2, 3, 4]);

    public static Steps ZoomOutSteps(Node node, float seconds) => ZoomThrough(node, seconds, [4, 3, 2, 1]);

    /// <summary>Pans the camera up the picture from close by, then draws back. Without time it stays close by, until the episode ends.</summary>
    public static Steps Tilt(Camera camera, float seconds)
    {
        var top = new Vector2(0, GameManager.Instance.GameScreenSize.Y * kTILT_SIZE / 2);
        camera.Size = kTILT_SIZE;
        yield return Wait.Steps(Blend(seconds / 2, t => camera.Position = Vector2.Lerp(-top, top, t)));
        yield return Wait.Steps(Blend(seconds / 2, t => (camera.Position, camera.Size) = (top * (1 - t), float.Lerp(kTILT_SIZE, 1, t))));
    }

    public static Steps Flicker(Widget widget, float seconds)
    {
        var sinceToggle = 0f;
        return Blend(UntilSettled(seconds), _ =>
        {
            if ((sinceToggle += Time.Delta) < kFLICKER_DELAY)
                return;

            sinceToggle = 0;
            widget.Enabled = !widget.Enabled;
        });
    }

    public static Steps Shake(Action<Vector2> move, float range, float seconds) => Shake(move, -range, range, seconds);

    /// <summary>Each frame to a point whose two coordinates are drawn apart between the bounds; back to the middle at the end.</summary>
    public static Steps Shake(Action<Vector2> move, float min, float max, float seconds) =>
        Then(Blend(UntilSettled(seconds), _ => move(new Vector2(Rng.Range(min, max), Rng.Range(min, max)))), () => move(default));

    public static Steps Pause(float seconds) => Blend(seconds, _ => { });

    public static Steps InTurn(params Steps[] phases)
    {
        foreach (var phase in phases)
            yield return Wait.Steps(phase);
    }

    /// <summary>A phase that takes no time.</summary>
    public static Steps Do(Action action)
    {
        action();
        yield break;
    }

    public static Steps Then(Steps steps, Action action) => InTurn(steps, Do(action));

    static float UntilSettled(float seconds) => seconds == kLIMITED ? float.PositiveInfinity : seconds;

    static Steps ZoomThrough(Node node, float seconds, float[] scales)
    {
        for (var i = 1; i < scales.Length; i++)
        {
            yield return Wait.Steps(Zoom(node, scales[i - 1], scales[i], seconds));
            yield return Wait.Seconds(kZOOM_DELAY);
        }
    }
}
