/*
 * Copies in two passes that share an identity map from each original object, transform and
 * component to its copy. CopyTree first builds the whole hierarchy with freshly constructed
 * components, filling the map and a list of component pairs; CopyFields then goes through the
 * pairs by reflection. The order matters: a field may refer to an object later in the tree, and
 * Map can redirect it only once that copy exists. Both passes run between the world's BeginBuild
 * and EndBuild.
 */
using System.Collections;
using System.Reflection;
using CatBoutique.Engine.Audio;
using CatBoutique.Engine.Content;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Scenes;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Objects;

/// <summary>
/// Copies a live object and its subtree (a list entry cloned from its hidden template). Copied per component
/// field: values, strings, enums, engine assets, and references to objects and components — those inside the
/// copied subtree point to their copies. Lists and arrays of these are copied too. Other reference fields
/// (dictionaries, delegates, plain classes) and fields marked <see cref="NotClonedAttribute"/> keep the fresh
/// value the copy was constructed with.
/// </summary>
internal static class ObjectCloner
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static SceneObject Clone(SceneObject original, Transform? parent)
    {
        var world = original.World;
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        world.BeginBuild();
        SceneObject? root = null;
        try
        {
            root = CopyTree(original, parent, map, pairs);
            foreach (var (from, to) in pairs)
            {
                CopyFields(from, to, map);
                // Renderers and colliders register by their enabled flag, which the copy just took over.
                if (to is SwitchableComponent and not Behaviour) to.OnActivationChanged();
            }
        }
        finally
        {
            // Runs on failure too, so BeginBuild is always matched; root is still null if CopyTree
            // threw.
            world.EndBuild(root);
        }
        return root;
    }

    private static SceneObject CopyTree(SceneObject source, Transform? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(source.World, source.Name, source.Transform is RectTransform)
        {
            Tag = source.Tag,
            Layer = source.Layer,
            HideInHierarchy = source.HideInHierarchy,
        };
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        // The constructor made the copy a root of the active scene, and without a parent it stays
        // there. Local values are written after parenting, so they end up equal to the source's.
        if (parent != null) copy.Transform.SetParent(parent, false);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalEulerAngles = source.Transform.LocalEulerAngles;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        if (source.Transform is RectTransform from && copy.Transform is RectTransform to)
        {
            to.AnchorMin = from.AnchorMin;
            to.AnchorMax = from.AnchorMax;
            to.Pivot = from.Pivot;
            to.AnchoredPosition = from.AnchoredPosition;
            to.SizeDelta = from.SizeDelta;
        }
        foreach (var c in source.Components)
        {
            // Component order must match the source without its destroyed components: the generic
            // SceneObject.Instantiate finds the copied component by that index.
            if (c is Transform || c.IsDestroyed) continue;
            var made = copy.AddComponent(c.GetType());
            map[c] = made;
            pairs.Add((c, made));
        }
        foreach (var child in source.Transform.Children) CopyTree(child.SceneObject, copy.Transform, map, pairs);
        // Only the object's own flag is copied; whether the copy is active in the hierarchy also
        // depends on its new parent.
        if (!source.ActiveSelf) copy.SetActive(false);
        return copy;
    }

    private static void CopyFields(Component from, Component to, Dictionary<object, object> map)
    {
        // The loop below stops before SwitchableComponent, so the enabled flag has to be carried
        // over through its property.
        if (from is SwitchableComponent switchable) ((SwitchableComponent)to).Enabled = switchable.Enabled;
        // Climbs the base types one by one because reflection does not return a base class's
        // private fields from the derived type.
        for (var t = from.GetType(); t != null && t != typeof(SwitchableComponent) && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(Fields))
            {
                // A readonly field passes only when it is an array or a List, and the array then
                // keeps its constructed contents because its size is fixed.
                if (f.IsInitOnly && !IsCollection(f.FieldType) || f.IsDefined(typeof(NotClonedAttribute))) continue;
                if (!IsCopied(f.FieldType)) continue;
                var value = f.GetValue(from);
                if (f.IsInitOnly)
                {
                    // A readonly list keeps its own instance; fill it with the mapped items.
                    if (f.GetValue(to) is IList target && value is IList source && !target.IsFixedSize)
                    {
                        target.Clear();
                        foreach (var item in source) target.Add(Map(item, map));
                    }
                    continue;
                }
                f.SetValue(to, MapValue(value, f.FieldType, map));
            }
        }
    }

    private static object? MapValue(object? value, Type type, Dictionary<object, object> map)
    {
        // Null is a value to copy: it replaces whatever the copy's constructor had put in the
        // field.
        if (value == null) return null;
        if (type.IsArray && value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            for (var i = 0; i < array.Length; i++) copy.SetValue(Map(array.GetValue(i), map), i);
            return copy;
        }
        if (IsList(type) && value is IList list)
        {
            var copy = (IList)Activator.CreateInstance(type)!;
            foreach (var item in list) copy.Add(Map(item, map));
            return copy;
        }
        return Map(value, map);
    }

    /// <summary>
    /// A reference leading out of the copied subtree has no entry in the map and stays shared with
    /// the original, as assets do.
    /// </summary>
    private static object? Map(object? value, Dictionary<object, object> map) =>
        value != null && map.TryGetValue(value, out var mapped) ? mapped : value;

    /// <summary>
    /// Goes by the declared type, not the value: a field typed as an interface is skipped even
    /// while it holds a component.
    /// </summary>
    private static bool IsCopied(Type t) =>
        t.IsValueType || t == typeof(string) || IsReferenceOrAsset(t) ||
        (t.IsArray && IsElementCopied(t.GetElementType()!)) || (IsList(t) && IsElementCopied(t.GetGenericArguments()[0]));

    /// <summary>
    /// Collections do not qualify as elements, so a field holding a list of int arrays is not
    /// copied.
    /// </summary>
    private static bool IsElementCopied(Type t) => t.IsValueType || t == typeof(string) || IsReferenceOrAsset(t);

    private static bool IsReferenceOrAsset(Type t) =>
        t == typeof(SceneObject) || typeof(Component).IsAssignableFrom(t) || t == typeof(Sprite) || t == typeof(SpriteAtlas) ||
        t == typeof(Texture) || t == typeof(AudioClip) || t == typeof(TextAsset) || t == typeof(ObjectTemplate);

    private static bool IsCollection(Type t) => t.IsArray || IsList(t);

    private static bool IsList(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);
}
