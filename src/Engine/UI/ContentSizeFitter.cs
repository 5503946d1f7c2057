using CatBoutique.Engine.Objects;

namespace CatBoutique.Engine.UI;

/// <summary>Sizes its element to what its content needs (a list's content to its entries, a label to its text).</summary>
public sealed class ContentSizeFitter : Behaviour
{
    /// <summary>Fit of the width.</summary>
    public FitMode HorizontalFit { get; set; }

    /// <summary>Fit of the height.</summary>
    public FitMode VerticalFit { get; set; }

    /// <summary>Resizes the element; the layout pass calls it before the element's rectangle is worked out.</summary>
    internal void Apply(RectTransform rt)
    {
        if (!IsActiveAndEnabled) return;
        if (HorizontalFit != FitMode.Unconstrained) UIRect.SetWidth(rt, Measure(rt, 0, HorizontalFit));
        if (VerticalFit != FitMode.Unconstrained) UIRect.SetHeight(rt, Measure(rt, 1, VerticalFit));
    }

    private static float Measure(RectTransform rt, int axis, FitMode mode) =>
        mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
}
