namespace Orvane.Engine;

/// <summary>One clip on its way to the speakers. The game thread sets the controls; everything else belongs to the audio thread.</summary>
sealed class Voice(AudioClip clip, double startSeconds)
{
    const int BlockFrames = 1024;

    public volatile float Gain;
    public volatile float Pitch = 1;
    public volatile bool Loop;
    public volatile bool Paused;
    public volatile bool Stopped;

    ISampleReader? reader;
    float[] block = [];
    int blockLength;
    int blockAt;
    Vector2 from;
    Vector2 to;
    double between = 2;
    float? lastGain;

    public AudioClip Clip => clip;

    /// <summary>Adds the next stretch of the clip to the mix. False once there is no more.</summary>
    public bool MixInto(Span<Vector2> mix)
    {
        var target = Stopped || Paused ? 0 : Gain;
        var gain = lastGain ?? target;
        lastGain = target;
        if (gain == 0 && (Stopped || Paused))
            return !Stopped;

        reader ??= Open(startSeconds);
        var step = (double)Pitch * reader.Rate / Mixer.Rate;

        // A change of volume is spread over the stretch; a jump would click.
        var ramp = (target - gain) / mix.Length;
        foreach (ref var frame in mix)
        {
            for (; between >= 1; between--)
            {
                from = to;
                if (!TryNextFrame(out to))
                    return false;
            }
            gain += ramp;
            frame += Vector2.Lerp(from, to, (float)between) * gain;
            between += step;
        }
        return !Stopped;
    }

    ISampleReader Open(double seconds)
    {
        var opened = clip.OpenReader();
        opened.Seek((long)(seconds * opened.Rate));
        Array.Resize(ref block, BlockFrames * opened.Channels);
        return opened;
    }

    bool TryNextFrame(out Vector2 frame)
    {
        if (blockAt >= blockLength)
        {
            blockAt = 0;
            blockLength = reader!.Read(block);
            if (blockLength == 0 && Loop)
                blockLength = (reader = Open(0)).Read(block);
        }
        var channels = reader!.Channels;
        frame = new Vector2(block[blockAt], block[blockAt + Math.Min(1, channels - 1)]);
        blockAt += channels;
        return blockLength > 0;
    }
}
