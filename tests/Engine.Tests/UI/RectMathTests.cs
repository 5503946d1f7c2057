/*
 * Checks the arithmetic that turns anchors, pivot, anchored position and size delta into a place
 * and size, along with its inverses, the canvas scale and rectangle operations. Everything is
 * plain values passed to static functions, so no scene or frame is needed. Theory rows hold
 * coordinate pairs as float arrays, which V turns into vectors, and AssertNear compares results
 * with a tolerance for rounding.
 */
using CatBoutique.Engine.UI;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Tests.UI;

public class RectMathTests
{
    // The reference canvas, pivot in the middle.
    private static readonly UIRectangle Canvas = new(new Vector2(-320, -568), new Vector2(640, 1136));

    /// <summary>
    /// Size is the anchor span plus the size delta, and the position is counted from the anchor
    /// point. For the top-left counter that point is (-320, 568), so adding (213, -24.4) gives
    /// (-107, 543.6). For the stretched row the span is the whole canvas, so 640 - 20 = 620 and
    /// 1136 - 20 = 1116.
    /// </summary>
    public static TheoryData<float[], float[], float[], float[], float[], float[], float[]> Elements() => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> pivot position in the canvas, size
        { [0.5f, 0.5f], [0.5f, 0.5f], [0.5f, 0.5f], [0, 0], [100, 100], [0, 0], [100, 100] },
        { [0, 1], [0, 1], [0, 1], [213, -24.4f], [120, 60], [-107, 543.6f], [120, 60] },   // a counter pinned top-left
        { [0, 0], [1, 1], [0.5f, 0.5f], [0, 0], [-20, -20], [0, 0], [620, 1116] },          // stretched with a margin
        { [0, 1], [1, 1], [0.5f, 1], [0, -50], [0, 100], [0, 518], [640, 100] },            // a top bar
        { [1, 0], [1, 0], [1, 0], [-10, 10], [50, 50], [310, -558], [50, 50] },             // pinned bottom-right
        { [0, 0], [1, 0], [0, 0], [5, 0], [-10, 40], [-315, -568], [630, 40] },             // stretch with pivot at a corner
    };

    [Theory]
    [MemberData(nameof(Elements))]
    public void Anchors_pivot_and_size_delta_place_the_element(float[] anchorMin, float[] anchorMax, float[] pivot,
        float[] anchored, float[] sizeDelta, float[] expectedPivot, float[] expectedSize)
    {
        var aMin = V(anchorMin);
        var aMax = V(anchorMax);
        var p = V(pivot);
        var size = RectMath.Size(Canvas, aMin, aMax, V(sizeDelta));
        var at = RectMath.PivotPosition(Canvas, aMin, aMax, p, V(anchored));

        AssertNear(V(expectedSize), size);
        AssertNear(V(expectedPivot), at);
        var local = RectMath.LocalRect(size, p);
        // The local rectangle has the pivot at its origin, so its lower corner lies at minus pivot
        // times size.
        AssertNear(-p * size, local.Min);
        // Back from the pivot position to the anchored position.
        AssertNear(V(anchored), RectMath.AnchoredFromLocal(Canvas, aMin, aMax, p, at));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0.25f)]
    public void Moving_one_corner_keeps_the_other_where_it_was(float px, float py)
    {
        var pivot = new Vector2(px, py);
        var anchored = new Vector2(12, -7);
        var sizeDelta = new Vector2(80, 30);
        // Taken before the change, as the corner that must not move. With pivot (0, 0) it is (12 +
        // 80, -7 + 30) = (92, 23), so moving the lower corner to (-3, 4) has to give a size delta
        // of (95, 19).
        var max = RectMath.OffsetMax(anchored, sizeDelta, pivot);
        var (a1, s1) = RectMath.WithOffsetMin(anchored, sizeDelta, pivot, new Vector2(-3, 4));
        AssertNear(new Vector2(-3, 4), RectMath.OffsetMin(a1, s1, pivot));
        AssertNear(max, RectMath.OffsetMax(a1, s1, pivot));

        var min = RectMath.OffsetMin(a1, s1, pivot);
        // Continues from the already changed a1 and s1, so the fixed corner is now the one set
        // above, not the one from the starting values.
        var (a2, s2) = RectMath.WithOffsetMax(a1, s1, pivot, new Vector2(100, 50));
        AssertNear(new Vector2(100, 50), RectMath.OffsetMax(a2, s2, pivot));
        AssertNear(min, RectMath.OffsetMin(a2, s2, pivot));
    }

    [Fact]
    public void Size_delta_for_a_wanted_size_accounts_for_stretching()
    {
        // The anchors already span 640 by 568 of the canvas, so reaching 600 by 600 takes 600 -
        // 640 = -40 and 600 - 568 = 32.
        var delta = RectMath.SizeDeltaFor(Canvas, new Vector2(0, 0), new Vector2(1, 0.5f), new Vector2(600, 600));
        AssertNear(new Vector2(-40, 32), delta);
    }

    [Theory]
    [InlineData(640, 1136, 0f, 1f)]
    [InlineData(1280, 2272, 0.5f, 2f)]
    [InlineData(1280, 1136, 0f, 2f)]      // follow the width
    [InlineData(1280, 1136, 1f, 1f)]      // follow the height
    [InlineData(1280, 1136, 0.5f, 1.41421f)]
    [InlineData(0, 1136, 0.5f, 1f)]       // a minimised window does not break the canvas
    public void The_canvas_scale_blends_width_and_height(float w, float h, float match, float expected)
    {
        // The blend is geometric: ratios of 2 for the width and 1 for the height at match 0.5 give
        // the square root of 2, where a plain average would give 1.5. A zero width has no usable
        // ratio and must yield 1.
        Assert.Equal(expected, RectMath.ScaleFactor(new Vector2(w, h), new Vector2(640, 1136), match), 4);
    }

    [Fact]
    public void Rectangles_intersect_and_contain()
    {
        var a = new UIRectangle(new Vector2(0, 0), new Vector2(10, 10));
        var b = new UIRectangle(new Vector2(5, -5), new Vector2(10, 10));
        // The overlap runs from 5 to 10 in x and from 0 to 5 in y.
        Assert.Equal(new UIRectangle(new Vector2(5, 0), new Vector2(5, 5)), a.Intersect(b));
        // Rectangles that do not meet give a size of exactly zero, not a negative one.
        Assert.Equal(Vector2.Zero, a.Intersect(new UIRectangle(new Vector2(20, 20), Vector2.One)).Size);
        // The far edge counts as inside, while a point just past it does not.
        Assert.True(a.Contains(new Vector2(10, 0)));
        Assert.False(a.Contains(new Vector2(10.01f, 0)));
    }

    /// <summary>
    /// Needs at least two elements; a shorter array throws.
    /// </summary>
    private static Vector2 V(float[] v) => new(v[0], v[1]);

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
