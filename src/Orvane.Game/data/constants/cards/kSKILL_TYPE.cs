/*
 * Numbers the skill kinds as one unbroken run from 1002 to 1021. There is no zero member, so a
 * default value matches no skill and has to be handled apart.
 */
namespace Orvane.Game;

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
