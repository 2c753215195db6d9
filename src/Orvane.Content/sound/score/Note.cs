namespace Orvane.Content;

/// <param name="Pitch">Semitones, with middle C at 60; the note slides to <paramref name="EndPitch"/>.</param>
/// <param name="Pan">-1 left to 1 right.</param>
public readonly record struct Note(Instrument Instrument, double Start, double Seconds, double Pitch, double EndPitch, double Gain, double Pan);
