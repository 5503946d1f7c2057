using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Text;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.UI;

/// <summary>
/// Places the active children of its element; the layout pass calls <see cref="Arrange"/> with the element's
/// rectangle before it lays the children out. Children are pinned to the top-left corner and positioned from
/// there, so a list whose children are reused, activated and deactivated stays in order. Also reports the size
/// its children need, for a content size fitter.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement
{
    private readonly List<RectTransform> m_children = [];

    /// <summary>Space between the element's edges and the children.</summary>
    public RectOffset Padding { get; set; }

    /// <summary>Where the block of children sits when it does not fill the element.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>The children taking part, in sibling order (filled by <see cref="CollectChildren"/>).</summary>
    protected List<RectTransform> Children => m_children;

    /// <summary>Positions and sizes the children inside <paramref name="rect"/>, the element's own rectangle.</summary>
    public abstract void Arrange(UIRectangle rect);

    /// <inheritdoc />
    public virtual float MinWidth => Needed(0, false);

    /// <inheritdoc />
    public virtual float PreferredWidth => Needed(0, true);

    /// <inheritdoc />
    public float FlexibleWidth => -1;

    /// <inheritdoc />
    public virtual float MinHeight => Needed(1, false);

    /// <inheritdoc />
    public virtual float PreferredHeight => Needed(1, true);

    /// <inheritdoc />
    public float FlexibleHeight => -1;

    /// <inheritdoc />
    public int LayoutPriority => 0;

    /// <summary>The size the children need along an axis, padding included.</summary>
    protected abstract float Needed(int axis, bool preferred);

    /// <summary>Gathers the children that take part in layout.</summary>
    protected void CollectChildren()
    {
        m_children.Clear();
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform rt && !LayoutUtility.Ignored(rt)) m_children.Add(rt);
        }
    }

    /// <summary>Pins a child to the top-left corner and places it <paramref name="pos"/> in from that corner along an axis.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float size, bool setSize)
    {
        child.AnchorMin = new Vector2(0, 1);
        child.AnchorMax = new Vector2(0, 1);
        var delta = child.SizeDelta;
        if (setSize) delta = axis == 0 ? new Vector2(size, delta.Y) : new Vector2(delta.X, size);
        child.SizeDelta = delta;
        var anchored = child.AnchoredPosition;
        float actual = axis == 0 ? delta.X : delta.Y;
        anchored = axis == 0
            ? new Vector2(pos + actual * child.Pivot.X, anchored.Y)
            : new Vector2(anchored.X, -pos - actual * (1 - child.Pivot.Y));
        child.AnchoredPosition = anchored;
    }

    /// <summary>Offset of a block of <paramref name="used"/> units inside <paramref name="available"/> by the child alignment.</summary>
    protected float AlignmentOffset(int axis, float available, float used)
    {
        float fraction = axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;
        return (available - used) * fraction;
    }
}
