/*
 * Drives a paged scroll view with simulated pointer input and with direct calls, and checks on
 * which page it comes to rest. PageScene builds the canvas, view, content and pages, and collects
 * page changes and rest events in order. Drag turns a distance and a number of steps into pointer
 * moves over frames, so the steps set the speed of the gesture. The last test links a page
 * indicator, which follows the view and turns its pages when a dot is tapped.
 */
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.Tests.Framework.Support;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Tests.Framework;

public class RzPageViewTests
{
    /// <summary>
    /// Page i starts at 400 × i inside the content, so the content rests at -400 × page.
    /// </summary>
    private const float PageWidth = 400;

    // A 400 × 300 horizontal page view in the middle of a 640 × 1136 canvas, three pages side by side.
    private sealed class PageScene : IDisposable
    {
        public readonly DirectorFixture Fixture = new(frameSeconds: 0.1f);
        public readonly RzPageView View;
        public readonly RectTransform Content;
        public readonly Canvas Canvas;
        public readonly List<string> Events = new();

        public PageScene(RzPageIndicator? indicator = null, int pages = 3)
        {
            var root = new SceneObject("Canvas", typeof(RectTransform));
            Canvas = root.AddComponent<Canvas>();
            var view = Rect("view", root.Transform, new Vector2(PageWidth, 300));
            view.SceneObject.AddComponent<Image>();
            var scroll = view.SceneObject.AddComponent<ScrollRect>();
            // Content and pages hang from the left edge, as page templates are laid out.
            Content = Rect("content", view, new Vector2(PageWidth * pages, 300), left: true);
            for (var i = 0; i < pages; i++)
                Rect($"page{i}", Content, new Vector2(PageWidth, 300), left: true).AnchoredPosition = new Vector2(PageWidth * i, 0);
            scroll.Content = Content;
            scroll.Horizontal = true;
            scroll.Vertical = false;
            View = view.SceneObject.AddComponent<RzPageView>();
            // The indicator is linked before the first frame, so that its dots can be built from
            // the page count.
            View.pageIndicator = indicator;
            View.onPageChange += page => Events.Add($"page {page}");
            View.onScrollOver += () => Events.Add("rest");
            // One frame lets the view start up before a test uses it. The event list is still
            // empty afterwards, as the exact list in the range test shows.
            Fixture.Host.Step();
        }

        public static RectTransform Rect(string name, Transform parent, Vector2 size, bool left = false)
        {
            var rt = (RectTransform)new SceneObject(name, typeof(RectTransform)).Transform;
            rt.SetParent(parent, false);
            rt.SizeDelta = size;
            // Anchors and pivot at the left middle make x the distance from the parent's left
            // edge; without this the positions would be measured from the centre.
            if (left) rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0, 0.5f);
            return rt;
        }

        /// <summary>Press at the view's centre, move by <paramref name="dx"/> in steps of one frame, release, settle.</summary>
        public void Drag(float dx, int steps)
        {
            var input = Fixture.Engine.Input;
            var from = Canvas.CanvasToScreen(Vector2.Zero);
            input.QueuePointer(from, true);
            Fixture.Host.Step();
            for (var i = 1; i <= steps; i++)
            {
                // The pointer moves in equal parts, one per frame of 0.1 s: -60 in one step is a
                // fast flick, -160 in ten steps is 16 pixels a frame.
                input.QueuePointer(from + new Vector2(dx * i / steps, 0), true);
                Fixture.Host.Step();
            }
            input.QueuePointer(from + new Vector2(dx, 0), false);
            // Forty frames are 4 s, enough for the content to glide to its page and report that it
            // rests.
            Fixture.Host.Run(40);
        }

