using CatBoutique.Engine.Hosts;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Tests.Support;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Tests.Rendering;

public class CameraTests
{
    [Theory]
    [InlineData(640, 1136, 5.68f, 320f, 568f, 0f, 0f)]     // centre of the view is the camera
    [InlineData(640, 1136, 5.68f, 420f, 668f, 1f, 1f)]     // 100 pixels per unit at the design size
    [InlineData(320, 568, 5.68f, 210f, 334f, 1f, 1f)]      // a half-size view shows the same world
    [InlineData(640, 1136, 2.84f, 520f, 568f, 1f, 0f)]     // half the size: twice the zoom
    public void Screen_and_world_points_convert_both_ways(int w, int h, float size, float sx, float sy, float wx, float wy)
    {
        using var t = TestEngine.Create();
        t.Engine.Screen.SetSize(w, h);
        var camera = new SceneObject("cam").AddComponent<Camera>();
        camera.OrthographicSize = size;
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);

        var world = camera.ScreenToWorldPoint(new Vector2(sx, sy));
        Assert.Equal(wx, world.X, 3);
        Assert.Equal(wy, world.Y, 3);
        var back = camera.WorldToScreenPoint(new Vector3(wx, wy, 0));
        Assert.Equal(sx, back.X, 2);
        Assert.Equal(sy, back.Y, 2);
        Assert.Equal(10f, back.Z, 3);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(-9.8f, false)]   // nearer than the near plane
    [InlineData(990f, true)]
    [InlineData(991f, false)]    // beyond the far plane
    public void The_far_and_near_planes_clip_depth(float z, bool visible)
    {
        using var t = TestEngine.Create();
        var camera = new SceneObject("cam").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        Assert.Equal(visible, camera.IsWithinClip(z));
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_while_enabled()
    {
        using var t = TestEngine.Create();
        var other = new SceneObject("other").AddComponent<Camera>();
        var main = new SceneObject("main") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Assert.Same(main, Camera.Main);
        main.Enabled = false;
        Assert.Same(other, Camera.Main);
    }

    [Theory]
    [InlineData(640, 1136, 0, 0, 640, 1136)]
    [InlineData(1000, 1136, 180, 0, 640, 1136)]   // wider window: bars left and right
    [InlineData(640, 1500, 0, 182, 640, 1136)]    // taller window: bars above and below
    [InlineData(400, 700, 3, 0, 394, 700)]
    public void The_view_is_letterboxed_in_the_window(int cw, int ch, int x, int y, int w, int h)
    {
        Assert.Equal(new Rectangle(x, y, w, h), Letterbox.Fit(cw, ch));
    }

    [Theory]
    [InlineData(640, 1136, 0)]
    [InlineData(1000, 1136, 2)]   // left and right
    [InlineData(640, 1500, 2)]    // above and below
    [InlineData(401, 700, 2)]     // an odd spare column: the right bar is the wider one
    public void The_bars_and_the_view_cover_the_window_once(int cw, int ch, int bars)
    {
        var view = Letterbox.Fit(cw, ch);
        Span<Rectangle> found = stackalloc Rectangle[4];
        var n = Letterbox.Bars(cw, ch, view, found);

        Assert.Equal(bars, n);
        var covered = new int[cw * ch];
        foreach (var r in found[..n].ToArray().Append(view))
        {
            for (var y = r.Top; y < r.Bottom; y++)
                for (var x = r.Left; x < r.Right; x++) covered[y * cw + x]++;
        }
        Assert.DoesNotContain(covered, c => c != 1);
    }

    [Theory]
    [InlineData(1280, 1440, 730, 1296)]
    [InlineData(1920, 1080, 548, 972)]
    [InlineData(600, 1440, 540, 958)]             // a narrow display limits the width instead
    public void The_first_window_is_nine_tenths_of_the_display_height(int dw, int dh, int w, int h)
    {
        Assert.Equal((w, h), Letterbox.InitialSize(dw, dh));
    }
}
