namespace Orvane.Engine;

/// <summary>Distances inwards from the four edges of a box.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom);
