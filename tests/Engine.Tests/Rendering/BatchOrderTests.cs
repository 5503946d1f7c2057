/*
 * Feeds quads with their textures to BatchOrder and checks the drawing order it returns. Two tests
 * build real UI images, let UIRenderer turn them into draw items and pass these through the
 * Arrange helper; the random test adds boxes directly. The result lists input indexes in the order
 * they are drawn, and KeepsOverlappingPairsInOrder holds it against the boxes.
 */
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Tests.UI;
using CatBoutique.Engine.UI;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Tests.Rendering;

/// <summary>
/// Batching reorders quads only where the picture cannot change: a quad joins an earlier run of its texture over
/// quads it does not overlap, and two quads that overlap are drawn in the order they were given.
/// </summary>
public class BatchOrderTests
{
    [Fact]
    public void A_row_of_buttons_draws_its_frames_then_its_icons_and_a_badge_stays_on_its_icon()
    {
        using var ui = new UIScene();
        var frames = new Texture("frames", 256, 256);
        var icons = new Texture("icons", 256, 256);
        // The backdrop shares its texture with the frames, so they can join its run although they
        // lie on top of it: within a run the given order is kept.
        Place(ui, "backdrop", frames, new Vector2(600, 200), Vector2.Zero);
        foreach (var x in new[] { -200f, 0f, 200f })
        {
            Place(ui, $"frame{x}", frames, new Vector2(80, 80), new Vector2(x, 0));
            Place(ui, $"icon{x}", icons, new Vector2(60, 60), new Vector2(x, 0));
        }
        // The badge covers x -185 to -165 and the left icon reaches to -170, so they overlap. It
        // therefore cannot move back into the run of frames and needs a third run.
        Place(ui, "badge", frames, new Vector2(20, 20), new Vector2(-175, 25));
        ui.Frame();

        var items = new UIRenderer(ui.UI).Build().Items.ToArray();
        var order = Arrange(items, out var runs);

        // backdrop, frame, icon, frame, icon, frame, icon, badge: seven runs as given, three arranged.
        Assert.Equal([0, 1, 3, 5, 2, 4, 6, 7], order);
        Assert.Equal(3, runs);
        KeepsOverlappingPairsInOrder(items.Select(Box).ToArray(), order);
    }

    [Fact]
    public void A_chain_of_overlapping_icons_and_tags_keeps_every_switch()
    {
        using var ui = new UIScene();
        var icons = new Texture("icons", 256, 256);
        var tags = new Texture("tags", 256, 256);
        // Each tag lies across its icon and the next one: no quad may pass another.
        for (var i = 0; i < 4; i++)
        {
            // Icon 0 spans x -30 to 30, tag 0 spans 5 to 45 and icon 1 spans 20 to 80, so each
            // quad overlaps the next and all eight runs remain.
            Place(ui, $"icon{i}", icons, new Vector2(60, 60), new Vector2(i * 50, 0));
            Place(ui, $"tag{i}", tags, new Vector2(40, 20), new Vector2(i * 50 + 25, 0));
        }
        ui.Frame();

        var items = new UIRenderer(ui.UI).Build().Items.ToArray();
        var order = Arrange(items, out var runs);

        Assert.Equal(Enumerable.Range(0, 8), order);
        Assert.Equal(8, runs);
    }

    [Fact]
    public void Random_scenes_are_drawn_as_given_wherever_quads_overlap()
    {
        var random = new Random(7);
        var keys = new object[] { "a", "b", "c" };
        var order = new BatchOrder();
        for (var scene = 0; scene < 200; scene++)
        {
            // The same BatchOrder is used for all scenes, so it must be emptied before the next
            // set of quads.
            order.Clear();
            var boxes = new QuadBox[random.Next(1, 120)];
            for (var i = 0; i < boxes.Length; i++)
            {
                float x = random.Next(0, 600), y = random.Next(0, 1000);
                boxes[i] = new QuadBox(x, y, x + random.Next(1, 120), y + random.Next(1, 120));
                order.Add(keys[random.Next(keys.Length)], boxes[i]);
            }
            var arranged = order.Arrange().ToArray();

            // Sorted, the result must be 0 to n - 1, which proves that no quad is lost or drawn
            // twice.
            Assert.Equal(Enumerable.Range(0, boxes.Length), arranged.Order());
            KeepsOverlappingPairsInOrder(boxes, arranged);
        }
    }

    private static void Place(UIScene ui, string name, Texture texture, Vector2 size, Vector2 at)
    {
        var image = ui.Add<Image>(name, size: size, at: at);
        image.Sprite = new Sprite(name, texture, new Rectangle(0, 0, 32, 32), new Vector2(0.5f));
    }

    private static int[] Arrange(UIDrawItem[] items, out int runs)
    {
        var order = new BatchOrder();
        foreach (var item in items) order.Add(item.Texture!, Box(item));
        // Runs is read before Arrange is called and already gives the arranged count: 3 for the
        // row of buttons, not the 7 of the given order.
        runs = order.Runs;
        return order.Arrange().ToArray();
    }

    private static QuadBox Box(UIDrawItem item)
    {
        // An item carries three corners; the fourth follows from the parallelogram they span.
        // Corners (0, 0), (80, 0) and (0, 80) give (80, 80). Taking the minimum and maximum of all
        // four gives the enclosing box for turned or mirrored quads too.
        var bottomRight = item.BottomLeft + item.TopRight - item.TopLeft;
        var min = Vector2.Min(Vector2.Min(item.TopLeft, bottomRight), Vector2.Min(item.BottomLeft, item.TopRight));
        var max = Vector2.Max(Vector2.Max(item.TopLeft, bottomRight), Vector2.Max(item.BottomLeft, item.TopRight));
        return new QuadBox(min.X, min.Y, max.X, max.Y);
    }

    private static void KeepsOverlappingPairsInOrder(QuadBox[] boxes, int[] order)
    {
        var at = new int[order.Length];
        // Inverts the order, so that at[i] is the drawing position of quad i. With 0, 1, 3, 5, 2,
        // 4, 6, 7, quad 3 is at position 2 and quad 2 at position 4, which is allowed only because
        // they do not overlap.
        for (var i = 0; i < order.Length; i++) at[order[i]] = i;
        for (var i = 0; i < boxes.Length; i++)
            for (var j = i + 1; j < boxes.Length; j++)
            {
                if (boxes[i].Overlaps(boxes[j])) Assert.True(at[i] < at[j], $"quads {i} and {j} overlap but were swapped");
            }
    }
}
