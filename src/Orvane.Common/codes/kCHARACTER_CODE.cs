// Character codes that the game reads and the content builder writes.
namespace Orvane.Common;

public enum kCHARACTER_CODE
{
    User = 1,
    Arcturus = 2,
    Spica = 3,
    Vega = 4,
    Alpheratz = 5,
    Pollux = 6,
    Sirius = 7,
    Schedar = 8,
    Kastro = 12,
    BroadCasting = 56,
    Giyena = 88,
    Mystery = 90,
}
