/*
 * Numbers the shop kinds, with None as the default value.
 */
namespace Orvane.Game;

public enum kSHOP_TYPE
{
    None = 0,
    Cash = 1,
    Cystal = 2,
}
