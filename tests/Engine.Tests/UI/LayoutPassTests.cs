/*
 * Tests how anchors, sizes, canvas scaling and layout groups turn into positions. A test adds
 * elements to a UIScene, runs a frame to make the layout pass happen, then reads sizes, local
 * positions or screen corners. Changes made between frames show which values the pass takes as
 * input and which it derives. Local positions have their origin at the parent's pivot with Y
 * pointing up, so places below the top edge come out as subtractions.
 */
using CatBoutique.Engine.UI;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Tests.UI;

public class LayoutPassTests
{
    /// <summary>
    /// The scale follows from a reference of 640 by 1136: 1280 / 640 = 2 when matched on width, and
    /// 1136 / 1136 = 1 when matched on height, however narrow the window.
    /// </summary>
    [Theory]
    [InlineData(640, 1136, 0f, 1f)]
    [InlineData(1280, 2272, 0f, 2f)]
    [InlineData(320, 1136, 1f, 1f)]   // a narrow window matched on height keeps the height
    public void Anchored_positions_mean_reference_pixels_at_any_window_size(int w, int h, float match, float scale)
    {
        using var ui = new UIScene(w, h);
        ui.Scaler.MatchWidthOrHeight = match;
        var fish = ui.Add("fish", size: new Vector2(120, 60), at: new Vector2(213, -24.4f), anchorMin: new Vector2(0, 1), pivot: new Vector2(0, 1));
        ui.Frame();

        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
        // The canvas is measured in reference pixels, so a 1280 by 2272 window at scale 2 still
        // gives 640 by 1136.
        var canvasSize = new Vector2(w, h) / scale;
        // The anchor is the canvas's top-left corner, but local positions count from its centre.
        // For a width of 640, X is -320 + 213 = -107.
        Assert.Equal(new Vector2(-canvasSize.X / 2 + 213, canvasSize.Y / 2 - 24.4f).X, fish.LocalPosition.X, 3);
        Assert.Equal(canvasSize.Y / 2 - 24.4f, fish.LocalPosition.Y, 3);
        // The element's top-left corner lands 213 reference pixels from the left edge of the screen.
        Span<Vector2> corners = stackalloc Vector2[4];
        UIRect.ScreenCorners(fish, corners);
        // Index 1 is the top-left corner, which is also this element's pivot.
        Assert.Equal(213 * scale, corners[1].X, 2);
        // Screen Y grows upwards here, so the distance from the top is subtracted from the window
        // height: 1136 - 24.4 = 1111.6.
        Assert.Equal(h - 24.4f * scale, corners[1].Y, 2);
    }

    [Fact]
    public void A_new_panel_knows_its_size_before_the_first_layout_and_after_a_resize()
    {
        using var ui = new UIScene(1280, 2272);
        var panel = ui.Add("panel", anchorMin: Vector2.Zero, anchorMax: Vector2.One, size: Vector2.Zero);
        // No frame has run yet, so the size must be worked out on request: 1280 by 2272 at scale 2
        // is 640 by 1136.
        Assert.Equal(new Vector2(640, 1136), UIRect.Size(panel));
        ui.Engine.Screen.SetSize(640, 568);
        Assert.Equal(new Vector2(640, 568), UIRect.Size(panel)); // matched on width: 640 wide, the height follows
    }

    [Fact]
    public void Stretched_children_follow_their_parent_and_nested_anchors_compose()
    {
        using var ui = new UIScene();
        var panel = ui.Add("panel", size: new Vector2(400, 300));
        var bar = ui.Add("bar", panel, size: new Vector2(-20, 50), at: new Vector2(0, -10), anchorMin: new Vector2(0, 1), anchorMax: new Vector2(1, 1), pivot: new Vector2(0.5f, 1));
        ui.Frame();
        // Across the stretched axis SizeDelta is added to the parent's size, so the width is 400 -
        // 20 = 380. The vertical anchors coincide, so there the 50 is the height itself.
        Assert.Equal(new Vector2(380, 50), UIRect.Size(bar));
        // The parent's top edge is 150 above its centre, and the offset takes off 10.
        Assert.Equal(new Vector3(0, 140, 0), bar.LocalPosition);

        panel.SizeDelta = new Vector2(200, 100);
        ui.Frame();
        Assert.Equal(new Vector2(180, 50), UIRect.Size(bar));
        // The parent's half height is now 50, and less the offset of 10 that leaves 40.
        Assert.Equal(new Vector3(0, 40, 0), bar.LocalPosition);
    }

