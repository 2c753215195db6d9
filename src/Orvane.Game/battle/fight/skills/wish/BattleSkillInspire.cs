/*
 * The first Enter only shows the bonus and disposes; a later one picks units and raises their
 * attack, which Tick takes back at the end.
 */
namespace Orvane.Game;

/// <summary>In answer to a player's skill, raises the attack of some of the team for a while.</summary>
public sealed class BattleSkillInspire : BattleBaseSkill
{
    float m_PlusStat;
    bool m_IsSecond;
    readonly List<BattleBaseCharater> m_TargetList = [];

    public BattleSkillInspire() : base(kSKILL_TYPE.Inspire) => m_IsPlayerSkill = true;

    public override void Enter()
    {
        m_Caster = m_Target = FirstPlayer;
        // Based on the first unit alone: attack 200 and value 10 give each picked unit 20. The
        // amount is stored so that Tick can subtract the same.
        m_PlusStat = (m_Target?.Damage ?? 0) * m_Value / 100;
        WishInfo();
        if (!m_IsSecond)
        {
            DisposeObject();
            m_IsSecond = true;
            return;
        }

        var list = m_TargetList;
        SetTarget(ref list);
        m_TargetList.ForEach(unit => unit.ChangeDamage(m_PlusStat));
    }

    public override void Tick()
    {
        m_Time -= FrameTime;
        if (m_Time > 0)
            return;

        m_TargetList.ForEach(unit => unit.ChangeDamage(-m_PlusStat));
        m_IsCanWishSkill = false;
        DisposeObject();
    }
}
