namespace CatBoutique.Game.Framework.Util;

/// <summary>
/// A test-only world of fresh singletons: while a scope is open on the current async flow, every
/// <c>Singleton&lt;T&gt;.SP</c> read answers an instance that belongs to the scope. The game never opens one.
/// </summary>
internal sealed class SingletonScope : IDisposable
{
    private static readonly AsyncLocal<SingletonScope?> CurrentScope = new();
    private readonly Dictionary<Type, object> _instances = new();
    private readonly SingletonScope? _outer;

    private SingletonScope(SingletonScope? outer) => _outer = outer;

    internal static SingletonScope? Current => CurrentScope.Value;

    /// <summary>Opens a scope in which every singleton starts anew.</summary>
    internal static SingletonScope Fresh()
    {
        var scope = new SingletonScope(CurrentScope.Value);
        CurrentScope.Value = scope;
        return scope;
    }

    internal T Get<T>() where T : class, new()
    {
        lock (_instances)
        {
            if (_instances.TryGetValue(typeof(T), out var found)) return (T)found;
        }
        // Built outside the lock: a constructor may itself read other singletons of this scope.
        var made = new T();
        lock (_instances)
        {
            if (_instances.TryGetValue(typeof(T), out var raced)) return (T)raced;
            _instances[typeof(T)] = made;
            return made;
        }
    }

    public void Dispose() => CurrentScope.Value = _outer;
}
