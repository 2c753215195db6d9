namespace Orvane.Engine;

/// <summary>Plays a clip into a picture, on real time. Frames are decoded only when they are drawn.</summary>
public sealed class VideoPlayer : Component
{
    AudioChannel? sound;
    FrameDecoder? decoder;
    bool preparing;
    double position;
    int frame;

    /// <summary>A frame after <see cref="Prepare"/> or the first <see cref="Play"/>.</summary>
    public event Action<VideoPlayer>? Prepared;

    /// <summary>Each time the clip reaches its end, looping or not. The last frame stays up.</summary>
    public event Action<VideoPlayer>? Ended;

    /// <summary>Where it shows; when unset, the picture on its own node.</summary>
    public Picture? Target { get; set; }

    /// <summary>Changing it stops the player.</summary>
    public VideoClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    public bool Loop { get; set; }

    /// <summary>Starts by itself whenever its node becomes active.</summary>
    public bool PlayOnEnable { get; set; }

    public float Volume { get; set; } = 1;

    public bool IsPrepared { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Position => (float)position;

    Picture? Screen => Target ?? Node.Get<Picture>();

    public void Prepare() => preparing = Clip is not null;

    /// <summary>Continues where it paused, or starts over after the end. Without a clip it does nothing.</summary>
    public void Play()
    {
        if (Clip is null || IsPlaying)
            return;
        IsPlaying = true;
        if (IsPrepared)
            Run();
        else
            Prepare();
    }

    public void Pause()
    {
        IsPlaying = false;
        sound?.Pause();
    }

    /// <summary>Rewinds, clears the picture and lets go of the decoder.</summary>
    public void Stop()
    {
        if (IsPrepared)
            Screen?.Feed = null;
        IsPlaying = IsPrepared = preparing = false;
        (position, frame) = (0, 0);
        sound?.Stop();
        decoder?.Dispose();
        decoder = null;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnQuit() => Stop();

    protected override void OnUpdate()
    {
        sound?.Volume = Volume;
        if (preparing)
            FinishPreparing();
        else if (IsPlaying)
            Advance(Clip!);
    }

    void FinishPreparing()
    {
        preparing = false;
        IsPrepared = true;
        Screen?.Feed = () => (decoder ??= new FrameDecoder(Clip!)).Frame(frame);
        if (IsPlaying)
            Run();
        Prepared?.Invoke(this);
    }

    void Run()
    {
        sound ??= Node.Add<AudioChannel>();
        if (position >= Clip!.Length)
        {
            position -= Clip.Length;
            sound.Stop();
        }
        sound.Clip = Clip.Sound;
        sound.Volume = Volume;
        if (position < Clip.Sound?.Length)
            sound.Play();
    }

    void Advance(VideoClip clip)
    {
        position += World.RealDelta;
        var ended = position >= clip.Length;
        if (ended && Loop)
            Run();
        else if (ended)
            IsPlaying = false;

        if (clip.FrameAt(position) is var now && now != frame)
        {
            frame = now;
            Screen?.Redraw();
        }
        if (ended)
            Ended?.Invoke(this);
    }
}
