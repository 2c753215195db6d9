/*
 * Numbers the draw rooms; CardManager converts these values by a fixed offset.
 */
namespace Orvane.Game;

public partial class UIScout
{
    public enum kTYPE
    {
        Event = 1,
        Majorarcana = 2,
        Minorarcana = 3,
        Manaroom = 4,
        Event2 = 5,
        ReturnEvent = 6,
    }
}
