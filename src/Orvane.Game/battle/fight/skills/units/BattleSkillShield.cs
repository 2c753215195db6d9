/*
 * Writes its percentage into the reduction of the target's side in Skills on entry and sets it to
 * zero on dispose; in between, Tick only spends the time.
 */
namespace Orvane.Game;

/// <summary>Cuts the plain hits that the target's side takes, by a percentage.</summary>
public sealed class BattleSkillShield : BattleBaseSkill
{
    float m_PlusStat;

    public BattleSkillShield() : base(kSKILL_TYPE.Shield) => m_IsPartySkill = true;

    public override void Enter()
    {
        m_PlusStat = m_Value;
        // A missing target counts as the enemy side, here and in DisposeObject alike.
        if (m_Target?.IsEnemy == false)
            Skills.PlayerReduceDamage = m_Value;
        else
            Skills.EnemyReduceDamage = m_Value;
    }

    public override void Tick() => m_Time -= FrameTime;

    public override void DisposeObject()
    {
        if (m_Target?.IsEnemy == false)
            Skills.PlayerReduceDamage = 0;
        else
            Skills.EnemyReduceDamage = 0;
        base.DisposeObject();
    }
}
