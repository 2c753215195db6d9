namespace Orvane.Dev;

/// <summary>What is plainly wrong with a frame.</summary>
public static partial class Findings
{
    public static IEnumerable<string> Of(Driver driver) => [];
}
