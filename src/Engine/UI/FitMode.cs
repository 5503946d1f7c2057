namespace CatBoutique.Engine.UI;

/// <summary>What a content size fitter sizes an axis to.</summary>
public enum FitMode
{
    /// <summary>Leaves the axis alone.</summary>
    Unconstrained,

    /// <summary>The element's minimum layout size.</summary>
    MinSize,

    /// <summary>The element's preferred layout size.</summary>
    PreferredSize,
}
