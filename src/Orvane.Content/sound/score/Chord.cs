namespace Orvane.Content;

/// <summary>A chord symbol such as "F#m7".</summary>
sealed record Chord(int Root, int[] Intervals)
{
    const int HighestRoot = 4;

    static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["dim"] = [0, 3, 6],
        ["sus"] = [0, 5, 7],
    };

    public static Chord Parse(string symbol)
    {
        var (root, quality) = PitchClass(symbol);
        return new Chord(root, Qualities.GetValueOrDefault(quality) ?? throw new FormatException($"\"{symbol}\" is no chord"));
    }

    /// <summary>Reads a letter with its sharp or flat, and gives back the rest of the text.</summary>
    public static (int Semitone, string Remainder) PitchClass(string text)
    {
        var semitone = "c d ef g a b".IndexOf(char.ToLowerInvariant(text[0]));
        if (semitone < 0)
            throw new FormatException($"\"{text}\" is no note");
        return text.ElementAtOrDefault(1) switch
        {
            '#' => (semitone + 1, text[2..]),
            'b' => (semitone - 1, text[2..]),
            _ => (semitone, text[1..]),
        };
    }

    /// <summary>0 is the root, 1 the third, 2 the fifth, 3 the root an octave up. Roots stay near the octave's C.</summary>
    public int Tone(int degree, int octave) =>
        12 * (octave + 1) + (Root > HighestRoot ? Root - 12 : Root) + Intervals[degree % 3] + 12 * (degree / 3);

    /// <summary>Folded into one octave, so that each chord moves to the next by small steps.</summary>
    public IEnumerable<int> Voicing(int octave) => Intervals.Select(interval => 12 * (octave + 1) - 5 + (Root + interval + 17) % 12);
}
