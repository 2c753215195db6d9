// Card codes that the game reads and the content builder and the server write.
namespace Orvane.Common;

/// <summary>The kinds of node on a board, by their icon.</summary>
public enum kICON
{
    RankUp = 4061,
    Talk = 4062,
    Item = 4063,
    Icon = 4064,
    ShootingStar = 4067,
    Voice = 4069,
}
