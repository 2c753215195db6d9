namespace Orvane.Engine;

/// <summary>Moves one value of its node between two ends, on real time unless <see cref="Scaled"/>.</summary>
public abstract class Tween : Component
{
    float progress, waited;
    int direction = 1;

    public List<Action> OnFinished { get; } = [];
    public float Duration { get; set; } = 0.3f;
    public float Delay { get; set; }
    public Ease Ease { get; set; } = Ease.Out;
    public Repeat Repeat { get; set; }
    public bool Scaled { get; set; }

    /// <summary>It starts over each time it is enabled or its node is shown.</summary>
    public bool Auto { get; set; } = true;

    public bool IsPlaying { get; private set; }

    /// <summary>Plays from the beginning.</summary>
    public void Restart()
    {
        (progress, waited) = (0, 0);
        PlayForward();
        Show(0);
    }

    public void PlayForward() => (direction, IsPlaying) = (1, true);

    public void Stop() => IsPlaying = false;

    protected abstract void Show(float t);

    protected override void OnEnable()
    {
        if (Auto)
            Restart();
    }

    protected override void OnUpdate()
    {
        var seconds = Scaled ? World.Delta : World.RealDelta;
        if (!IsPlaying || (waited += seconds) < Delay)
            return;

        progress += direction * (Duration > 0 ? seconds / Duration : 1);
        var ended = progress is >= 1 or <= 0 && seconds > 0;
        progress = ended && Repeat == Repeat.Loop ? progress - MathF.Floor(progress) : Math.Clamp(progress, 0, 1);
        Show(Ease.Apply(progress));
        if (ended && Repeat == Repeat.PingPong)
            direction = -direction;
        if (!ended || Repeat != Repeat.Once)
            return;

        IsPlaying = false;
        HitBox.Run(OnFinished);
    }
}

public abstract class Tween<T> : Tween where T : struct
{
    public T From { get; set; }
    public T To { get; set; }

    /// <summary>Plays between new ends; <paramref name="done"/> replaces the finish handlers.</summary>
    public void Play(T from, T to, float seconds, Action? done = null)
    {
        (From, To, Duration) = (from, to, seconds);
        OnFinished.Clear();
        if (done is not null)
            OnFinished.Add(done);
        Restart();
    }
}

public sealed class AlphaTween : Tween<float>
{
    protected override void Show(float t) => Node.Alpha = float.Lerp(From, To, t);
}

public sealed class PositionTween : Tween<Vector2>
{
    protected override void Show(float t) => Node.Position = Vector2.Lerp(From, To, t);
}

public sealed class ScaleTween : Tween<Vector2>
{
    protected override void Show(float t) => Node.Scale = Vector2.Lerp(From, To, t);
}

public sealed class RotationTween : Tween<float>
{
    protected override void Show(float t) => Node.Rotation = float.Lerp(From, To, t);
}

/// <summary>One-off tweens from where a node is now. A second call for the same value takes over from the first.</summary>
public static class Tweens
{
    public static void MoveTo(this Node node, Vector2 position, float seconds, Action? done = null) =>
        Of<PositionTween>(node).Play(node.Position, position, seconds, done);

    static T Of<T>(Node node) where T : Tween, new() => node.Get<T>() ?? node.Add(new T { Auto = false });
}
