using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.Tests.Framework;

public class PageSnapRuleTests
{
    // A horizontal view 400 pixels wide with three pages (0 to 2).
    [Theory]
    [InlineData(0, -60f, 0.1f, -60f, 1)]   // quick flick to the left turns to the next page
    [InlineData(0, 60f, 0.1f, 60f, 0)]     // quick flick to the right on the first page stays
    [InlineData(1, 60f, 0.1f, 60f, 0)]
    [InlineData(2, -60f, 0.1f, -60f, 2)]   // no page after the last
    [InlineData(0, -160f, 0.8f, -160f, 0)] // slow 40 % drag snaps back
    [InlineData(0, -220f, 0.8f, -220f, 1)] // slow drag past half the view turns
    [InlineData(0, -40f, 0.1f, -40f, 0)]   // too short for a flick
    [InlineData(1, -60f, 0.3f, -60f, 1)]   // too slow for a flick
    [InlineData(1, 10f, 0.1f, 201f, 0)]    // a short finger move over content dragged far still counts by content
    public void HorizontalView(int current, float finger, float seconds, float content, int expected) =>
        Assert.Equal(expected, PageSnapRule.PageAfterDrag(true, current, 2, finger, seconds, content, 400f));

    [Theory]
    [InlineData(0, 60f, 0.1f, 1)]
    [InlineData(1, -60f, 0.1f, 0)]
    [InlineData(0, -60f, 0.1f, 0)]
    public void VerticalViewTurnsForwardOnUpwardMoves(int current, float finger, float seconds, int expected) =>
        Assert.Equal(expected, PageSnapRule.PageAfterDrag(false, current, 2, finger, seconds, finger, 600f));
}
