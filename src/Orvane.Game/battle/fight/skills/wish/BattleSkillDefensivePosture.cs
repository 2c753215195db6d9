/*
 * Enter only shows the bonus; Tick waits for the last seconds, applies the cut once and leaves the
 * public list.
 */
namespace Orvane.Game;

/// <summary>With five seconds left, cuts the plain hits that the team takes.</summary>
public sealed class BattleSkillDefensivePosture : BattleBaseSkill
{
    const int kLAST_SECONDS = 5;

    public BattleSkillDefensivePosture() : base(kSKILL_TYPE.DefensivePosture) => (m_IsPartySkill, m_IsPublicSkill) = (true, true);

    public override void Enter() => BattleSkillReduceDamage.ShowBonusOnce(this);

    public override void Tick()
    {
        if (Screen is not { } screen || screen.PlayeTime > kLAST_SECONDS)
            return;

        base.Enter();
        // The larger cut stands, so 20 does not weaken a shield's 30.
        Skills.PlayerReduceDamage = Math.Max(Skills.PlayerReduceDamage, m_Value);
        LeavePublicList();
    }
}
