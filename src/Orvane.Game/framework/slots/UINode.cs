namespace Orvane.Game;

/// <summary>A step of a tree-shaped map. The map's screen keeps the links of parents and children consistent.</summary>
public abstract class UINode<T> : SObject where T : UINode<T>
{
    protected T? m_ParentNode;

    /// <summary>The table key of its parent step.</summary>
    protected int m_ParentIndex;

    /// <summary>The keys of further parents.</summary>
    protected List<int> m_ListOfParentIndex = [];

    protected bool m_IsOpen;
    protected int m_NodeIndex;
    protected readonly List<T> m_ListOfChildNode = [];

    public T? ParentNode => m_ParentNode;
    public int ParentIndex => m_ParentIndex;
    public List<int> ListOfParentIndex => m_ListOfParentIndex;

    public int NodeIndex
    {
        get => m_NodeIndex;
        set => m_NodeIndex = value;
    }

    public List<T> ChildList => m_ListOfChildNode;
    public int ChildCount => m_ListOfChildNode.Count;

    public void ConnectToParent(T? node) => m_ParentNode = node;

    public void AddChildNode(T node) => m_ListOfChildNode.Add(node);

    public override void DisposeObject() { }
}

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

/// <summary>Marks the current step of the stage map.</summary>
public sealed class UISlotMarker : SObject
{
    public override void DisposeObject() => PoolManager.Instance.Push(this);
}
