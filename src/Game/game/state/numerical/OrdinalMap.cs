namespace CatBoutique.Game.State.Numerical;

/// <summary>
/// A text-keyed map that keeps its keys in ascending ordinal order, so a saved map reads back in the same order it
/// was written and "10" sorts before "2" on every machine, whatever its language settings.
/// </summary>
public sealed class OrdinalMap<TValue> : SortedDictionary<string, TValue>
{
    public OrdinalMap() : base(StringComparer.Ordinal)
    {
    }
}
