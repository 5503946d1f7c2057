/*
 * Converts the JSON values of a component's fields to the declared member types and writes them by
 * reflection. Bind handles one component at a time, and Convert picks the route from the member's
 * type: object reference, asset, list of either, or plain JSON. References go through the
 * resolveRef delegate, which searches objects that already exist, so binding has to follow the
 * creation of the whole tree. The helpers report bad input with InvalidOperationException, and
 * Bind adds the file, object and member to the message.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;
using CatBoutique.Engine.Audio;
using CatBoutique.Engine.Content;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Scenes;

/// <summary>
/// Turns serialized field values into live values while a template or scene is built: plain values through JSON,
/// {"ref":"a/b"} to an object of the same file (or a component of the field's type on it), assets by path
/// ("Sprites/bg", or {"asset":"Atlases/ui","sprite":"btn"} for a sprite of an atlas), and lists of any of these.
/// </summary>
internal sealed class TemplateBinder(string file, Func<string, SceneObject?> resolveRef, ResourceLoader resources)
{
    private static readonly Type[] AssetTypes = [typeof(Sprite), typeof(SpriteAtlas), typeof(Texture), typeof(AudioClip), typeof(TextAsset), typeof(ObjectTemplate)];

    public void Bind(Component component, ComponentNode node, string objectPath)
    {
        foreach (var (member, json) in node.Fields)
        {
            var type = member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
            object? value;
            // Only the conversion is guarded. The helpers below know the value but not where it
            // stands, so their messages become complete here; an exception of a kind not listed
            // passes through unchanged.
            try
            {
                value = Convert(json, type);
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or ResourceFormatException or NotSupportedException)
            {
                throw new TemplateException($"{file}: '{objectPath}' {node.Type.Name}.{member.Name}: {e.Message}", e);
            }
            if (member is FieldInfo field) field.SetValue(component, value);
            else ((PropertyInfo)member).SetValue(component, value);
        }
    }

    private object? Convert(JsonElement json, Type type)
    {
        // Null is settled before the type is looked at, so it clears a reference or asset field,
        // and as a list entry it keeps its place: [{"ref": "a"}, null] gives two items, the second
        // null.
        if (json.ValueKind == JsonValueKind.Null) return null;
        if (IsReferenceType(type)) return ResolveObject(json, type);
        if (IsAsset(type)) return ResolveAsset(json, type);
        // A list takes this route only when its elements need resolving. A List<int> fails the
        // test and is deserialized whole below.
        if (ElementType(type) is { } element && (IsReferenceType(element) || IsAsset(element)))
        {
            if (json.ValueKind != JsonValueKind.Array) throw new InvalidOperationException($"expected a list of {element.Name}");
            var items = json.EnumerateArray().Select(e => Convert(e, element)).ToList();
            // The items are held as plain objects, and a Sprite[] member does not accept an
            // object[], so the array is created with the exact element type.
            if (type.IsArray)
            {
                var array = Array.CreateInstance(element, items.Count);
                for (var i = 0; i < items.Count; i++) array.SetValue(items[i], i);
                return array;
            }
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in items) list.Add(item);
            return list;
        }
        return json.Deserialize(type, ValueJson.Options);
    }

    private object ResolveObject(JsonElement json, Type type)
    {
        // A missing "ref" and a null one give the same message. A "ref" of another kind, such as a
        // number, makes GetString throw InvalidOperationException, which Bind wraps too.
        if (json.ValueKind != JsonValueKind.Object || !json.TryGetProperty("ref", out var r) || r.GetString() is not { } path)
            throw new InvalidOperationException($"a {type.Name} is written as {{\"ref\": \"path/in/file\"}}");
        var target = resolveRef(path) ?? throw new InvalidOperationException($"no object at '{path}'");
        // The member's type decides what the path yields: with {"ref": "Panel/Title"}, a
        // SceneObject member gets the object itself, and a component member gets the component of
        // its type on that object.
        if (type == typeof(SceneObject)) return target;
        if (type == typeof(Transform)) return target.Transform;
        return target.GetComponent(type) ?? throw new InvalidOperationException($"object '{path}' has no {type.Name}");
    }

    private object ResolveAsset(JsonElement json, Type type)
    {
        string? path;
        string? spriteName = null;
        if (json.ValueKind == JsonValueKind.String) path = json.GetString();
        else if (json.ValueKind == JsonValueKind.Object && json.TryGetProperty("asset", out var a))
        {
            path = a.GetString();
            if (json.TryGetProperty("sprite", out var s)) spriteName = s.GetString();
        }
        else throw new InvalidOperationException($"a {type.Name} is written as an asset path or {{\"asset\": …}}");
        if (string.IsNullOrEmpty(path)) throw new InvalidOperationException("empty asset path");
        // With a sprite name the path means the atlas, not the asset to return, so the member's
        // type is tested before anything is loaded. Without one, the path is loaded directly as
        // the member's type.
        if (spriteName != null)
        {
            if (type != typeof(Sprite)) throw new InvalidOperationException("\"sprite\" picks a sprite of an atlas; the field is not a Sprite");
            var atlas = resources.Load<SpriteAtlas>(path) ?? throw new InvalidOperationException($"atlas '{path}' not found");
            return atlas.GetSprite(spriteName) ?? throw new InvalidOperationException($"atlas '{path}' has no sprite '{spriteName}'");
        }
        return resources.Load(path, type) ?? throw new InvalidOperationException($"{type.Name} '{path}' not found");
    }

    private static bool IsReferenceType(Type t) => t == typeof(SceneObject) || typeof(Component).IsAssignableFrom(t);

    private static bool IsAsset(Type t) => AssetTypes.Contains(t);

    /// <summary>
    /// Answers null for anything but an array or exactly List&lt;T&gt;; Convert then leaves the
    /// type to the JSON deserializer.
    /// </summary>
    private static Type? ElementType(Type t) =>
        t.IsArray ? t.GetElementType() : t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) ? t.GetGenericArguments()[0] : null;
}
