using CatBoutique.Engine.Hosts;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Tests.Support;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Tests.Rendering;

/// <summary>
/// World sprites are left out of the batch only when no part of them lands in the view: the design view of
/// 640×1136 pixels at 100 pixels per unit, its centre at the camera, shows x from -3.2 to 3.2 and y from -5.68 to 5.68.
/// </summary>
public class SpriteCullingTests
{
    // A 100×100-pixel sprite: one world unit square.
    private static readonly Sprite Square = new("square", new Texture("t", 256, 256), new Rectangle(0, 0, 100, 100), new Vector2(0.5f, 0.5f));
    private static readonly Sprite BottomLeftPivot = new("corner", new Texture("t", 256, 256), new Rectangle(0, 0, 100, 100), Vector2.Zero);

    public static TheoryData<string, float, float, float, float, bool, bool> Placements => new()
    {
        // name, x, y, rotation (degrees), scale x, flip x, seen; the square spans 0.5 units each way
        { "in the middle", 0f, 0f, 0f, 1f, false, true },
        { "across the left edge", -3.4f, 0f, 0f, 1f, false, true },
        { "one pixel inside the right edge", 3.69f, 0f, 0f, 1f, false, true },
        { "just past the right edge", 3.71f, 0f, 0f, 1f, false, false },
        { "above the view", 0f, 6.3f, 0f, 1f, false, false },
        { "across the top edge", 0f, 6.1f, 0f, 1f, false, true },
        { "below the view", 0f, -6.2f, 0f, 1f, false, false },
        // Turned 45°, the square's corner reaches 0.707 units from its centre: past the edge at 3.2 + 0.6.
        { "turned, its corner in the view", 3.85f, 0f, 45f, 1f, false, true },
        { "turned, wholly outside", 3.95f, 0f, 45f, 1f, false, false },
        { "stretched three times into the view", 4.6f, 0f, 0f, 3f, false, true },
        { "mirrored by a negative scale", -3.6f, 0f, 0f, -1f, false, true },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_centred_sprite_is_drawn_while_some_of_it_is_in_view(string name, float x, float y, float degrees, float scaleX, bool flipX, bool seen)
    {
        using var t = TestEngine.Create();
        var camera = DesignCamera(t);
        var matrix = Matrix.CreateScale(scaleX, 1f, 1f) * Matrix.CreateRotationZ(MathHelper.ToRadians(degrees)) * Matrix.CreateTranslation(x, y, 0f);

        Assert.Equal((name, seen), (name, Sees(camera, Square, matrix, flipX)));
    }

    [Theory]
    [InlineData(-4.15f, false, true)]   // pivot at the bottom left: the square spans x … x + 1, the view's left edge is -3.2
    [InlineData(-4.25f, false, false)]
    [InlineData(-4.15f, true, false)]   // mirrored about its pivot it spans x - 1 … x
    [InlineData(4.15f, true, true)]     // and reaches back over the right edge at 3.2
    [InlineData(4.25f, true, false)]
    [InlineData(4.15f, false, false)]
    public void A_sprite_mirrored_about_a_corner_pivot_is_culled_where_it_is_drawn(float x, bool flipX, bool seen)
    {
        using var t = TestEngine.Create();
        var camera = DesignCamera(t);

        Assert.Equal(seen, Sees(camera, BottomLeftPivot, Matrix.CreateTranslation(x, 0f, 0f), flipX));
    }

    [Fact]
    public void Sprites_follow_the_camera_across_a_shop_wider_than_the_view()
    {
        using var t = TestEngine.Create();
        var camera = DesignCamera(t);
        var door = Matrix.CreateTranslation(7f, 0f, 0f);
        Assert.False(Sees(camera, Square, door, false));

        camera.Transform.LocalPosition = new Vector3(6f, 0f, -10f);
        Assert.True(Sees(camera, Square, door, false));
        Assert.False(Sees(camera, Square, Matrix.Identity, false));
    }

    [Fact]
    public void A_sprite_behind_the_camera_is_not_placed_at_all()
    {
        using var t = TestEngine.Create();
        var camera = DesignCamera(t);
        Assert.False(SpritePlacement.TryPlace(camera, Letterbox.DesignHeight, Square, Matrix.CreateTranslation(0f, 0f, -20f), false, false, out _));
    }

    private static Camera DesignCamera(TestEngine t)
    {
        t.Engine.Screen.SetSize(Letterbox.DesignWidth, Letterbox.DesignHeight);
        var camera = new SceneObject("cam").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        return camera;
    }

    private static bool Sees(Camera camera, Sprite sprite, Matrix localToWorld, bool flipX)
    {
        var view = new Rectangle(0, 0, Letterbox.DesignWidth, Letterbox.DesignHeight);
        return SpritePlacement.TryPlace(camera, view.Height, sprite, localToWorld, flipX, false, out var placement)
            && placement.Touches(sprite.Rect, view);
    }
}
