using CatBoutique.Engine.Interaction;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Scenes;
using CatBoutique.Engine.Services;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Panels.Main;
using CatBoutique.Game.ShopFloor.Cashdesk;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.Tests.Framework.Support;
using CatBoutique.Game.Tests.ShopFloor;
using Microsoft.Xna.Framework;
using Canvas = CatBoutique.Engine.UI.Canvas;

namespace CatBoutique.Game.Tests.Panels;

/// <summary>
/// The main panel stays over both scenes, so what it draws must leave every object the player taps somewhere to be
/// seen: for each one there is a camera position that shows its middle well inside the view and clear of every
/// picture of the panel — the tutorial cat with its folded bubble, the arrows, the counters and the button bars.
/// </summary>
[Collection(DirectorCallbacks.Name)]
public class MainPanelCoverTests
{
    private const float TypeSeconds = 2f;
    private const float CameraStep = 0.05f;

    /// <summary>How far inside the view's edges the middle of an object must be: about half a sleeping cat.</summary>
    private const float EdgeMargin = 0.5f;

    [Theory]
    [InlineData("GameMain", false)]
    [InlineData("GameBackyard", false)]
    [InlineData("GameBackyard", true)]
    public void EveryTappableObjectCanBeSeenClearOfTheMainPanelOnceTheBubbleIsRead(string scene, bool feeding)
    {
        using var f = new MainPanelFixture(FullShop, scene);
        // The feeding prompt stays up for more feedings once a sleeping cat was tapped.
        if (feeding) f.World.Raise(LumoEvent.H_touwei, 0f, 0f);
        f.World.Host.RunSeconds(TypeSeconds + MainGamePanelCtrl.ReadSeconds + 0.5);
        Assert.Equal(feeding, f.View.fish2shitGobj!.ActiveSelf);
        Assert.True(f.View.duihua!.ActiveSelf);
        Assert.False(f.View.openDuihua!.ActiveSelf);

        var targets = Tappables();
        Assert.NotEmpty(targets);
        var seen = new HashSet<BoxCollider2D>();
        var camera = Camera.Main!;
        var halfWidth = camera.OrthographicSize * Screen.Width / Screen.Height;
        for (var x = MainGamePanel.RoomLeft + halfWidth; x <= MainGamePanel.RoomRight - halfWidth + 1e-3f; x += CameraStep)
        {
            var p = camera.Transform.Position;
            camera.Transform.Position = new Vector3(x, p.Y, p.Z);
            f.World.Host.Run(1);
            var covers = PanelPictures(f.View);
            foreach (var box in targets.Where(b => InView(b, camera) && !covers.Any(c => c.Contains(MiddleOnCanvas(b, f.View)))))
                seen.Add(box);
        }

        Assert.Empty(targets.Where(b => !seen.Contains(b)).Select(b => b.SceneObject.Name));
    }

    // Every desk and stand of the top level, and every cat of the table asleep in the backyard.
    private static void FullShop(BackyardWorld w)
    {
        w.Data.storeLevel = LevelCfgMgr.SP.ItemTable.Keys.Max();
        foreach (var cat in CatCfgMgr.SP.ItemTable.Values) w.OwnCat(cat.ID, CatState.idle);
    }

    // Colliders the player may tap; the lawn (a tap anywhere on it meows) and disabled ones do not count.
    private static List<BoxCollider2D> Tappables() =>
        SceneManager.ActiveScene.Roots
            .SelectMany(root => root.GetComponentsInChildren<BoxCollider2D>())
            .Where(b => b.Enabled && b.SceneObject.ActiveInHierarchy && b.SceneObject.Name != "Garden")
            .ToList();

    private static bool InView(BoxCollider2D box, Camera camera)
    {
        var centre = Middle(box);
        var view = camera.Transform.Position;
        var half = new Vector2(camera.OrthographicSize * Screen.Width / Screen.Height, camera.OrthographicSize);
        return Math.Abs(centre.X - view.X) <= half.X - EdgeMargin && Math.Abs(centre.Y - view.Y) <= half.Y - EdgeMargin;
    }

    private static Vector2 Middle(BoxCollider2D box)
    {
        var p = box.Transform.Position;
        return new Vector2(p.X, p.Y) + box.Offset;
    }

    private static Vector2 MiddleOnCanvas(BoxCollider2D box, MainGamePanel view)
    {
        var canvas = Canvas.Of(view.Transform)!;
        var centre = Middle(box);
        return UIPoint.ToCanvas(box.Transform, new Vector3(centre.X - box.Transform.Position.X, centre.Y - box.Transform.Position.Y, 0), canvas);
    }

    // The rectangles, in canvas space, of every picture the panel draws right now.
    private static List<UIRectangle> PanelPictures(MainGamePanel view)
    {
        var canvas = Canvas.Of(view.Transform)!;
        return view.SceneObject.GetComponentsInChildren<Image>()
            .Where(i => i.SceneObject.ActiveInHierarchy && i.Enabled)
            .Select(i =>
            {
                var rt = (RectTransform)i.Transform;
                var local = UIRect.Rect(rt);
                return new UIRectangle(UIPoint.ToCanvas(rt, canvas) + local.Min, local.Size);
            })
            .ToList();
    }
}
