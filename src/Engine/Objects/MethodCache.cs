using System.Collections.Concurrent;
using System.Reflection;

namespace CatBoutique.Engine.Objects;

/// <summary>
/// Finds a method of a component type by name (any visibility, inherited included) once and remembers the answer,
/// for delayed calls, routines by name and messages by name.
/// </summary>
internal static class MethodCache
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string, int), MethodInfo?> Cache = new();

    /// <summary>The method named <paramref name="name"/> taking <paramref name="parameterCount"/> parameters, or null.</summary>
    public static MethodInfo? Find(Type type, string name, int parameterCount) =>
        Cache.GetOrAdd((type, name, parameterCount), static key =>
        {
            for (var t = key.Item1; t != null && t != typeof(Component); t = t.BaseType)
            {
                foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                {
                    if (m.Name == key.Item2 && m.GetParameters().Length == key.Item3 && !m.ContainsGenericParameters) return m;
                }
            }
            return null;
        });
}
