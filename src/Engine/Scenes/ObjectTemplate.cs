using System.Text.Json;
using CatBoutique.Engine.Content;
using CatBoutique.Engine.Objects;

namespace CatBoutique.Engine.Scenes;

/// <summary>
/// An object template read from a JSON file: a tree of objects with their transforms, components and serialized
/// fields. Component types and field names are checked when the file is read; values when an instance is built.
/// Instances are built whole, fields bound, and only then woken (Awake sees its fields set).
/// </summary>
public sealed class ObjectTemplate
{
    internal ObjectTemplate(string name, string file, TemplateNode root)
    {
        Name = name;
        File = file;
        Root = root;
    }

    public string Name { get; }

    /// <summary>The file the template was read from.</summary>
    public string File { get; }

    internal TemplateNode Root { get; }

    /// <summary>Reads a template file; a malformed file fails naming the file and the place.</summary>
    public static ObjectTemplate Read(string file, string name)
    {
        using var doc = JsonDocument.Parse(System.IO.File.ReadAllBytes(file), new JsonDocumentOptions { AllowTrailingCommas = true });
        // One copy of the whole file outlives the parse; the nodes keep the values they need inside it.
        return new ObjectTemplate(name, file, TemplateNode.Read(doc.RootElement.Clone(), "", file));
    }

    /// <summary>Builds an instance under <paramref name="parent"/> (keeping the template's local values), woken unless inside another build.</summary>
    public SceneObject Instantiate(Transform? parent = null)
    {
        var context = EngineContext.Current;
        var world = context.World;
        world.BeginBuild();
        SceneObject? root = null;
        try
        {
            root = TemplateBuilder.Build(this, parent, context.Resources);
        }
        finally
        {
            world.EndBuild(root);
        }
        return root;
    }
}
