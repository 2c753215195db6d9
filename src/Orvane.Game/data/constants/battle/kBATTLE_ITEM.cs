/*
 * Numbers the battle items as one unbroken run, 110 to 114.
 */
namespace Orvane.Game;

public enum kBATTLE_ITEM
{
    FourSeasons = 110,
    Spring = 111,
    Summer = 112,
    Fall = 113,
    Winter = 114,
}
