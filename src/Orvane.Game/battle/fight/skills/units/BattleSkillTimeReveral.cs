/*
 * Does its work once in Enter: SkillGaugeUp copies the zeroed DeltaTime to the bar on its next
 * step.
 */
namespace Orvane.Game;

/// <summary>Empties the target's skill gauge.</summary>
public sealed class BattleSkillTimeReveral : BattleBaseSkill
{
    public BattleSkillTimeReveral() : base(kSKILL_TYPE.TimeReveral) { }

    public override void Enter()
    {
        base.Enter();
        m_Target?.DeltaTime = 0;
        DisposeObject();
    }
}
