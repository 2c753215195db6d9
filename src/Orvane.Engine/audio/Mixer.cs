namespace Orvane.Engine;

/// <summary>Sums a world's playing clips into stereo frames. Without an output it is given nothing, so nothing is decoded.</summary>
public sealed class Mixer
{
    public const int Rate = 48000;

    readonly List<Voice> voices = [];
    readonly Lock gate = new();
    readonly World world = World.Current;

    /// <summary>Raised for every clip that starts, with or without an output.</summary>
    public event Action<AudioClip>? Started;

    /// <summary>
    /// Set by the host once something calls <see cref="Mix"/> regularly, or is about to. Without an output, clips are not kept: turning it
    /// off lets go of those that were waiting.
    /// </summary>
    public bool HasOutput
    {
        get;
        set
        {
            field = value;
            if (!value)
                lock (gate)
                    voices.Clear();
        }
    }

    /// <summary>Fills the block with left and right samples at <see cref="Rate"/>. Safe on any one thread.</summary>
    public void Mix(Span<Vector2> block)
    {
        block.Clear();
        lock (gate)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (!TryMix(voices[i], block))
                    voices.RemoveAt(i);
            }
        }
        foreach (ref var frame in block)
            frame = Vector2.Clamp(frame, -Vector2.One, Vector2.One);
    }

    internal void Add(Voice voice)
    {
        Started?.Invoke(voice.Clip);
        if (!HasOutput)
            return;
        lock (gate)
            voices.Add(voice);
    }

    /// <summary>An exception on the audio thread would end the process, so a clip that is damaged half way only falls silent.</summary>
    bool TryMix(Voice voice, Span<Vector2> block)
    {
        try
        {
            return voice.MixInto(block);
        }
        catch (Exception fault)
        {
            Report($"{voice.Clip.Name} cannot be played: {fault.Message}");
            return false;
        }
    }

    void Report(string fault) => world.Post(() => Log.Error(fault));
}
