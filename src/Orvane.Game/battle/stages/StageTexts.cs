/*
 * Gives the stage screens named ids for their texts, so that callers hand TextManager a name and
 * not a bare number. Some ids are taken from Constants and the others are written out here.
 * Several texts take arguments, and a caller must pass them in the order that the text expects.
 */
namespace Orvane.Game;

/// <summary>The texts of the stage screens, by what they say.</summary>
public static class StageTexts
{
    public const int Level = Constants.kTEXT_LEVEL;
    public const int FloorNotBuilt = 50088;
    /// <summary>
    /// Filled with the stars won, then the most that can be won.
    /// </summary>
    public const int FloorStars = Constants.kTEXT_PAIR;
    public const int NormalList = 50104;
    public const int HardList = 50105;
    /// <summary>
    /// Filled with the step's floor, then its order.
    /// </summary>
    public const int StepNumber = 50107;
    public const int Clears = 50122;
    /// <summary>
    /// Filled with the floor, then the level it asks for.
    /// </summary>
    public const int LevelNeeded = 50125;
    public const int NormalFloors = 50126;
    public const int StarShare = 50128;
    public const int StarRewardHint = 50129;
    public const int StarRewardReady = 50130;
    public const int StarRewardTaken = 50131;
    public const int HardFloors = 50132;
    public const int RecommendedTeam = 50333;
    public const int NoWizardInTeam = 50336;
    public const int FarmingRun = 51105;
    public const int FarmingExp = 51106;
    public const int TopAttribute = 51132;
    public const int BottomAttribute = 51133;
    public const int AttributeBonus = 51134;
    public const int EasyFace = 51141;
    public const int NormalFace = 51142;
    public const int HardFace = 51143;
    public const int LevelTooLow = Constants.kTEXT_NOT_OPEN_YET;
    public const int NotEnoughCrystals = Constants.kTEXT_SHORT_OF_CRYSTALS;
    public const int CannotPay = Constants.kTEXT_SHORT_OF_MAGIC;
    public const int FloorClosed = 500030;
    public const int BranchOpened = 500032;
    public const int StarRewardSent = Constants.kTEXT_REWARD_IN_MAILBOX;
    public const int BranchLocked = 500036;

    /// <summary>A skill's effect text is its code plus this.</summary>
    public const int SkillEffectOffset = Constants.kTEXT_SKILL_EFFECT_OFFSET;
}
