namespace Orvane.Content;

/// <summary>A sine at a multiple of the note's frequency, dying away over some seconds.</summary>
public readonly record struct Overtone(double Ratio, double Level, double Decay = double.PositiveInfinity);
