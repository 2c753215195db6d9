namespace Orvane.Game;

/// <summary>The line from a step to its child. It starts at its own position.</summary>
public sealed class UILineConnect : SObject
{
    [Bind] Sprite m_SpriteOfNormalLine = null!;
    [Bind] Node m_RootOfNormal = null!;
    [Bind] Sprite m_SpriteOfClearLine = null!;

    // The twinkle over a cleared line is the template's own.
    [Bind] Node m_RootOfClear = null!;
    bool m_isClear;

    public void UpdateUI(bool isClear)
    {
        m_isClear = isClear;
        (m_RootOfNormal.Active, m_RootOfClear.Active) = (!m_isClear, m_isClear);
    }

    /// <summary>
    /// Both nodes lie under the same parent. The line is as long as the distance, in whole pixels, and turns towards the child;
    /// two steps in one place give a line of no length that points nowhere.
    /// </summary>
    public void SetDirection(Node from, Node to)
    {
        var span = to.Position - from.Position;
        var length = span.Length();
        var direction = length > 0.00001f ? span / length : Vector2.Zero;
        m_SpriteOfClearLine.Width = m_SpriteOfNormalLine.Width = (int)length;
        Node.Rotation = float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));
    }

    public override void DisposeObject() => PoolManager.Instance.Push(this);
}
