namespace Orvane.Game;

/// <summary>One pool of idle, hidden pieces for each class. A piece returns itself in its own <see cref="SObject.DisposeObject"/>.</summary>
public sealed class PoolManager : SingletonGameObject<PoolManager>
{
    readonly Dictionary<Type, PoolObjects> m_DicObject = [];
    Node? m_DefaultParent;

    public void Initialization(Enum defaultRootTag) => m_DefaultParent = UtilManager.Instance.FindObject<Node>(defaultRootTag.ToString());

    /// <summary>A class that has a pool keeps it.</summary>
    public void Create<T>(string path, int count = 1) where T : SObject
    {
        if (!HasKey<T>())
            m_DicObject[typeof(T)] = new PoolObjects(Node, path, typeof(T), count);
    }

    public void Create<T>(Template? template, int count = 1) where T : SObject
    {
        if (!HasKey<T>())
            m_DicObject[typeof(T)] = new PoolObjects(Node, template, typeof(T), count);
    }

    public bool HasKey<T>() where T : SObject => m_DicObject.ContainsKey(typeof(T));

    /// <summary>A hidden piece under the UI root; null when its class has no pool.</summary>
    public T? Pop<T>() where T : SObject => Pop<T>(m_DefaultParent);

    public T? Pop<T>(Node? parent) where T : SObject => m_DicObject.GetValueOrDefault(typeof(T))?.Pop(parent) as T;

    public SObject? Pop(Type type, Node? parent) => m_DicObject.GetValueOrDefault(type)?.Pop(parent ?? m_DefaultParent);

    /// <summary>A hidden piece from a pool that is made first if need be.</summary>
    public T Take<T>(string path, Node? parent) where T : SObject
    {
        Create<T>(path, 0);
        return Pop<T>(parent ?? m_DefaultParent) ?? throw new InvalidOperationException($"{path} makes no {typeof(T).Name}");
    }

    /// <summary>Ignored for a class without a pool, and for a piece that is idle already.</summary>
    public void Push<T>(params T[] objs) where T : SObject
    {
        foreach (var piece in objs)
            m_DicObject.GetValueOrDefault(typeof(T))?.Push(piece);
    }

    /// <summary>Returns a piece to the pool of its own class, whatever class it is known by.</summary>
    public void Return(SObject piece) => m_DicObject.GetValueOrDefault(piece.GetType())?.Push(piece);

    public void Clear<T>() where T : SObject
    {
        if (m_DicObject.Remove(typeof(T), out var pool))
            pool.Clear();
    }

    /// <summary>Pieces in use are not touched.</summary>
    public void Clear()
    {
        var pools = m_DicObject.Values.ToList();
        m_DicObject.Clear();
        pools.ForEach(pool => pool.Clear());
    }

    public override void DisposeObject()
    {
        Clear();
        m_DefaultParent = null;
        base.DisposeObject();
    }
}
