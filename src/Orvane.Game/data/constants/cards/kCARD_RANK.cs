/*
 * Numbers card ranks so that a cast to int gives the rank, 1 to 6.
 */
namespace Orvane.Game;

public enum kCARD_RANK
{
    None = 0,
    One = 1,
    Two = 2,
    Three = 3,
    Four = 4,
    Five = 5,
    Six = 6,
}
