using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Services;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Core;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Framework.Util;

/// <summary>
/// Keeps a stretched UI rectangle inside the screen's safe area (clear of notches and rounded corners). It
/// re-applies whenever the safe area or the screen size changes; on a desktop the safe area is the whole view.
/// </summary>
public sealed class RzLayoutSafeArea : Behaviour
{
    private RectTransform? m_Rect;
    private int lastwidth;
    private int lastheight;
    private Rectangle safeArea;

    protected override void Awake() => m_Rect = Transform as RectTransform;

    // Runs after every behaviour's Update, so the layout of this frame sees the adjusted rectangle.
    protected override void LateUpdate()
    {
        var area = Screen.SafeArea;
        if (area == safeArea && Screen.Width == lastwidth && Screen.Height == lastheight) return;
        safeArea = area;
        lastwidth = Screen.Width;
        lastheight = Screen.Height;
        Apply(area, lastwidth, lastheight);
    }

    private void Apply(Rectangle area, int screenWidth, int screenHeight)
    {
        if (m_Rect is null) return;
        var scale = RzDirector.SP.UIScale;
        // Safe-area rectangles count y from the bottom of the view, like the UI.
        var rect = m_Rect;
        (rect.AnchoredPosition, rect.SizeDelta) = RectMath.WithOffsetMin(rect.AnchoredPosition, rect.SizeDelta, rect.Pivot,
            new Vector2(area.X * scale, area.Y * scale));
        (rect.AnchoredPosition, rect.SizeDelta) = RectMath.WithOffsetMax(rect.AnchoredPosition, rect.SizeDelta, rect.Pivot,
            new Vector2(-(screenWidth - area.X - area.Width) * scale, -(screenHeight - area.Y - area.Height) * scale));
    }
}
