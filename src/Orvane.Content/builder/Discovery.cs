using System.Reflection;

namespace Orvane.Content;

public static class Discovery
{
    /// <summary>A new instance of every class of the interface's own assembly that implements it, by name.</summary>
    public static IReadOnlyList<T> All<T>() =>
    [
        .. typeof(T).Assembly.GetTypes()
            .Where(type => type is { IsAbstract: false, IsClass: true } && type.IsAssignableTo(typeof(T)))
            .Select(type => type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
                ?? throw new InvalidOperationException($"{type.Name} needs a constructor without arguments to be found as {typeof(T).Name}"))
            .OrderBy(constructor => constructor.DeclaringType!.Name, StringComparer.Ordinal)
            .Select(constructor => (T)constructor.Invoke(null)),
    ];
}
