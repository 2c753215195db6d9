namespace Orvane.Game;

/// <summary>A manager on a node of its own, one to a world: the one placed in the start scene, or else made on first use.</summary>
public abstract class SingletonGameObject<T> : SObject where T : SingletonGameObject<T>, new()
{
    public static T Instance => World.Current.Service<Slot>().m_Instance ?? Create();

    /// <summary>For tearing down without making a manager only to dispose it.</summary>
    public static bool HasInstance => World.Current.Service<Slot>().m_Instance is not null;

    /// <summary>The next <see cref="Instance"/> is a fresh manager.</summary>
    public override void DisposeObject()
    {
        World.Service<Slot>().m_Instance = null;
        Node.DestroyNow();
    }

    protected override void OnAttach() => World.Service<Slot>().m_Instance ??= (T)this;

    static T Create() => new Node(typeof(T).FullName!).Add<T>();

    sealed class Slot
    {
        public T? m_Instance;
    }
}
