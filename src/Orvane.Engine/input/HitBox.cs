namespace Orvane.Engine;

/// <summary>Makes its node's box take the pointer, and so shield what lies under it. Disabled, it lets the pointer through.</summary>
public class HitBox : Component
{
    /// <summary>The handler lists can be read, copied and edited.</summary>
    public List<Action> OnClick { get; } = [];

    public List<Action> OnPress { get; } = [];
    public List<Action> OnRelease { get; } = [];
    public List<Action> OnEnter { get; } = [];
    public List<Action> OnLeave { get; } = [];

    /// <summary>False still shields and scrolls, but tells no handler.</summary>
    public virtual bool Interactable { get; set; } = true;

    /// <summary>
    /// Given, a tap that began on another box and ends on this one, which came over it meanwhile, is handed here with the box it began
    /// on, rather than lost: a cover that stops input for a moment may keep it for later.
    /// </summary>
    public Action<HitBox>? OnCatch { get; set; }

    /// <summary>How far past its box it still takes the pointer.</summary>
    public Vector2 Reach { get; set; }

    /// <summary>Whether a drag that begins here moves the scroll view around it.</summary>
    public bool Scrolls { get; set; } = true;

    /// <summary>Replaces the box with any outline: tells whether a point in the node's space is inside.</summary>
    public Func<Vector2, bool>? Outline { get; set; }

    /// <summary>A button still clicks when the pointer wandered and came back; other boxes take that for a drag.</summary>
    internal virtual bool ClicksAfterDrag => false;

    public bool Contains(Vector2 local) => Outline?.Invoke(local) ?? Node.Box.Grown(Reach).Contains(local);

    /// <summary>Does what a click on it does, without any test.</summary>
    /// <summary>The frame of its last click; long.MinValue before the first.</summary>
    public long ClickedFrame { get; private set; } = long.MinValue;

    public void Click()
    {
        ClickedFrame = Time.Frame;
        Tell(static h => h.OnClick());
        Run(OnClick);
    }

    internal static void Run(List<Action> handlers)
    {
        foreach (var handler in handlers.ToArray())
            World.Guard(handler);
    }

    internal void Tell(Action<IPointerHandler> message)
    {
        foreach (var handler in Node.Components.Where(c => c.Enabled && c.Exists).OfType<IPointerHandler>().ToArray())
            World.Guard(() => message(handler));
    }
}
