/*
 * Builds live objects from template nodes in two passes. Create walks the nodes depth first,
 * making objects and components, applying transforms and noting each pair in a shared list;
 * BindAll then sets the fields, so a reference may point to an object that comes later in the
 * file. A nested template goes through its own Build, with its own list and binder, so its
 * references resolve inside its own root before the outer file is bound. Callers wrap the work in
 * the world's BeginBuild and EndBuild.
 */
using CatBoutique.Engine.Content;
using CatBoutique.Engine.Objects;

namespace CatBoutique.Engine.Scenes;

/// <summary>Builds objects from template nodes: first every object and component, then the fields (so references between them resolve).</summary>
internal static class TemplateBuilder
{
    /// <summary>
    /// The chain starts with the template's own file, so a template that places itself directly is
    /// caught as well.
    /// </summary>
    public static SceneObject Build(ObjectTemplate template, Transform? parent, ResourceLoader resources) =>
        Build(template, parent, resources, [template.File]);

    // The chain holds the files of the templates being built, outermost first: a template met again inside itself
    // would never end.
    private static SceneObject Build(ObjectTemplate template, Transform? parent, ResourceLoader resources, List<string> chain)
    {
        var made = new List<(TemplateNode Node, SceneObject Obj)>();
        var root = Create(template.Root, parent, resources, made, template.File, chain);
        var binder = new TemplateBinder(template.File, path => Resolve(root, path), resources);
        BindAll(made, binder);
        return root;
    }

    /// <summary>Builds the top-level objects of a scene file; references start at one of them.</summary>
    public static void BuildScene(IReadOnlyList<TemplateNode> roots, string file, ResourceLoader resources)
    {
        var made = new List<(TemplateNode Node, SceneObject Obj)>();
        // ToList forces creation now. A lazy sequence would leave the list of made objects empty
        // for BindAll and create the objects again at each lookup. Each root starts a fresh chain.
        var built = roots.Select(n => Create(n, null, resources, made, file, [file])).ToList();
        var binder = new TemplateBinder(file, path =>
        {
            var trimmed = path.Trim('/');
            var slash = trimmed.IndexOf('/');
            // "Shop/Counter/Bell" splits into the top-level object "Shop" and the path
            // "Counter/Bell" below it. If top-level objects share a name, the first one is taken.
            var first = slash < 0 ? trimmed : trimmed[..slash];
            var top = built.FirstOrDefault(o => o.Name == first);
            return top == null ? null : slash < 0 ? top : top.Transform.Find(trimmed[(slash + 1)..])?.SceneObject;
        }, resources);
        BindAll(made, binder);
    }

    private static SceneObject Create(TemplateNode node, Transform? parent, ResourceLoader resources,
        List<(TemplateNode, SceneObject)> made, string file, List<string> chain)
    {
        SceneObject obj;
        if (node.Template != null)
        {
            var nested = resources.Load<ObjectTemplate>(node.Template)
                         ?? throw new TemplateException($"{file}: '{node.Path}' uses template '{node.Template}', which does not exist");
            // If A places B and B places A, the chain is [A, B] when A comes up again, and the
            // message shows A → B → A.
            if (chain.Contains(nested.File))
                throw new TemplateException($"{file}: '{node.Path}' uses template '{node.Template}' inside itself: " +
                                            string.Join(" → ", chain.Append(nested.File).Select(Path.GetFileName)));
            chain.Add(nested.File);
            obj = Build(nested, parent, resources, chain);
            // Removing the entry lets siblings place the same template; only nesting inside itself
            // is refused.
            chain.RemoveAt(chain.Count - 1);
            // "SceneObject" is the name a node gets when the file gives none, so here it counts as
            // unnamed and the template's own name stays.
            obj.Name = node.Name == "SceneObject" ? obj.Name : node.Name;
        }
        else
        {
            obj = new SceneObject(EngineContext.Current.World, node.Name, node.Rect != null);
            obj.Tag = node.Tag;
            obj.Layer = node.Layer;
            if (parent != null) obj.Transform.SetParent(parent, false);
            foreach (var c in node.Components)
            {
                var component = obj.AddComponent(c.Type);
                if (!c.Enabled && component is SwitchableComponent switchable) switchable.Enabled = false;
            }
            made.Add((node, obj));
            foreach (var child in node.Children) Create(child, obj.Transform, resources, made, file, chain);
        }
        // A rect block wins over a transform block. For a placed template this runs after its
        // build, so the placing node's values go over those the template gave its root.
        if ((node.Rect ?? node.Transform) is { } block)
        {
            try
            {
                TransformJson.Apply(obj.Transform, block);
            }
            catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or FormatException)
            {
                throw new TemplateException($"{file}: '{node.Path}' transform: {e.Message}", e);
            }
        }
        // The flag only switches off: a placing node that is active leaves an inactive template
        // root as it is.
        if (!node.Active) obj.SetActive(false);
        return obj;
    }

    private static void BindAll(List<(TemplateNode Node, SceneObject Obj)> made, TemplateBinder binder)
    {
        foreach (var (node, obj) in made)
        {
            // Components were added in file order after the transform; match them up by position.
            var components = obj.Components;
            // Entry 0 of the file belongs to component 1, as position 0 holds the transform.
            // Pairing by position also keeps two components of the same type apart.
            for (var i = 0; i < node.Components.Count; i++) binder.Bind(components[i + 1], node.Components[i], node.Path);
        }
    }

    private static SceneObject? Resolve(SceneObject root, string path)
    {
        var trimmed = path.Trim('/');
        // Paths here start below the root and leave out its name, unlike those in a scene file;
        // "", "/" and "." mean the root itself.
        return trimmed is "" or "." ? root : root.Transform.Find(trimmed)?.SceneObject;
    }
}
