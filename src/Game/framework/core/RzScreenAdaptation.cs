using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Framework.Core;

/// <summary>
/// How the UI and the cameras fit a screen: whether the UI matches the screen's width (0) or height (1), how many
/// reference pixels one screen pixel is, and the orthographic size every scene camera gets.
/// </summary>
public readonly record struct RzScreenAdaptation(float MatchWidthOrHeight, float UIScale, float CameraSize)
{
    // Half the visible height in world units, at 100 pixels per unit.
    private const float PixelsToOrthographicSize = 200f;

    /// <summary>
    /// Fits a screen of <paramref name="width"/> × <paramref name="height"/> pixels. With FixHeight the UI keeps the
    /// reference height unless that would show less than the reference width (and the reverse for FixWidth).
    /// </summary>
    public static RzScreenAdaptation Calculate(Vector2 referenceResolution, ScreenAdaptationEnum mode, float width, float height)
    {
        var refX = referenceResolution.X;
        var refY = referenceResolution.Y;
        var aspect = height / width;
        var matchHeight = mode == ScreenAdaptationEnum.FixHeight
            ? refY / aspect >= refX
            : !(refX / aspect <= refY);

        return matchHeight
            ? new RzScreenAdaptation(1f, refY / height, refY / PixelsToOrthographicSize)
            : new RzScreenAdaptation(0f, refX / width, aspect * refX / PixelsToOrthographicSize);
    }
}
