/*
 * Reads the JSON files under the template and scene folders and turns each sprite reference into a
 * demand on the shared context, drawing nothing itself. Run finds and parses the files, and Walk
 * searches each document recursively, passing the file's relative path along as the source of the
 * demand.
 */
using System.Text.Json;

namespace CatBoutique.AssetForge.Forging;

/// <summary>
/// Object templates and scene files name sprites too — {"asset":"Atlases/djui","sprite":"ui_close"} — so every such
/// name becomes a demand: a template asking for a picture nothing draws stops the forge like a table would.
/// </summary>
public sealed class TemplateStage : IForgeStage
{
    static readonly string[] Folders = ["Prefabs", "Scenes"];

    public void Run(ForgeContext ctx)
    {
        foreach (var folder in Folders)
        {
            var dir = Path.Combine(ctx.Catalog.AssetsRoot, folder);
            if (!Directory.Exists(dir)) continue;
            // Ordinal order keeps the sequence of demands independent of how the file system lists
            // files.
            foreach (var file in Directory.GetFiles(dir, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                string source = Path.GetRelativePath(ctx.Catalog.AssetsRoot, file).Replace('\\', '/');
                using var doc = JsonDocument.Parse(File.ReadAllText(file));
                Walk(ctx, doc.RootElement, source);
            }
        }
    }

    /// <summary>
    /// An object counts as a reference when both "asset" and "sprite" are strings and the path
    /// resolves under "Atlases/"; "Atlases/djui" then demands from atlas "djui". Its properties are
    /// still searched afterwards, so nested references are found too.
    /// </summary>
    static void Walk(ForgeContext ctx, JsonElement e, string source)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                if (e.TryGetProperty("asset", out var asset) && asset.ValueKind == JsonValueKind.String
                    && e.TryGetProperty("sprite", out var sprite) && sprite.ValueKind == JsonValueKind.String)
                {
                    var path = Catalog.AssetCatalog.ResolvePath(asset.GetString() ?? "", "");
                    if (path.StartsWith("Atlases/", StringComparison.Ordinal))
                        ctx.Demand.Want(Path.GetFileNameWithoutExtension(path), sprite.GetString() ?? "", source);
                }
                foreach (var p in e.EnumerateObject()) Walk(ctx, p.Value, source);
                break;
            case JsonValueKind.Array:
                foreach (var item in e.EnumerateArray()) Walk(ctx, item, source);
                break;
        }
    }
}
