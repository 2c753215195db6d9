namespace Orvane.Game;

/// <summary>One character on a visit.</summary>
public class VisitLocationData
{
    public int CODE;
    public int INDEX;
}
