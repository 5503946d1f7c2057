using CatBoutique.Engine.Objects;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.UI;

/// <summary>
/// Gives the canvas next to it its scale factor, in step with the screen: with the default mode the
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

    /// <summary>The factor for a screen size; the canvas next to the scaler reads it whenever it needs its scale.</summary>
    public float ComputeScaleFactor(Vector2 screen) =>
        UIScaleMode == ScaleMode.ConstantPixelSize ? ScaleFactor : RectMath.ScaleFactor(screen, ReferenceResolution, MatchWidthOrHeight);
}
