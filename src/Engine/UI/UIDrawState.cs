using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.UI;

/// <summary>Where and how one graphic draws this frame: its canvas, its matrix into canvas space, the faded alpha and the clip.</summary>
internal readonly record struct UIDrawState(Canvas Canvas, Matrix ToCanvas, float Alpha, bool Clipped, UIRectangle Clip)
{
    /// <summary>Screen pixel (origin bottom left) of a point in the graphic's own space.</summary>
    public Vector2 ToScreen(Vector2 local) => Canvas.CanvasToScreen(UIRect.Transform2(local, ToCanvas));

    /// <summary>A colour with the canvas groups' alpha applied.</summary>
    public Color Fade(Color c) => Alpha >= 1f ? c : new Color(c.R, c.G, c.B, (byte)(c.A * Math.Clamp(Alpha, 0f, 1f)));
}
