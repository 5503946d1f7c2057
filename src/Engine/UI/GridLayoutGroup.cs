/*
 * Computes a column count, derives rows from it, and gives each participating child one fixed-size
 * cell. Arrange places the children, while Needed reports the size the same grid takes up,
 * ignoring its preferred flag. Both refill the shared Children list before calling Columns, which
 * reads its count when rows are fixed.
 */
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.UI;

/// <summary>Places children in equal cells, row by row from the top left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>Size of every cell.</summary>
    public Vector2 CellSize { get; set; } = new(100, 100);

    /// <summary>Gaps between columns (x) and rows (y).</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>How the column count is chosen.</summary>
    public GridConstraint Constraint { get; set; }

    /// <summary>Columns or rows for the fixed constraints.</summary>
    public int ConstraintCount { get; set; } = 2;

    /// <inheritdoc />
    public override void Arrange(UIRectangle rect)
    {
        CollectChildren();
        int columns = Columns(rect.Width);
        int rows = Children.Count == 0 ? 0 : (Children.Count + columns - 1) / columns;
        // Counts all columns, even unfilled ones, so alignment shifts the whole grid rather than
        // just the occupied cells.
        float usedW = columns * CellSize.X + Math.Max(0, columns - 1) * Spacing.X;
        float usedH = rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
        float left = Padding.Left + AlignmentOffset(0, rect.Width - Padding.Horizontal, usedW);
        float top = Padding.Top + AlignmentOffset(1, rect.Height - Padding.Vertical, usedH);
        for (int i = 0; i < Children.Count; i++)
        {
            int column = i % columns, row = i / columns;
            SetChildAlongAxis(Children[i], 0, left + column * (CellSize.X + Spacing.X), CellSize.X, true);
            SetChildAlongAxis(Children[i], 1, top + row * (CellSize.Y + Spacing.Y), CellSize.Y, true);
        }
    }

    /// <inheritdoc />
    protected override float Needed(int axis, bool preferred)
    {
        CollectChildren();
        // Height depends on the element's current width, since a flexible grid wraps by it.
        int columns = Columns(UIRect.Size(UISystem.EnsureRect(SceneObject)).X);
        if (axis == 0)
        {
            // Two children with room for five columns report two; fixed constraints report every
            // column.
            int shown = Constraint == GridConstraint.Flexible ? Math.Min(Children.Count, columns) : columns;
            return Padding.Horizontal + shown * CellSize.X + Math.Max(0, shown - 1) * Spacing.X;
        }
        int rows = Children.Count == 0 ? 0 : (Children.Count + columns - 1) / columns;
        return Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
    }

    private int Columns(float width)
    {
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                return Math.Max(1, ConstraintCount);
            case GridConstraint.FixedRowCount:
                // Rounds up: 5 children with 4 rows give 2 columns, which fill only 3 rows.
                return Math.Max(1, (Children.Count + Math.Max(1, ConstraintCount) - 1) / Math.Max(1, ConstraintCount));
            default:
                // n cells have n - 1 gaps, hence the extra spacing: width 320, cell 100, gap 10
                // gives 330 / 110 = 3. The 0.001 stops rounding error from dropping an exact fit,
                // and the minimum of 1 keeps callers' divisions valid.
                return Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
        }
    }
}
