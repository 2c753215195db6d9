namespace Orvane.Dev;

/// <summary>A part of `./dev bench`. Every implementation in this assembly is found by itself; they run one at a time.</summary>
public interface IBenchmark
{
    IEnumerable<Figure> Run();
}

/// <param name="Limit">The most it may be; null for a figure that is only reported.</param>
public sealed record Figure(string Name, double Value, string Unit, double? Limit = null)
{
    public bool IsOverLimit => Value > Limit;
}
