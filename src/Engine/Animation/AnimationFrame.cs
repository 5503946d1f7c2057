using System.Text.Json.Serialization;

namespace CatBoutique.Engine.Animation;

/// <summary>One sprite frame of a clip: a sprite of an atlas.</summary>
public sealed class AnimationFrame
{
    /// <summary>Atlas name (assets/Atlases/&lt;atlas&gt;.json).</summary>
    [JsonPropertyName("atlas")] public string Atlas { get; set; } = "";

    /// <summary>Sprite name within the atlas.</summary>
    [JsonPropertyName("sprite")] public string Sprite { get; set; } = "";
}
