using CatBoutique.Engine.Objects;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.UI;

/// <summary>
/// Keeps the scale factor of the canvas next to it in step with the screen: with the default mode the
/// 640 × 1136 reference is blended between fitting the width (match 0) and the height (match 1).
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    /// <summary>The reference resolution of the game's layouts.</summary>
    public static readonly Vector2 GameReference = new(640, 1136);

    /// <summary>How the factor is chosen.</summary>
    public ScaleMode UIScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;

    /// <summary>The resolution layouts are written for.</summary>
    public Vector2 ReferenceResolution { get; set; } = GameReference;

    /// <summary>0 follows the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>The factor used in constant-pixel mode.</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>The factor for the current screen.</summary>
    public float ComputeScaleFactor(Vector2 screen) =>
        UIScaleMode == ScaleMode.ConstantPixelSize ? ScaleFactor : RectMath.ScaleFactor(screen, ReferenceResolution, MatchWidthOrHeight);

    /// <summary>Applies the factor to the canvas; called by the layout pass before it lays the canvas out.</summary>
    internal void Apply(Canvas canvas)
    {
        if (IsActiveAndEnabled) canvas.ScaleFactor = ComputeScaleFactor(canvas.ScreenSize);
    }
}
