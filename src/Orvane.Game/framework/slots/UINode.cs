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
