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

public partial class SkillDetailData : SkillDetailCodes
{
    public int LEVEL;
    public kTYPE TYPE;
    public float DAMAGE;
    public float DURATION;
    public int TARGET_COUNT;
    public int HEAL;
    public int STAT_DECREASE;
    public int STAT_INCREASE;
    public int HARM_DECREASE;
    public int PROB;
    public int ATTACK_SPEED_INCREASE;
    public int HP_DECREASE;
    public int CRITICAL_INCREASE;
    public int GAUGE_INCREASE;
    public int GAUGE_DECREASE;
    public int DEBUFF_RESISTANCE;
    public int FREEZE_RESISTANCE;
    public int POISON_RESISTANCE;
    public int SLEEP_RESISTANCE;
    public int SKILL_RESISTANCE;
    public int COOLDOWN;
}

/// <summary>A skill level kept as a record of its own; it carries nothing yet.</summary>
public class SkillLevelData
{
}
