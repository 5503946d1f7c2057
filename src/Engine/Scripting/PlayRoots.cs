namespace CatBoutique.Engine.Scripting;

/// <summary>
/// Named roots that scripted play can read values from ("game" → the game state …): an assert step names a root
/// and a dotted path of members below it. Each layer registers its own roots.
/// </summary>
public sealed class PlayRoots
{
    private readonly Dictionary<string, Func<object?>> _roots = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) a root; the getter is asked each time, so it may answer what is current.</summary>
    public void Register(string name, Func<object?> getter) => _roots[name] = getter;

    public bool TryGet(string name, out object? value)
    {
        if (_roots.TryGetValue(name, out var getter))
        {
            value = getter();
            return true;
        }
        value = null;
        return false;
    }

    public IEnumerable<string> Names => _roots.Keys;
}
