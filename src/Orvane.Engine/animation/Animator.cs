namespace Orvane.Engine;

/// <summary>Plays its node's clips, one at a time, on scaled time unless <see cref="RealTime"/>. Hiding the node stops it.</summary>
public sealed class Animator : Component
{
    int nextEvent, playCount;

    public List<Clip> Clips { get; } = [];

    /// <summary>A clip that does not loop has reached its end.</summary>
    public List<Action> OnFinished { get; } = [];

    /// <summary>The clip that starts each time it is enabled or its node is shown.</summary>
    public string Auto { get; set; } = "";

    public float Speed { get; set; } = 1;
    public bool RealTime { get; set; }

    /// <summary>The clip playing, or the last one played.</summary>
    public Clip? Current { get; private set; }

    public float Time { get; private set; }
    public bool IsPlaying { get; private set; }

    public Clip? Find(string name) => Clips.Find(clip => clip.Name == name);

    /// <summary>0 for a clip that it lacks.</summary>
    public float Length(string name) => Find(name)?.Length ?? 0;

    public bool IsPlayingClip(string name) => IsPlaying && Current?.Name == name;

    /// <summary>Starts a clip from its beginning and shows its first frame at once. With no name: the current clip, or else the first.</summary>
    public void Play(string? name = null)
    {
        if ((name is null ? Current ?? Clips.FirstOrDefault() : Find(name)) is { } clip)
            Play(clip);
        else
            Log.Warning($"{this} has no clip {name}");
    }

    public void Play(Clip clip)
    {
        (Current, Time, IsPlaying, nextEvent) = (clip, 0, true, 0);
        playCount++;
        clip.Sample(0);
    }

    /// <summary>Takes a controller's clips in place of its own, and starts its automatic clip when the node is shown.</summary>
    public void Load(AnimatorController controller)
    {
        Stop();
        (Current, Auto) = (null, "");
        Clips.Clear();
        TemplateBuilder.AddClips(Node, controller.Root);
        if (Auto != "" && Node.IsActiveInHierarchy)
            Play(Auto);
    }

    public void SetTrigger(string trigger) => Play(Clips.Find(clip => clip.Trigger == trigger)?.Name ?? trigger);

    public void Stop()
    {
        IsPlaying = false;
        playCount++;
    }

    /// <summary>Shows the last frame now, running the events that were still to come.</summary>
    public void JumpToEnd()
    {
        if (IsPlaying && !Current!.Loops)
            Advance(Current.Length);
    }

    protected override void OnEnable()
    {
        if (Auto != "" && !IsPlaying)
            Play(Auto);
    }

    protected override void OnDisable() => Stop();

    protected override void OnUpdate()
    {
        var seconds = (RealTime ? World.RealDelta : World.Delta) * Speed;
        if (IsPlaying && seconds > 0)
            Advance(seconds);
    }

    void Advance(float seconds)
    {
        var (clip, play) = (Current!, playCount);
        var ended = Time + seconds + 1e-4f >= clip.Length;
        var overrun = Time + seconds - clip.Length;
        Time = ended ? clip.Length : Time + seconds;
        IsPlaying = !ended || clip.Loops;
        clip.Sample(Time);

        // An event may hide the node or start another clip; this one then has no more to say.
        while (play == playCount && nextEvent < clip.Events.Count && clip.Events[nextEvent].Time <= Time)
            World.Guard(clip.Events[nextEvent++].Call);
        if (!ended || play != playCount)
            return;

        if (clip.Loops)
        {
            (Time, nextEvent) = (clip.Length > 0 ? Math.Max(0, overrun) % clip.Length : 0, 0);
            return;
        }

        HitBox.Run(OnFinished);
        if (clip.Next != "" && play == playCount)
            Play(clip.Next);
    }
}
