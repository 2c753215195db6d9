namespace Orvane.Game;

/// <summary>The base of everything of the game's that sits on a node: screens, slots, pooled pieces, effects and scene managers.</summary>
public abstract class SObject : Component
{
    Node? m_CacheGameObject, m_CacheTransform;

    /// <summary>The node carries its own placement, so both are the node.</summary>
    public Node CacheGameObject => m_CacheGameObject ??= Node;

    public Node CacheTransform => m_CacheTransform ??= Node;

    /// <summary>A pooled piece returns to its pool, a screen runs its dispose action, a manager forgets its instance.</summary>
    public abstract void DisposeObject();

    public virtual void Show() => CacheGameObject.Active = true;

    public virtual void Hide() => CacheGameObject.Active = false;
}
