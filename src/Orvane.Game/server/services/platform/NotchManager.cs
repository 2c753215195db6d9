namespace Orvane.Game;

/// <summary>Nodes at the middle of the screen's four edges, and a watch on its orientation.</summary>
public sealed class NotchManager : SingletonGameObject<NotchManager>
{
    bool? m_IsLandscape;

    public Node ObjectOfRight => field ??= Edge("Right", Vector2.UnitX);

    public Node ObjectOfLeft => field ??= Edge("Left", -Vector2.UnitX);

    public Node ObjectOfTop => field ??= Edge("Top", Vector2.UnitY);

    public Node ObjectOfBottom => field ??= Edge("Bottom", -Vector2.UnitY);

    public string CardCheckString { get; set; } = "";

    /// <summary>Runs when the orientation changes. The watch is on while there is one.</summary>
    public Action? Callback
    {
        get;
        set
        {
            field = value;
            if (value is null)
                CancelCalls();
            else if (!HasCall(CheckRotation))
                Every(0, (float)Time.FrameLength, CheckRotation);
        }
    }

    public void CheckRotation()
    {
        var isLandscape = Device.ScreenSize.X >= Device.ScreenSize.Y;
        if (m_IsLandscape == !isLandscape)
            Callback?.Invoke();
        m_IsLandscape = isLandscape;
    }

    Node Edge(string name, Vector2 direction) => new(name, Node) { Position = direction * Device.ScreenSize / 2 };
}
