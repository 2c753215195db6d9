/*
 * Numbers the battle sounds from 2 to 14; 4 and 7 have no name, so not every number between is
 * valid.
 */
namespace Orvane.Game;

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
