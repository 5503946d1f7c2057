using System.Text.Json.Serialization;

namespace CatBoutique.Engine.Animation;

/// <summary>A named state of an animator and the clip it plays.</summary>
public sealed class AnimatorState
{
    /// <summary>State name, as the game plays it ("idle", "run", "ct" …).</summary>
    [JsonPropertyName("name")] public string Name { get; set; } = "";

    /// <summary>Clip file name under assets/Animations, without ".json".</summary>
    [JsonPropertyName("clip")] public string Clip { get; set; } = "";
}
