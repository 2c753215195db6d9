namespace Orvane.Game;

/// <summary>A star of the show's sky. Pressing it starts a line; its glow grows while it is held.</summary>
public sealed class UIScoutStar : SObject, IPointerHandler
{
    const float kMAX_SIZE = 200, kGROW = 50, kSHRINK = 10;

    [Bind] Particles m_ParticleSystem = null!;
    [Bind] Node? m_ObjectOfSubParticle;
    [Bind] Node m_ObjectOfActive = null!;

    Routine? m_SizeDown;
    bool m_IsTouch;

    public UIScoutPlay? ScoutPlay { get; set; }
    public UIScoutLineConnect? ScoutLineConnect { get; set; }
    /// <summary>The box that a line's end is tested against.</summary>
    public HitBox BoxCollider => Node.Get<HitBox>()!;
    public bool IsTouch => m_IsTouch;

    public void OnPress(bool isDown)
    {
        if (isDown)
            OnTouchLine();
    }

    public void OnTouchLine()
    {
        if (ScoutLineConnect is not null || !Input.Current.IsHeld || ScoutPlay is not { IsDirectorStarted: false } play)
            return;
        m_SizeDown?.Stop();
        if (PoolManager.Instance.Pop<UIScoutLineConnect>(Node) is not { } line)
            return;
        line.Node.Position = Vector2.Zero;
        (line.ScoutStar, ScoutLineConnect) = (this, line);
        line.IsStop = false;
        line.Show();
        StartRoutine(SizeUp());
        play.PlayScout(this);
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
            m_ParticleSystem.StartSize = new Vector2(Math.Min(kMAX_SIZE, m_ParticleSystem.StartSize.X + kGROW));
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
        ScoutLineConnect = null;
    }

    public void ForcePlayScout() => ScoutPlay?.PlayDirector();

    public override void DisposeObject() { }
}

/// <summary>The line drawn from a star to the finger, and then to the star it reached.</summary>
public sealed class UIScoutLineConnect : SObject
{
    [Bind] Line m_SpriteOfClearLine = null!;

    public UIScoutStar? ScoutStar { get; set; }
    public Action? Action { get; set; }
    public bool IsStop { get; set; }

    public float Length => m_SpriteOfClearLine.Points is [_, var end] ? end.Length() : 0;

    protected override void OnUpdate()
    {
        if (ScoutStar is not { } start)
            return;
        var input = Input.Current;
        if (input.IsHeld && !IsStop)
        {
            Aim(start.Node.ToLocal(input.WorldPosition));
            foreach (var hit in input.PickAll(input.Position))
            {
                if ((hit.Node.Get<UIScoutStar>() ?? hit.Node.Parent?.Get<UIScoutStar>()) is not { } other || other.Node.Name == start.Node.Name)
                    continue;
                Action?.Invoke();
                Action = null;
                IsStop = true;
                Aim(start.Node.ToLocal(other.Node.WorldPosition));
                break;
            }
        }
        else if (input.WentUp)
        {
            if (!IsStop)
            {
                start.NotConnect();
                Action = null;
            }
            if (!start.IsTouch)
            {
                DisposeObject();
                return;
            }
            IsStop = true;
            start.ForcePlayScout();
        }
    }

    void Aim(Vector2 to) => m_SpriteOfClearLine.Points = [Vector2.Zero, to.Length() <= 0.00001f ? Vector2.Zero : to];

    public override void DisposeObject()
    {
        ScoutStar = null;
        Action = null;
        IsStop = false;
        m_SpriteOfClearLine.Points = [];
        PoolManager.Instance.Push(this);
    }
}
