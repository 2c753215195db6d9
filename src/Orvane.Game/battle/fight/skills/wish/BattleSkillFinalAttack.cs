/*
 * Enter shows the bonus once, a set target marking it as shown; Tick then waits for the last
 * seconds and strikes once.
 */
namespace Orvane.Game;

/// <summary>With five seconds left, takes a share of the enemy's starting hit points.</summary>
public sealed class BattleSkillFinalAttack : BattleBaseSkill
{
    const int kLAST_SECONDS = 5;

    public BattleSkillFinalAttack() : base(kSKILL_TYPE.FinalAttack) => (m_IsPartySkill, m_IsPublicSkill) = (true, true);

    public override void Enter()
    {
        if (m_Target is not null)
            return;

        m_Caster = m_Target = FirstPlayer;
        WishInfo();
    }

    public override void Tick()
    {
        if (Screen is not { } screen || screen.PlayeTime > kLAST_SECONDS)
            return;

        base.Enter();
        // A value of 50 against 400 starting hit points takes 200.
        Hurt(true, (int)(m_Value / 100 * Battle.TempEnemyHp));
        LeavePublicList();
    }
}
