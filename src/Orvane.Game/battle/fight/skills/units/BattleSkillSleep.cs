/*
 * Raises the sleep flag and mark on each tick and lowers both in DisposeObject, for as long as the
 * carrying unit keeps ticking it.
 */
namespace Orvane.Game;

/// <summary>The target sleeps: it hits with nothing and keeps its idle picture.</summary>
public sealed class BattleSkillSleep : BattleBaseSkill
{
    public BattleSkillSleep() : base(kSKILL_TYPE.Sleep) { }

    public override void Enter()
    {
        base.Enter();
        SoundManager.Instance.PlayEffect(kBUNDLE.Sounds, kSOUND.BATTLE_SLEEP);
    }

    public override void Tick()
    {
        if (m_Target is { } target)
        {
            // Makes the unit's Damage read 0 while the stored attack stays, so ChangeDamage still
            // works during sleep.
            target.IsSleep = true;
            target.ObjectOfSleep?.Active = true;
        }

        m_Time -= FrameTime;
    }

    public override void DisposeObject()
    {
        if (m_Target is { } target)
        {
            target.ObjectOfSleep?.Active = false;
            target.IsSleep = false;
        }

        base.DisposeObject();
    }
}
