// Card codes that the game reads and the content builder and the server write.
namespace Orvane.Common;

public enum kMILKY_WAY_REWARD_TYPE
{
    Item = 1,
    Icon = 2,
    Talk = 3,
    Voice = 4,
    Call = 5,
    BackGround = 6,
    Custom = 7,
    Attribute = 8,
    Level = 9,
    StoryKey = 10,
    Rank = 11,
}
