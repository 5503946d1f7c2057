using System.Text.Json.Serialization;

namespace CatBoutique.Engine.Animation;

/// <summary>A method called by name on the animated object's behaviours when playback passes a clip time.</summary>
public sealed class AnimationEvent
{
    /// <summary>Clip time in seconds.</summary>
    [JsonPropertyName("time")] public float Time { get; set; }

    /// <summary>Name of the method to call.</summary>
    [JsonPropertyName("method")] public string Method { get; set; } = "";

    /// <summary>Text argument passed when the method takes one; empty for none.</summary>
    [JsonPropertyName("arg")] public string Arg { get; set; } = "";
}
