/*
 * Runs one star of the reveal show. A press takes a line from the pool, grows the glow and reports
 * to UIScoutPlay; NotConnect undoes this and lets the glow shrink. m_ScoutLineConnect is also the
 * guard against a second line, and ScoutPlay must be set beforehand or a press has no effect.
 */
namespace Orvane.Game;

/// <summary>A star of the show's sky. Pressing it starts a line; its glow grows while it is held.</summary>
public sealed class UIScoutStar : SObject, IPointerHandler
{
    const float kMAX_SIZE = 200, kGROW = 50, kSHRINK = 10;

    [Bind] Particles m_ParticleSystem = null!;
    [Bind] Node? m_ObjectOfSubParticle;
    HitBox? m_BoxCollider;
    UIScoutPlay? m_ScoutPlay;
    [Bind] Node m_ObjectOfActive = null!;

    Routine? m_SizeDown;
    bool m_IsTouch;
    UIScoutLineConnect? m_ScoutLineConnect;

    public UIScoutPlay? ScoutPlay { get => m_ScoutPlay; set => m_ScoutPlay = value; }
    public UIScoutLineConnect? ScoutLineConnect { get => m_ScoutLineConnect; set => m_ScoutLineConnect = value; }

    /// <summary>The box that a line's end is tested against.</summary>
    public HitBox BoxCollider => m_BoxCollider ??= Node.Get<HitBox>()!;

    public bool IsTouch => m_IsTouch;

    public void OnPress(bool isDown)
    {
        if (isDown)
            OnTouchLine();
    }

    public void OnTouchLine()
    {
        // A line starts only if the star has none, the pointer is held and the show's director has
        // not started.
        if (m_ScoutLineConnect is not null || !Input.Current.IsHeld || m_ScoutPlay is not { IsDirectorStarted: false } play)
            return;
        // A shrink still running would work against SizeUp on the same particle size.
        m_SizeDown?.Stop();
        if (PoolManager.Instance.Pop<UIScoutLineConnect>(Node) is not { } line)
            return;
        line.Node.Position = Vector2.Zero;
        (line.ScoutStar, m_ScoutLineConnect) = (this, line);
        line.IsStop = false;
        line.Show();
        StartRoutine(SizeUp());
        play.PlayScout(this);
        // When the line's Action runs, this star's box stops taking part in hit tests.
        line.Action += () => BoxCollider.Enabled = false;
    }

    public IEnumerator<Wait> SizeUp()
    {
        m_IsTouch = true;
        m_ObjectOfActive.Active = true;
        m_ObjectOfSubParticle?.Active = true;
        SoundManager.Play(kSOUND.SCOUT_2);
        while (m_ParticleSystem.StartSize.X < kMAX_SIZE)
        {
            // From 0 the glow reaches 200 in four fixed steps; from 30 it ends at 230, as the
            // limit is tested before adding.
            m_ParticleSystem.StartSize = new Vector2(m_ParticleSystem.StartSize.X + kGROW);
            yield return Wait.FixedStep;
        }
    }

    public void StartSizeDown()
    {
        m_SizeDown?.Stop();
        m_SizeDown = StartRoutine(SizeDown());
    }

    public IEnumerator<Wait> SizeDown()
    {
        while (m_ParticleSystem.StartSize.X > 0)
        {
            // From 200 this takes twenty steps; the clamp at 0 keeps the size from going negative.
            m_ParticleSystem.StartSize = new Vector2(Math.Max(0, m_ParticleSystem.StartSize.X - kSHRINK));
            yield return Wait.FixedStep;
        }
        m_ObjectOfSubParticle?.Active = false;
    }

    /// <summary>Let go before reaching another star.</summary>
    public void NotConnect()
    {
        StartSizeDown();
        m_ObjectOfActive.Active = false;
        m_ObjectOfSubParticle?.Active = false;
        m_IsTouch = false;
        // Clearing the line lets the next press start a new one.
        m_ScoutLineConnect = null;
    }

    public void ForcePlayScout() => m_ScoutPlay?.PlayDirector();

    public override void DisposeObject() { }
}
