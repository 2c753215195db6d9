/*
 * Hands out and takes back the pieces of one class. Pop takes the piece that has waited longest
 * and makes one when none waits; Push hides a piece, parks it under m_Parent and queues it. The
 * constructors and Pop both fill the pool through LoadResource, which sends every new piece
 * through Push. m_Queue keeps the order and m_Idle holds the same pieces for a quick check against
 * double returns, so the two must change together.
 */
namespace Orvane.Game;

/// <summary>The idle pieces of one class, first in, first out, made from a template or from the path of one.</summary>
public sealed class PoolObjects
{
    /// <summary>Where the idle pieces wait.</summary>
    readonly Node m_Parent;
    readonly string m_PrefabPath = "";
    readonly Template? m_PrefabObject;
    readonly Type m_Type;
    readonly Queue<SObject> m_Queue = new();
    readonly HashSet<SObject> m_Idle = [];

    public PoolObjects(Node parent, string path, Type type, int count = 0)
    {
        (m_Parent, m_PrefabPath, m_Type) = (parent, path, type);
        LoadResource(path, count);
    }

    public PoolObjects(Node parent, Template? template, Type type, int count = 0)
    {
        (m_Parent, m_PrefabObject, m_Type) = (parent, template, type);
        LoadResource(template, count);
    }

    public void LoadResource(int count)
    {
        // The template wins; the path counts only when there is none, and it is looked up again on
        // each refill.
        if (m_PrefabObject is not null)
            LoadResource(m_PrefabObject, count);
        else
            LoadResource(m_PrefabPath, count);
    }

    /// <summary>An empty path makes nothing.</summary>
    public void LoadResource(string path, int count)
    {
        if (path != "" && count > 0)
            LoadResource(ResourceManager.Instance.LoadResource<Template>(path), count);
    }

    public void LoadResource(Template? template, int count)
    {
        for (var i = 0; i < count && template is not null; i++)
        {
            var root = template.Instantiate(m_Parent);
            // A component of m_Type on the root itself comes first; otherwise whatever SObject the
            // root gives is pooled.
            if ((root.Components.FirstOrDefault(m_Type.IsInstanceOfType) ?? root.Get<SObject>()) is SObject piece)
                Push(piece);
        }
    }

    public void Push(SObject piece)
    {
        // A piece that went down with its screen cannot be used again.
        if (!piece.Exists || piece.Node.IsDestroyed || !m_Idle.Add(piece))
            return;

        piece.Hide();
        piece.Node.SetParent(m_Parent);
        m_Queue.Enqueue(piece);
    }

    public SObject? Pop(Node? newParent)
    {
        if (m_Queue.Count == 0)
            LoadResource(1);
        // Leaving m_Idle here is what lets Push accept the same piece again after its use.
        if (!m_Queue.TryDequeue(out var piece) || !m_Idle.Remove(piece) || !piece.Exists)
            return null;

        piece.Node.ResetTransform();
        piece.Node.SetParent(newParent);
        return piece;
    }

    public void Clear()
    {
        while (m_Queue.TryDequeue(out var piece))
            piece.Node.Destroy();
        m_Idle.Clear();
    }
}
