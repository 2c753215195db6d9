/*
 * Ends in two steps: OffParticle stops new particles, then DisposeObject hides and pools the
 * effect half a second later.
 */
namespace Orvane.Game;

public sealed class UITouchFollowEffect : SObject
{
    const float kTIME_DISPOSE_DELAY = 0.5f;

    [Bind] Particles m_ParticleEmission = null!;

    public void OffParticle()
    {
        m_ParticleEmission.StopEmitting();
        After(kTIME_DISPOSE_DELAY, DisposeObject);
    }

    public override void DisposeObject()
    {
        // Drops a disposal still waiting from OffParticle, which could otherwise push the pooled
        // object again.
        CancelCalls();
        Hide();
        PoolManager.Instance.Push(this);
    }
}
