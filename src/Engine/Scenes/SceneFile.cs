using System.Text.Json;
using CatBoutique.Engine.Content;

namespace CatBoutique.Engine.Scenes;

/// <summary>
/// A scene read from assets/Scenes/&lt;name&gt;.json: {"name": "...", "objects": [object, …]} with objects as in
/// templates (an object may also be {"template": "Prefabs/X"} to place a template instance).
/// </summary>
internal sealed class SceneFile
{
    private SceneFile(string file, List<TemplateNode> roots)
    {
        File = file;
        Roots = roots;
    }

    public string File { get; }
    public List<TemplateNode> Roots { get; }

    public static SceneFile Read(string file)
    {
        try
        {
            using var doc = JsonDocument.Parse(System.IO.File.ReadAllBytes(file), new JsonDocumentOptions { AllowTrailingCommas = true });
            var roots = new List<TemplateNode>();
            // One copy of the whole file outlives the parse; the nodes keep the values they need inside it.
            if (doc.RootElement.Clone().TryGetProperty("objects", out var objects))
            {
                foreach (var o in objects.EnumerateArray()) roots.Add(TemplateNode.Read(o, "", file));
            }
            return new SceneFile(file, roots);
        }
        catch (JsonException e)
        {
            throw new ResourceFormatException($"{file}: line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}: {e.Message}", e);
        }
    }

    /// <summary>The scene-file source of a scene set: a build action for assets/Scenes/&lt;name&gt;.json, or null when there is no such file.</summary>
    public static Func<string, Action?> SourceFor(ResourceLoader resources) => name =>
    {
        var file = Path.Combine(resources.AssetsDirectory, "Scenes", name + ".json");
        if (!System.IO.File.Exists(file)) return null;
        var scene = Read(file);
        return () => TemplateBuilder.BuildScene(scene.Roots, scene.File, resources);
    };
}
