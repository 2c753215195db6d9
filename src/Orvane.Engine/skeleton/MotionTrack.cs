namespace Orvane.Engine;

/// <summary>One layer of a skeleton's movement. A motion that has played to its end stays, holding its last frame.</summary>
public sealed class MotionTrack
{
    sealed record Fading(Motion Motion, float Time, float Weight);

    readonly List<Fading> fading = [];
    float fadeLength;
    float fadeTime;

    /// <summary>Null when the track is empty.</summary>
    public Motion? Motion { get; private set; }

    public bool Loops { get; private set; }
    public float Time { get; set; }
    public float Speed { get; set; } = 1;

    float Weight => fadeTime >= fadeLength ? 1 : BoneCurve.Smooth(fadeTime / fadeLength);
    float Playhead => Loops && Motion is { Length: > 0 } ? Time % Motion.Length : Time;

    /// <param name="motion">Null empties the track.</param>
    /// <param name="fade">Seconds over which whatever it shows now gives way.</param>
    public void Play(Motion? motion, bool loop, float fade = 0)
    {
        // An unfinished cross-fade is frozen as it stands, so that quick changes never jump.
        for (var i = 0; i < fading.Count; i++)
            fading[i] = fading[i] with { Weight = fading[i].Weight * (1 - Weight) };
        if (Motion is not null)
            fading.Add(new Fading(Motion, Playhead, Weight));
        fading.RemoveAll(old => old.Weight <= 0);
        (Motion, Loops, Time, Speed, fadeLength, fadeTime) = (motion, loop, 0, 1, fade, 0);
    }

    public void Clear(float fade = 0) => Play(null, loop: false, fade);

    internal void Advance(float seconds)
    {
        Time += seconds * Speed;
        fadeTime += seconds;
        if (fadeTime >= fadeLength)
            fading.Clear();
    }

    internal void AddTo(RigPose pose)
    {
        foreach (var old in fading)
            pose.Add(old.Motion, old.Time, old.Weight * (1 - Weight), switches: false);
        if (Motion is not null)
            pose.Add(Motion, Playhead, Weight);
    }
}
