namespace Orvane.Engine;

/// <summary>Drawn in this order. Only panels with a depth of their own take notice of it.</summary>
public enum RenderLayer { Inherit, UI, Popup, Overlay }

/// <summary>An object of the scene: a place in the tree, a box in its parent's space, and components.</summary>
public sealed partial class Node
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    bool active = true;
    bool deactivating, destroyed;

    /// <summary>A new active node at the end of its parent's children; with no parent, at the top of the scene.</summary>
    public Node(string name, Node? parent = null, bool active = true)
    {
        World = parent?.World ?? World.Current;
        Name = name;
        this.active = active;
        Parent = parent ?? World.Root;
        Parent.children.Add(this);
        IsActiveInHierarchy = active && Parent.IsActiveInHierarchy;
    }

    internal Node(World world, string name) => (World, Name, IsActiveInHierarchy) = (world, name, true);

    public World World { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;

    /// <summary>The same, for the loops of every frame: a list is read faster than through its interface.</summary>
    internal List<Node> ChildList => children;
    public IReadOnlyList<Component> Components => components;
    public RenderLayer Layer { get; set => Change(ref field, value); }

    /// <summary>Its own switch, whatever its parents say. Switching it on from inside its own switching off is refused.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value || (value && (deactivating || destroyed)))
                return;

            active = value;
            RefreshActivity();
        }
    }

    public bool IsActiveInHierarchy { get; private set; }

    /// <summary>False once it has been freed; a destroyed node stays usable until the end of its frame.</summary>
    public bool Exists { get; private set; } = true;

    /// <summary>It has been destroyed, though perhaps not freed yet.</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>Names from the top of the scene down, joined with "/".</summary>
    public string Path => Parent?.Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            var siblings = Parent!.children;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Invalidate();
        }
    }

    internal Widget? Widget { get; private set; }
    internal Panel? Panel { get; private set; }
    internal HitBox? HitBox { get; private set; }

    /// <summary>Moves it to the end of another node's children, keeping either its local transform or its place on screen.</summary>
    public void SetParent(Node? parent, bool keepScreenPosition = false)
    {
        parent ??= World.Root;
        if (parent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot be put inside itself.");

        var world = WorldMatrix;
        Invalidate();
        Parent?.children.Remove(this);
        Parent = parent;
        parent.children.Add(this);
        if (keepScreenPosition)
            SetWorldMatrix(world);
        else
            Reanchor();
        RefreshActivity();
    }

    /// <summary>This node or one of its descendants.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        Widget ??= component as Widget;
        Panel ??= component as Panel;
        HitBox ??= component as HitBox;
        component.Attach(this);
        component.Refresh();
        Invalidate();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    public T? GetInChildren<T>(bool includeInactive = false) where T : class => Walk(includeInactive).Select(n => n.Get<T>()).FirstOrDefault(c => c is not null);

    /// <summary>On this node and below it, depth first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class => [.. Walk(includeInactive).SelectMany(n => n.components.OfType<T>())];

    /// <summary>The first descendant with this name, active or not; "A/B" finds a B somewhere below an A.</summary>
    public Node? Find(string path)
    {
        var found = this;
        foreach (var name in path.Split('/'))
            found = found?.children.Find(n => n.Name == name) ?? found?.SelfAndDescendants().Skip(1).FirstOrDefault(n => n.Name == name);
        return found;
    }

    public IEnumerable<Node> SelfAndDescendants() => Walk(includeInactive: true);

    /// <summary>Deactivates now and frees at the end of the frame.</summary>
    public void Destroy()
    {
        if (destroyed)
            return;

        destroyed = true;
        Active = false;
        World.FreeAtFrameEnd(this);
    }

    public void DestroyNow()
    {
        destroyed = true;
        Active = false;
        Free();
    }

    public override string ToString() => Path;

    internal void Invalidate()
    {
        if (IsActiveInHierarchy)
            World.Invalidate();
    }

    internal void Detach(Component component)
    {
        components.Remove(component);
        (Widget, Panel, HitBox) = (Get<Widget>(), Get<Panel>(), Get<HitBox>());
        Invalidate();
    }

    internal void Free()
    {
        if (!Exists)
            return;

        foreach (var node in SelfAndDescendants().ToList())
        {
            node.destroyed = true;
            foreach (var component in node.components.ToArray())
                component.Destroy();
            node.Exists = false;
        }

        Parent?.children.Remove(this);
    }

    IEnumerable<Node> Walk(bool includeInactive)
    {
        var open = new Stack<Node>();
        open.Push(this);
        while (open.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || node.children[i].active)
                    open.Push(node.children[i]);
            }
        }
    }

    /// <summary>The whole subtree takes its new state before any hook runs, so hooks see a consistent scene.</summary>
    void RefreshActivity()
    {
        var now = active && (Parent?.IsActiveInHierarchy ?? true);
        Invalidate();
        if (now == IsActiveInHierarchy)
            return;

        var affected = new List<Component>();
        Spread(now, affected);
        World.Invalidate();
        var wasDeactivating = deactivating;
        deactivating |= !now;
        foreach (var component in affected)
            component.Refresh();
        deactivating = wasDeactivating;
    }

    void Spread(bool isActive, List<Component> affected)
    {
        IsActiveInHierarchy = isActive;
        affected.AddRange(components);
        foreach (var child in children)
        {
            if (child.active)
                child.Spread(isActive, affected);
        }
    }

    void Change<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return;

        slot = value;
        Invalidate();
    }
}
