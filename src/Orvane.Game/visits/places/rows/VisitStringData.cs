namespace Orvane.Game;

/// <summary>The text codes of a place.</summary>
public class VisitStringData
{
    public int NAME;
    public int DESC;
}
