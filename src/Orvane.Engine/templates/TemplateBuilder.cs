/*
 * Builds a live node tree from an expanded element tree in two passes. Fill walks the elements
 * depth first, making nodes and components and setting plain values at once; whatever names
 * another node, a field or a handler is queued in links, since its target may not be built yet.
 * Finish then runs the links, checks that required fields are filled and calls OnLoaded. The root
 * stays inactive until all this is done. One builder serves one build, and its lists and root are
 * shared by all the steps.
 */
using System.Collections;
using System.Reflection;

namespace Orvane.Engine;

/// <summary>Makes the nodes and components of an expanded template, and binds its fields and handlers. Anything it does not know is a fault.</summary>
sealed partial class TemplateBuilder
{
    /// <summary>
    /// What each lower-case element name adds to its node. A name missing here is a fault in Fill,
    /// as the expander has by then written out parts and includes.
    /// </summary>
    static readonly Dictionary<string, Action<Node>> Kinds = new()
    {
        ["node"] = _ => { },
        ["panel"] = node => node.Add<Panel>(),
        ["sprite"] = node => node.Add<Sprite>(),
        ["picture"] = node => node.Add<Picture>(),
        ["label"] = node => node.Add<Label>(),
        ["line"] = node => node.Add<Line>(),
        ["particles"] = node => node.Add<Particles>(),
        ["hit"] = node => node.Add<HitBox>(),
        ["grid"] = node => node.Add<Grid>(),
        ["table"] = node => node.Add<Table>(),
        ["recycler"] = node => node.Add<Recycler>(),
        ["scroll"] = node => node.Add<ScrollView>(),
        ["button"] = Backed<Button>,
        ["toggle"] = Backed<Toggle>,
        ["progress"] = Backed<ProgressBar>,
        ["slider"] = Backed<Slider>,
        ["input"] = Backed<TextInput>,
    };

    static readonly Dictionary<string, string> Aliases = new() { ["at"] = nameof(Node.Position), ["sprite"] = nameof(Sprite.SpriteName) };

    /// <summary>
    /// Components in the order made, a node's before its children's, each with the element that a
    /// fault about it should point to.
    /// </summary>
    readonly List<(Component Component, Element Element)> made = [];
    /// <summary>
    /// Work put off until the whole tree stands. Finish runs it in the order queued, and a link
    /// must not queue another, as the list is being walked.
    /// </summary>
    readonly List<Action> links = [];
    Node root = null!;

    public static Node Build(Element element, string name, Node parent)
    {
        var builder = new TemplateBuilder();
        // Inactive while it is built, so that create and enable hooks do not run on components
        // whose fields are still unbound.
        var root = builder.root = new Node(name, parent, active: false);
        try
        {
            builder.Fill(root, element);
            builder.Finish();
        }
        catch
        {
            // A fault leaves no half-built copy under the parent.
            root.DestroyNow();
            throw;
        }

        root.Active = Values.Or(element, "active", true);
        return root;
    }

    /// <summary>
    /// The control goes in before its sprite because Target takes the first component with a
    /// matching name: where both have a property, the attribute sets the control's.
    /// </summary>
    static void Backed<T>(Node node) where T : Component, new()
    {
        node.Add<T>();
        node.Add<Sprite>();
    }

    /// <summary>What an attribute sets: the node's own property of that name, else the first component's that has one.</summary>
    static (object Owner, Member Member)? Target(Node node, string name)
    {
        name = Aliases.GetValueOrDefault(name, name);
        if (Member.Find(typeof(Node), name) is { CanSet: true } own)
            return (node, own);

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // A list of handlers needs no setter, because LinkHandlers appends to the list that is
            // there.
            if (Member.Find(components[i].GetType(), name) is { } member && (member.CanSet || member.Type == typeof(List<Action>)))
                return (components[i], member);
        }

