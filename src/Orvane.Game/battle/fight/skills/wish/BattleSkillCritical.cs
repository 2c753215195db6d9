/*
 * Enter raises the shared critical value in Skills, and Tick counts down, then zeroes it and
 * leaves the public list.
 */
namespace Orvane.Game;

/// <summary>Raises the player's chance of critical hits for a while.</summary>
public sealed class BattleSkillCritical : BattleBaseSkill
{
    public BattleSkillCritical() : base(kSKILL_TYPE.Critical) => (m_IsPartySkill, m_IsPublicSkill) = (true, true);

    public override void Enter()
    {
        m_Caster = FirstPlayer;
        m_Target ??= FirstPlayer;
        base.Enter();
        // The higher value wins: 20 given over a running 30 leaves 30.
        Skills.PlayerCriticalValue = Math.Max(Skills.PlayerCriticalValue, m_Value);
    }

    public override void Tick()
    {
        m_Time -= FrameTime;
        if (m_Time > 0)
            return;

        Skills.PlayerCriticalValue = 0;
        LeavePublicList();
    }
}
