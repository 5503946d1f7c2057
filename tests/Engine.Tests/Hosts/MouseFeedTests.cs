using CatBoutique.Engine.Hosts;
using CatBoutique.Engine.Interaction;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Tests.Support;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Tests.Hosts;

public class MouseFeedTests
{
    private sealed class Counter : Behaviour, IPointerDownHandler, IPointerClickHandler
    {
        public List<string> Journal { get; } = new();
        public void OnPointerDown(PointerEventData eventData) => Journal.Add("Down");
        public void OnPointerClick(PointerEventData eventData) => Journal.Add("Click");
    }

    // The whole window is the view: window (320, 568) is the view's centre, where the box is.
    private static readonly Rectangle View = new(0, 0, 640, 1136);
    private static readonly Point Middle = new(320, 568);

    private static (TestEngine Engine, MouseFeed Feed, Counter Box) Rig(bool watched)
    {
        var t = TestEngine.Create();
        new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>().Transform.LocalPosition = new Vector3(0, 0, -10);
        var box = new SceneObject("box");
        box.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
        return (t, new MouseFeed(t.Engine.Input) { ButtonsWatched = watched }, box.AddComponent<Counter>());
    }

    // Each frame: the button events that arrived ("D" press, "U" release, in order), then what the once-a-frame
    // reading of the mouse says ("d" down, "u" up). Frames are separated by spaces; two quiet frames follow.
    [Theory]
    [InlineData(true, "DU/u", "Down Click")]          // a click between two frames
    [InlineData(true, "DU/d", "Down Click")]          // ... read late, still down: no second press
    [InlineData(true, "D/d /d U/u", "Down Click")]    // an ordinary click, the reading agreeing
    [InlineData(true, "/d /d", "")]                   // a stale reading alone presses nothing
    [InlineData(true, "DUDU/u", "Down Click Down Click")]
    [InlineData(false, "/d /u", "Down Click")]        // no events: the reading is all there is
    public void Button_events_make_each_click_once_whatever_the_frame_reading_says(bool watched, string frames, string expected)
    {
        var (t, feed, box) = Rig(watched);
        using (t)
        {
            foreach (var frame in (frames + " /u /u /u").Split(' '))
            {
                var (events, reading) = (frame.Split('/')[0], frame.Split('/')[1]);
                foreach (var e in events) feed.OnButton(Middle.X, Middle.Y, e == 'D');
                feed.Poll(Middle, reading == "d", 0, View);
                t.Frames(1);
            }

            Assert.Equal(expected, string.Join(" ", box.Journal));
            Assert.False(t.Engine.Input.PointerHeld);
        }
    }

    [Fact]
    public void A_press_and_the_moves_after_it_land_in_view_pixels_in_order_and_the_wheel_counts_notches()
    {
        var (t, feed, _) = Rig(true);
        using (t)
        {
            // A window twice as wide as the view: the view sits 100 pixels in, y turns upwards.
            var view = new Rectangle(100, 0, 640, 1136);
            feed.OnButton(150, 136, true);
            feed.OnMove(400, 300);
            feed.OnMove(400, 300);
            feed.OnButton(400, 300, false);
            feed.OnMove(420, 300);
            // A polled position that stood still while the button was held says nothing.
            feed.Poll(new Point(150, 136), false, 240, view);
            t.Frames(1);

            // The press and the move it made (once) in this frame; the release and the move after it in the next.
            Assert.Equal(new[] { new PointerSample(new Vector2(50, 1000), true), new PointerSample(new Vector2(300, 836), true) },
                t.Engine.Input.PointerSamples);
            Assert.Equal(2f, t.Engine.Input.ScrollDelta);
            feed.Poll(new Point(150, 136), false, 240, view);
            t.Frames(1);
            Assert.Equal(new[] { new PointerSample(new Vector2(300, 836), false), new PointerSample(new Vector2(320, 836), false) },
                t.Engine.Input.PointerSamples);
        }
    }

    [Fact]
    public void The_window_mouse_moving_during_a_scripted_press_neither_releases_it_nor_moves_the_click_away()
    {
        var (t, feed, box) = Rig(true);
        using (t)
        {
            var middle = new Vector2(Middle.X, View.Height - Middle.Y);
            // A play script presses the box; the window's pointer, elsewhere, reports a move the same frame.
            t.Engine.Input.QueuePointer(middle, true);
            feed.OnMove(10, 10);
            feed.Poll(new Point(10, 10), false, 0, View);
            t.Frames(1);
            Assert.True(t.Engine.Input.PointerHeld);
            t.Engine.Input.QueuePointer(middle, false);
            feed.Poll(new Point(10, 10), false, 0, View);
            t.Frames(2);

            Assert.Equal("Down Click", string.Join(" ", box.Journal));
        }
    }
}
