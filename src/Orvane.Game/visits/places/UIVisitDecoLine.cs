namespace Orvane.Game;

/// <summary>The trail of lantern light from one place of the visit map to the next; it starts at its own position.</summary>
public sealed class UIVisitDecoLine : SObject
{
    // The trail runs along the road at the buildings' feet, and stops short of them at both ends.
    const float kMARGIN = 110;
    static readonly Vector2 kFEET = new(0, -90);

    [Bind] Sprite m_SpriteOfLine = null!;

    /// <summary>Both places lie under parents of one position, as the map's place and line roots do.</summary>
    public void SetDirection(Node from, Node to)
    {
        var span = to.Position - from.Position;
        var length = span.Length();
        Node.Position = from.Position + kFEET;
        Node.Rotation = length > 0.00001f ? float.RadiansToDegrees(MathF.Atan2(span.Y, span.X)) : 0;
        m_SpriteOfLine.Node.X = Math.Min(kMARGIN, length / 2);
        m_SpriteOfLine.Width = (int)Math.Max(0, length - 2 * kMARGIN);
    }

    public override void DisposeObject() => PoolManager.Instance.Push(this);
}
