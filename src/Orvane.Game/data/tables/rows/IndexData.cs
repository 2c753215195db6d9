namespace Orvane.Game;

/// <summary>A key and its weight.</summary>
public class IndexData
{
    public int INDEX;
    public int PROB;
}
