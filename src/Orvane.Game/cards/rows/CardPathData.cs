namespace Orvane;

/// <summary>The art of a card at one awakening step: its character picture and its background.</summary>
public class CardPathData
{
    public string CHARACTER = "";
    public string BACKGROUND = "";
}
