/*
 * Numbers the two offerwall providers from 1, leaving 0 without a name.
 */
namespace Orvane.Game;

public enum kOFFERWALL_TYPE
{
    TAPJOY = 1,
    AMBREL = 2,
}
