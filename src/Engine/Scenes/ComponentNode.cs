/*
 * Turns one entry of an object's "components" array into a type, an enabled flag and the raw JSON
 * of its fields. Read resolves the type and member names by reflection, so a misspelt name fails
 * while the file is read and not when an instance is built. TemplateBuilder later creates the
 * component from Type, and TemplateBinder converts each value and sets it. The values stay
 * JsonElement, so the document they came from must outlive the node.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;
using CatBoutique.Engine.Objects;

namespace CatBoutique.Engine.Scenes;

/// <summary>One component of a template object: its type and the serialized values of its fields.</summary>
internal sealed class ComponentNode
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public required Type Type { get; init; }
    public bool Enabled { get; init; } = true;
    public List<(MemberInfo Member, JsonElement Value)> Fields { get; } = new();

    public static ComponentNode Read(JsonElement e, string objectPath, string file)
    {
        var typeName = e.TryGetProperty("type", out var t) ? t.GetString() : null;
        if (string.IsNullOrEmpty(typeName)) throw new TemplateException($"{file}: a component of '{objectPath}' has no \"type\"");
        var type = ComponentTypes.Find(typeName)
                   ?? throw new TemplateException($"{file}: '{objectPath}' uses unknown component type '{typeName}' (not registered with ComponentTypes)");
        // An object's transform does not come from this list: TemplateBuilder.BindAll pairs entry
        // i with component i + 1 and relies on that.
        if (typeof(Transform).IsAssignableFrom(type))
            throw new TemplateException($"{file}: '{objectPath}' lists a {type.Name}; place the object with its \"transform\" or \"rect\" block instead");
        var node = new ComponentNode { Type = type, Enabled = !e.TryGetProperty("enabled", out var en) || en.GetBoolean() };
        if (!e.TryGetProperty("fields", out var fields)) return node;
        // Pairs keep file order and are bound in that order, so of two entries for one member the
        // later value stays.
        foreach (var f in fields.EnumerateObject())
        {
            var member = FindMember(type, f.Name)
                         ?? throw new TemplateException($"{file}: '{objectPath}' {type.Name} has no field '{f.Name}'");
            node.Fields.Add((member, f.Value));
        }
        return node;
    }

    // Templates name the same few members of the same few types again and again; the lookups are kept.
    private static readonly ConcurrentDictionary<(Type, string), MemberInfo?> s_members = new();

    /// <summary>A settable field or property of that name (exact, else ignoring case), from the type up to Component.</summary>
    public static MemberInfo? FindMember(Type type, string name) =>
        s_members.GetOrAdd((type, name), static key => LookUp(key.Item1, key.Item2));

    private static MemberInfo? LookUp(Type type, string name)
    {
        // The exact pass covers the whole base chain before case is ignored: for "speed", a base
        // class's "speed" wins over a derived class's "Speed".
        foreach (var comparison in new[] { StringComparison.Ordinal, StringComparison.OrdinalIgnoreCase })
        {
            // DeclaredOnly limits each query to one level, and walking the levels reaches private
            // members of base classes, which a query on the derived type would omit.
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
            {
                foreach (var f in t.GetFields(Members))
                {
                    if (string.Equals(f.Name, name, comparison) && !f.IsInitOnly && !f.Name.Contains('<')) return f;
                }
                foreach (var p in t.GetProperties(Members))
                {
                    if (string.Equals(p.Name, name, comparison) && p.SetMethod != null && p.GetIndexParameters().Length == 0) return p;
                }
            }
        }
        return null;
    }
}
