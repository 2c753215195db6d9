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

/// <summary>
/// Whether a card is a wizard or a wish, as the content builder writes it.
/// CardRankData inherits it, so the game names it CardRankData.kTYPE.
/// </summary>
public abstract class CardRankCodes
{
    public enum kTYPE
    {
        Wizard = 1,
        Wish = 2,
        End = 3,
    }
}

/// <summary>
/// Whom a skill acts on, as the content builder writes it.
/// SkillData inherits it, so the game names it SkillData.kTARGET.
/// </summary>
public abstract class SkillCodes
{
    public enum kTARGET
    {
        Me = 1,
        Our = 2,
        Enemy = 3,
    }
}

/// <summary>
/// What a level of a skill raises, as the content builder writes it.
/// SkillDetailData inherits it, so the game names it SkillDetailData.kTYPE.
/// </summary>
public abstract class SkillDetailCodes
{
    public enum kTYPE
    {
        Attack = 1,
        Defense = 2,
        Speed = 3,
    }
}
