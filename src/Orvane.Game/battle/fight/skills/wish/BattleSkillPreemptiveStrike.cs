namespace Orvane.Game;

/// <summary>At the start, takes a share of the enemy's hit points.</summary>
public sealed class BattleSkillPreemptiveStrike : BattleBaseSkill
{
    public BattleSkillPreemptiveStrike() : base(kSKILL_TYPE.PreemptiveStrike) => (m_IsPartySkill, m_IsPublicSkill) = (true, true);

    public override void Enter()
    {
        if (m_Target is null)
            m_Caster = m_Target = FirstPlayer;
        base.Enter();
        Hurt(true, (int)(m_Value / 100 * Battle.EnemyHp));
        LeavePublicList();
    }
}
