/*
 * Translates the lines of one sound block into timed notes. Arrange follows them in order: chords
 * lines append bars and tune lines store words, so both must come before the lines that use them.
 * Play walks a line's words and keeps the time in eighths; Sound turns a word into notes in
 * seconds, with pitches from Slides and, where needed, the chord from ChordAt. Use an instance for
 * one Arrange call, since notes and bars pile up.
 */
using System.Globalization;

namespace Orvane.Content;

/// <summary>Lays the lines of one sound out in time. Lengths are counted in eighth notes.</summary>
sealed class Arranger(ScoreBlock block, Dictionary<string, List<ScoreLine>> styles, ScoreLine? speaker)
{
    /// <summary>
    /// Makes an eighth 30 / 300 = 0.1 seconds, so without a tempo lengths count tenths of a second.
    /// </summary>
    const double TenthOfASecondTempo = 300;
    const double Tolerance = 1e-3;
    const int MiddleC = 60;

    readonly List<Note> notes = [];
    readonly List<Chord[]> bars = [];
    readonly Dictionary<string, List<string>> tunes = [];
    readonly double barLength = block.Heading["bar", 8];
    /// <summary>
    /// Tempo counts quarter notes a minute: at 120 an eighth is 0.25 seconds.
    /// </summary>
    readonly double eighth = 30 / (block.Heading["tempo", TenthOfASecondTempo] * (speaker?["pace", 1] ?? 1));

    public Score Arrange(string name)
    {
        foreach (var line in block.Lines)
            Follow(line);
        if (notes.Count == 0)
            throw block.Heading.Fault($"{name} has no notes");
        // The loop is as long as the chord bars; Mastering folds what sounds beyond them onto its
        // start.
        double? loop = block.Kind == "music" ? bars.Count * barLength * eighth : null;
        return new Score(name, block.Heading.File, notes, loop, block.Heading["room", 0.2], block.Heading["level", 1]);
    }

    void Follow(ScoreLine line)
    {
        try
        {
            switch (line.Head)
            {
                case ["chords"]:
                    for (var pass = 0; pass < line["times", 1]; pass++)
                        bars.AddRange(line.Body.Select(bar => bar.Split(',').Select(Chord.Parse).ToArray()));
                    break;
                case ["tune", var name]:
                    tunes[name] = [.. tunes.GetValueOrDefault(name) ?? [], .. line.Body, "|"];
                    break;
                case ["with", var name]:
                    // UnionBy keeps the first of equal keys, so a style's own setting beats the
                    // one on the "with" line, which fills the gaps.
                    foreach (var part in styles.GetValueOrDefault(name) ?? throw line.Fault($"there is no style \"{name}\""))
                        Follow(part with { Settings = new(part.Settings.UnionBy(line.Settings, setting => setting.Key)) });
                    break;
                default:
                    Play(line);
                    break;
            }
        }
        catch (FormatException fault)
        {
            throw line.Fault(fault.Message);
        }
    }

    /// <summary>A line with an octave is a figure over the chords, repeated to its last bar; any other is played once.</summary>
    void Play(ScoreLine line)
    {
        var words = line.Body.SelectMany(word => tunes.GetValueOrDefault(word) ?? [word]).ToList();
        // A line of bar lines alone does not advance the time, so repeating it would not end.
        var repeats = line.Settings.ContainsKey("octave") && words.Any(word => word != "|");
        // Bars count from 1 and "to" is inclusive: from 3 to 4, with 8 eighths a bar, runs from 16
        // to 32.
        var end = repeats ? line["to", bars.Count] * barLength : double.MaxValue;
        var time = (line["from", 1] - 1) * barLength;
        // Carries over to words without a length: in "c4:2 d4" both last 2 eighths.
        var length = 1.0;
        do
        {
            foreach (var word in words.TakeWhile(_ => time < end - Tolerance))
            {
                if (word == "|")
                {
                    if (Math.Abs(Math.IEEERemainder(time, barLength)) > Tolerance)
                        throw line.Fault($"bar {Math.Round(time / barLength)} does not add up");
                    continue;
                }
                var halves = word.Split(':');
                length = halves.Length > 1 ? Number(halves[1]) : length;
                if (length <= 0)
                    throw line.Fault($"\"{word}\" has no length");
                if (halves[0] != "r")
                    Sound(line, halves[0], time, length);
                time += length;
            }
        }
        while (repeats && time < end - Tolerance);
    }

    void Sound(ScoreLine line, string word, double time, double length)
    {
        var halves = word.Split('/');
        var gain = line.Head.Length > 1 ? Number(line.Head[1]) : 1;
        var slides = halves[0].Split('+').SelectMany(one => Slides(one, time, (int)line["octave", 4])).ToList();
        foreach (var (index, (from, to)) in slides.Index())
        {
            var (pitch, endPitch) = (Sung(from) + line["shift", 0], Sung(to) + line["shift", 0]);
            var instrument = speaker != null && halves.Length > 1
                ? Instruments.Syllable(halves[1], (pitch + endPitch) / 2, speaker["throat", 1], speaker["breath", 0], speaker["soft", 1])
                : Instruments.Named(line.Head[0]);
            // Chords are rolled a little, as a hand would play them.
            var start = time * eighth + index * 0.007;
            // Dividing by the root of the count keeps a chord about as strong as one note: four
            // notes get half the gain each.
            notes.Add(new Note(instrument, start, length * eighth, pitch, endPitch, gain / Math.Sqrt(slides.Count), line["pan", 0]));
        }
    }

    /// <summary>Voices are written around middle C; each speaker has a register and a liveliness.</summary>
    double Sung(int pitch) => speaker == null ? pitch : MiddleC + speaker["shift", 0] + (pitch - MiddleC) * speaker["range", 1];

    IEnumerable<(int From, int To)> Slides(string word, double time, int octave)
    {
        if (word == "*")
            return ChordAt(time).Voicing(octave).Select(pitch => (pitch, pitch));
        // A leading digit is a chord degree, anything else a named note: over C in octave 4, "0>2"
        // slides from 60 to 67. Without ">" both ends are the same.
        var ends = word.Split('>').Select(end => end is [>= '0' and <= '9', ..] ? ChordAt(time).Tone((int)Number(end), octave) : Pitch(end)).ToList();
        return [(ends[0], ends[^1])];
    }

    Chord ChordAt(double time)
    {
        // The tolerance puts a time rounded just below a bar into that bar. Over "C,G" with 8
        // eighths a bar, time 4 gives 0.501 and index (int)1.002 = 1, the G.
        var position = time / barLength + Tolerance;
        var bar = bars.ElementAtOrDefault((int)position) ?? throw new FormatException("there is no chord here");
        return bar[(int)(position % 1 * bar.Length)];
    }

    static int Pitch(string word)
    {
        var (semitone, octave) = word == "" ? throw new FormatException("a note is missing") : Chord.PitchClass(word);
        // "c4" is 0 + 12 * (4 + 1) = 60.
        return semitone + 12 * ((int)Number(octave) + 1);
    }

    static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
