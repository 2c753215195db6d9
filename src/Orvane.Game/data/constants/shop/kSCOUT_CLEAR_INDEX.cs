namespace Orvane.Game;

/// <summary>The EVENT_CALENDAR rows whose COUNT is a draw room's season.</summary>
public enum kSCOUT_CLEAR_INDEX
{
    Event_Index = 305900,
    Event_Two_Index = 305914,
    Majorarcana_Index = 305915,
    Minorarcana_Index = 305916,
    Event_Return_Index = 305939,
}