        public void Dispose() => Fixture.Dispose();
    }

    /// <summary>
    /// A flick of 60 covers just 15 % of the page, so speed alone must turn it. Slow drags are
    /// judged by distance: 160 of 400 is under half and 240 is over it.
    /// </summary>
    [Theory]
    [InlineData(0, -60f, 1, 1)]    // a quick flick to the left turns to the next page
    [InlineData(0, 60f, 1, 0)]     // a flick to the right on the first page stays
    [InlineData(0, -160f, 10, 0)]  // a slow drag of 40 % springs back
    [InlineData(0, -240f, 10, 1)]  // a slow drag past half the view turns
    [InlineData(2, 60f, 1, 1)]
    public void DragsEndOnAPageAndTheContentComesToRestThere(int start, float dx, int steps, int expected)
    {
        using var scene = new PageScene();
        scene.View.GotoPage(start, false);

        scene.Drag(dx, steps);

        Assert.Equal(expected, scene.View.currentPage);
        Assert.Equal(-PageWidth * expected, scene.Content.AnchoredPosition.X, 0.01f);
        Assert.Equal("rest", scene.Events[^1]);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)] // the content stops following at the view's edge, half a page away
    public void DragsLeavingTheViewAreFollowedOnlyWhenAllowed(bool outside, int expected)
    {
        using var scene = new PageScene();
        scene.View.dragEnableOutSide = outside;

        // The pointer starts at the centre, so it leaves the 400 wide view after 200. Followed all
        // the way, 320 is 80 % of a page and turns it. The pace of 20 per frame is slow, so
        // distance decides.
        scene.Drag(-320f, 16);

        Assert.Equal(expected, scene.View.currentPage);
        Assert.Equal(-PageWidth * expected, scene.Content.AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public void CodeTurnsPagesOnlyWithinTheRange()
    {
        using var scene = new PageScene();
        // totalPage is the index of the last page, not the number of pages: three pages give 2.
        Assert.Equal(2, scene.View.totalPage);
        Assert.False(scene.View.HasPrevPage());

        // On the first page this does nothing and raises no event.
        scene.View.PrevPage();
        scene.View.NextPage();
        scene.Fixture.Host.Run(40);
        // Without animation the content jumps, so a page event is raised but no rest event. Page 7
        // is out of range and leaves both page and events unchanged.
        scene.View.GotoPage(2, false);
        scene.View.GotoPage(7, false);

        Assert.Equal(["page 1", "rest", "page 2"], scene.Events);
        Assert.Equal(-2 * PageWidth, scene.Content.AnchoredPosition.X);
        Assert.False(scene.View.HasNextPage());
    }

    [Fact]
    public void TheIndicatorBuildsOneDotPerPageFollowsThePageAndTurnsItWhenTapped()
    {
        var texture = new Texture("dots", 20, 10);
        var dotSprite = new Sprite("dot", texture, new Rectangle(0, 0, 10, 10), new Vector2(0.5f));
        var selected = new Sprite("selected", texture, new Rectangle(10, 0, 10, 10), new Vector2(0.5f));
        var indicatorObject = new SceneObject("dots", typeof(RectTransform));
        var indicator = indicatorObject.AddComponent<RzPageIndicator>();
        indicator.defaultState = dotSprite;
        indicator.selectedState = selected;
        indicator.space = 6;
        using var scene = new PageScene(indicator);
        ((RectTransform)indicatorObject.Transform).SetParent(scene.Canvas.Transform, false);
        ((RectTransform)indicatorObject.Transform).AnchoredPosition = new Vector2(0, -300);
        scene.Fixture.Host.Step(); // lays the moved indicator out

        // Draws the dots as text, "o" for the one with the selected sprite and "." for the others.
        string Dots() => string.Concat(indicatorObject.Transform.Children.Select(c => c.SceneObject.GetComponent<Image>()!.Sprite == selected ? "o" : "."));
        Assert.Equal("o..", Dots());
        // Dots are 10 wide with a gap of 6, so they stand 16 apart, centred on the indicator.
        Assert.Equal([-16f, 0f, 16f], indicatorObject.Transform.Children.Select(c => ((RectTransform)c).AnchoredPosition.X));

        scene.View.GotoPage(1, false);
        Assert.Equal(".o.", Dots());

        // The third dot lies 16 to the right of the indicator, which stands at y = -300. Pressing
        // and releasing there on separate frames makes a tap and must lead from page 1 to page 2.
        var lastDot = scene.Canvas.CanvasToScreen(new Vector2(16, -300));
        scene.Fixture.Engine.Input.QueuePointer(lastDot, true);
        scene.Fixture.Host.Step();
        scene.Fixture.Engine.Input.QueuePointer(lastDot, false);
        scene.Fixture.Host.Step();

        Assert.Equal(2, scene.View.currentPage);
        Assert.Equal("..o", Dots());
    }
}
