namespace Orvane.Content;

/// <summary>One text in both languages, and where it was written.</summary>
public sealed record TextEntry(int Code, string English, string Korean, string File, int Line)
{
    /// <summary>The text whose words take the place of "{name}" in this one; 0 for none.</summary>
    internal int Of { get; init; }
}
