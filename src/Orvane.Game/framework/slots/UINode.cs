namespace Orvane.Game;

/// <summary>A step of a tree-shaped map. The map's screen keeps the links of parents and children consistent.</summary>
public abstract class UINode<T> : SObject where T : UINode<T>
{
    T? m_ParentNode;
    int m_ParentIndex;
    List<int> m_ListOfParentIndex = [];
    int m_NodeIndex;
    readonly List<T> m_ListOfChildNode = [];

    /// <summary>The parent linked last, or none.</summary>
    public T? ParentNode => m_ParentNode;

    /// <summary>The table key of its parent step.</summary>
    public int ParentIndex { get => m_ParentIndex; protected set => m_ParentIndex = value; }

    public List<int> ListOfParentIndex { get => m_ListOfParentIndex; protected set => m_ListOfParentIndex = value; }
    public int NodeIndex { get => m_NodeIndex; set => m_NodeIndex = value; }
    public List<T> ChildList => m_ListOfChildNode;
    public int ChildCount => m_ListOfChildNode.Count;

    protected bool m_IsOpen { get; set; }

    public void ConnectToParent(T? node) => m_ParentNode = node;

    public void AddChildNode(T node) => m_ListOfChildNode.Add(node);

    public override void DisposeObject() { }
}

/// <summary>The line from a step to its child. It starts at its own position.</summary>
public sealed class UILineConnect : SObject
{
    [Bind] Sprite m_SpriteOfNormalLine = null!, m_SpriteOfClearLine = null!;
    [Bind] Node m_RootOfNormal = null!, m_RootOfClear = null!;

    public void UpdateUI(bool isClear) => (m_RootOfNormal.Active, m_RootOfClear.Active) = (!isClear, isClear);

    /// <summary>Both nodes lie under the same parent.</summary>
    public void SetDirection(Node from, Node to)
    {
        var span = to.Position - from.Position;
        m_SpriteOfNormalLine.Width = m_SpriteOfClearLine.Width = (int)span.Length();
        Node.Rotation = float.RadiansToDegrees(MathF.Atan2(span.Y, span.X));
    }

    public override void DisposeObject() => PoolManager.Instance.Push(this);
}

/// <summary>Marks the current step of the stage map.</summary>
public sealed class UISlotMarker : SObject
{
    public override void DisposeObject() => PoolManager.Instance.Push(this);
}
