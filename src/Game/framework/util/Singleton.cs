namespace CatBoutique.Game.Framework.Util;

/// <summary>
/// The single-instance base of the game's managers: the instance is made on the first read of <see cref="SP"/>
/// and lives for the process. Tests may open a <see cref="SingletonScope"/> to get fresh instances instead.
/// </summary>
public abstract class Singleton<T> where T : class, new()
{
    public static T SP => SingletonScope.Current is { } scope ? scope.Get<T>() : Holder.Instance;

    // The runtime runs a type initialiser exactly once, even when several threads read SP first at the same time.
    private static class Holder
    {
        internal static readonly T Instance = new();
    }
}
