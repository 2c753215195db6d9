/*
 * Enter rolls m_Prob and on success adds m_Value to the slow value of the listed enemies; Tick
 * takes it off when the time is spent.
 */
namespace Orvane.Game;

/// <summary>In answer to an enemy's skill, may slow the enemy's gauges for a while.</summary>
public sealed class BattleSkillAnkleholding : BattleBaseSkill
{
    public BattleSkillAnkleholding() : base(kSKILL_TYPE.Ankleholding) => m_IsEnemySkill = true;

    public override void Enter()
    {
        if (m_Target is null)
        {
            m_Caster = FirstPlayer;
            m_Target = Battle.ListOfEnemy.FirstOrDefault();
            WishInfo();
        }

        m_Caster = FirstPlayer;
        if (m_Prob > 0 && UtilManager.Instance.CheckRandom(0, 100, m_Prob))
        {
            Battle.ListOfEnemy.ForEach(unit => unit.SkillGaugeSlowValue += m_Value);
            base.Enter();
        }
        else
        {
            DisposeObject();
        }
    }

    public override void Tick()
    {
        // Three enemies make a tick cost a third of the frame time, which evens out if each of
        // them ticks this same skill.
        m_Time -= FrameTime / Math.Max(1, Battle.ListOfEnemy.Count);
        if (m_Time <= 0)
            Battle.ListOfEnemy.ForEach(unit => unit.SkillGaugeSlowValue -= m_Value);
    }
}
