/*
 * Checks the list of quads and glyphs that UIRenderer builds from the scene: their order, colour,
 * geometry, clipping to typed characters and split between canvases. Most tests set up graphics,
 * run a frame so layout and canvas state are current, then call Build and inspect the items copied
 * into an array. The aspect test asks the image directly and needs neither a frame nor a renderer.
 */
using CatBoutique.Engine.UI;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Tests.UI;

using Text = CatBoutique.Engine.UI.Text;

public class RenderListTests
{
    [Fact]
    public void Graphics_draw_parents_first_then_children_in_sibling_order_faded_by_their_groups()
    {
        using var ui = new UIScene();
        var back = ui.Add<Image>("back", size: new Vector2(200, 200));
        back.Color = Color.Red;
        var panel = ui.Add("panel", size: new Vector2(100, 100));
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var a = ui.Add<Image>("a", panel);
        var b = ui.Add<Image>("b", panel);
        a.Color = Color.Green;
        b.Color = Color.Blue;
        ui.Frame();

        var items = new UIRenderer(ui.UI).Build().Items.ToArray();
        // The group's alpha scales only the alpha channel: 255 * 0.5 = 127.5, cut to 127, while
        // red, green and blue stay as they were. The order shows "back" first, then the panel's
        // children as they were added.
        Assert.Equal([Color.Red, new Color(0, 128, 0, 127), new Color(0, 0, 255, 127)], items.Select(i => i.Color));
        // A 200-unit square centred on the canvas has its top left at (-100, 100), since canvas y
        // points up.
        Assert.Equal(ui.Screen(new Vector2(-100, 100)), items[0].TopLeft);
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_stretches_the_rest()
    {
        using var ui = new UIScene();
        var texture = new Engine.Rendering.Texture("frame", 30, 30);
        var image = ui.Add<Image>("frame", size: new Vector2(200, 100));
        // The last argument sets a border of 10 on each side, which cuts the 30-pixel texture into
        // nine patches of 10 by 10.
        image.Sprite = new Engine.Rendering.Sprite("frame", texture, new Rectangle(0, 0, 30, 30), new Vector2(0.5f), new Vector4(10, 10, 10, 10));
        image.Type = ImageType.Sliced;
        ui.Frame();

        var quads = new UIRenderer(ui.UI).Build().Items.ToArray();
        Assert.Equal(9, quads.Length);
        Assert.All(quads, q => Assert.Equal(10, Math.Min(q.Source.Width, q.Source.Height)));
        // The patches come in rows, so index 4 of the nine is the centre. It takes what the
        // borders leave: 200 - 20 = 180 wide and 100 - 20 = 80 high.
        var middle = quads[4];
        Assert.Equal(180, middle.TopRight.X - middle.TopLeft.X, 3);
        Assert.Equal(80, middle.TopLeft.Y - middle.BottomLeft.Y, 3);
        var corner = quads[0];
        Assert.Equal(10, corner.TopRight.X - corner.TopLeft.X, 3);

        image.FillCenter = false;
        // Only the centre quad goes away. No frame runs in between, so Build has to read the
        // image's current settings.
        Assert.Equal(8, new UIRenderer(ui.UI).Build().Count);
    }

    [Fact]
    public void Preserving_aspect_fits_the_sprite_inside_the_rectangle()
    {
        using var ui = new UIScene();
        var texture = new Engine.Rendering.Texture("cat", 64, 32);
        var image = ui.Add<Image>("cat", size: new Vector2(100, 100));
        image.Sprite = new Engine.Rendering.Sprite("cat", texture, new Rectangle(0, 0, 64, 32), new Vector2(0.5f));
        image.PreserveAspect = true;
        // The sprite is twice as wide as high, so the width limits it: 100 by 50, centred, which
        // puts the lower edge at -25.
        Assert.Equal(new UIRectangle(new Vector2(-50, -25), new Vector2(100, 50)), image.DrawnRect());
        image.SetNativeSize();
        Assert.Equal(new Vector2(64, 32), image.RectTransform.SizeDelta);
    }

    [Fact]
    public void A_typed_text_draws_only_its_first_characters_and_never_a_tag()
    {
        using var ui = new UIScene();
        var label = ui.Add<Text>("line", size: new Vector2(400, 100));
        label.text = "<color=#FF0000>小猫</color><b>咪</b>";
        // The limit counts shown characters and not markup, so it covers both characters inside
        // the colour tag and stops before the bold one.
        label.MaxVisibleCharacters = 2;
        ui.Frame();

        // Characters beyond the limit may still be in the list with zero alpha, so they are
        // filtered out before the comparison.
        var glyphs = new UIRenderer(ui.UI).Build().Items.ToArray().Where(g => g.Color.A > 0).ToArray();
        // A glyph refers to its characters as a range within a string, so the shown text is put
        // together from those ranges.
        Assert.Equal("小猫", string.Concat(glyphs.Select(g => g.Text!.Substring(g.Index, g.Length))));
        Assert.All(glyphs, g => Assert.Equal(Color.Red, g.Color));
    }

    [Fact]
    public void Characters_still_to_be_typed_go_out_once_invisible_so_their_bitmaps_exist_before_they_show()
    {
        using var ui = new UIScene();
        var label = ui.Add<Text>("line", size: new Vector2(400, 100));
        label.text = "一二三四";
        label.MaxVisibleCharacters = 1;
        ui.Frame();
        // One renderer serves both builds on purpose: the scene does not change between them, yet
        // the first gives one visible and three transparent glyphs and the second only the visible
        // one.
        var renderer = new UIRenderer(ui.UI);
        var first = renderer.Build().Items.ToArray();
        Assert.Equal(4, first.Length);
        Assert.Equal(3, first.Count(g => g.Color.A == 0));
        Assert.Single(renderer.Build().Items.ToArray());
    }

    [Fact]
    public void Camera_canvases_that_ask_sort_with_the_sprites_and_others_draw_over_the_world()
    {
        using var ui = new UIScene();
        ui.Add<Image>("panel");
        var overlayObj = new Engine.Objects.SceneObject("Overlay", typeof(Engine.Objects.RectTransform));
        var overlay = overlayObj.AddComponent<Canvas>();
        overlay.RenderMode = RenderMode.ScreenSpaceOverlay;
        var toast = new Engine.Objects.SceneObject("toast", typeof(Engine.Objects.RectTransform));
        toast.Transform.SetParent(overlayObj.Transform, false);
        toast.AddComponent<Image>().Color = Color.Black;
        ui.Canvas.SortingLayerName = "UI";
        ui.Canvas.SortingOrder = 3;
        ui.Frame();
        Assert.False(ui.Canvas.DrawsWithWorld); // by default a canvas is drawn over the world
        ui.Canvas.SortWithSprites = true;
        Assert.False(ui.Canvas.DrawsWithWorld); // no camera yet: nothing to sort with

        var camera = new Engine.Objects.SceneObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        camera.AddComponent<Engine.Rendering.Camera>();
        // Runs after the camera was added, so that the canvas can take it up before the checks.
        ui.Frame();

        Assert.True(ui.Canvas.DrawsWithWorld);
        Assert.False(overlay.DrawsWithWorld);
        // The canvas takes its place among the sprites through a Renderer on its own object, which
        // must carry the same layer and order.
        var sorter = ui.Canvas.SceneObject.GetComponent<Engine.Rendering.Renderer>()!;
        Assert.Equal(("UI", 3), (sorter.SortingLayerName, sorter.SortingOrder));
        // The canvas sorted with the sprites is left out here, so only the black toast remains.
        // Building that canvas by itself then gives its panel in the default white.
        var overWorld = new UIRenderer(ui.UI).Build(overWorldOnly: true).Items.ToArray();
        Assert.Equal([Color.Black], overWorld.Select(i => i.Color));
        Assert.Equal(Color.White, new UIRenderer(ui.UI).Build(ui.Canvas).Items[0].Color);
    }
}
