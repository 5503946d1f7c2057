namespace CatBoutique.Engine.Services;

/// <summary>Random numbers from the current engine context's generator (seedable, so runs can be repeated).</summary>
public static class EngineRandom
{
    private static Random Source => EngineContext.Current.Random;

    /// <summary>An integer from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>; min when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : Source.Next(minInclusive, maxExclusive);

    /// <summary>A float between the two bounds, both included.</summary>
    public static float Range(float min, float max) => min + (float)Source.NextDouble() * (max - min);

    /// <summary>A float from 0 to 1.</summary>
    public static float Value => (float)Source.NextDouble();
}
