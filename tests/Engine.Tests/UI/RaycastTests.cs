/*
 * These tests check which object a tap at a canvas point reaches first. Each one builds a scene
 * with UIScene, runs a frame so the objects are in place, then asks HitAt for the name of the
 * first hit. HitAt goes through the engine's event system, so UI graphics and world colliders
 * compete in one query. Sizes are centred on their position here, so a 300-unit square reaches 150
 * units each way.
 */
using CatBoutique.Engine.Interaction;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.UI;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Tests.UI;

public class RaycastTests
{
    /// <summary>
    /// Refuses each point while IsBan is true, whatever the two positions are, so a test can switch
    /// an object and its children off for raycasts through a single field.
    /// </summary>
    private sealed class Ban : Behaviour, IRaycastFilter
    {
        public bool IsBan = true;

        public bool IsRaycastLocationValid(Vector2 screenPosition, Vector3 worldPosition) => !IsBan;
    }

    /// <summary>
    /// Takes canvas units and converts them to screen coordinates, which the event system expects.
    /// The result is null when nothing was hit, so a miss can be asserted directly.
    /// </summary>
    private static string? HitAt(UIScene ui, Vector2 canvasPoint) => ui.Engine.Events.RaycastFirst(ui.Screen(canvasPoint)).Object?.Name;

    [Fact]
    public void The_topmost_graphic_is_hit_first()
    {
        using var ui = new UIScene();
        var back = ui.Add<Image>("back", size: new Vector2(300, 300));
        ui.Add<Image>("child", back.Transform, size: new Vector2(100, 100));
        ui.Add<Image>("later sibling", size: new Vector2(50, 50), at: new Vector2(100, 0));
        var other = new SceneObject("Overlay", typeof(RectTransform));
        // The popup sits on its own canvas, and order 10 is what must put it in front of "back"
        // where both cover (-100, 0).
        other.AddComponent<Canvas>().SortingOrder = 10;
        var popup = new SceneObject("popup", typeof(RectTransform));
        popup.Transform.SetParent(other.Transform, false);
        ((RectTransform)popup.Transform).SizeDelta = new Vector2(40, 40);
        ((RectTransform)popup.Transform).AnchoredPosition = new Vector2(-100, 0);
        popup.AddComponent<Image>();
        ui.Frame();

        Assert.Equal("child", HitAt(ui, Vector2.Zero));
        Assert.Equal("later sibling", HitAt(ui, new Vector2(100, 0)));
        // The point (130, 130) is within the 150-unit reach of "back", but beyond the child's 50
        // and above the sibling, which only reaches 25 up.
        Assert.Equal("back", HitAt(ui, new Vector2(130, 130)));
        Assert.Equal("popup", HitAt(ui, new Vector2(-100, 0)));
        Assert.Null(HitAt(ui, new Vector2(200, 200)));
    }

    [Fact]
    public void Non_targets_inactive_objects_and_letting_groups_pass_hits_through()
    {
        using var ui = new UIScene();
        ui.Add<Image>("back", size: new Vector2(300, 300));
        var label = ui.Add<Image>("label", size: new Vector2(50, 50));
        label.RaycastTarget = false;
        var hidden = ui.Add<Image>("hidden", size: new Vector2(50, 50), at: new Vector2(100, 0));
        hidden.SceneObject.SetActive(false);
        var faded = ui.Add<Image>("faded", size: new Vector2(50, 50), at: new Vector2(-100, 0));
        // The image stays active and remains a raycast target; only its group lets the hit
        // through.
        faded.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        ui.Frame();

        Assert.Equal("back", HitAt(ui, Vector2.Zero));
        Assert.Equal("back", HitAt(ui, new Vector2(100, 0)));
        Assert.Equal("back", HitAt(ui, new Vector2(-100, 0)));
    }

    [Fact]
    public void A_mask_clips_hits_to_its_viewport()
    {
        using var ui = new UIScene();
        var viewport = ui.Add("viewport", size: new Vector2(100, 100));
        viewport.SceneObject.AddComponent<RectMask2D>();
        ui.Add<Image>("entry", viewport, size: new Vector2(100, 300));
        ui.Frame();
        Assert.Equal("entry", HitAt(ui, new Vector2(0, 40)));
        // The entry is 300 high and reaches y = 150, so 120 is on it, but the viewport ends at 50.
        // The miss can therefore only come from the mask.
        Assert.Null(HitAt(ui, new Vector2(0, 120)));
    }

    [Fact]
    public void A_banning_component_stops_touches_to_everything_below_it()
    {
        using var ui = new UIScene();
        ui.Add<Image>("back", size: new Vector2(300, 300));
        var panel = ui.Add<Image>("panel", size: new Vector2(200, 200));
        var ban = panel.SceneObject.AddComponent<Ban>();
        ui.Add<Image>("button", panel.Transform, size: new Vector2(50, 50));
        ui.Frame();

        // The button has no filter of its own. It is skipped because the ban on its parent panel
        // covers it too, which leaves "back" behind them both.
        Assert.Equal("back", HitAt(ui, Vector2.Zero));
        ban.IsBan = false;
        Assert.Equal("button", HitAt(ui, Vector2.Zero));
    }

    [Fact]
    public void The_UI_is_asked_before_the_world()
    {
        using var ui = new UIScene();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        var desk = new SceneObject("desk");
        desk.AddComponent<BoxCollider2D>().Size = new Vector2(10, 10);
        ui.Add<Image>("button", size: new Vector2(50, 50));
        ui.Frame();

        Assert.Equal("button", HitAt(ui, Vector2.Zero));
        // The button ends 25 units from the middle, so at x = 200 the query falls through to the
        // collider.
        Assert.Equal("desk", HitAt(ui, new Vector2(200, 0)));
        Assert.True(UIRaycaster.UIOrder < Physics2D.RaycasterOrder);
    }

    [Fact]
    public void See_through_pixels_ignore_taps_when_an_alpha_threshold_is_set()
    {
        using var ui = new UIScene();
        var texture = new Texture("dot", 2, 1);
        // One alpha value per pixel: the left one is opaque and the right one transparent.
        // Stretched over 100 units, each pixel covers 50, so x = -25 lands on the left and x = 25
        // on the right.
        TextureAlpha.Set(texture, [255, 0]);
        var image = ui.Add<Image>("dot", size: new Vector2(100, 50));
        image.Sprite = new Sprite("dot", texture, new Rectangle(0, 0, 2, 1), new Vector2(0.5f));
        ui.Frame();

        // Asked before the threshold is set, this shows that a transparent pixel still takes the
        // hit by default.
        Assert.Equal("dot", HitAt(ui, new Vector2(25, 0)));
        image.AlphaHitTestMinimumThreshold = 0.5f;
        Assert.Equal("dot", HitAt(ui, new Vector2(-25, 0)));
        Assert.Null(HitAt(ui, new Vector2(25, 0)));
    }
}
