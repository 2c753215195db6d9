/*
 * Enter rolls m_Prob once, and on success Tick heals the player's side each second until the time,
 * value or target is gone.
 */
namespace Orvane.Game;

/// <summary>In answer to an enemy's skill, may heal the team each second.</summary>
public sealed class BattleSkillFastHeal : BattleBaseSkill
{
    float m_CurrentTime;

    public BattleSkillFastHeal() : base(kSKILL_TYPE.FastHeal) => m_IsEnemySkill = true;

    public override void Enter()
    {
        BattleSkillReduceDamage.ShowBonusOnce(this);
        if (m_Prob > 0 && UtilManager.Instance.CheckRandom(0, 100, m_Prob))
        {
            base.Enter();
            SoundManager.Instance.PlayEffect(kBUNDLE.Sounds, kSOUND.BATTLE_HEAL);
        }
        else
        {
            DisposeObject();
        }
    }

    public override void Tick()
    {
        // Also keeps the division by m_Time below from meeting zero.
        if (m_Time <= 0 || m_Value == 0 || m_Target is null)
        {
            DisposeObject();
            return;
        }

        m_CurrentTime += FrameTime;
        if (m_CurrentTime < 1)
            return;

        m_CurrentTime = 0;
        var strength = BattleManager.SetDamage(m_Target.Damage);
        // Strength 200, value 10 and time 4 test as 5 and heal 20; strength 10 tests as 0.25, cut
        // to 0, and ends the skill.
        if ((int)(strength * m_Value / m_Time / 100) > 0)
        {
            Hurt(false, -(int)(strength * m_Value / 100));
            m_Time -= 1;
        }
        else
        {
            DisposeObject();
        }
    }
}
