/*
 * Turns a score into finished samples by adding sines and filtered noise. Render mixes the notes
 * one after another into shared channels, with Play building each from a pitch curve that its
 * overtones and noise both follow, then hands the dry mix to Mastering. One random generator with
 * a fixed seed runs through it all, so adding or moving a draw changes the notes after it.
 */
namespace Orvane.Content;

/// <summary>Plays a score into samples: stereo for music, mono for the rest. The same score always gives the same samples.</summary>
public static class Synthesiser
{
    public const int SampleRate = 32000;

    /// <summary>
    /// Room for the last release and the reverberation. It must not be shorter than the longest
    /// release, 2 seconds for the bell, or Render would write past the buffer.
    /// </summary>
    const double TailSeconds = 4;
    /// <summary>
    /// 14400 Hz, below half the sample rate, beyond which a sine would fold back as a false lower
    /// tone.
    /// </summary>
    const double HighestFrequency = SampleRate * 0.45;
    const double VibratoRate = 5.3;
    const double BendSeconds = 0.025;
    const int TableSize = 8192;

    static readonly float[] Sine = [.. Enumerable.Range(0, TableSize).Select(i => (float)Math.Sin(Math.Tau * i / TableSize))];

    public static double Frequency(double pitch) => 440 * Math.Pow(2, (pitch - 69) / 12);

    /// <returns>The samples of each channel.</returns>
    public static float[][] Render(Score score)
    {
        var length = Samples(score.Notes.Max(note => note.Start + note.Seconds) + TailSeconds);
        float[][] channels = score.LoopSeconds == null ? [new float[length]] : [new float[length], new float[length]];
        var random = new Random(1);
        foreach (var note in score.Notes)
        {
            var samples = Play(note, random);
            var start = Samples(note.Start);
            var touch = note.Gain * (0.92 + 0.16 * random.NextDouble());
            foreach (var (side, channel) in channels.Index())
            {
                // The squares of the two gains add up to 2 wherever the note sits: 1 and 1 in the
                // middle, 0 and 1.41 at the far right.
                var gain = (float)(touch * Math.Sqrt(1 + (side == 0 ? -note.Pan : note.Pan)));
                for (var i = 0; i < samples.Length; i++)
                    channel[start + i] += samples[i] * gain;
            }
        }
        return Mastering.Finish(channels, score);
    }

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    static float[] Play(Note note, Random random)
    {
        var instrument = note.Instrument;
        var samples = new float[Samples(note.Seconds + instrument.Release)];
        var frequencies = PitchCurve(note, samples.Length);
        double[] players = instrument.Chorus > 0 ? [-instrument.Chorus, 0, instrument.Chorus * 0.8] : [0];
        foreach (var detune in players)
        {
            foreach (var overtone in instrument.Overtones)
            {
                var played = overtone with { Ratio = overtone.Ratio * Math.Pow(2, detune / 12), Level = overtone.Level / Math.Sqrt(players.Length) };
                AddOvertone(samples, frequencies, played, detune == 0 ? 0 : random.NextDouble());
            }
        }
        if (instrument.Noise.Level > 0)
            AddNoise(samples, frequencies, instrument, random);

        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / SampleRate;
            // Stays at 1 for the note's length, then falls to 0 over the release; squared below,
            // it is 0.25 halfway through.
            var fade = 1 - Math.Max(0, time - note.Seconds) / instrument.Release;
            samples[i] *= (float)(Math.Min(1, time / instrument.Attack) * fade * fade);
        }
        return samples;
    }

    static double[] PitchCurve(Note note, int length)
    {
        var frequencies = new double[length];
        for (var i = 0; i < length; i++)
        {
            var time = (double)i / SampleRate;
            var vibrato = note.Instrument.Vibrato * Math.Min(1, time * 3) * Math.Sin(Math.Tau * VibratoRate * time);
            // Falls to 1/e every 25 milliseconds: the kick's 16 semitones are down to 5.9 after
            // the first.
            var bend = note.Instrument.Bend * Math.Exp(-time / BendSeconds);
            // The slide ends with the note, and its end pitch holds through the release. Seconds
            // must be above 0, which Arranger sees to.
            frequencies[i] = Frequency(double.Lerp(note.Pitch, note.EndPitch, Math.Min(1, time / note.Seconds)) + vibrato + bend);
        }
        return frequencies;
    }

    static void AddOvertone(float[] samples, double[] frequencies, Overtone overtone, double phase)
    {
        var level = overtone.Level;
        var decay = Math.Exp(-1 / (overtone.Decay * SampleRate));
        for (var i = 0; i < samples.Length && level > 1e-5; i++, level *= decay)
        {
            var frequency = frequencies[i] * overtone.Ratio;
            if (frequency < HighestFrequency)
                samples[i] += (float)level * Sine[(long)(phase * TableSize) % TableSize];
            // Phase counts cycles and is summed sample by sample, so a changing pitch bends the
            // wave without a jump. It advances for muted overtones as well.
            phase += frequency / SampleRate;
        }
    }

    /// <summary>White noise through a state-variable band-pass, made equally loud at every pitch.</summary>
    static void AddNoise(float[] samples, double[] frequencies, Instrument instrument, Random random)
    {
        var (ratio, level, seconds) = instrument.Noise;
        var decay = Math.Exp(-1 / (seconds * SampleRate));
        double first = 0, second = 0;
        for (var i = 0; i < samples.Length; i++, level *= decay)
        {
            // Capped because the tangent runs off to infinity at half the sample rate.
            var tuning = Math.Tan(Math.PI * Math.Min(frequencies[i] * ratio, HighestFrequency) / SampleRate);
            var band = (first + tuning * (random.NextDouble() * 2 - 1 - second)) / (1 + tuning * (tuning + instrument.NoiseWidth));
            first = 2 * band - first;
            second += 2 * tuning * band;
            // The band's power grows with its centre frequency and shrinks with NoiseWidth; this
            // factor evens out both.
            samples[i] += (float)(band * level * Math.Sqrt(instrument.NoiseWidth / tuning));
        }
    }
}
