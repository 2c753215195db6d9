/*
 * Checks the recorded music and effects as sound, and the score reader and synthesiser behind
 * them. Recordings are decoded and measured for peak, length, loudness and how well their end
 * meets their start, while effects are rendered afresh from their scores. The remaining tests read
 * short scores, which Read writes to a temporary file, and look at pitches, tuning and fault
 * messages.
 */
using NVorbis;
using Orvane.Content;

namespace Orvane.Tests.Content;

public sealed class SoundTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void RecordingsMatchTheirScoresAndMusicIsEvenAndSeamless()
    {
        Parallel.ForEach(Recorder.Scores(Repository.Content), score =>
        {
            using var ogg = new VorbisReader(Recorder.RecordingOf(score));
            var samples = new float[ogg.TotalSamples * ogg.Channels];
            // The buffer holds every channel's samples, so a recording that decodes short fails
            // here.
            Assert.Equal(samples.Length, ogg.ReadSamples(samples));
            AssertHeardAndUnclipped(score, samples);
            // A score with no loop length has only its peak checked; the return leaves this score
            // alone and the others go on.
            if (score.LoopSeconds is not { } seconds)
                return;

            Assert.True(Synthesiser.Samples(seconds) == ogg.TotalSamples, $"{score.Name} has changed since it was recorded");
            // The target is scaled by the score's own level. A ratio of 1.12 is about 0.98 dB and
            // passes; one of 1.13 does not.
            var decibels = 20 * Math.Log10(Mastering.Loudness(samples) / (Mastering.MusicLoudness * score.Level));
            Assert.True(Math.Abs(decibels) < 1, $"{score.Name} is {decibels:0.0} dB off the common loudness");
            // Channels are interleaved, so this compares the first channel's first sample with its
            // last, the two that meet when the music loops.
            Assert.True(Math.Abs(samples[0] - samples[^ogg.Channels]) < 0.06, $"{score.Name} clicks where it loops");
            // Counts floats across all channels, so the opening and closing windows cover the same
            // length of time.
            var side = Synthesiser.Samples(Mastering.SeamWindowSeconds) * ogg.Channels;
            var step = 20 * Math.Log10(Mastering.Loudness(samples.AsSpan(0, side)) / Mastering.Loudness(samples.AsSpan(samples.Length - side, side)));
            Assert.True(Math.Abs(step) < 1.5, $"{score.Name} steps {step:0.0} dB in loudness where it loops");
        });
    }

    [Fact]
    public void EachPieceOfMusicHasAScoreOfItsOwn()
    {
        var music = Recorder.Scores(Repository.Content).Where(score => score.LoopSeconds is not null).ToList();
        // Pieces are grouped by the text of their notes, and a failure lists the names that share
        // them.
        var shared = music.GroupBy(score => string.Join(' ', score.Notes)).Where(group => group.Count() > 1).Select(group => string.Join(" and ", group.Select(score => score.Name)));
        Assert.Empty(shared);
    }

    [Fact]
    public void EffectsAreHeardAndUnclipped() => Parallel.ForEach(ScoreFile.ReadFolder(Path.Combine(Repository.Content, "sound", "effects")),
        score => AssertHeardAndUnclipped(score, Synthesiser.Render(score)[0]));

    [Fact]
    public void FiguresFollowTheChordsAndNotesAreInTune()
    {
        var figure = Read("music A tempo=60 bar=2\n  chords: Am F#,C\n  harp octave=4: 0:1 1");
        // A figure's number picks a note from the chord sounding at that moment: 0 and 1 give A
        // and C of Am, then 0 gives the root of F# and 1 gives the E of C.
        Assert.Equal([57, 60, 54, 64], figure.Notes.Select(note => note.Pitch));
        Assert.Equal(2, figure.LoopSeconds);

        var second = Synthesiser.Render(Read("sound A room=0\n  sine: a4:12"))[0][..Synthesiser.SampleRate];
        // Each cycle rises through zero once, so a4 at 440 Hz gives 440 crossings in a second,
        // give or take one at the ends.
        Assert.InRange(second.Zip(second.Skip(1)).Count(pair => pair is { First: < 0, Second: >= 0 }), 439, 441);
    }

    [Theory]
    [InlineData("harp: c4:4 | d4", "bar")]
    [InlineData("kazoo: c4", "kazoo")]
    [InlineData("harp octave=3: 0:0", "no length")]
    public void AFaultNamesItsLine(string line, string told)
    {
        // The line under test is the third of the score, after the music and chords lines.
        var fault = Assert.Throws<ContentException>(() => Read($"music A\n  chords: C\n  {line}"));
        Assert.Contains("a.score:3", fault.Message);
        Assert.Contains(told, fault.Message);
    }

    /// <summary>
    /// Both bounds are exclusive: a peak of 0.1 or less counts as unheard, and one of 0.99 or more
    /// as clipped.
    /// </summary>
    static void AssertHeardAndUnclipped(Score score, float[] samples) =>
        Assert.True(samples.Max(Math.Abs) is > 0.1f and < 0.99f, $"{score.Name} peaks at {samples.Max(Math.Abs)}");

    Score Read(string text)
    {
        folder.Write("a.score", text);
        return ScoreFile.Read(folder["a.score"]).Single();
    }
}
