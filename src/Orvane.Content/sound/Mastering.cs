namespace Orvane.Content;

/// <summary>Puts a dry mix in a room, closes its loop or trims its tail, and brings it to the common loudness.</summary>
public static class Mastering
{
    /// <summary>Root mean square of a whole piece of music: -20 dB, which leaves effects and voices room above it.</summary>
    public const double MusicLoudness = 0.1;

    /// <summary>Root mean square of the loudest tenth of a second of an effect or a voice.</summary>
    const double EffectLoudness = 0.19;

    const float Knee = 0.55f;
    const float Ceiling = 0.85f;
    const float Inaudible = 0.002f;
    const float Damping = 0.35f;

    /// <summary>How much of each side of a loop's seam is heard as its start and its end.</summary>
    public const double SeamWindowSeconds = 2;

    const double SeamTurnSeconds = 0.08;

    static readonly int[] CombDelays = [809, 863, 929, 983, 1031, 1087, 1129, 1171];
    static readonly int[] DiffuserDelays = [401, 317, 251, 163];

    public static float[][] Finish(float[][] channels, Score score)
    {
        foreach (var (side, channel) in channels.Index())
            AddRoom(channel, (float)score.Room, spread: side * 19);
        if (score.LoopSeconds is { } seconds)
        {
            channels = [.. channels.Select(channel => Wrap(channel, Synthesiser.Samples(seconds)))];
            EvenTheSeam(channels);
        }

        var gain = score.Level * (score.LoopSeconds == null
            ? EffectLoudness / channels[0].Chunk(Synthesiser.SampleRate / 10).Max(window => Loudness(window))
            : MusicLoudness / channels.Average(channel => Loudness(channel)));
        channels = [.. channels.Select(channel => Array.ConvertAll(channel, sample => Limit(sample * (float)gain)))];
        return score.LoopSeconds == null ? [channels[0][..(Array.FindLastIndex(channels[0], sample => Math.Abs(sample) > Inaudible) + 1)]] : channels;
    }

    public static double Loudness(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
            sum += sample * sample;
        return Math.Sqrt(sum / samples.Length);
    }

    /// <summary>
    /// A loop tends to begin louder than it ends, where its last notes die away. The gain glides from the start to the end so that
    /// both sides of the seam are heard alike, and turns over in the moment around the seam itself, so that no sample jumps.
    /// </summary>
    public static void EvenTheSeam(float[][] channels)
    {
        var length = channels[0].Length;
        var window = Math.Min(Synthesiser.Samples(SeamWindowSeconds), length / 4);
        var turn = Math.Min(Synthesiser.Samples(SeamTurnSeconds), window / 2);
        if (window == 0 || turn == 0)
            return;

        var start = channels.Average(channel => Loudness(channel.AsSpan(0, window)));
        var end = channels.Average(channel => Loudness(channel.AsSpan(length - window, window)));
        if (start <= 0 || end <= 0)
            return;

        var (first, last) = (0.5 * Math.Log(end / start), 0.5 * Math.Log(start / end));
        var middle = (first + last) / 2;
        for (var i = 0; i < length; i++)
        {
            var level = i < turn ? middle + (first - middle) * Smooth((double)i / turn)
                : i >= length - turn ? last + (middle - last) * Smooth((double)(i - (length - turn)) / turn)
                : first + (last - first) * (i - turn) / (length - 2.0 * turn);
            var gain = (float)Math.Exp(level);
            foreach (var channel in channels)
                channel[i] *= gain;
        }

        static double Smooth(double x) => x * x * (3 - 2 * x);
    }

    /// <summary>What still rings at the end is heard at the start, so the loop has no seam.</summary>
    static float[] Wrap(float[] samples, int length)
    {
        var loop = new float[length];
        for (var i = 0; i < samples.Length; i++)
            loop[i % length] += samples[i];
        return loop;
    }

    static float Limit(float sample) => Math.Abs(sample) <= Knee
        ? sample
        : MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh((Math.Abs(sample) - Knee) / (Ceiling - Knee)), sample);

    static void AddRoom(float[] samples, float room, int spread)
    {
        var wet = new float[samples.Length];
        var feedback = 0.72f + 0.25f * Math.Min(room, 0.7f);
        foreach (var delay in CombDelays)
        {
            var line = new float[delay + spread];
            var dull = 0f;
            for (var i = 0; i < samples.Length; i++)
            {
                ref var held = ref line[i % line.Length];
                wet[i] += held;
                dull = float.Lerp(held, dull, Damping);
                held = samples[i] + dull * feedback;
            }
        }
        foreach (var delay in DiffuserDelays)
        {
            var line = new float[delay + spread];
            for (var i = 0; i < wet.Length; i++)
            {
                ref var held = ref line[i % line.Length];
                var fed = wet[i] + held * 0.5f;
                (wet[i], held) = (held - fed * 0.5f, fed);
            }
        }
        for (var i = 0; i < samples.Length; i++)
            samples[i] += wet[i] * room * 0.28f;
    }
}
