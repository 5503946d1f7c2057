namespace CatBoutique.Game.Framework.Core;

/// <summary>
/// The launch classes the director can create, by the module and class names an engine config gives. A game
/// registers its launch class once before the director starts; nothing is looked up by reflection.
/// </summary>
public static class RzLaunchRegistry
{
    private static readonly Dictionary<(string assembly, string className), Func<LaunchBase>> Factories = new();

    public static void Register(string assemblyName, string className, Func<LaunchBase> factory)
    {
        lock (Factories) Factories[(assemblyName, className)] = factory;
    }

    /// <summary>A new instance of the named launch class, or null when no such class is registered.</summary>
    public static LaunchBase? Create(string? assemblyName, string? className)
    {
        if (assemblyName is null || className is null) return null;
        Func<LaunchBase>? factory;
        lock (Factories) Factories.TryGetValue((assemblyName, className), out factory);
        return factory?.Invoke();
    }
}
