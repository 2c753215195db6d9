/*
 * Renders scores and pipes them through oggenc into Ogg files. Record asks Synthesiser for the
 * samples, wraps them with Wave and feeds them to the encoder's standard input. SoundSource calls
 * Wave directly for effects, which skip the encoder.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Orvane.Content;

/// <summary>Samples to files. Ogg needs oggenc, which is why recordings are committed beside their scores.</summary>
public static class Recorder
{
    public static string RecordingOf(Score score) => Path.Combine(Path.GetDirectoryName(score.File)!, "recorded", score.Name + ".ogg");

    /// <summary>The scores that ship as recordings: music, voices and the sound of the video clips.</summary>
    public static IEnumerable<Score> Scores(string root) =>
        new[] { "sound/music", "sound/voices", "video" }.SelectMany(folder => ScoreFile.ReadFolder(Path.Combine(root, folder)));

    public static void Record(Score score)
    {
        var target = RecordingOf(score);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        // A fixed serial number keeps the bytes of an unchanged score unchanged.
        var command = new ProcessStartInfo("oggenc", ["--quiet", "--quality", "0.5", "--serial", "1", "--output", target, "-"])
        {
            RedirectStandardInput = true,
        };
        try
        {
            using var encoder = Process.Start(command)!;
            // Leaving this block closes the pipe; oggenc reads to the end of its input, so waiting
            // for it with the pipe open would hang.
            using (var input = encoder.StandardInput.BaseStream)
                input.Write(Wave(Synthesiser.Render(score)));
            encoder.WaitForExit();
            if (encoder.ExitCode != 0)
                throw new ContentException(score.File, 0, $"oggenc could not write {target}");
        }
        catch (Win32Exception)
        {
            throw new ContentException(score.File, 0, "recording needs oggenc (the package vorbis-tools)");
        }
    }

    /// <summary>16-bit PCM.</summary>
    public static byte[] Wave(float[][] channels)
    {
        // A frame is one sample per channel: 4 bytes in stereo, 2 in mono. Channels must be
        // equally long, since the first one's length counts for them all.
        var frameSize = channels.Length * sizeof(short);
        var dataSize = channels[0].Length * frameSize;
        using var memory = new MemoryStream();
        using var writer = new BinaryWriter(memory);
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 44 bytes of header less 8 is 36.
        writer.Write(36 + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)channels.Length);
        writer.Write(Synthesiser.SampleRate);
        writer.Write(Synthesiser.SampleRate * frameSize);
        writer.Write((short)frameSize);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataSize);
        for (var i = 0; i < channels[0].Length; i++)
        {
            // Samples are interleaved, left before right. Mastering limits them to 0.85, so the
            // product stays within 16 bits.
            foreach (var channel in channels)
                writer.Write((short)(channel[i] * short.MaxValue));
        }
        return memory.ToArray();
    }
}
