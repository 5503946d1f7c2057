using SkiaSharp;

namespace CatBoutique.AssetForge.Drawing;

/// <summary>
/// The house style in one place: every shape is filled with a soft top-lit gradient, gets a little shade along its
/// lower edge and a warm dark outline. Painters describe shapes; Ink decides how they look.
/// </summary>
public sealed class Ink(SKCanvas canvas, float outlineWidth)
{
    public SKCanvas Canvas { get; } = canvas;
    public float OutlineWidth { get; } = outlineWidth;

    /// <summary>Fills a shape in the house style: gradient, shade, outline.</summary>
    public void Shape(SKPath path, SKColor colour, bool outline = true, float shade = 0.18f)
    {
        var b = path.Bounds;
        using (var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom),
                [Tone.Light(colour, 0.22f), colour, Tone.Dark(colour, shade)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            Canvas.DrawPath(path, fill);
        }
        if (outline) Stroke(path);
    }

    /// <summary>Flat fill without gradient, for small details where a gradient would only blur.</summary>
    public void Flat(SKPath path, SKColor colour, bool outline = false)
    {
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = colour };
        Canvas.DrawPath(path, fill);
        if (outline) Stroke(path);
    }

    public void Stroke(SKPath path, float widthScale = 1f, SKColor? colour = null)
    {
        using var pen = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            Color = colour ?? Palette.Outline,
            StrokeWidth = OutlineWidth * widthScale,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
        };
        Canvas.DrawPath(path, pen);
    }

    public void Line(float x0, float y0, float x1, float y1, float widthScale = 1f, SKColor? colour = null)
    {
        using var p = new SKPath();
        p.MoveTo(x0, y0);
        p.LineTo(x1, y1);
        Stroke(p, widthScale, colour);
    }

    /// <summary>Draws inside a shape only: the pattern of a coat, the print of a cloth.</summary>
    public void Inside(SKPath clip, Action draw)
    {
        Canvas.Save();
        Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        draw();
        Canvas.Restore();
    }

    /// <summary>A soft glossy spot, the light catching a round surface.</summary>
    public void Gloss(float cx, float cy, float rx, float ry, float alpha = 0.55f)
    {
        using var p = new SKPaint { IsAntialias = true, Color = Tone.Alpha(Palette.White, alpha) };
        Canvas.DrawOval(cx, cy, rx, ry, p);
    }

    /// <summary>A blurred shadow on the ground below an object.</summary>
    public void GroundShadow(float cx, float cy, float rx, float ry, float alpha = 0.22f)
    {
        using var p = new SKPaint
        {
            IsAntialias = true,
            Color = Tone.Alpha(Palette.Outline, alpha),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.5f, ry * 0.35f)),
        };
        Canvas.DrawOval(cx, cy, rx, ry, p);
    }

    public void Dot(float cx, float cy, float r, SKColor colour)
    {
        using var p = new SKPaint { IsAntialias = true, Color = colour };
        Canvas.DrawCircle(cx, cy, r, p);
    }
}
