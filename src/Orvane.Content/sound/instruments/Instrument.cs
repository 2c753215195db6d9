namespace Orvane.Content;

/// <summary>Every sound is a sum of overtones and a band of noise.</summary>
public sealed record Instrument(Overtone[] Overtones, double Attack = 0.003, double Release = 0.3)
{
    /// <summary>Depth in semitones.</summary>
    public double Vibrato { get; init; }

    /// <summary>Three players, this many semitones apart, in place of one.</summary>
    public double Chorus { get; init; }

    /// <summary>Semitones above its pitch at which a note starts before it settles.</summary>
    public double Bend { get; init; }

    /// <summary>Noise centred on a multiple of the note's frequency.</summary>
    public Overtone Noise { get; init; }

    /// <summary>The width of the noise band: 0.1 whistles, 1.5 hisses.</summary>
    public double NoiseWidth { get; init; } = 1;
}
