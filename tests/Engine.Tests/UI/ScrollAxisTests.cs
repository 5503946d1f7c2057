/*
 * Checks scrolling along one axis as pure numbers, without a scene. A test sets a range, feeds in
 * drags, wheel notches or a normalized value, and advances time by calling Step with a fixed frame
 * length. Drags must lie between BeginDrag and EndDrag, and coasting or springing back happens in
 * the steps that follow.
 */
using CatBoutique.Engine.UI;

namespace CatBoutique.Engine.Tests.UI;

public class ScrollAxisTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The range runs from 0 to max with a view length of 500, and the position starts at 0.
    /// </summary>
    private static ScrollAxis Axis(ScrollMovement movement, float max = 1000f)
    {
        var axis = new ScrollAxis { Movement = movement };
        axis.SetRange(0, max, 500);
        return axis;
    }

    /// <summary>
    /// Steps long enough for motion to die out; the default 5 seconds is about 300 frames.
    /// </summary>
    private static void Settle(ScrollAxis axis, float seconds = 5f)
    {
        for (float t = 0; t < seconds; t += Frame) axis.Step(Frame);
    }

    [Theory]
    [InlineData(ScrollMovement.Clamped, -300f)]
    [InlineData(ScrollMovement.Clamped, 1800f)]
    [InlineData(ScrollMovement.Elastic, -300f)]
    [InlineData(ScrollMovement.Elastic, 1800f)]
    public void Content_dragged_past_an_end_rests_at_that_end(ScrollMovement movement, float drag)
    {
        var axis = Axis(movement);
        axis.BeginDrag();
        axis.Drag(drag, Frame);
        // Checked while the drag is still held: clamped content stops at the end at once, elastic
        // content may go beyond it until released.
        if (movement == ScrollMovement.Clamped) Assert.InRange(axis.Position, 0, 1000);
        else Assert.True(axis.Position < 0 || axis.Position > 1000, "elastic content follows the finger past the end");
        axis.EndDrag();
        Settle(axis);
        Assert.Equal(drag < 0 ? 0f : 1000f, axis.Position, 2);
    }

    [Fact]
    public void Elastic_pulling_resists_more_the_further_it_goes()
    {
        var axis = Axis(ScrollMovement.Elastic);
        axis.BeginDrag();
        axis.Drag(-100, Frame);
        float first = -axis.Position;
        axis.Drag(-100, Frame);
        float second = -axis.Position - first;
        Assert.True(first < 100 && second < first);
        // Even after 200 units of pulling, the overshoot stays below the view length of 500.
        Assert.True(-axis.Position < 500);
    }

    [Fact]
    public void A_flick_coasts_slower_and_slower_then_stops()
    {
        // The range is very long so that friction, and not the end of the content, stops the
        // movement.
        var axis = Axis(ScrollMovement.Clamped, max: 100000);
        axis.BeginDrag();
        for (int i = 0; i < 5; i++) axis.Drag(20, Frame);
        axis.EndDrag();
        float released = axis.Position;
        axis.Step(Frame);
        float step1 = axis.Position - released;
        axis.Step(Frame);
        float step2 = axis.Position - released - step1;
        Assert.True(step1 > 0 && step2 > 0 && step2 < step1);
        Settle(axis, 20);
        // The velocity must reach exactly zero, not merely become small.
        Assert.Equal(0f, axis.Velocity);
    }

    [Fact]
    public void Without_inertia_the_content_stops_on_release()
    {
        var axis = Axis(ScrollMovement.Clamped);
        axis.Inertia = false;
        axis.BeginDrag();
        axis.Drag(50, Frame);
        axis.EndDrag();
        axis.Step(Frame);
        Assert.Equal(50f, axis.Position);
    }

    [Theory]
    [InlineData(2f, 80f)]
    [InlineData(-3f, 0f)]
    [InlineData(100f, 1000f)]
    public void The_wheel_scrolls_by_steps_and_stops_at_the_ends(float notches, float expected)
    {
        var axis = Axis(ScrollMovement.Elastic);
        axis.Wheel(notches);
        // Two notches give 80, so one is worth 40. Then -3 would reach -120 and 100 would reach
        // 4000, and both are held to the range even though the axis is elastic. No Step is needed.
        Assert.Equal(expected, axis.Position);
    }

    [Fact]
    public void Content_smaller_than_the_view_stays_put()
    {
        var axis = new ScrollAxis();
        // A negative maximum is raised to 0. The range then has no length, and Normalized must
        // still return 0 and not the result of a division by zero.
        axis.SetRange(0, -200, 500);
        Assert.Equal(0f, axis.Max);
        axis.Wheel(5);
        Assert.Equal(0f, axis.Position);
        Assert.Equal(0f, axis.Normalized);
    }

    [Fact]
    public void Normalized_position_maps_onto_the_range()
    {
        var axis = Axis(ScrollMovement.Clamped);
        axis.Normalized = 0.25f;
        Assert.Equal(250f, axis.Position);
        // Values above 1 are limited to the end of the range.
        axis.Normalized = 3f;
        Assert.Equal(1000f, axis.Position);
    }
}
