/*
 * Tells payment in gold from payment in an item; 0 has no name.
 */
namespace Orvane.Game;

public enum kMILKY_WAY_PAY
{
    Gold = 1,
    item = 2,
}
