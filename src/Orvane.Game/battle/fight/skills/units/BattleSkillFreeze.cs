/*
 * Enter picks the units through PickUnheld, giving it the lists of the other freezes so that it
 * can tell who is held. Tick then keeps raising the flag that SkillGaugeUp waits on, and
 * DisposeObject lowers it.
 */
namespace Orvane.Game;

/// <summary>Holds the gauges of up to three units, for longer the more it holds.</summary>
public sealed class BattleSkillFreeze : BattleBaseSkill
{
    readonly List<BattleBaseCharater> m_TargetList = [];
    bool m_IsProtection;

    public BattleSkillFreeze() : base(kSKILL_TYPE.Freeze) { }

    public List<BattleBaseCharater> TargetList => m_TargetList;

    public override void Enter()
    {
        base.Enter();
        var list = m_TargetList;
        SetTarget(ref list);
        // A time of 3 becomes 6 with two units and 9 with three; other counts leave it alone.
        if (m_TargetList.Count is 2 or 3)
            m_Time *= m_TargetList.Count;
        // Read once on entry: while this is set Tick spends the time without freezing anyone.
        m_IsProtection = Skills.ListOfSkillData.OfType<BattleSkillSkillGaugeProtection>().FirstOrDefault() is { Time: > 0 }
            || m_Target?.ListOfSkill.Exists(skill => skill.SkillType == kSKILL_TYPE.SkillGaugeProtection) == true;
    }

    public override void SetTarget(ref List<BattleBaseCharater> targetList) =>
        PickUnheld(targetList, Skills.ListOfSkillData.OfType<BattleSkillFreeze>().Select(freeze => freeze.m_TargetList));

    public override void Tick()
    {
        if (!m_IsProtection)
        {
            foreach (var unit in m_TargetList)
            {
                unit.IsFreezeValue.m_IsActive = true;
                unit.ObjectOfFreeze?.Active = true;
            }
        }

        m_Time -= FrameTime;
    }

    public override void DisposeObject()
    {
        foreach (var unit in m_TargetList)
        {
            unit.ObjectOfFreeze?.Active = false;
            unit.IsFreezeValue.m_IsActive = false;
        }

        // Cleared after the loop, which needs the list to release the units.
        m_TargetList.Clear();
        m_IsProtection = false;
        base.DisposeObject();
    }
}