    [Fact]
    public void An_element_moved_by_position_keeps_its_place_and_its_anchored_position_follows()
    {
        using var ui = new UIScene();
        var coin = ui.Add("coin", size: new Vector2(40, 40), at: new Vector2(10, 10));
        ui.Frame();
        // Sets the place directly instead of the anchored position. The next layout pass has to
        // derive the anchored position from it, not put the element back at (10, 10).
        coin.Position = new Vector3(-100, 200, 0);
        ui.Frame();
        Assert.Equal(new Vector2(-100, 200), coin.AnchoredPosition);
        Assert.Equal(new Vector3(-100, 200, 0), coin.Position);

        // The opposite direction: an anchored position set later wins over the earlier move.
        coin.AnchoredPosition = new Vector2(5, 5);
        ui.Frame();
        Assert.Equal(new Vector3(5, 5, 0), coin.LocalPosition);
    }

    [Fact]
    public void A_list_of_reused_entries_stays_stacked_and_the_content_fits_them()
    {
        using var ui = new UIScene();
        // Starts with no height; the fitter below must grow it, and the pivot at the top makes it
        // grow downwards.
        var content = ui.Add("content", size: new Vector2(300, 0), anchorMin: new Vector2(0.5f, 1), pivot: new Vector2(0.5f, 1));
        var group = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10;
        group.Padding = new RectOffset(5, 5, 20, 20);
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var entries = Enumerable.Range(0, 4).Select(i => ui.Add("entry" + i, content, size: new Vector2(200, 50))).ToList();
        entries[1].SceneObject.SetActive(false); // a surplus entry, deactivated
        ui.Frame();

        // Only the three active entries count, with two gaps between them: 20 + 150 + 20 + 20 =
        // 210.
        Assert.Equal(20 + 3 * 50 + 2 * 10 + 20, UIRect.Size(content).Y, 3);
        const float top = 0; // the content's pivot is its top edge
        // Positions refer to the middle of an entry, so half its height, 25, is taken off after
        // the top padding.
        Assert.Equal(top - 20 - 25, Y(entries[0]), 3);
        // The inactive entry leaves no hole: entry 2 takes the second slot, at -20 - 60 - 25 =
        // -105.
        Assert.Equal(top - 20 - 50 - 10 - 25, Y(entries[2]), 3);
        Assert.Equal(top - 20 - 2 * 60 - 25, Y(entries[3]), 3);

        // Reactivated, the entry returns to its place by sibling order, between 0 and 2, and not
        // at the end.
        entries[1].SceneObject.SetActive(true);
        ui.Frame();
        Assert.Equal(20 + 4 * 50 + 3 * 10 + 20, UIRect.Size(content).Y, 3);
        Assert.True(Y(entries[1]) < Y(entries[0]) && Y(entries[2]) < Y(entries[1]));

        // Measured from the content's pivot, so the result does not depend on where the content
        // sits on the canvas.
        float Y(Engine.Objects.RectTransform rt) => rt.Position.Y - content.Position.Y;
    }

