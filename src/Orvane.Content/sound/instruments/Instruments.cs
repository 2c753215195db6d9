/*
 * Describes the timbres that Synthesiser plays. Named looks fixed instruments up in a table, while
 * Syllable computes one for a given pitch, because a vowel's resonances stay put while the
 * overtones move with the note. Both throw FormatException for text they do not know, which
 * Arranger turns into a fault of the score line.
 */
namespace Orvane.Content;

public static class Instruments
{
    /// <summary>
    /// Bare numbers after the overtones are attack and release in seconds. Overtones without a
    /// decay hold their level through the note; where there is one, higher overtones often die
    /// sooner: the piano's first decays over 1.5 seconds, its ninth over 1.5 / 9^0.7, about 0.32.
    /// An empty list leaves just the noise band.
    /// </summary>
    static readonly Dictionary<string, Instrument> All = new()
    {
        ["piano"] = new(Harmonics(9, n => Math.Pow(n, -1.5), n => 1.5 / Math.Pow(n, 0.7)), Release: 0.45) { Chorus = 0.012 },
        ["harp"] = new(Harmonics(7, n => Math.Pow(n, -1.9), n => 0.85 / n), Release: 1.2),
        ["guitar"] = new(Harmonics(10, n => Math.Abs(Math.Sin(n * 0.6)) * 1.3 / Math.Pow(n, 1.4), n => 0.7 / Math.Pow(n, 0.8)), Release: 0.35),
        ["pizz"] = new(Harmonics(6, n => 1.2 * Math.Pow(n, -1.3), n => 0.17 / Math.Sqrt(n)), 0.005),
        ["bass"] = new(Harmonics(5, n => Math.Pow(n, -1.4), n => 1.0 / n), 0.008, 0.12),
        ["celesta"] = new([new(1, 1, 0.7), new(2, 0.12, 0.4), new(4, 0.16, 0.12)], Release: 1.2),
        ["box"] = new([new(1, 1, 0.6), new(3, 0.1, 0.2), new(6.27, 0.14, 0.06)], 0.001, 1.4),
        ["marimba"] = new([new(1, 1.2, 0.22), new(4, 0.3, 0.045), new(9.9, 0.08, 0.015)], 0.002, 0.5),
        ["vibes"] = new([new(1, 1, 1.3), new(4, 0.2, 0.3), new(10, 0.03, 0.08)], Release: 0.6) { Vibrato = 0.05 },
        ["bell"] = new([new(0.5, 0.25, 1.6), new(1, 0.8, 1.2), new(2, 0.4, 0.8), new(3.01, 0.22, 0.5), new(4.2, 0.14, 0.3)], Release: 2),
        ["flute"] = new([new(1, 0.62), new(2, 0.16), new(3, 0.06)], 0.05, 0.14) { Vibrato = 0.12, Noise = new(2, 0.035), NoiseWidth = 0.4 },
        ["clarinet"] = new(Harmonics(7, n => (n % 2 == 1 ? 0.58 : 0.07) / Math.Pow(n, 1.2)), 0.035, 0.1) { Vibrato = 0.04 },
        ["reed"] = new(Harmonics(8, n => 0.45 / Math.Pow(n, 1.15)), 0.03, 0.08) { Chorus = 0.07 },
        ["violin"] = new(Harmonics(9, n => 0.5 / Math.Pow(n, 1.35)), 0.07, 0.2) { Vibrato = 0.16 },
        ["strings"] = new(Harmonics(8, n => 0.5 / Math.Pow(n, 1.35)), 0.35, 0.7) { Chorus = 0.09, Vibrato = 0.05 },
        ["bows"] = new(Harmonics(9, n => 0.8 / Math.Pow(n, 1.15), _ => 0.2), 0.014, 0.08) { Chorus = 0.08 },
        ["horn"] = new([new(1, 0.5), new(2, 0.34), new(3, 0.2), new(4, 0.1), new(5, 0.05, 0.5), new(6, 0.03, 0.3)], 0.04, 0.14) { Bend = -0.4 },
        ["choir"] = new([new(1, 0.5), new(2, 0.22), new(3, 0.14), new(4, 0.03)], 0.5, 0.9) { Chorus = 0.11, Vibrato = 0.1 },
        ["organ"] = new([new(0.5, 0.2), new(1, 0.42), new(2, 0.24), new(3, 0.1), new(4, 0.09)], 0.06, 0.3),
        ["sine"] = new([new(1, 0.7), new(2, 0.05)], 0.006, 0.06),
        ["kick"] = new([new(1, 1.5, 0.1), new(2, 0.3, 0.03)], 0.001) { Bend = 16 },
        ["drum"] = new([new(1, 1.1, 0.3), new(1.5, 0.45, 0.18), new(2.44, 0.25, 0.09)], 0.002, 0.7) { Bend = 4, Noise = new(5, 0.5, 0.03) },
        ["snare"] = new([new(1, 0.5, 0.04)], 0.001) { Bend = 5, Noise = new(12, 0.9, 0.06), NoiseWidth = 1.4 },
        ["wood"] = new([new(1, 1.2, 0.025), new(2.7, 0.4, 0.012)], 0.001, 0.1),
        ["shaker"] = new([], 0.008, 0.1) { Noise = new(1, 0.7, 0.03) },
        ["cymbal"] = new([], 0.003, 1.6) { Noise = new(1, 0.5, 0.45) },
        ["hit"] = new([], 0.001, 0.3) { Noise = new(1, 1.6, 0.07), NoiseWidth = 1.3 },
        ["wind"] = new([], 0.12, 0.22) { Noise = new(1, 0.9), NoiseWidth = 0.45 },
    };

