/*
 * Builds outlines as SKPath objects that carry geometry only; colour, shade and stroke are added
 * later by Ink. Each call returns a new path owned by the caller, who may dispose it once drawn.
 * Coordinates follow the canvas, with y growing downwards, so a smaller y is higher up. Circle
 * goes through Oval and Star through Polygon, while the curved shapes set their own control
 * points.
 */
using SkiaSharp;

namespace CatBoutique.AssetForge.Drawing;

/// <summary>Path builders for the rounded vocabulary of the art: blobs, rounded boxes, stars, hearts, petals.</summary>
public static class Shapes
{
    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r) => Oval(cx, cy, r, r);

    public static SKPath RoundBox(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    /// <summary>A closed smooth curve through the points (Catmull-Rom turned into cubic Béziers).</summary>
    public static SKPath Blob(params SKPoint[] pts)
    {
        // Needs at least one point, since the path starts at the first and an empty array throws.
        var p = new SKPath();
        int n = pts.Length;
        p.MoveTo(pts[0]);
        for (int i = 0; i < n; i++)
        {
            // Indices wrap round the ring, and adding n keeps the first one from going negative:
            // with five points and i = 0, p0 is point 4.
            SKPoint p0 = pts[(i - 1 + n) % n], p1 = pts[i], p2 = pts[(i + 1) % n], p3 = pts[(i + 2) % n];
            // Each control point lies a sixth of the way along the chord between a point's two
            // neighbours, so the segments meeting there share one tangent and leave no kink.
            // Neighbours 60 units apart put the handle 10 units from the point.
            p.CubicTo(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f,
                p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f, p2.X, p2.Y);
        }
        p.Close();
        return p;
    }

    /// <summary>An open smooth curve through the points.</summary>
    public static SKPath Curve(params SKPoint[] pts)
    {
        var p = new SKPath();
        p.MoveTo(pts[0]);
        for (int i = 0; i < pts.Length - 1; i++)
        {
            // The ends have no outer neighbour, so the end point itself is repeated instead of
            // wrapping as Blob does. A single point gives a path with no segment.
            SKPoint p0 = pts[Math.Max(i - 1, 0)], p1 = pts[i], p2 = pts[i + 1], p3 = pts[Math.Min(i + 2, pts.Length - 1)];
            p.CubicTo(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f,
                p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f, p2.X, p2.Y);
        }
        return p;
    }

    public static SKPath Polygon(params SKPoint[] pts)
    {
        var p = new SKPath();
        p.AddPoly(pts, true);
        return p;
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float turn = 0f)
    {
        var pts = new SKPoint[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            // Starts straight up and steps half a point at a time, alternating outer and inner
            // radius. With five points the step is 36 degrees: a tip at -90, a notch at -54, the
            // next tip at -18. The turn is in radians.
            double a = -Math.PI / 2 + turn + i * Math.PI / points;
            pts[i] = new SKPoint(cx + (float)(Math.Cos(a) * r), cy + (float)(Math.Sin(a) * r));
        }
        return Polygon(pts);
    }

    /// <summary>A four-pointed twinkle with concave sides, the sparkle of a fine garment.</summary>
    public static SKPath Twinkle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy - r);
        // All four curves use the centre as control point, which pulls the sides inwards between
        // the tips.
        p.QuadTo(cx, cy, cx + r, cy);
        p.QuadTo(cx, cy, cx, cy + r);
        p.QuadTo(cx, cy, cx - r, cy);
        p.QuadTo(cx, cy, cx, cy - r);
        p.Close();
        return p;
    }

    public static SKPath Heart(float cx, float cy, float s)
    {
        var p = new SKPath();
        // Runs from the bottom tip up the left lobe to the notch, then mirrors it down the right.
        // With s = 10 the tip is 9 below cy and the notch 3.5 above.
        p.MoveTo(cx, cy + s * 0.9f);
        p.CubicTo(cx - s * 1.3f, cy + s * 0.1f, cx - s * 0.9f, cy - s * 0.9f, cx, cy - s * 0.35f);
        p.CubicTo(cx + s * 0.9f, cy - s * 0.9f, cx + s * 1.3f, cy + s * 0.1f, cx, cy + s * 0.9f);
        p.Close();
        return p;
    }

    /// <summary>A flower of round petals around a centre.</summary>
    public static SKPath Flower(float cx, float cy, float r, int petals = 5)
    {
        var p = new SKPath();
        for (int i = 0; i < petals; i++)
        {
            double a = -Math.PI / 2 + i * 2 * Math.PI / petals;
            // Petal centres sit at 0.55 r with radius 0.48 r, so the flower reaches 1.03 r and
            // leaves a gap of about 0.07 r around its middle.
            p.AddCircle(cx + (float)Math.Cos(a) * r * 0.55f, cy + (float)Math.Sin(a) * r * 0.55f, r * 0.48f);
        }
        return p;
    }

    /// <summary>A rounded triangle, the ear of a cat or the tip of a hat.</summary>
    public static SKPath SoftTriangle(SKPoint a, SKPoint b, SKPoint c, float round)
    {
        var p = new SKPath();
        SKPoint M(SKPoint u, SKPoint v, float t) => new(u.X + (v.X - u.X) * t, u.Y + (v.Y - u.Y) * t);
        // Starting halfway along a-b lets the first corner curve begin on a straight edge, and
        // Close returns there. Keep round at 0.5 or less, or the straight parts run backwards.
        p.MoveTo(M(a, b, 0.5f));
        p.QuadTo(b, M(b, c, round));
        p.LineTo(M(b, c, 1 - round));
        p.QuadTo(c, M(c, a, round));
        p.LineTo(M(c, a, 1 - round));
        p.QuadTo(a, M(a, b, round));
        p.Close();
        return p;
    }
}
