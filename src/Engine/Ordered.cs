namespace CatBoutique.Engine;

/// <summary>Keeps a list sorted by an order key as items join (raycasters, render passes); equal keys keep arrival order.</summary>
internal static class Ordered
{
    public static void Insert<T>(List<T> list, T item, Func<T, int> order)
    {
        if (list.Contains(item)) return;
        var key = order(item);
        var at = list.FindIndex(existing => order(existing) > key);
        list.Insert(at < 0 ? list.Count : at, item);
    }
}
