/*
 * Carries the numbers of one skill level; a field that a row leaves unset stays at zero. SkillData
 * creates one for its SKILL field, so that field does not start as null.
 */
namespace Orvane.Game;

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
