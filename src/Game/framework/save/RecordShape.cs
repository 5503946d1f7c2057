using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.Framework.Save;

/// <summary>
/// Gives a freshly read record back the shape its class promises. JSON may hold <c>null</c> where the game always
/// keeps an object, a list or a map (a hand-edited or half-written save): every such field gets the value a new
/// record has, null entries of lists and maps are dropped, and the same is done all the way down. Fields a new
/// record leaves null (a trip without a garment) stay null.
/// </summary>
public static class RecordShape
{
    // Far deeper than any record nests; a guard against a cycle rather than a real limit.
    private const int MaxDepth = 32;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_Fields = new();
    private static readonly Assembly s_GameAssembly = typeof(RecordShape).Assembly;

    /// <summary>Fills the nulls of <paramref name="record"/> and of everything it holds.</summary>
    public static void FillNulls(object record) => Fill(record, 0);

    private static void Fill(object value, int depth)
    {
        if (depth > MaxDepth) return;
        switch (value)
        {
            case string:
                return;
            case IList list:
                FillList(list, depth);
                return;
            case IEnumerable when IsOrdinalMap(value.GetType()):
                FillMap(value, depth);
                return;
        }
        var type = value.GetType();
        if (type.Assembly != s_GameAssembly || !type.IsClass) return;
        object? fresh = null;
        foreach (var field in FieldsOf(type))
        {
            var current = field.GetValue(value);
            if (current is null)
            {
                fresh ??= NewRecord(type);
                if (fresh is not null && field.GetValue(fresh) is { } made) field.SetValue(value, made);
                continue;
            }
            Fill(current, depth + 1);
        }
    }

    private static void FillList(IList list, int depth)
    {
        if (!list.IsFixedSize)
        {
            for (var i = list.Count - 1; i >= 0; i--)
            {
                if (list[i] is null) list.RemoveAt(i);
            }
        }
        foreach (var item in list)
        {
            if (item is not null) Fill(item, depth + 1);
        }
    }

    // OrdinalMap<T> is the only map of the records; its null values go, the others are filled.
    private static void FillMap(object map, int depth)
    {
        var dictionary = (IEnumerable)map;
        var emptyKeys = new List<string>();
        foreach (var entry in dictionary)
        {
            var pair = entry.GetType();
            var key = (string)pair.GetProperty("Key")!.GetValue(entry)!;
            if (pair.GetProperty("Value")!.GetValue(entry) is { } item) Fill(item, depth + 1);
            else emptyKeys.Add(key);
        }
        if (emptyKeys.Count == 0) return;
        var remove = map.GetType().GetMethod(nameof(OrdinalMap<object>.Remove), [typeof(string)])!;
        foreach (var key in emptyKeys) remove.Invoke(map, [key]);
    }

    // Every saved class has a parameterless constructor (the reader needs one); anything else is left as it is.
    private static object? NewRecord(Type type) =>
        type.GetConstructor(Type.EmptyTypes) is { } constructor ? constructor.Invoke(null) : null;

    private static bool IsOrdinalMap(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(OrdinalMap<>);

    // The fields the game's JSON form reads: public instance fields that are not read-only.
    private static FieldInfo[] FieldsOf(Type type) => s_Fields.GetOrAdd(type, static t =>
        t.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !f.IsInitOnly && !f.FieldType.IsValueType)
            .ToArray());
}
