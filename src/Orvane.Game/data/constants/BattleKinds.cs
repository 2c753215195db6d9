/*
 * Gives names to the numbers that battles use for grades, states, items, sounds and tips.
 */
namespace Orvane.Game;

public enum kSTAR_GRADE
{
    None = 0,
    OneStar = 1,
    TwoStar = 2,
    ThreeStar = 3,
}

public enum kPLAYER_STATE
{
    Idle = 0,
    Attack = 1,
    Die = 2,
}

public enum kENEMY_STATE
{
    Idle = 0,
    Attack = 1,
    Die = 2,
}

/// <summary>
/// No member is 0, so an unset value names no item.
/// </summary>
public enum kBATTLE_ITEM
{
    FourSeasons = 110,
    Spring = 111,
    Summer = 112,
    Fall = 113,
    Winter = 114,
}

/// <summary>
/// The numbers have gaps at 4 and 7, so do not count through them.
/// </summary>
public enum kBATTLE_SOUND
{
    PlayBattle = 2,
    AttackStart = 3,
    AttackEnd = 5,
    HitStart = 6,
    HitEnd = 8,
    PivotMode = 9,
    AttackSkill = 10,
    DefenseSkill = 11,
    SpeedSkill = 12,
    BattleWin = 13,
    BattleLose = 14,
}

public enum kBATTLE_TIPS
{
    SKILLCOUNT = 1,
    STAT = 2,
    ATTRIBUTE = 3,
    BATTLEITEM = 4,
}
