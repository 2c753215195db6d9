namespace Orvane.Game;

/// <summary>A row of a board's layout file.</summary>
public class MilkyWayPositionData
{
    public int CODE;
    public float X;
    public float Y;
}
