using System.Text.Json;
using System.Text.Json.Serialization;

namespace CatBoutique.Engine.Animation;

/// <summary>
/// An animator's states as stored in assets/Animations/&lt;controller&gt;.controller.json: each state names the
/// clip it plays, and the default state plays when the animator starts.
/// </summary>
public sealed class AnimatorController
{
    /// <summary>State played first.</summary>
    [JsonPropertyName("default")] public string Default { get; set; } = "";

    /// <summary>The states.</summary>
    [JsonPropertyName("states")] public List<AnimatorState> States { get; set; } = [];

    /// <summary>Reads a controller from its JSON text.</summary>
    public static AnimatorController FromJson(string json)
    {
        var controller = JsonSerializer.Deserialize<AnimatorController>(json, new JsonSerializerOptions { PropertyNameCaseInsensitive = true, AllowTrailingCommas = true })
            ?? throw new InvalidDataException("An animator controller file is empty.");
        if (controller.States.Count > 0 && controller.States.All(s => s.Name != controller.Default))
            throw new InvalidDataException($"The default state '{controller.Default}' is not one of the controller's states.");
        return controller;
    }
}
