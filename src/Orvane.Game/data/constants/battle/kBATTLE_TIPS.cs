/*
 * Numbers the subjects of battle tips from 1; 0 has no name.
 */
namespace Orvane.Game;

public enum kBATTLE_TIPS
{
    SKILLCOUNT = 1,
    STAT = 2,
    ATTRIBUTE = 3,
    BATTLEITEM = 4,
}
