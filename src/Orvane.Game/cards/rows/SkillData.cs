namespace Orvane.Game;

/// <summary>A row of CARD_SKILL: one level of a skill. The levels of a skill have consecutive indexes.</summary>
public partial class SkillData : SkillCodes
{
    public int INDEX;
    public kSKILL_TYPE SKILL_INDEX;
    public int CARD_TYPE;
    public SkillDetailData SKILL = new();
    public kTARGET TARGET;
}

/// <summary>A skill level kept as a record of its own; it carries nothing yet.</summary>
public class SkillLevelData
{
}