    /// <summary>
    /// Centres of the two resonances in hertz, for a throat of 1.
    /// </summary>
    static readonly Dictionary<char, (double First, double Second)> Vowels = new()
    {
        ['a'] = (750, 1200),
        ['e'] = (500, 1850),
        ['i'] = (320, 2250),
        ['o'] = (480, 850),
        ['u'] = (340, 760),
        ['m'] = (240, 300),
    };

    public static Instrument Named(string name) => All.GetValueOrDefault(name) ?? throw new FormatException($"there is no instrument \"{name}\"");

    /// <summary>A sung syllable: the last letter is its vowel; a first letter of h breathes, t taps, and any other leans in.</summary>
    /// <param name="throat">Scales the resonances: below 1 is a larger voice.</param>
    /// <param name="soft">How fast the overtones fall away.</param>
    public static Instrument Syllable(string syllable, double pitch, double throat, double breath, double soft)
    {
        if (syllable == "" || !Vowels.TryGetValue(syllable[^1], out var vowel))
            throw new FormatException($"\"{syllable}\" has no vowel");
        // Dividing the note's frequency by throat scales the resonances instead: at 0.8 the first
        // one of "a", at 750, is heard at 600 Hz.
        var frequency = Synthesiser.Frequency(pitch) / throat;
        // Peaks at 1 on the centre and falls to a half one width away.
        double Resonance(int n, double centre, double width) => 1 / (1 + Math.Pow((n * frequency - centre) / width, 2));
        double Level(int n) => (0.1 / n + Resonance(n, vowel.First, 130) + 0.7 * Resonance(n, vowel.Second, 170)) / Math.Pow(n, soft);
        // Dividing by this makes the squared levels add up to 1, so vowels start out equally
        // strong whatever the pitch.
        var total = Math.Sqrt(Enumerable.Range(1, 20).Sum(n => Level(n) * Level(n)));
        // A lone vowel such as "a" is its own onset, so it leans in from 1.6 semitones below.
        var onset = syllable[0];
        // The noise ratio turns the second resonance into a multiple of the note, so the vowel
        // colours the breath too. A "t" gets a faster attack and a shorter burst of noise, 0.015
        // seconds against 0.09.
        return new Instrument(Harmonics(20, n => Level(n) / total, _ => 0.5), onset == 't' ? 0.008 : 0.03, 0.05)
        {
            Vibrato = 0.22,
            Bend = onset is 'h' or 't' ? 0.6 : -1.6,
            Noise = new(vowel.Second / frequency, breath + (onset is 'h' or 't' ? 0.25 : 0), onset == 't' ? 0.015 : 0.09),
        };
    }

    /// <summary>
    /// Counting starts at 1, the note's own frequency, so level and decay may divide by n.
    /// </summary>
    static Overtone[] Harmonics(int count, Func<int, double> level, Func<int, double>? decay = null) =>
        [.. Enumerable.Range(1, count).Select(n => new Overtone(n, level(n), decay?.Invoke(n) ?? double.PositiveInfinity))];
}
