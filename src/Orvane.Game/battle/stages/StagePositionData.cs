namespace Orvane.Game;

/// <summary>A row of a floor's layout file.</summary>
public class StagePositionData
{
    public int CODE;
    public float X;
    public float Y;
}
