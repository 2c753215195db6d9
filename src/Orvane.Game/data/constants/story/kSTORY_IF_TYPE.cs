/*
 * Numbers the conditions that can open an episode, from 1 to 13, with None as the default value
 * when no condition is set.
 */
namespace Orvane.Game;

/// <summary>What opens an episode.</summary>
public enum kSTORY_IF_TYPE
{
    None = 0,
    When = 1,
    UserBirthDay = 2,
    CharacterFavorLevel = 3,
    UserLevel = 4,
    StoryProgress = 5,
    Daily = 6,
    HasCard = 7,
    CardLevel = 8,
    TalkProgress = 9,
    Buy = 10,
    RankUp = 11,
    GetMilkyway = 12,
    EventPeriod = 13,
}
