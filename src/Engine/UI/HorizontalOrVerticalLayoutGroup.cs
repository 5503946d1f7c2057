using CatBoutique.Engine.Objects;

namespace CatBoutique.Engine.UI;

/// <summary>
/// Lines children up along one axis with spacing. With "control size" the group sets the children's sizes
/// from their layout sizes; with "force expand" spare room is shared out (or, across the line, children fill it).
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    /// <summary>Gap between neighbouring children.</summary>
    public float Spacing { get; set; }

    /// <summary>Whether the group sets the children's widths.</summary>
    public bool ChildControlWidth { get; set; }

    /// <summary>Whether the group sets the children's heights.</summary>
    public bool ChildControlHeight { get; set; }

    /// <summary>Whether children take spare width.</summary>
    public bool ChildForceExpandWidth { get; set; }

    /// <summary>Whether children take spare height.</summary>
    public bool ChildForceExpandHeight { get; set; }

    /// <summary>The axis children line up along: 0 across, 1 down.</summary>
    protected abstract int MainAxis { get; }

    /// <inheritdoc />
    public override void Arrange(UIRectangle rect)
    {
        CollectChildren();
        ArrangeAxis(rect, 0);
        ArrangeAxis(rect, 1);
    }

    /// <inheritdoc />
    protected override float Needed(int axis, bool preferred)
    {
        CollectChildren();
        float padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        float total = 0;
        for (int i = 0; i < Children.Count; i++)
        {
            float size = ChildSize(Children[i], axis, preferred);
            total = axis == MainAxis ? total + size + (i > 0 ? Spacing : 0) : MathF.Max(total, size);
        }
        return total + padding;
    }

    private bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;

    private bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    private float ChildSize(RectTransform child, int axis, bool preferred)
    {
        if (!Controls(axis)) return axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
        return preferred ? LayoutUtility.GetPreferredSize(child, axis) : LayoutUtility.GetMinSize(child, axis);
    }

    private void ArrangeAxis(UIRectangle rect, int axis)
    {
        float size = axis == 0 ? rect.Width : rect.Height;
        float start = axis == 0 ? Padding.Left : Padding.Top;
        float inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
        bool control = Controls(axis);
        bool expand = Expands(axis);

        if (axis != MainAxis)
        {
            foreach (var child in Children)
            {
                float wanted = ChildSize(child, axis, true);
                float flexible = control ? LayoutUtility.GetFlexibleSize(child, axis) : 0;
                float childSize = control && (expand || flexible > 0) ? MathF.Max(inner, LayoutUtility.GetMinSize(child, axis)) : wanted;
                SetChildAlongAxis(child, axis, start + AlignmentOffset(axis, inner, childSize), childSize, control);
            }
            return;
        }

        float needed = Needed(axis, true) - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
        float spare = MathF.Max(0, inner - needed);
        float flexTotal = 0;
        foreach (var child in Children)
            flexTotal += control ? MathF.Max(LayoutUtility.GetFlexibleSize(child, axis), expand ? 1 : 0) : 0;

        float pos = start + (flexTotal > 0 ? 0 : AlignmentOffset(axis, inner, needed));
        foreach (var child in Children)
        {
            float childSize = ChildSize(child, axis, true);
            if (flexTotal > 0)
            {
                float flexible = MathF.Max(LayoutUtility.GetFlexibleSize(child, axis), expand ? 1 : 0);
                childSize += spare * flexible / flexTotal;
            }
            SetChildAlongAxis(child, axis, pos, childSize, control);
            pos += (control ? childSize : axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y) + Spacing;
        }
    }
}
