/*
 * The first Enter only shows the bonus and disposes; a later one picks units, whose freeze flag
 * Tick then lowers each time until the time is spent.
 */
namespace Orvane.Game;

/// <summary>In answer to a player's skill, keeps some of the team from being frozen for a while.</summary>
public sealed class BattleSkillSkillGaugeProtection : BattleBaseSkill
{
    bool m_IsSecond;
    readonly List<BattleBaseCharater> m_ListOfTarget = [];

    public BattleSkillSkillGaugeProtection() : base(kSKILL_TYPE.SkillGaugeProtection) => m_IsPlayerSkill = true;

    public override void Enter()
    {
        m_Caster = FirstPlayer;
        m_Target ??= FirstPlayer;
        WishInfo();
        if (!m_IsSecond)
        {
            DisposeObject();
            m_IsSecond = true;
            return;
        }

        var list = m_ListOfTarget;
        SetTarget(ref list);
    }

    public override void Tick()
    {
        // Two or three units split the cost of a tick, so with two it spends half the frame time.
        m_Time -= FrameTime / Math.Max(1, m_ListOfTarget.Count is 2 or 3 ? m_ListOfTarget.Count : 1);
        foreach (var unit in m_ListOfTarget)
            unit.IsFreezeValue.m_IsActive = false;
        if (m_Time <= 0)
            DisposeObject();
    }
}
