namespace Orvane.Game;

/// <summary>Nodes at the middle of the screen's four edges, and a watch on its orientation.</summary>
public sealed class NotchManager : SingletonGameObject<NotchManager>
{
    Node? m_ObjectOfRight;
    Node? m_ObjectOfLeft;
    Node? m_ObjectOfTop;
    Node? m_ObjectOfBottom;
    string m_CardCheckString = "";
    Action? m_CallBack;

    /// <summary>Unknown until the first check.</summary>
    ScreenOrientation? m_Orientation;
    bool m_IsCheck;

    public Node ObjectOfRight => m_ObjectOfRight ??= Edge("Right", Vector2.UnitX);

    public Node ObjectOfLeft => m_ObjectOfLeft ??= Edge("Left", -Vector2.UnitX);

    public Node ObjectOfTop => m_ObjectOfTop ??= Edge("Top", Vector2.UnitY);

    public Node ObjectOfBottom => m_ObjectOfBottom ??= Edge("Bottom", -Vector2.UnitY);

    public string CardCheckString
    {
        get => m_CardCheckString;
        set => m_CardCheckString = value;
    }

    /// <summary>Runs when the orientation changes. The watch is on while there is one.</summary>
    public Action? Callback
    {
        get => m_CallBack;
        set
        {
            m_CallBack = value;
            if (value is null)
            {
                CancelCalls(CheckRotation);
                m_IsCheck = false;
            }
            else if (!m_IsCheck && !HasCall(CheckRotation))
            {
                Every(0, (float)Time.FrameLength, CheckRotation);
            }
        }
    }

    public void CheckRotation()
    {
        m_IsCheck = true;
        var orientation = Device.ScreenSize.X >= Device.ScreenSize.Y ? ScreenOrientation.Landscape : ScreenOrientation.Portrait;
        m_Orientation ??= orientation;
        if (orientation == m_Orientation)
            return;

        m_CallBack?.Invoke();
        m_Orientation = orientation;
    }

    Node Edge(string name, Vector2 direction) => new(name, Node) { Position = direction * Device.ScreenSize / 2 };
}