    [Fact]
    public void Horizontal_groups_share_spare_width_when_children_expand()
    {
        using var ui = new UIScene();
        var row = ui.Add("row", size: new Vector2(300, 40));
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildControlWidth = true;
        group.ChildForceExpandWidth = true;
        group.Spacing = 0;
        var a = ui.Add("a", row);
        var b = ui.Add("b", row);
        a.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 100;
        b.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 50;
        ui.Frame();
        // The preferred widths use 150 of 300, and the spare 150 is split evenly: 100 + 75 = 175
        // and 50 + 75 = 125.
        Assert.Equal(175, UIRect.Size(a).X, 3);
        Assert.Equal(125, UIRect.Size(b).X, 3);
    }

    [Theory]
    [InlineData(GridConstraint.Flexible, 0, 7, 3, 3)]          // 340 wide fits three 100-wide cells with 10 gaps
    [InlineData(GridConstraint.FixedColumnCount, 2, 7, 2, 4)]
    [InlineData(GridConstraint.FixedRowCount, 2, 7, 4, 2)]
    public void Grids_fill_rows_from_the_top_left(GridConstraint constraint, int count, int children, int columns, int rows)
    {
        using var ui = new UIScene();
        var area = ui.Add("grid", size: new Vector2(340, 100), anchorMin: new Vector2(0.5f, 1), pivot: new Vector2(0.5f, 1));
        var grid = area.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 80);
        grid.Spacing = new Vector2(10, 10);
        grid.Constraint = constraint;
        grid.ConstraintCount = count;
        area.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var cells = Enumerable.Range(0, children).Select(i => ui.Add("c" + i, area)).ToList();
        ui.Frame();

        // Three rows make 3 * 80 + 2 * 10 = 260; the fitter replaces the initial height of 100
        // with it.
        Assert.Equal(rows * 80 + (rows - 1) * 10, UIRect.Size(area).Y, 3);
        // The cell at index columns - 1 ends the first row, and the next one must open the second
        // row under cell 0. Seven children are more than the columns of any case, so that index
        // exists.
        Assert.Equal(cells[0].Position.Y, cells[columns - 1].Position.Y, 3);
        Assert.True(cells[columns].Position.Y < cells[0].Position.Y);
        Assert.Equal(cells[0].Position.X, cells[columns].Position.X, 3);
    }

    [Theory]
    [InlineData(640, 1136)]
    [InlineData(960, 1136)]
    public void A_camera_canvas_shares_the_world_of_its_camera(int w, int h)
    {
        using var ui = new UIScene(w, h);
        var cameraObj = new Engine.Objects.SceneObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        // Kept away from the origin, so a canvas that ignored the camera's position would fail the
        // checks below.
        cameraObj.Transform.Position = new Vector3(3, 1, -10);
        var camera = cameraObj.AddComponent<Engine.Rendering.Camera>();
        var counter = ui.Add("counter", size: new Vector2(100, 40), at: new Vector2(213, -24.4f), anchorMin: new Vector2(0, 1), pivot: new Vector2(0, 1));
        var coin = ui.Add("coin", size: new Vector2(20, 20));
        ui.Frame();

        // The counter's pivot shows on screen where the camera shows its world position.
        Span<Vector2> corners = stackalloc Vector2[4];
        UIRect.ScreenCorners(counter, corners);
        var seen = camera.WorldToScreenPoint(counter.Position);
        // The counter's pivot is its top-left corner, so corner 1 and the projected position must
        // be the same point.
        Assert.Equal(corners[1].X, seen.X, 2);
        Assert.Equal(corners[1].Y, seen.Y, 2);

        // A coin placed at a point of the scene's world appears over that point.
        var desk = new Vector3(2.5f, -1.5f, 0);
        // Only X and Y come from the desk; the coin keeps its own depth, so it stays on the plane
        // where the canvas placed it.
        coin.Position = new Vector3(desk.X, desk.Y, coin.Position.Z);
        ui.Frame();
        var shown = camera.WorldToScreenPoint(coin.Position);
        var expected = camera.WorldToScreenPoint(desk);
        Assert.Equal(expected.X, shown.X, 2);
        Assert.Equal(expected.Y, shown.Y, 2);
    }
}
