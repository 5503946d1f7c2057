using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.UI;

/// <summary>
/// The anchor model of UI rectangles, as plain maths. Coordinates are UI units with y up. A parent rectangle is
/// given in the parent's own space (relative to the parent's pivot); anchors pick points of it, the size delta
/// adds to the distance between those points, and the anchored position moves this element's pivot away from the
/// pivot-weighted anchor point.
/// </summary>
public static class RectMath
{
    /// <summary>Size of the element: the anchor span within the parent plus the size delta.</summary>
    public static Vector2 Size(UIRectangle parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta) =>
        (anchorMax - anchorMin) * parent.Size + sizeDelta;

    /// <summary>The point the anchored position is measured from, in the parent's space.</summary>
    public static Vector2 AnchorReference(UIRectangle parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot)
    {
        var min = parent.Min + anchorMin * parent.Size;
        var max = parent.Min + anchorMax * parent.Size;
        return min + (max - min) * pivot;
    }

    /// <summary>Where the element's pivot sits in the parent's space.</summary>
    public static Vector2 PivotPosition(UIRectangle parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition) =>
        AnchorReference(parent, anchorMin, anchorMax, pivot) + anchoredPosition;

    /// <summary>The element's rectangle in its own space (the pivot at the origin).</summary>
    public static UIRectangle LocalRect(Vector2 size, Vector2 pivot) => new(-pivot * size, size);

    /// <summary>The anchored position that puts the pivot at <paramref name="localPosition"/> in the parent's space.</summary>
    public static Vector2 AnchoredFromLocal(UIRectangle parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 localPosition) =>
        localPosition - AnchorReference(parent, anchorMin, anchorMax, pivot);

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public static Vector2 OffsetMin(Vector2 anchoredPosition, Vector2 sizeDelta, Vector2 pivot) => anchoredPosition - sizeDelta * pivot;

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public static Vector2 OffsetMax(Vector2 anchoredPosition, Vector2 sizeDelta, Vector2 pivot) => anchoredPosition + sizeDelta * (Vector2.One - pivot);

    /// <summary>New anchored position and size delta that move only the lower-left corner to <paramref name="offsetMin"/>.</summary>
    public static (Vector2 AnchoredPosition, Vector2 SizeDelta) WithOffsetMin(Vector2 anchoredPosition, Vector2 sizeDelta, Vector2 pivot, Vector2 offsetMin)
    {
        var change = offsetMin - OffsetMin(anchoredPosition, sizeDelta, pivot);
        return (anchoredPosition + change * (Vector2.One - pivot), sizeDelta - change);
    }

    /// <summary>New anchored position and size delta that move only the upper-right corner to <paramref name="offsetMax"/>.</summary>
    public static (Vector2 AnchoredPosition, Vector2 SizeDelta) WithOffsetMax(Vector2 anchoredPosition, Vector2 sizeDelta, Vector2 pivot, Vector2 offsetMax)
    {
        var change = offsetMax - OffsetMax(anchoredPosition, sizeDelta, pivot);
        return (anchoredPosition + change * pivot, sizeDelta + change);
    }

    /// <summary>The size delta that gives the element <paramref name="size"/> along both axes with its current anchors.</summary>
    public static Vector2 SizeDeltaFor(UIRectangle parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 size) =>
        size - (anchorMax - anchorMin) * parent.Size;

    /// <summary>
    /// The factor that scales the reference resolution to the screen, blending the width and height ratios
    /// logarithmically: match 0 follows the width, 1 the height, 0.5 the geometric mean.
    /// </summary>
    public static float ScaleFactor(Vector2 screen, Vector2 reference, float matchWidthOrHeight)
    {
        if (screen.X <= 0 || screen.Y <= 0 || reference.X <= 0 || reference.Y <= 0) return 1f;
        float logWidth = MathF.Log2(screen.X / reference.X);
        float logHeight = MathF.Log2(screen.Y / reference.Y);
        float match = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }
}
