namespace Orvane.Game;

/// <summary>Says which particle effect plays over a background picture.</summary>
public sealed class VNBackgroundParticleData : Component
{
    [Bind] public string IMAGE_NAME = "";
    [Bind] public Template PREFAB = null!;
}

public sealed class VNParticleObject : SObject
{
    public override void DisposeObject() => VNParticleManager.Instance.Push(this);
}

/// <summary>A pool of particle effects for each background picture. A piece bears its pool's name, and finds its way back by it.</summary>
public sealed class VNParticleManager : SingletonGameObject<VNParticleManager>
{
    readonly Dictionary<string, PoolObjects> m_DicObject = [];

    public bool HasKey(string name) => m_DicObject.ContainsKey(name);

    public void Create(VNBackgroundParticleData data, int count)
    {
        if (!m_DicObject.ContainsKey(data.IMAGE_NAME))
            m_DicObject[data.IMAGE_NAME] = new PoolObjects(Node, data.PREFAB, typeof(VNParticleObject), count);
    }

    public SObject? Pop(string name, Node parent)
    {
        var piece = m_DicObject.GetValueOrDefault(name)?.Pop(parent);
        piece?.Node.Name = name;
        return piece;
    }

    public void Push(SObject? obj)
    {
        if (obj is not null)
            m_DicObject.GetValueOrDefault(obj.Node.Name)?.Push(obj);
    }

    public void Clear()
    {
        foreach (var pool in m_DicObject.Values)
            pool.Clear();
        m_DicObject.Clear();
    }

    public override void DisposeObject()
    {
        Clear();
        base.DisposeObject();
    }
}
