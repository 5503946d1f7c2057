namespace CatBoutique.AssetForge.Drawing;

/// <summary>
/// A small seeded generator (xorshift) so scattered details — spots, leaves, stars — land in the same places on
/// every run and every machine; seeds come from stable names, never from the clock.
/// </summary>
public sealed class Rng
{
    ulong m_state;

    public Rng(ulong seed) => m_state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    public Rng(string seed) : this(Hash(seed)) { }

    /// <summary>FNV-1a over the UTF-16 code units: stable across runs, unlike string.GetHashCode.</summary>
    public static ulong Hash(string s)
    {
        ulong h = 14695981039346656037UL;
        foreach (char c in s)
        {
            h ^= c;
            h *= 1099511628211UL;
        }
        return h;
    }

    public ulong Next()
    {
        m_state ^= m_state << 13;
        m_state ^= m_state >> 7;
        m_state ^= m_state << 17;
        return m_state;
    }

    public float Float() => (Next() >> 40) / (float)(1UL << 24);

    public float Range(float lo, float hi) => lo + (hi - lo) * Float();

    public int Int(int n) => (int)(Next() % (ulong)n);
}
