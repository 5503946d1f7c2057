/*
 * Resolves a dotted path against a live object by reflection, which lets a script's assert step
 * read game state. TryRead splits the path and feeds the result of each Step into the next. Step
 * tries dictionary or pair keys first, then a list index, then fields and properties, and finally
 * a collection's count. Failures such as an unknown member come back as false with a problem text,
 * but an exception thrown by a property getter passes through to the caller.
 */
using System.Collections;
using System.Reflection;

namespace CatBoutique.Engine.Scripting;

/// <summary>
/// Follows a dotted path of members from an object ("numerical.m_fish", "cats.0.name", "map.1001"): fields and
/// properties of any visibility (exact name, else ignoring case), list indexes and the keys of dictionaries and of
/// any other collection of key/value pairs.
/// </summary>
public static class ValuePath
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    public static bool TryRead(object? start, string path, out object? value, out string? problem)
    {
        value = start;
        problem = null;
        // An empty path means the start object itself, even when that is null.
        if (path.Length == 0) return true;
        foreach (var part in path.Split('.'))
        {
            // Null is an error only when more path follows; a null reached by the last part is a
            // valid result.
            if (value == null)
            {
                problem = $"'{part}' is read from nothing";
                return false;
            }
            if (!Step(value, part, out value))
            {
                problem = $"no member '{part}'";
                return false;
            }
        }
        return true;
    }

    private static bool Step(object from, string part, out object? next)
    {
        next = null;
        if (from is IDictionary dict)
        {
            foreach (DictionaryEntry entry in dict)
            {
                // Keys are compared by their text, so "1001" finds the integer key 1001. This
                // scans the entries instead of using a lookup. Without a match the code goes on to
                // the members, so "Count" still works on a dictionary, unless a key has that name.
                if (string.Equals(entry.Key?.ToString(), part, StringComparison.Ordinal))
                {
                    next = entry.Value;
                    return true;
                }
            }
        }
        else if (KeyValueEntryType(from.GetType()) is { } entryType && from is IEnumerable entries)
        {
            var key = entryType.GetProperty("Key")!;
            var entryValue = entryType.GetProperty("Value")!;
            foreach (var entry in entries)
            {
                if (string.Equals(key.GetValue(entry)?.ToString(), part, StringComparison.Ordinal))
                {
                    next = entryValue.GetValue(entry);
                    return true;
                }
            }
        }
        if (from is IList list && int.TryParse(part, out var index))
        {
            // A number outside the list fails at once, without trying members.
            if (index < 0 || index >= list.Count) return false;
            next = list[index];
            return true;
        }
        var type = from.GetType();
        // The exact pass covers the whole class hierarchy before case is ignored, so an exact name
        // in a base class beats a differently cased one in a derived class.
        foreach (var comparison in new[] { StringComparison.Ordinal, StringComparison.OrdinalIgnoreCase })
        {
            // Walks up one class at a time because reflection on a derived type leaves out the
            // private members of its bases. The most derived match wins.
            for (var t = type; t != null; t = t.BaseType)
            {
                var field = t.GetFields(Members | BindingFlags.DeclaredOnly).FirstOrDefault(f => string.Equals(f.Name, part, comparison));
                if (field != null)
                {
                    next = field.GetValue(from);
                    return true;
                }
                var prop = t.GetProperties(Members | BindingFlags.DeclaredOnly)
                    .FirstOrDefault(p => string.Equals(p.Name, part, comparison) && p.GetIndexParameters().Length == 0 && p.GetMethod != null);
                if (prop != null)
                {
                    next = prop.GetValue(from);
                    return true;
                }
            }
        }
        // Serves collections without a visible Count member, such as arrays, where "cats.count"
        // then gives the length.
        if (part == "count" && from is ICollection c)
        {
            next = c.Count;
            return true;
        }
        return false;
    }

    // Maps of our own that are no IDictionary still walk as key/value pairs.
    private static Type? KeyValueEntryType(Type type)
    {
        foreach (var face in type.GetInterfaces())
        {
            if (!face.IsGenericType || face.GetGenericTypeDefinition() != typeof(IEnumerable<>)) continue;
            var item = face.GetGenericArguments()[0];
            if (item.IsGenericType && item.GetGenericTypeDefinition() == typeof(KeyValuePair<,>)) return item;
        }
        return null;
    }
}
