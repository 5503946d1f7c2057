using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Tests.Scenarios;

/// <summary>
/// Taps as a player does: the pointer goes down and up over the middle of the widget, after the wheel has scrolled
/// its list until the widget is in view.
/// </summary>
internal sealed class Touch(LaunchFixture f)
{
    private const int MaxNotches = 200;

    public void Path(string path)
    {
        SceneObject? target = null;
        f.RunUntil(() => (target = SceneObject.Find(path)) is { ActiveInHierarchy: true }, "an object " + path);
        Object(target!);
    }

    public void Object(SceneObject target)
    {
        Assert.True(target.ActiveInHierarchy, target.Name + " is shown");
        ScrollIntoView(target);
        var point = f.Engine.Locators.Locate(target) ?? throw new InvalidOperationException("no place for " + target.Name);
        f.Engine.Input.QueuePointer(point, true);
        f.Frames(1);
        f.Engine.Input.QueuePointer(point, false);
        f.Frames(2);
    }

    private void ScrollIntoView(SceneObject target)
    {
        var scroll = target.GetComponentInParent<ScrollRect>();
        if (scroll?.Viewport is not { } viewport) return;
        Span<Vector2> corners = stackalloc Vector2[4];
        for (var i = 0; i < MaxNotches; i++)
        {
            UIRect.ScreenCorners((RectTransform)target.Transform, corners);
            var (bottom, top) = (corners[0].Y, corners[2].Y);
            UIRect.ScreenCorners(viewport, corners);
            var (viewBottom, viewTop) = (corners[0].Y, corners[2].Y);
            if (bottom >= viewBottom && top <= viewTop) return;
            var middle = (corners[0] + corners[2]) / 2;
            f.Engine.Input.QueuePointer(middle, false);
            // A notch towards the player shows what is further down.
            f.Engine.Input.QueueScroll(bottom < viewBottom ? -1 : 1);
            f.Frames(1);
        }
        throw new InvalidOperationException(target.Name + " never scrolled into view");
    }
}
