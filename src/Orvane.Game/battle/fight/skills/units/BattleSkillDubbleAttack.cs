/*
 * Holds the double-hit flag of one side raised in Skills on each tick, and lowers it again in
 * DisposeObject.
 */
namespace Orvane.Game;

/// <summary>Gives the caster's side a chance of a second hit.</summary>
public sealed class BattleSkillDubbleAttack : BattleBaseSkill
{
    public BattleSkillDubbleAttack() : base(kSKILL_TYPE.DubbleAttack) => m_IsPartySkill = true;

    public override void Tick()
    {
        m_Time -= FrameTime;
        SetFlag(true);
    }

    public override void DisposeObject()
    {
        SetFlag(false);
        base.DisposeObject();
    }

    void SetFlag(bool isOn)
    {
        // With no caster the comparison is not true, so the enemy's flag is the one written.
        if (m_Caster?.IsEnemy == false)
            Skills.PlayerDubbleAttack = isOn;
        else
            Skills.EnemyDubbleAttack = isOn;
    }
}
