namespace Orvane.Engine;

/// <summary>
/// Plays one clip at a time, and any number of one-shots over it. What is playing is worked out from frame time, never asked of
/// the device, so the game behaves the same with speakers, without them and in virtual time. The time scale does not affect it.
/// </summary>
public sealed class AudioChannel : Component
{
    sealed class Playback(AudioClip clip, double position, float gain)
    {
        public readonly AudioClip Clip = clip;
        public readonly Voice Voice = new(clip, position);
        public readonly float Gain = gain;
        public double Position = position;
    }

    readonly List<Playback> playing = [];
    Playback? main;
    bool paused;
    double startAt;

    /// <summary>What <see cref="Play"/> plays. Changing it stops the old clip, but not the one-shots.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                StopMain();
            field = value;
        }
    }

    public float Volume { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>Speed and pitch together; 1 is as recorded.</summary>
    public float Pitch { get; set => Change(ref field, Math.Max(0, value)); } = 1;

    public bool Loop { get; set => Change(ref field, value); }

    public bool Mute { get; set => Change(ref field, value); }

    /// <summary>True while the clip or a one-shot sounds; false while paused.</summary>
    public bool IsPlaying => !paused && playing.Count > 0;

    /// <summary>Seconds into the clip. Set while stopped, it is where the next <see cref="Play"/> starts.</summary>
    public float Position
    {
        get => (float)(main?.Position ?? startAt);
        set
        {
            var wasStarted = main != null;
            StopMain();
            startAt = Math.Clamp(value, 0, Clip?.Length ?? 0);
            if (wasStarted)
                StartMain();
        }
    }

    /// <summary>Continues the clip if it is paused, and otherwise plays it from the start.</summary>
    public void Play()
    {
        if (main != null && !paused)
            StopMain();
        if (main == null)
            StartMain();
        Resume();
    }

    public void PlayOneShot(AudioClip clip, float volume = 1)
    {
        Begin(new Playback(clip, 0, volume));
        Resume();
    }

    public void Pause() => Change(ref paused, true);

    public void Resume() => Change(ref paused, false);

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        while (playing.Count > 0)
            Cut(playing[^1]);
    }

    protected override void OnUpdate()
    {
        for (var i = playing.Count - 1; i >= 0 && !paused; i--)
        {
            var playback = playing[i];
            playback.Position += World.RealDelta * Pitch;
            if (playback.Position < playback.Clip.Length)
                continue;
            if (playback == main && Loop && playback.Clip.Length > 0)
                playback.Position %= playback.Clip.Length;
            else
                Forget(playback);
        }
    }

    protected override void OnDisable() => Stop();

    void StartMain()
    {
        if (Clip != null)
            Begin(main = new Playback(Clip, startAt, 1));
        startAt = 0;
    }

    void StopMain()
    {
        if (main != null)
            Cut(main);
        startAt = 0;
    }

    void Begin(Playback playback)
    {
        playing.Add(playback);
        Apply();
        World.Service<Mixer>().Add(playback.Voice);
    }

    void Cut(Playback playback)
    {
        playback.Voice.Stopped = true;
        Forget(playback);
    }

    /// <summary>The voice is left to ring out: the device runs a little behind the frames.</summary>
    void Forget(Playback playback)
    {
        playing.Remove(playback);
        if (playback == main)
            main = null;
    }

    void Change<T>(ref T setting, T value)
    {
        setting = value;
        Apply();
    }

    void Apply()
    {
        foreach (var playback in playing)
        {
            playback.Voice.Gain = Mute ? 0 : Volume * playback.Gain;
            playback.Voice.Pitch = Pitch;
            playback.Voice.Loop = Loop && playback == main;
            playback.Voice.Paused = paused;
        }
    }
}
