namespace CatBoutique.AssetForge.Animation;

/// <summary>A sprite-frame animation clip as the game's animator reads it from assets/Animations/&lt;name&gt;.json.</summary>
public sealed record Clip(string Name, bool Loop, float FrameRate, IReadOnlyList<(string Atlas, string Sprite)> Frames)
{
    public IReadOnlyList<(float Time, string Method, string Arg)> Events { get; init; } = [];

    /// <summary>Keyed property curves on child objects: path, property, (time, value) keys.</summary>
    public IReadOnlyList<(string Path, string Property, (float T, float V)[] Keys)> Curves { get; init; } = [];

    /// <summary>Length of one pass through the frames, in seconds.</summary>
    public float Length => Frames.Count > 0 ? Frames.Count / FrameRate : Curves.Count > 0 ? Curves.Max(c => c.Keys[^1].T) : 0f;
}