        return null;
    }

    static object? As(Node node, Type type) => type == typeof(Node) ? node : node.Components.FirstOrDefault(type.IsInstanceOfType);

    static bool IsReference(Type type) => type == typeof(Node) || type.IsAssignableTo(typeof(Component));

    void Fill(Node node, Element element)
    {
        if (!Kinds.TryGetValue(element.Name, out var kind))
            throw element.Fault($"no element or part is called <{element.Name}>");

        kind(node);
        if (element["class"] is { } className)
            AddComponent(node, element, className);
        if (Values.Or(element, "blocks", false))
            node.GetOrAdd<HitBox>();
        if (element.Children.Exists(child => child.Name == "clip"))
            node.GetOrAdd<Animator>();
        // This comes after the class, HitBox and Animator are added, so that they too are checked
        // and loaded in Finish. Components added later by a child element are recorded in
        // Configure.
        for (var i = 0; i < node.Components.Count; i++)
            made.Add((node.Components[i], element));
        foreach (var (name, _) in element.Attributes)
            SetAttribute(node, element, name);
        // Applied once all the attributes are set, whatever their order, and before any child is
        // built.
        node.Get<Anchor>()?.Apply();

        // A clip waits for the links, a capitalised name such as Button sets up a component on
        // this same node, and anything else becomes a child node. Children of a scroll view go
        // into its Content instead of the node itself.
        foreach (var child in element.Children)
        {
            if (child.Name == "clip")
                links.Add(() => AddClip(node, child));
            else if (char.IsUpper(child.Name[0]))
                Configure(node, child);
            else
                Fill(new Node(child.Name, node.Get<ScrollView>()?.Content ?? node, Values.Or(child, "active", true)), child);
        }
    }

    static Component AddComponent(Node node, Element element, string className)
    {
        var type = Member.FindClass(className) ?? throw element.Fault($"no component class {className}");
        // A node gets one component of exactly this class; naming it again returns the one it has.
        // The constructor may be private but must take no arguments.
        return node.Components.FirstOrDefault(c => c.GetType() == type) ?? node.Add((Component)Activator.CreateInstance(type, nonPublic: true)!);
    }

    /// <summary>An element named after a class adds that component, or sets up the one the node has already.</summary>
    void Configure(Node node, Element element)
    {
        var count = node.Components.Count;
        var component = AddComponent(node, element, element.Name);
        // Only components added just now are recorded. One that was there already is in the list,
        // and a second entry would call its OnLoaded twice.
        made.AddRange(node.Components.Skip(count).Select(c => (c, element)));
        foreach (var (name, _) in element.Attributes)
        {
            if (name == "bind")
                LinkBind(node, element);
            else
                Set(node, component, Member.Find(component.GetType(), Aliases.GetValueOrDefault(name, name)), element, name);
        }
    }

    void SetAttribute(Node node, Element element, string name)
    {
        switch (name)
        {
            // Dealt with elsewhere: class and blocks earlier in Fill, active when the node was
            // made, or at the end of Build for the root.
            case "class" or "active" or "blocks":
                break;
            case "bind":
                LinkBind(node, element);
                break;
            case "left" or "right" or "top" or "bottom" or "inset" or "around":
                Set(node, node.GetOrAdd<Anchor>(), Member.Find(typeof(Anchor), name == "around" ? nameof(Anchor.Target) : name), element, name);
                // A reference is filled only when its link runs, so the anchor is applied again by
                // a link queued behind that one.
                if (name == "around")
                    links.Add(node.Get<Anchor>()!.Apply);
                break;
            // "#12" puts the number 12 in TextCode. Text where no digit follows the "#" is set as
            // ordinary text below.
            case "text" when node.Get<Label>() is { } label && element[name] is ['#', >= '0' and <= '9', ..] code:
                label.TextCode = (int)Values.Parse(element, name, code[1..], typeof(int))!;
                break;
            default:
                var target = Target(node, name);
                Set(node, target?.Owner ?? node, target?.Member, element, name);
                break;
        }
    }

    // The links are made in methods of their own: what a link keeps is then allocated only for attributes that need one, not for every
    // attribute of every copy.
    void Set(Node node, object owner, Member? member, Element element, string name)
    {
        // Handler lists come first because they may have no setter, which the next test would
        // reject.
        if (member?.Type == typeof(List<Action>))
            LinkHandlers(node, owner, member, element, name);
        else if (member is not { CanSet: true })
            throw element.Fault($"<{element.Name}> has no '{name}'");
        else if (IsReference(member.Type))
            LinkReference(node, owner, member, element, name);
        else
            member.Set(owner, Values.Of(element, name, member.Type));
    }

    void LinkBind(Node node, Element element) => links.Add(() => Bind(node, element));

    /// <summary>
    /// Calls are parted at spaces, so an argument cannot hold one. The handlers are looked up when
    /// the link runs, so a wrong name fails the build, not the later call.
    /// </summary>
    void LinkHandlers(Node node, object owner, Member member, Element element, string name) =>
        links.Add(() => ((List<Action>)member.Get(owner)!).AddRange(element[name]!.Split(' ').Select(call => Handler(node, element, call))));

    void LinkReference(Node node, object owner, Member member, Element element, string name) =>
        links.Add(() => member.Set(owner, As(Named(node, element, element[name]!), member.Type) ?? throw element.Fault($"{element[name]} has no {member.Type.Name}")));

    /// <summary>The node itself, then its ancestors up to the template's root.</summary>
    IEnumerable<Node> Outwards(Node node)
    {
        // The node must be root or lie below it, or the walk runs past the top of the tree.
        for (; node != root; node = node.Parent!)
            yield return node;
        yield return root;
    }

    /// <summary>
    /// At each step outwards, what lies under a node is tried before the node's own name, so the
    /// nearest match wins over a namesake further out.
    /// </summary>
    Node Named(Node near, Element element, string path) =>
        Outwards(near).Select(n => n.Find(path) ?? (n.Name == path ? n : null)).FirstOrDefault(n => n is not null) ?? throw element.Fault($"no node {path}");

    /// <summary>Fills a field of the nearest component that has it; a list is appended to.</summary>
    void Bind(Node node, Element element)
    {
        foreach (var name in element["bind"]!.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (BindTarget(node, name) is not ({ } owner, { } member))
                throw element.Fault($"no enclosing class has a [Bind] field {name}");

            var itemType = Values.ItemType(member.Type);
            var value = As(node, itemType ?? member.Type) ?? throw element.Fault($"{name} needs a {(itemType ?? member.Type).Name}");
            // Binding the same value again is allowed; only a different one is a fault.
            if (itemType is null && member.Get(owner) is { } other && other != value)
                throw element.Fault($"{name} is bound twice");
            // A list is replaced by a new one with the old items and this one, so three nodes
            // bound to one list field end up in it in the order they are written.
            member.Set(owner, itemType is null ? value : Values.ListOf(member.Type, [.. (member.Get(owner) as IEnumerable ?? Array.Empty<object>()).Cast<object>(), value]));
        }
    }

    /// <summary>The nearest component, outwards from the node, with a [Bind] field of that name that the node is not itself.</summary>
    (Component? Owner, Member? Member) BindTarget(Node node, string name)
    {
        for (var near = node; ; near = near.Parent!)
        {
            var components = near.Components;
            for (var i = 0; i < components.Count; i++)
            {
                // A component is passed over if it would be bound to itself: a Panel with a bound
                // Panel field, on the node being bound, leaves the name to a component further on
                // or further out.
                if (Member.Find(components[i].GetType(), name) is { IsBound: true } member && As(node, Values.ItemType(member.Type) ?? member.Type) != components[i])
                    return (components[i], member);
            }

            if (near == root)
                return (null, null);
        }
    }

    /// <summary>"Method" or "Method(argument)" of the nearest component that has it. A method may also take the sending node or one of its components.</summary>
    Action Handler(Node node, Element element, string call)
    {
        // "Buy(3)" becomes "Buy" and "3", while "Buy" stays a single word. The number of words
        // then decides which cases below can match.
        var words = call.TrimEnd(')').Split('(');
        foreach (var owner in Outwards(node).SelectMany(n => n.Components))
        {
            // Fewest parameters first, so a plain call prefers the overload that takes nothing
            // over one that takes the sender.
            foreach (var method in Member.Methods(owner.GetType(), words[0]).OrderBy(m => m.GetParameters().Length))
            {
                object?[]? arguments = (method.GetParameters(), words) switch
                {
                    ([], [_]) => [],
                    ([var only], [_, var text]) => [Values.Parse(element, words[0], text, only.ParameterType)],
                    ([var only], [_]) when As(node, only.ParameterType) is { } sender => [sender],
                    (var all, [_]) when all.All(p => p.IsOptional) => [.. all.Select(p => p.DefaultValue)],
                    _ => null,
                };
                // A method without parameters or result is called directly. Others go through
                // reflection, with arguments worked out once here and passed again at each call;
                // their exceptions come out unwrapped.
                if (arguments is [] && method.ReturnType == typeof(void))
                    return method.CreateDelegate<Action>(owner);
                if (arguments is not null)
                    return () => method.Invoke(owner, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            }
        }

        throw element.Fault($"no enclosing class has a handler {call}");
    }

    void Finish()
    {
        foreach (var link in links)
            link();
        foreach (var (component, element) in made)
        {
            foreach (var member in Member.RequiredOf(component.GetType()))
            {
                // An empty list counts as unbound. All components are checked before the first
                // OnLoaded, which can therefore rely on its required fields.
                if (member.Get(component) is null or ICollection { Count: 0 })
                    throw element.Fault($"{component.GetType().Name}.{member.Name} is left unbound");
            }
        }

        // Innermost first, so that a component finds its parts ready.
        for (var i = made.Count - 1; i >= 0; i--)
            made[i].Component.OnLoaded();
    }
}
