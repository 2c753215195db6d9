/*
 * Enter only shows the bonus. BattleSkillDebuff sets Value and TargetCount and then calls Wish,
 * which speeds up random units; the debuff's DisposeObject ends it.
 */
namespace Orvane.Game;

/// <summary>While a player's debuff holds an enemy, speeds up the gauges of some of the team.</summary>
public sealed class BattleSkillWarDominance : BattleBaseSkill
{
    readonly List<BattleBaseCharater> m_TargetList = [];

    public BattleSkillWarDominance() : base(kSKILL_TYPE.WarDominance) { }

    public override void Enter()
    {
        m_Caster = FirstPlayer;
        m_Target ??= FirstPlayer;
        WishInfo();
    }

    public override void Wish()
    {
        base.Enter();
        // Lets the debuff find this skill again when it ends.
        Skills.ListOfWishSkill.Add(this);
        SetTarget();
        m_TargetList.ForEach(unit => unit.SkillGaugeFastValue = m_Value);
    }

    /// <summary>Random distinct units of the team.</summary>
    public void SetTarget()
    {
        var candidates = Battle.ListOfPlayer.Except(m_TargetList).ToList();
        // Stops at whichever runs out first: a count of 3 with two candidates picks two.
        while (m_TargetCount > 0 && candidates.Count > 0)
        {
            var unit = candidates[Rng.Range(0, candidates.Count)];
            candidates.Remove(unit);
            m_TargetList.Add(unit);
            m_TargetCount--;
        }
    }

    public override void DisposeObject()
    {
        // Must come before the list is cleared, or the picked units would keep their speed.
        m_TargetList.ForEach(unit => unit.SkillGaugeFastValue = 0);
        LeavePublicList();
        m_TargetList.Clear();
        m_TargetCount = 0;
        base.DisposeObject();
    }
}
