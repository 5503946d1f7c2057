using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.Panels.Lottery;

/// <summary>
/// The weighted pick of the lottery, the store's poop draw and breeding. One generator, seeded once, serves the
/// whole run; the uniform picks of the lottery draw from it too.
/// </summary>
public sealed class RandomCJ : Singleton<RandomCJ>
{
    // Weights are compared in thousandths, so weights with three decimals are honoured exactly.
    private const int Resolution = 1000;

    private Random m_random = new(RzUtility.RandomSeed);

    /// <summary>Lets a test replay the same draws.</summary>
    internal void UseRandom(Random random) => m_random = random;

    /// <summary>
    /// The index of the weight the draw fell on: a draw in [0, sum) lands in the span of one weight. Index 0 when
    /// nothing matches (no weights, or all weights zero).
    /// </summary>
    public static int Get(IReadOnlyList<float> weights)
    {
        var sum = 0f;
        foreach (var w in weights) sum += w;
        var span = (int)(sum * Resolution);
        if (span <= 0) return 0;
        var a = SP.m_random.Next(span) / (float)Resolution;
        var below = 0f;
        for (var i = 0; i < weights.Count; i++)
        {
            var upTo = below + weights[i];
            if (a >= below && a < upTo) return i;
            below = upTo;
        }
        return 0;
    }

    /// <summary>
    /// <paramref name="count"/> weighted picks over the keys of <paramref name="weights"/> (in plain character
    /// order); every key is in the answer, with the number of times it was picked.
    /// </summary>
    public static SortedDictionary<string, int> GetArrayRandom(int count, IReadOnlyDictionary<string, float> weights)
    {
        var keys = weights.Keys.OrderBy(k => k, StringComparer.Ordinal).ToList();
        var ordered = keys.Select(k => weights[k]).ToList();
        var picked = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var key in keys) picked[key] = 0;
        if (keys.Count == 0) return picked;
        for (var i = 0; i < count; i++) picked[keys[Get(ordered)]]++;
        return picked;
    }

    /// <summary>A uniformly drawn element of a non-empty list.</summary>
    public static T Pick<T>(IReadOnlyList<T> list) => list[SP.m_random.Next(list.Count)];
}
