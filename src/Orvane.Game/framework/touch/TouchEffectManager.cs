/*
 * Reads the pointer each frame and plays pooled effects of the types set beforehand. A moving held
 * pointer starts one trail and then carries it along; lifting the pointer ends the trail and
 * starts a burst. OnUpdate does nothing until both types are set, though the two event methods can
 * also be called directly.
 */
namespace Orvane.Game;

/// <summary>A burst where the pointer lifts and a trail while it drags, on every screen; at most one of each at a time.</summary>
public sealed class TouchEffectManager : SingletonGameObject<TouchEffectManager>
{
    Type? m_TouchParticleType, m_TouchFollowParticleType;
    SObject? m_PlayingTouchEffect, m_PlayingFollowEffect;

    bool m_IsStopTouchPlay;

    /// <summary>While set, touches leave no effect.</summary>
    public bool IsStopTouchPlay { set => m_IsStopTouchPlay = value; }

    public void SetTouchEffectType(Type? type) => m_TouchParticleType = type;

    public void SetFollowTouchEffectType(Type? type) => m_TouchFollowParticleType = type;

    /// <summary>
    /// The trail is switched off and forgotten before the type check, so it ends even when no burst
    /// follows.
    /// </summary>
    public void OnScreenTouchEvent(float x, float y)
    {
        (m_PlayingFollowEffect as UITouchFollowEffect)?.OffParticle();
        m_PlayingFollowEffect = null;
        if (m_TouchParticleType is null)
            return;

        m_PlayingTouchEffect?.DisposeObject();
        m_PlayingTouchEffect = Start(m_TouchParticleType, x, y);
    }

    /// <summary>
    /// Start runs only when no trail is held; later calls just move the existing one.
    /// </summary>
    public void OnScreenFollowEvent(float x, float y) => (m_PlayingFollowEffect ??= Start(m_TouchFollowParticleType, x, y))?.Node.Position = new Vector2(x, y);

    public void DisposeAllTouchEffect()
    {
        m_PlayingFollowEffect?.DisposeObject();
        m_PlayingTouchEffect?.DisposeObject();
        m_PlayingFollowEffect = m_PlayingTouchEffect = null;
    }

    protected override void OnUpdate()
    {
        var input = World.Input;
        if (m_IsStopTouchPlay || m_TouchParticleType is null || m_TouchFollowParticleType is null)
            return;

        // The frame of the press and frames without movement are left out, so a still tap makes a
        // burst but no trail.
        if (input.WentUp)
            OnScreenTouchEvent(input.WorldPosition.X, input.WorldPosition.Y);
        else if (input is { IsHeld: true, WentDown: false } && input.Delta != default)
            OnScreenFollowEvent(input.WorldPosition.X, input.WorldPosition.Y);
    }

    static SObject? Start(Type? type, float x, float y)
    {
        var effect = type is null ? null : PoolManager.Instance.Pop(type, null);
        effect?.Node.Position = new Vector2(x, y);
        effect?.Show();
        return effect;
    }
}
