using CatBoutique.Engine.Objects;

namespace CatBoutique.Engine.UI;

/// <summary>Overrides the sizes an element reports to layout groups, or takes it out of its group's layout.</summary>
public sealed class LayoutElement : Behaviour, ILayoutElement
{
    /// <summary>Left where it is by the parent's layout group.</summary>
    public bool IgnoreLayout { get; set; }

    /// <inheritdoc />
    public float MinWidth { get; set; } = -1;

    /// <inheritdoc />
    public float PreferredWidth { get; set; } = -1;

    /// <inheritdoc />
    public float FlexibleWidth { get; set; } = -1;

    /// <inheritdoc />
    public float MinHeight { get; set; } = -1;

    /// <inheritdoc />
    public float PreferredHeight { get; set; } = -1;

    /// <inheritdoc />
    public float FlexibleHeight { get; set; } = -1;

    /// <inheritdoc />
    public int LayoutPriority { get; set; } = 1;
}
