// Draw codes that the game reads and the content builder writes.
namespace Orvane.Common;

/// <summary>The stamp ladder that a draw room counts towards.</summary>
public enum kSCOUT_EVENT_TYPE
{
    Event = 1,
    Normal = 2,
    Event2 = 3,
    ReturnEvent = 4,
}
