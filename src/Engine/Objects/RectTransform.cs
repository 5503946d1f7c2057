using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Objects;

/// <summary>
/// The transform of a UI element in the anchor model: anchors (fractions of the parent rectangle), pivot (fraction
/// of this rectangle), anchored position (pivot offset from the anchor reference point, in pixels) and size delta.
/// The UI toolkit computes the resulting rectangle; every change bumps <see cref="LayoutVersion"/>.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>Bumped whenever a rect field, the transform or the parent changes.</summary>
    public int LayoutVersion { get; private set; }

    /// <summary>Marks the layout of this element out of date, for the UI toolkit to recompute.</summary>
    public void MarkLayoutDirty()
    {
        LayoutVersion++;
        OnLayoutDirty();
    }

    /// <summary>Hook for the UI toolkit: called after any rect field changed.</summary>
    protected virtual void OnLayoutDirty()
    {
    }

    protected override void OnTransformChanged() => MarkLayoutDirty();

    protected override void OnParentChanged() => MarkLayoutDirty();

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        MarkLayoutDirty();
    }
}
