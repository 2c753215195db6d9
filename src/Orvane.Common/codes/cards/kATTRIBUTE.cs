// Card codes that the game reads and the content builder and the server write.
namespace Orvane.Common;

public enum kATTRIBUTE
{
    Wind = 1050,
    Fire = 1051,
    Water = 1052,
    Soil = 1053,
    Light = 1054,
}
