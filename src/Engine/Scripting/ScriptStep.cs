using System.Text.Json;

namespace CatBoutique.Engine.Scripting;

/// <summary>One step of a play script, as written: its kind ("tap", "drag", "key", "type", "wait", "screenshot", "assert", "log") and its JSON.</summary>
public sealed record ScriptStep(int Index, string Kind, JsonElement Json)
{
    public static readonly string[] Kinds = ["tap", "drag", "key", "type", "wait", "screenshot", "assert", "log"];

    /// <summary>Reads a script: a JSON array of objects, each naming its kind by its first known key.</summary>
    public static List<ScriptStep> ReadAll(string json)
    {
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        if (doc.RootElement.ValueKind != JsonValueKind.Array) throw new FormatException("a play script is a JSON array of steps");
        var steps = new List<ScriptStep>();
        var i = 0;
        foreach (var e in doc.RootElement.EnumerateArray())
        {
            var kind = e.ValueKind == JsonValueKind.Object ? Kinds.FirstOrDefault(k => e.TryGetProperty(k, out _)) : null;
            if (kind == null) throw new FormatException($"step {i}: not one of {string.Join(", ", Kinds)}");
            steps.Add(new ScriptStep(i++, kind, e.Clone()));
        }
        return steps;
    }
}
