namespace CatBoutique.Engine.Rendering;

/// <summary>
/// The named sorting layers, back to front. "Default" is always there; <see cref="Define"/> sets the order at
/// start-up, and a name first met later is put in front of all known ones.
/// </summary>
public sealed class SortingLayers
{
    public const string Default = "Default";
    private readonly List<string> _names = [Default];

    /// <summary>Adds the names not yet known, in order, in front of the existing layers.</summary>
    public void Define(params string[] names)
    {
        foreach (var n in names)
        {
            if (!_names.Contains(n)) _names.Add(n);
        }
    }

    /// <summary>Position of the layer from the back (Default is 0 unless layers were defined behind it).</summary>
    public int ValueOf(string name)
    {
        var i = _names.IndexOf(name);
        if (i >= 0) return i;
        _names.Add(name);
        return _names.Count - 1;
    }

    public IReadOnlyList<string> Names => _names;
}
