namespace Orvane.Game;

/// <summary>A row of VALUE: one tuning number.</summary>
public class ValueData
{
    public int INDEX;
    public float VALUE;
}
