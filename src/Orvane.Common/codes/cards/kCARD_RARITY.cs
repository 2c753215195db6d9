// Card codes that the game reads and the content builder and the server write.
namespace Orvane.Common;

/// <summary>A lower number is rarer.</summary>
public enum kCARD_RARITY
{
    URPlus = 1,
    UR = 2,
    SSR = 3,
    SR = 4,
    R = 5,
    N = 6,
}
