/*
 * Hides itself and goes back to the pool on the first update that finds its particles no longer
 * playing.
 */
namespace Orvane.Game;

public sealed class UITouchEffect : SObject
{
    [Bind] Particles m_Particle = null!;

    public override void DisposeObject()
    {
        Hide();
        PoolManager.Instance.Push(this);
    }

    protected override void OnUpdate()
    {
        if (!m_Particle.IsPlaying)
            DisposeObject();
    }
}
