using System.Collections.Concurrent;
using System.Reflection;

namespace Orvane.Engine;

/// <summary>Marks a field that its template must fill, with bind="..." on a node or with an attribute. A nullable field may stay empty.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class BindAttribute : Attribute;

/// <summary>A field or property as templates see it: by name, ignoring case, private and inherited ones too.</summary>
sealed record Member(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set, bool CanSet, bool IsBound, bool IsRequired)
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, Dictionary<string, Member>> Members = new();
    static readonly ConcurrentDictionary<Type, Member[]> Required = new();
    static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Handlers = new();
    static readonly ConcurrentDictionary<string, Type> Classes = new();
    static readonly Lock Scanning = new();

    public static Member? Find(Type type, string name) => Members.GetOrAdd(type, Read).GetValueOrDefault(name);

    public static Member[] RequiredOf(Type type) => Required.GetOrAdd(type, t => [.. Members.GetOrAdd(t, Read).Values.Where(m => m.IsRequired)]);

    public static MethodInfo[] Methods(Type type, string name) =>
        Handlers.GetOrAdd((type, name), key => [.. Lineage(key.Item1).SelectMany(t => t.GetMethods(Declared)).Where(m => m.Name == key.Item2)]);

    /// <summary>A component class by its bare name, from any of our assemblies.</summary>
    public static Type? FindClass(string name)
    {
        if (Classes.TryGetValue(name, out var known))
            return known;
        // Where the name is a class at the top of one of our namespaces, it is that one: the scan would find the same (a test holds it to
        // that), and the start need not wait for a scan still under way on another thread.
        if (FindByFullName(name) is { } named)
            return Classes.GetOrAdd(name, named);

        // One scan at a time: a name asked for during a scan waits for it rather than scanning again.
        lock (Scanning)
        {
            if (Classes.TryGetValue(name, out known))
                return known;
            LearnClasses();
        }

        return Classes.GetValueOrDefault(name);
    }

    /// <summary>Learns the component classes of all our assemblies loaded now, and of <paramref name="also"/>.</summary>
    public static void LearnClasses(IEnumerable<Assembly>? also = null)
    {
        lock (Scanning)
        {
            foreach (var type in Ours(also).SelectMany(a => a.GetTypes()))
            {
                if (IsComponentClass(type))
                    Classes.TryAdd(type.Name, type);
            }
        }
    }

    /// <summary>A component class named in full after the assembly that holds it, in the order the scan reads them.</summary>
    internal static Type? FindByFullName(string name)
    {
        foreach (var assembly in Ours(also: null))
        {
            if (assembly.GetType($"{assembly.GetName().Name}.{name}") is { } type && IsComponentClass(type))
                return type;
        }

        return null;
    }

    static IEnumerable<Assembly> Ours(IEnumerable<Assembly>? also) => AppDomain.CurrentDomain.GetAssemblies().Union(also ?? [])
        .Where(a => a.FullName!.StartsWith("Orvane.", StringComparison.Ordinal)).OrderBy(a => a.FullName, StringComparer.Ordinal);

    static bool IsComponentClass(Type type) => type.IsAssignableTo(typeof(Component)) && !type.IsAbstract;

    static IEnumerable<Type> Lineage(Type? type)
    {
        for (; type is not null && type != typeof(object); type = type.BaseType)
            yield return type;
    }

    static Dictionary<string, Member> Read(Type type)
    {
        var members = new Dictionary<string, Member>(StringComparer.OrdinalIgnoreCase);
        var nullability = new NullabilityInfoContext();
        foreach (var info in Lineage(type).SelectMany(t => t.GetProperties(Declared).Concat<MemberInfo>(t.GetFields(Declared))))
        {
            var bound = info.IsDefined(typeof(BindAttribute));
            if (info is PropertyInfo p && (bound || (p.GetMethod ?? p.SetMethod)!.IsPublic))
            {
                var required = bound && nullability.Create(p).ReadState == NullabilityState.NotNull;
                members.TryAdd(p.Name, new(p.Name, p.PropertyType, p.GetValue, p.SetValue, bound || p.SetMethod is { IsPublic: true }, bound, required));
            }
            else if (info is FieldInfo f && (bound || f.IsPublic))
            {
                var required = bound && nullability.Create(f).ReadState == NullabilityState.NotNull;
                members.TryAdd(f.Name, new(f.Name, f.FieldType, f.GetValue, f.SetValue, true, bound, required));
            }
        }

        return members;
    }
}
