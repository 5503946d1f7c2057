using System.Text.Json;
using System.Text.Json.Serialization;

namespace CatBoutique.Engine.Animation;

/// <summary>
/// A clip as stored in assets/Animations/&lt;clip&gt;.json: sprite frames shown at a frame rate, property curves
/// on the object or on children found by path, and events that call a method by name at a clip time.
/// </summary>
public sealed class AnimationClip
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Clip name.</summary>
    [JsonPropertyName("name")] public string Name { get; set; } = "";

    /// <summary>Whether the clip starts over when it ends.</summary>
    [JsonPropertyName("loop")] public bool Loop { get; set; }

    /// <summary>Sprite frames per second.</summary>
    [JsonPropertyName("frameRate")] public float FrameRate { get; set; } = 12f;

    /// <summary>Sprite frames in order.</summary>
    [JsonPropertyName("frames")] public List<AnimationFrame> Frames { get; set; } = [];

    /// <summary>Events in clip time.</summary>
    [JsonPropertyName("events")] public List<AnimationEvent> Events { get; set; } = [];

    /// <summary>Property curves.</summary>
    [JsonPropertyName("curves")] public List<AnimationCurve> Curves { get; set; } = [];

    /// <summary>Seconds one pass lasts: the frames, or the last curve key or event when later.</summary>
    public float Length
    {
        get
        {
            float length = FrameRate > 0 ? Frames.Count / FrameRate : 0f;
            foreach (var curve in Curves) length = MathF.Max(length, curve.EndTime);
            foreach (var e in Events) length = MathF.Max(length, e.Time);
            return length;
        }
    }

    /// <summary>Index of the sprite frame shown at clip time <paramref name="time"/>, or -1 without frames.</summary>
    public int FrameAt(float time)
    {
        if (Frames.Count == 0) return -1;
        if (FrameRate <= 0) return 0;
        return Math.Clamp((int)MathF.Floor(time * FrameRate + 1e-4f), 0, Frames.Count - 1);
    }

    /// <summary>Reads a clip from its JSON text; a clip without a name takes <paramref name="fallbackName"/>.</summary>
    public static AnimationClip FromJson(string json, string fallbackName = "")
    {
        var clip = JsonSerializer.Deserialize<AnimationClip>(json, Options) ?? throw new InvalidDataException("An animation clip file is empty.");
        if (string.IsNullOrEmpty(clip.Name)) clip.Name = fallbackName;
        foreach (var curve in clip.Curves) curve.Validate(clip.Name);
        clip.Events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return clip;
    }
}
