namespace Orvane.Engine;

/// <summary>What takes the keyboard.</summary>
public interface ITextTarget
{
    void OnText(string text);

    /// <summary>The text an input method is still composing; empty when it has done.</summary>
    void OnComposition(string text);

    void OnKey(Key key);
    void OnKeyboardLost();
}

/// <summary>
/// The pointer and keyboard of a world. A host feeds events at any time; they take effect at the start of the next frame,
/// at most one button edge a frame, so that polling sees every one. Positions are design pixels from the screen's centre, y up.
/// </summary>
public sealed class Input
{
    readonly World world;
    readonly PointerRouter router;
    readonly Queue<(bool IsEdge, Action Apply)> events = new();

    internal Input(World world)
    {
        this.world = world;
        router = new PointerRouter(this);
    }

    public static Input Current => World.Current.Input;

    public Vector2 Position { get; private set; }
    public Vector2 WorldPosition => world.Camera.ScreenToWorld(Position);

    /// <summary>How far the pointer moved in this frame.</summary>
    public Vector2 Delta { get; private set; }

    public bool WentDown { get; private set; }
    public bool IsHeld { get; private set; }
    public bool WentUp { get; private set; }
    public bool BackPressed { get; private set; }

    /// <summary>What the current press began on; still set during its release and click.</summary>
    public HitBox? Pressed => router.Pressed;

    public HitBox? Hovered => router.Hovered;

    public ITextTarget? Keyboard
    {
        get;
        set
        {
            var before = field;
            field = value;
            if (before != value)
                before?.OnKeyboardLost();
        }
    }

    /// <summary>Every node that draws or can be hit, back to front.</summary>
    public ShownNode[] Shown => world.DrawOrder.Nodes.ToArray();

    public void MovePointer(Vector2 position) => events.Enqueue((false, () => Move(position)));

    public void PressPointer() => events.Enqueue((true, () => SetButton(true)));

    public void ReleasePointer() => events.Enqueue((true, () => SetButton(false)));

    /// <param name="notches">Positive when the wheel turns away from the player.</param>
    public void TurnWheel(float notches) => events.Enqueue((false, () => router.Wheel(notches)));

    public void PressKey(Key key) => events.Enqueue((key == Key.Back, () => ApplyKey(key)));

    public void TypeText(string text) => events.Enqueue((false, () => Keyboard?.OnText(text)));

    public void Compose(string text) => events.Enqueue((false, () => Keyboard?.OnComposition(text)));

    /// <summary>Forgets this frame's edges, so that nothing polling later in it sees them.</summary>
    public void Reset() => WentDown = WentUp = BackPressed = false;

    /// <summary>The frontmost box at a point of the screen.</summary>
    public HitBox? Pick(Vector2 screen)
    {
        var nodes = world.DrawOrder.Nodes;
        var point = world.Camera.ScreenToWorld(screen);
        for (var i = nodes.Length - 1; i >= 0; i--)
        {
            if (IsHit(nodes[i], point))
                return nodes[i].Node.HitBox;
        }

        return null;
    }

    /// <summary>Every box at a point of the screen, covered ones too, front to back.</summary>
    public List<HitBox> PickAll(Vector2 screen)
    {
        var point = world.Camera.ScreenToWorld(screen);
        var nodes = world.DrawOrder.Nodes;
        var hits = new List<HitBox>();
        for (var i = nodes.Length - 1; i >= 0; i--)
        {
            if (IsHit(nodes[i], point))
                hits.Add(nodes[i].Node.HitBox!);
        }
        return hits;
    }

    internal void BeginFrame()
    {
        Reset();
        Delta = Vector2.Zero;
        while (events.TryDequeue(out var next))
        {
            World.Guard(next.Apply);
            if (next.IsEdge)
                break;
        }
    }

    static bool IsHit(in ShownNode shown, Vector2 point) =>
        shown.Node.HitBox is { Enabled: true } box && shown.Clip.Contains(point) && box.Contains(shown.Node.ToLocal(point))
        && shown.Matrix.GetDeterminant() != 0;

    void Move(Vector2 position)
    {
        var delta = position - Position;
        Position = position;
        Delta += delta;
        router.Move(delta);
    }

    void SetButton(bool isDown)
    {
        if (IsHeld == isDown)
            return;

        (IsHeld, WentDown, WentUp) = (isDown, isDown, !isDown);
        if (isDown)
            router.Press();
        else
            router.Release();
    }

    void ApplyKey(Key key)
    {
        if (Keyboard is not null)
            Keyboard.OnKey(key);
        else if (key == Key.Back)
            BackPressed = true;
    }
}
