namespace Orvane.Game;

/// <summary>At the first clash, may absorb a share of the enemy's skill damage.</summary>
public sealed class BattleSkillReduceDamage : BattleBaseSkill
{
    public BattleSkillReduceDamage() : base(kSKILL_TYPE.ReduceDamage) => (m_IsEnemySkill, m_IsPublicSkill) = (true, true);

    public override void Enter() => ShowBonusOnce(this);

    public override void Wish()
    {
        m_Caster = FirstPlayer;
        base.Enter();
        LeavePublicList();
    }

    /// <summary>The bonus shows the first time; the caster is always the team's first unit.</summary>
    internal static void ShowBonusOnce(BattleBaseSkill skill)
    {
        if (skill.Target is null)
        {
            skill.Caster = skill.Target = FirstPlayer;
            skill.WishInfo();
        }

        skill.Caster = FirstPlayer;
    }
}
