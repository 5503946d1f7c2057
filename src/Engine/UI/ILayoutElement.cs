namespace CatBoutique.Engine.UI;

/// <summary>
/// A component that tells layout groups and size fitters how big its element wants to be. Negative values mean
/// "no opinion"; when several components of one element answer, the highest priority wins.
/// </summary>
public interface ILayoutElement
{
    /// <summary>Smallest width.</summary>
    float MinWidth { get; }

    /// <summary>Width it would like.</summary>
    float PreferredWidth { get; }

    /// <summary>Share of spare width it takes.</summary>
    float FlexibleWidth { get; }

    /// <summary>Smallest height.</summary>
    float MinHeight { get; }

    /// <summary>Height it would like.</summary>
    float PreferredHeight { get; }

    /// <summary>Share of spare height it takes.</summary>
    float FlexibleHeight { get; }

    /// <summary>Which answer wins when several components answer.</summary>
    int LayoutPriority { get; }
}
