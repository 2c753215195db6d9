/*
 * Gives names to the numbers for card attributes, rarities, ranks and skills, and for the costs,
 * rewards and node icons of boards.
 */
namespace Orvane.Game;

/// <summary>
/// CustomBitConverter stores attribute values in ascending order of these numbers, without the
/// numbers themselves, so adding or renumbering one changes how stored cards read.
/// </summary>
public enum kATTRIBUTE
{
    Wind = 1050,
    Fire = 1051,
    Water = 1052,
    Soil = 1053,
    Light = 1054,
}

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

public enum kSKILL_TYPE
{
    SkillPowerUp = 1002,
    Debuff = 1003,
    Freeze = 1004,
    Poison = 1005,
    Sleep = 1006,
    Shield = 1007,
    Heal = 1008,
    Dispel = 1009,
    DubbleAttack = 1010,
    TimeReveral = 1011,
    PreemptiveStrike = 1012,
    FinalAttack = 1013,
    Critical = 1014,
    Inspire = 1015,
    ReduceDamage = 1016,
    DefensivePosture = 1017,
    SkillGaugeProtection = 1018,
    FastHeal = 1019,
    Ankleholding = 1020,
    WarDominance = 1021,
}

/// <summary>
/// No member is 0, so a default value is neither kind.
/// </summary>
public enum kMILKY_WAY_PAY
{
    Gold = 1,
    item = 2,
}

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
