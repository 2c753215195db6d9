namespace Orvane.Game;

/// <summary>The link from a parent node to a child node.</summary>
public sealed class UIMilkyWayLineConnect : SObject
{
    [Bind] Sprite m_SpriteOfNormalLine = null!, m_SpriteOfClearLine = null!;
    [Bind] Node m_RootOfNormal = null!, m_RootOfClear = null!;

    bool m_isClear;

    public bool IsClear => m_isClear;

    public void UpdateUI(bool isClear)
    {
        m_isClear = isClear;
        (m_RootOfNormal.Active, m_RootOfClear.Active) = (!isClear, isClear);
    }

    /// <summary>Runs from the parent toward the child; both lie under one parent.</summary>
    public void SetDirection(Node from, Node to)
    {
        var span = to.Position - from.Position;
        var length = span.Length();
        m_SpriteOfNormalLine.Width = m_SpriteOfClearLine.Width = (int)length;
        Node.Rotation = length <= 0.00001f ? 0 : float.RadiansToDegrees(MathF.Atan2(span.Y, span.X));
    }

    public override void DisposeObject() => PoolManager.Instance.Push(this);
}
