namespace Orvane.Game;

/// <summary>Draw rooms, by their SCOUT_INFO index.</summary>
public enum kSCOUT_TYPE
{
    None = 0,
    Event = 305020,
    Majorarcana = 305021,
    Minorarcana = 305022,
    Manaroom = 305023,
    Event2 = 305024,
    ReturnEvent = 305025,
}
