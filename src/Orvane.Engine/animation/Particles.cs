using SkiaSharp;

namespace Orvane.Engine;

/// <summary>Emits sprites from anywhere in its node's box. Ranges are (least, most). It never draws on the world's random source.</summary>
public sealed class Particles : Widget
{
    readonly List<Particle> alive = [];
    Random random = null!;
    float clock, owed;

    public string SpriteName { get; set; } = "glow";

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles at once when it starts.</summary>
    public int Burst { get; set; }

    /// <summary>Seconds of emitting at its rate; 0 is until stopped.</summary>
    public float Duration { get; set; }

    public Vector2 Life { get; set; } = Vector2.One;
    public Vector2 Speed { get; set; }

    /// <summary>Degrees anticlockwise from the right, and the width of the fan around that.</summary>
    public float Direction { get; set; } = 90;

    public float Spread { get; set; } = 360;
    public Vector2 Gravity { get; set; }

    /// <summary>How quickly they lose their first speed.</summary>
    public float Drag { get; set; }

    /// <summary>Pixels of drifting from side to side.</summary>
    public float Sway { get; set; }

    public Vector2 StartSize { get; set; } = new(16);

    /// <summary>What their size is multiplied by at the end of their life.</summary>
    public float EndScale { get; set; } = 1;

    /// <summary>Degrees a second.</summary>
    public Vector2 Spin { get; set; }

    /// <summary>Their tops point the way they fly.</summary>
    public bool Aimed { get; set; }

    /// <summary>Each takes a colour between <see cref="Widget.Color"/> and this.</summary>
    public Color? ColorTo { get; set; }

    public bool Additive { get; set; }

    /// <summary>They stay behind when the node moves, as a trail does.</summary>
    public bool Trails { get; set; }

    /// <summary>It starts as if it had been running for a while.</summary>
    public bool Prewarm { get; set; }

    public bool Auto { get; set; } = true;
    public bool RealTime { get; set; }
    public bool IsEmitting { get; private set; }
    public bool IsPlaying => IsEmitting || alive.Count > 0;

    protected internal override bool StaysInBox => false;

    public void Play()
    {
        Stop();
        (clock, owed, IsEmitting) = (0, 0, Rate > 0);
        Emit(Burst);
        for (var age = 0f; Prewarm && Rate > 0 && age < Life.Y; age += 1 / Rate)
            Spawn(-age);
    }

    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
            Spawn(clock);
    }

    /// <summary>Those in flight live out their lives.</summary>
    public void StopEmitting() => IsEmitting = false;

    public void Stop()
    {
        IsEmitting = false;
        alive.Clear();
        Invalidate();
    }

    protected override void OnAttach() => random = new Random(++World.Service<Seeds>().Last);

    protected override void OnEnable()
    {
        if (Auto)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnUpdate()
    {
        var seconds = RealTime ? World.RealDelta : World.Delta;
        if (!IsPlaying || seconds == 0)
            return;

        clock += seconds;
        IsEmitting &= Duration <= 0 || clock < Duration;
        for (owed += IsEmitting ? Rate * seconds : 0; owed >= 1; owed--)
            Spawn(clock);
        for (var i = alive.Count - 1; i >= 0; i--)
        {
            if (clock - alive[i].Born >= alive[i].Life)
                alive.RemoveAt(i);
        }

        Invalidate();
    }

    protected internal override void Draw(SKCanvas canvas, float alpha)
    {
        const float FadeIn = 0.1f, FadeOut = 0.4f;
        if (alive.Count == 0 || SpriteLibrary.Current.Find(SpriteName)?.Texture is not { } texture)
            return;

        foreach (var p in alive)
        {
            var age = clock - p.Born;
            var share = Math.Min(1, age / p.Life);
            var flown = Drag > 0 ? (1 - MathF.Exp(-Drag * age)) / Drag : age;
            var at = (Trails ? Node.ToLocal(p.Origin) : p.Origin) + (p.Velocity * flown) + (Gravity * (age * age / 2));
            var half = new Vector2(texture.Size.X / texture.Size.Y, 1) * (p.Size * float.Lerp(1, EndScale, share) / 2);
            var heading = p.Velocity + (Gravity * age);
            var paint = Brush.Tinted(Color.Lerp(Color, ColorTo ?? Color, p.Shade), alpha * Math.Min(1, Math.Min(share / FadeIn, (1 - share) / FadeOut)));
            paint.BlendMode = Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
            canvas.Save();
            canvas.Translate(at.X + (Sway * MathF.Sin((age * 1.7f) + p.Phase)), -at.Y);
            canvas.RotateRadians(Aimed ? MathF.Atan2(heading.X, heading.Y) : p.Spin == 0 ? 0 : p.Phase - float.DegreesToRadians(p.Spin * age));
            canvas.DrawImage(texture.Image, new SKRect(-half.X, -half.Y, half.X, half.Y), Brush.Sampling(texture.PixelHeight, half.Y * 2), paint);
            canvas.Restore();
        }
    }

    float Within(Vector2 range) => float.Lerp(range.X, range.Y, random.NextSingle());

    void Spawn(float born)
    {
        // A few shades only, so that their colour filters are reused.
        const int Shades = 4;
        var origin = Node.Box.At(new Vector2(random.NextSingle(), random.NextSingle()));
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Direction + (Spread * (random.NextSingle() - 0.5f))));
        alive.Add(new Particle(born, Within(Life), Trails ? Node.ToWorld(origin) : origin, new Vector2(cos, sin) * Within(Speed),
            Within(StartSize), Within(Spin), random.NextSingle() * MathF.Tau, random.Next(Shades) / (Shades - 1f)));
    }

    /// <summary>Emitters that start together must not draw the same pattern.</summary>
    sealed class Seeds
    {
        public int Last;
    }

    readonly record struct Particle(float Born, float Life, Vector2 Origin, Vector2 Velocity, float Size, float Spin, float Phase, float Shade);
}
