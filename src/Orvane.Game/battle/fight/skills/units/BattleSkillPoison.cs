/*
 * Gathers frame time in Tick and hurts the target's side once per pulse, while the remaining time
 * falls by one per pulse.
 */
namespace Orvane.Game;

/// <summary>Takes a share of the caster's strength from the target's side each second.</summary>
public sealed class BattleSkillPoison : BattleBaseSkill
{
    float currentTime;
    float divisionTime;

    public BattleSkillPoison() : base(kSKILL_TYPE.Poison) => m_IsPartySkill = true;

    public override void Enter()
    {
        base.Enter();
        SoundManager.Instance.PlayEffect(kBUNDLE.Sounds, kSOUND.BATTLE_POISON);
    }

    public override void Tick()
    {
        currentTime += FrameTime;
        // A last half second gets its own half-strength pulse: 2.5 runs two full pulses, down to
        // 0.5, then one after half a second at half damage.
        divisionTime = m_Time == 0.5f ? 0.5f : 1f;
        m_Target?.ObjectOfPoison?.Active = true;
        if (currentTime < divisionTime || m_Target is null)
            return;

        currentTime = 0;
        m_Time -= 1;
        var damage = (int)(m_Value * 0.01f * BattleManager.SetDamage(m_Caster?.Damage ?? 0) / m_Decrease * divisionTime);
        Hurt(m_Target.IsEnemy, damage);
    }

    public override void DisposeObject()
    {
        m_Target?.ObjectOfPoison?.Active = false;
        base.DisposeObject();
    }
}
