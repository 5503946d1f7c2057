using System.Text.Json.Serialization;

namespace CatBoutique.Engine.Animation;

/// <summary>
/// One animated property: which object (a child path, "" for the animated object itself), which property
/// ("position.x", "scale.y", "rotation.z", "color.a", "alpha", "active", …) and keys of [time, value], joined by
/// straight lines ("active" steps: on above 0.5).
/// </summary>
public sealed class AnimationCurve
{
    /// <summary>The property names curves may animate.</summary>
    public static readonly IReadOnlySet<string> KnownProperties = new HashSet<string>(StringComparer.Ordinal)
    {
        "position.x", "position.y", "position.z", "anchoredPosition.x", "anchoredPosition.y",
        "scale.x", "scale.y", "scale.z", "rotation.z", "color.r", "color.g", "color.b", "color.a", "alpha", "active",
    };

    /// <summary>Path of the animated child, "" for the object itself.</summary>
    [JsonPropertyName("path")] public string Path { get; set; } = "";

    /// <summary>Animated property.</summary>
    [JsonPropertyName("property")] public string Property { get; set; } = "";

    /// <summary>Keys as [time, value] pairs in ascending time.</summary>
    [JsonPropertyName("keys")] public List<float[]> Keys { get; set; } = [];

    /// <summary>Time of the last key.</summary>
    public float EndTime => Keys.Count > 0 ? Keys[^1][0] : 0f;

    /// <summary>Value at <paramref name="time"/>: the first or last value outside the keys, a straight line between them.</summary>
    public float Evaluate(float time)
    {
        if (Keys.Count == 0) return 0f;
        if (time <= Keys[0][0]) return Keys[0][1];
        for (int i = 1; i < Keys.Count; i++)
        {
            var b = Keys[i];
            if (time > b[0]) continue;
            var a = Keys[i - 1];
            float span = b[0] - a[0];
            if (Property == "active") return a[1];
            return span <= 0 ? b[1] : a[1] + (b[1] - a[1]) * (time - a[0]) / span;
        }
        return Keys[^1][1];
    }

    internal void Validate(string clip)
    {
        if (!KnownProperties.Contains(Property))
            throw new InvalidDataException($"Clip '{clip}' animates an unknown property '{Property}'.");
        foreach (var key in Keys)
        {
            if (key.Length < 2) throw new InvalidDataException($"Clip '{clip}' has a key without a value on '{Property}'.");
        }
        Keys.Sort(static (a, b) => a[0].CompareTo(b[0]));
    }
}
