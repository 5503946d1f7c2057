/*
 * Copies the keys present in a parsed JSON block onto a transform. Apply handles position,
 * rotation and scale for any Transform, then continues with the anchor and size keys only when the
 * object is a RectTransform. A missing key leaves the current value alone. Vectors are read
 * through ValueJson.Options, so they accept that class's array and object forms.
 */
using System.Text.Json;
using CatBoutique.Engine.Objects;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Scenes;

/// <summary>
/// Applies the "transform" ({"position","rotation","scale"}) or "rect" (those plus "anchorMin", "anchorMax",
/// "pivot", "anchoredPosition", "sizeDelta") block of a template object.
/// </summary>
internal static class TransformJson
{
    public static void Apply(Transform t, JsonElement block)
    {
        if (block.TryGetProperty("position", out var p)) t.LocalPosition = p.Deserialize<Vector3>(ValueJson.Options);
        if (block.TryGetProperty("rotation", out var r)) t.LocalRotation = r.GetSingle();
        if (block.TryGetProperty("scale", out var s))
        {
            // A 2D scale may leave out z; it then stays 1.
            var scale = s.Deserialize<Vector3>(ValueJson.Options);
            // The converter fills a missing z with 0, so the raw JSON must be asked whether z was
            // written: [2, 2] ends as (2, 2, 1), while [2, 2, 0] keeps its 0.
            var hasZ = s.ValueKind == JsonValueKind.Array ? s.GetArrayLength() > 2 : s.TryGetProperty("z", out _);
            t.LocalScale = hasZ ? scale : scale with { Z = 1 };
        }
        if (t is not RectTransform rect) return;
        if (block.TryGetProperty("anchorMin", out var amin)) rect.AnchorMin = amin.Deserialize<Vector2>(ValueJson.Options);
        if (block.TryGetProperty("anchorMax", out var amax)) rect.AnchorMax = amax.Deserialize<Vector2>(ValueJson.Options);
        if (block.TryGetProperty("pivot", out var pv)) rect.Pivot = pv.Deserialize<Vector2>(ValueJson.Options);
        if (block.TryGetProperty("anchoredPosition", out var ap)) rect.AnchoredPosition = ap.Deserialize<Vector2>(ValueJson.Options);
        if (block.TryGetProperty("sizeDelta", out var sd)) rect.SizeDelta = sd.Deserialize<Vector2>(ValueJson.Options);
    }
}
