using CatBoutique.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.UI;

/// <summary>
/// Draws a sprite in its rectangle: stretched, with its aspect kept, or in nine slices by the sprite's border.
/// Without a sprite it is a plain colour. The override sprite, when set, is shown instead of the sprite. An
/// alpha threshold above 0 makes see-through pixels ignore taps.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    /// <summary>The sprite.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Shown instead of <see cref="Sprite"/> while set.</summary>
    public Sprite? OverrideSprite { get; set; }

    /// <summary>How the sprite fills the rectangle.</summary>
    public ImageType Type { get; set; }

    /// <summary>Keep the sprite's proportions inside the rectangle (simple images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Whether the middle slice of a sliced image is drawn.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>Pixels with alpha below this ignore taps; 0 makes the whole rectangle tappable.</summary>
    public float AlphaHitTestMinimumThreshold { get; set; }

    /// <summary>The sprite on show.</summary>
    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    /// <summary>Sizes the rectangle to the sprite's pixels (one canvas unit per pixel).</summary>
    public void SetNativeSize()
    {
        if (ActiveSprite is not { } sprite) return;
        var rt = RectTransform;
        UIRect.SetWidth(rt, sprite.Rect.Width);
        UIRect.SetHeight(rt, sprite.Rect.Height);
    }

    /// <inheritdoc />
    public float MinWidth => 0;

    /// <inheritdoc />
    public float PreferredWidth => ActiveSprite?.Rect.Width ?? 0;

    /// <inheritdoc />
    public float FlexibleWidth => -1;

    /// <inheritdoc />
    public float MinHeight => 0;

    /// <inheritdoc />
    public float PreferredHeight => ActiveSprite?.Rect.Height ?? 0;

    /// <inheritdoc />
    public float FlexibleHeight => -1;

    /// <inheritdoc />
    public int LayoutPriority => 0;

    /// <summary>The part of the rectangle the sprite covers (all of it unless the aspect is kept).</summary>
    public UIRectangle DrawnRect()
    {
        var rect = UIRect.Rect(RectTransform);
        if (!PreserveAspect || Type != ImageType.Simple || ActiveSprite is not { } sprite || sprite.Rect.Height == 0 || rect.Height == 0) return rect;
        float spriteRatio = sprite.Rect.Width / (float)sprite.Rect.Height;
        float rectRatio = rect.Width / rect.Height;
        var pivot = RectTransform.Pivot;
        if (spriteRatio > rectRatio)
        {
            float h = rect.Width / spriteRatio;
            return new UIRectangle(new Vector2(rect.Min.X, rect.Min.Y + (rect.Height - h) * pivot.Y), new Vector2(rect.Width, h));
        }
        float w = rect.Height * spriteRatio;
        return new UIRectangle(new Vector2(rect.Min.X + (rect.Width - w) * pivot.X, rect.Min.Y), new Vector2(w, rect.Height));
    }

    /// <inheritdoc />
    public override bool HitTest(Vector2 local)
    {
        if (AlphaHitTestMinimumThreshold <= 0 || ActiveSprite is not { } sprite) return true;
        var drawn = DrawnRect();
        if (!drawn.Contains(local)) return false;
        if (Type == ImageType.Sliced) return true;
        float u = (local.X - drawn.Min.X) / drawn.Width;
        float v = (drawn.Max.Y - local.Y) / drawn.Height;
        int x = sprite.Rect.X + Math.Min(sprite.Rect.Width - 1, (int)(u * sprite.Rect.Width));
        int y = sprite.Rect.Y + Math.Min(sprite.Rect.Height - 1, (int)(v * sprite.Rect.Height));
        var alpha = TextureAlpha.At(sprite.Texture, x, y);
        return alpha == null || alpha.Value >= AlphaHitTestMinimumThreshold;
    }

    /// <inheritdoc />
    internal override void Draw(UIDrawList list, in UIDrawState state)
    {
        var color = state.Fade(DrawColor);
        if (color.A == 0) return;
        var sprite = ActiveSprite;
        var rect = DrawnRect();
        if (sprite == null)
        {
            Quad(list, state, null, default, rect, color);
            return;
        }
        if (Type != ImageType.Sliced || !sprite.HasBorder)
        {
            Quad(list, state, sprite.Texture, sprite.Rect, rect, color);
            return;
        }
        DrawSliced(list, state, sprite, rect, color);
    }

    // Border is left, bottom, right, top in pixels; a rectangle smaller than the borders shrinks them evenly.
    private void DrawSliced(UIDrawList list, in UIDrawState state, Sprite sprite, UIRectangle rect, Color color)
    {
        var b = sprite.Border;
        float scaleX = b.X + b.Z > rect.Width && b.X + b.Z > 0 ? rect.Width / (b.X + b.Z) : 1f;
        float scaleY = b.Y + b.W > rect.Height && b.Y + b.W > 0 ? rect.Height / (b.Y + b.W) : 1f;
        Span<float> xs = [rect.Min.X, rect.Min.X + b.X * scaleX, rect.Max.X - b.Z * scaleX, rect.Max.X];
        Span<float> ys = [rect.Min.Y, rect.Min.Y + b.Y * scaleY, rect.Max.Y - b.W * scaleY, rect.Max.Y];
        var src = sprite.Rect;
        Span<int> us = [src.X, src.X + (int)b.X, src.Right - (int)b.Z, src.Right];
        // Texture rows run downwards, so the bottom slice is the last rows.
        Span<int> vs = [src.Bottom, src.Bottom - (int)b.Y, src.Y + (int)b.W, src.Y];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !FillCenter) continue;
                var part = new UIRectangle(new Vector2(xs[col], ys[row]), new Vector2(xs[col + 1] - xs[col], ys[row + 1] - ys[row]));
                var source = new Rectangle(us[col], vs[row + 1], us[col + 1] - us[col], vs[row] - vs[row + 1]);
                if (part.Width <= 0 || part.Height <= 0 || source.Width <= 0 || source.Height <= 0) continue;
                Quad(list, state, sprite.Texture, source, part, color);
            }
        }
    }

    private void Quad(UIDrawList list, in UIDrawState state, Texture? texture, Rectangle source, UIRectangle rect, Color color)
    {
        list.Add(new UIDrawItem
        {
            Kind = UIDrawKind.Quad,
            Texture = texture,
            Source = source,
            BottomLeft = state.ToScreen(rect.Min),
            TopLeft = state.ToScreen(new Vector2(rect.Min.X, rect.Max.Y)),
            TopRight = state.ToScreen(rect.Max),
            Color = color,
            Grey = Grey,
            Clipped = state.Clipped,
            Clip = state.Clip,
        });
    }
}
