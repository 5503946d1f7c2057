/*
 * Checks scrolling lists end to end: queued pointer and wheel input passes through the engine's
 * frames and ends up as the content's anchored position. List builds the vertical case from a
 * masked viewport, a layout group that stacks the entries and a fitter that sizes the content to
 * them. Frames must run after input is queued, and more of them where the content has to coast or
 * spring back. The sideways test builds its own row, in which x falls as the list advances.
 */
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Tests.UI;

public class ScrollRectTests
{
    // A vertical list of 100 entries of 50 units in a 300-unit viewport.
    private static (ScrollRect Scroll, RectTransform Content) List(UIScene ui, int entries = 100)
    {
        var view = ui.Add<Image>("list", size: new Vector2(300, 300));
        view.SceneObject.AddComponent<RectMask2D>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        // Anchors and pivot hold the content to the viewport's top edge and stretch it across the
        // width. An anchored y of 0 therefore shows the first entry, and y grows as the list
        // scrolls down.
        var content = ui.Add("content", view.Transform, size: new Vector2(0, 0), anchorMin: new Vector2(0, 1), anchorMax: new Vector2(1, 1), pivot: new Vector2(0.5f, 1));
        content.SceneObject.AddComponent<VerticalLayoutGroup>();
        // The height follows from the entries: 100 of 50 units make 5000, which leaves 5000 - 300
        // = 4700 to scroll.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (int i = 0; i < entries; i++) ui.Add<Image>("entry" + i, content, size: new Vector2(300, 50));
        scroll.Content = content;
        // The content's size comes from layout, so frames have to run before a caller reads
        // positions or starts to drag.
        ui.Frame(2);
        return (scroll, content);
    }

    [Fact]
    public void Dragging_moves_the_content_and_it_settles_inside_the_ends()
    {
        using var ui = new UIScene();
        var (scroll, content) = List(ui);
        // Vertically, 1 is the top and 0 the bottom.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        ui.Drag(new Vector2(0, -100), new Vector2(0, 100));   // finger up: the list scrolls down
        Assert.True(content.AnchoredPosition.Y > 150);
        ui.Frame(60);
        Assert.InRange(content.AnchoredPosition.Y, 150, 5000 - 300);

        ui.Drag(new Vector2(0, 100), new Vector2(0, -140), steps: 2); // pull down past the top
        ui.Frame(60);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void The_wheel_scrolls_and_stops_at_the_bottom()
    {
        using var ui = new UIScene();
        var (scroll, content) = List(ui);
        // Places the released pointer over the list, so that the wheel input that follows has a
        // target.
        ui.Engine.Input.QueuePointer(ui.Screen(Vector2.Zero), false);
        ui.Engine.Input.QueueScroll(-2);   // towards the player: further down the list
        ui.Frame();
        // A negative wheel value moves the content up, by ScrollSensitivity units for each notch.
        Assert.Equal(2 * scroll.ScrollSensitivity, content.AnchoredPosition.Y, 2);

        ui.Engine.Input.QueueScroll(-1000);
        ui.Frame();
        Assert.Equal(5000 - 300, content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_short_list_does_not_scroll()
    {
        using var ui = new UIScene();
        // Three entries make 150 units, less than the viewport's 300, so there is nothing to
        // scroll.
        var (_, content) = List(ui, entries: 3);
        ui.Drag(new Vector2(0, -100), new Vector2(0, 100));
        ui.Frame(60);
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void Entries_outside_the_viewport_are_clipped_when_drawn()
    {
        using var ui = new UIScene();
        List(ui);
        var items = new UIRenderer(ui.UI).Build().Items.ToArray();
        var entries = items.Where(i => i.Clipped).ToArray();
        // All 100 entries are in the list, also those wholly outside the view: they are not
        // dropped but carry a clip rectangle. Its lower corner is that of the 300-unit viewport,
        // at (-150, -150).
        Assert.Equal(100, entries.Length);
        Assert.All(entries, e => Assert.Equal(ui.Screen(new Vector2(-150, -150)), e.Clip.Min));
    }

    [Fact]
    public void Setting_the_normalised_position_places_the_content()
    {
        using var ui = new UIScene();
        var (scroll, content) = List(ui);
        scroll.VerticalNormalizedPosition = 0.5f;
        // Half of the 4700 units of travel is 2350. It is read without another frame, so the
        // setter has to move the content itself.
        Assert.Equal((5000 - 300) / 2f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_sideways_list_drags_and_wheels_along_x_and_stops_at_both_ends()
    {
        using var ui = new UIScene();
        var view = ui.Add<Image>("row", size: new Vector2(300, 100));
        view.SceneObject.AddComponent<RectMask2D>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.MovementType = ScrollMovement.Clamped;
        // Held to the left edge and stretched over the height. Ten cells of 100 make 1000 units,
        // so x runs from 0 down to -700.
        var content = ui.Add("content", view.Transform, size: new Vector2(0, 0), anchorMin: new Vector2(0, 0), anchorMax: new Vector2(0, 1), pivot: new Vector2(0, 0.5f));
        content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        content.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        for (int i = 0; i < 10; i++) ui.Add<Image>("cell" + i, content, size: new Vector2(100, 100));
        scroll.Content = content;
        ui.Frame(2);
        // Horizontally, 0 is the start at the left, unlike the vertical value, which starts at 1.
        Assert.Equal(0f, scroll.HorizontalNormalizedPosition, 3);

        ui.Drag(new Vector2(100, 0), new Vector2(-100, 0)); // finger to the left: later cells come in
        Assert.InRange(content.AnchoredPosition.X, -700, -200); // the finger's 200 units, then a little coasting
        // Together with the first drag these make 800 units of finger travel, more than the 700
        // available, so the content must come to rest at its end.
        ui.Drag(new Vector2(100, 0), new Vector2(-100, 0), steps: 2);
        ui.Drag(new Vector2(100, 0), new Vector2(-100, 0), steps: 2);
        ui.Drag(new Vector2(100, 0), new Vector2(-100, 0), steps: 2);
        ui.Frame(30);
        Assert.Equal(-(1000 - 300), content.AnchoredPosition.X, 1);
        Assert.Equal(1f, scroll.HorizontalNormalizedPosition, 3);

        ui.Engine.Input.QueuePointer(ui.Screen(Vector2.Zero), false);
        // With only Horizontal enabled the ordinary wheel moves the row along x, and a large
        // positive value takes it back to the start.
        ui.Engine.Input.QueueScroll(1000);
        ui.Frame();
        Assert.Equal(0f, content.AnchoredPosition.X, 1);
    }
}
