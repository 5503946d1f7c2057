namespace CatBoutique.Game.Framework.Events;

/// <summary>One <see cref="LinkedListNodeCache{T}"/> per element type, shared by everyone, made on first use.</summary>
public static class GlobalLinkedListNodeCache<T>
{
    private static LinkedListNodeCache<T>? s_cache;

    private static LinkedListNodeCache<T> Cache => s_cache ??= new LinkedListNodeCache<T>();

    public static LinkedListNode<T> Acquire(T value) => Cache.Acquire(value);

    public static void Release(LinkedListNode<T> node) => Cache.Release(node);
}
