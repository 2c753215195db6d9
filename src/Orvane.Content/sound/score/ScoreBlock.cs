namespace Orvane.Content;

/// <summary>A heading ("sound NAME", "style NAME", ...) with the indented lines under it.</summary>
sealed record ScoreBlock(ScoreLine Heading, List<ScoreLine> Lines)
{
    public string Kind => Heading.Head[0];
    public string[] Names => Heading.Head[1..];
}
