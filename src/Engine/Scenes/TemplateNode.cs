using System.Text.Json;
using CatBoutique.Engine.Objects;

namespace CatBoutique.Engine.Scenes;

/// <summary>One object of a template or scene file, as read: its own values, its components and children.</summary>
internal sealed class TemplateNode
{
    public string Name { get; init; } = "SceneObject";
    public string Path { get; init; } = "";
    public string Tag { get; init; } = SceneObject.Untagged;
    public int Layer { get; init; }
    public bool Active { get; init; } = true;
    public JsonElement? Transform { get; init; }
    public JsonElement? Rect { get; init; }
    public string? Template { get; init; }
    public List<ComponentNode> Components { get; } = new();
    public List<TemplateNode> Children { get; } = new();

    /// <summary>
    /// Reads a node and its subtree, checking component types and field names against the types. The node keeps
    /// elements of <paramref name="e"/>'s document: pass an element of a document that stays alive (a clone).
    /// </summary>
    public static TemplateNode Read(JsonElement e, string parentPath, string file)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new TemplateException($"{file}: object under '{parentPath}' is not a JSON object");
        var name = e.TryGetProperty("name", out var n) ? n.GetString() ?? "SceneObject" : "SceneObject";
        var path = parentPath.Length == 0 ? name : $"{parentPath}/{name}";
        var node = new TemplateNode
        {
            Name = name,
            Path = path,
            Tag = e.TryGetProperty("tag", out var t) ? t.GetString() ?? SceneObject.Untagged : SceneObject.Untagged,
            Layer = e.TryGetProperty("layer", out var l) ? l.GetInt32() : 0,
            Active = !e.TryGetProperty("active", out var a) || a.GetBoolean(),
            Transform = e.TryGetProperty("transform", out var tr) ? tr : null,
            Rect = e.TryGetProperty("rect", out var r) ? r : null,
            Template = e.TryGetProperty("template", out var tp) ? tp.GetString() : null,
        };
        if (e.TryGetProperty("components", out var comps))
        {
            foreach (var c in comps.EnumerateArray()) node.Components.Add(ComponentNode.Read(c, path, file));
        }
        if (e.TryGetProperty("children", out var children))
        {
            foreach (var c in children.EnumerateArray()) node.Children.Add(Read(c, path, file));
        }
        return node;
    }
}
