using System.Collections.Concurrent;
using System.Reflection;

namespace CatBoutique.Engine.Objects;

/// <summary>
/// The component types that templates and scene files may name. The engine registers its own; game assemblies
/// register theirs (one call per assembly at start-up) so a file can say "GuestMono" and get that type.
/// </summary>
public static class ComponentTypes
{
    private static readonly ConcurrentDictionary<string, Type> ByName = new(StringComparer.Ordinal);

    static ComponentTypes() => RegisterAssembly(typeof(ComponentTypes).Assembly);

    /// <summary>Registers one type under its short name and its full name.</summary>
    public static void Register(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.FullName} is not a concrete component type.", nameof(type));
        ByName[type.Name] = type;
        if (type.FullName != null) ByName[type.FullName] = type;
    }

    public static void Register<T>() where T : Component => Register(typeof(T));

    /// <summary>Registers every public concrete component type of the assembly.</summary>
    public static void RegisterAssembly(Assembly assembly)
    {
        foreach (var type in assembly.GetExportedTypes())
        {
            if (typeof(Component).IsAssignableFrom(type) && !type.IsAbstract && !type.IsGenericTypeDefinition) Register(type);
        }
    }

    /// <summary>The type registered under that name, or null.</summary>
    public static Type? Find(string name) => ByName.TryGetValue(name, out var type) ? type : null;
}
