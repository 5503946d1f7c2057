/*
 * Builds the whole widget gallery in a headless engine, runs it for thirty frames and checks that
 * nothing was logged as an error. It then presses and releases the Buy button through the input
 * queue, expects the click counter's text to change, and looks up a glyph for each visible
 * character.
 */
using CatBoutique.Engine.UI;
using CatBoutique.Engine.UI.Gallery;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Tests.UI;

using Text = CatBoutique.Engine.UI.Text;

public class WidgetGalleryTests
{
    [Fact]
    public void The_gallery_builds_runs_and_answers_taps_without_errors()
    {
        using var ui = new UIScene();
        var canvas = WidgetGallery.Build(ui.Engine);
        ui.Frame(30);

        Assert.Empty(ui.Log.Errors);
        var labels = canvas.SceneObject.GetComponentsInChildren<Text>();
        var clicks = labels.Single(l => l.Name == "Clicks");
        var buy = canvas.SceneObject.GetComponentsInChildren<Button>().Single(b => b.Name == "Buy");
        Span<Vector2> corners = stackalloc Vector2[4];
        UIRect.ScreenCorners(buy.Transform as Engine.Objects.RectTransform ?? throw new InvalidOperationException(), corners);
        // Corners 0 and 2 are opposite, so their mean is the centre, already in screen
        // coordinates; UIScene.Tap would convert it again from canvas ones.
        var centre = (corners[0] + corners[2]) / 2;
        ui.Engine.Input.QueuePointer(centre, true);
        ui.Frame();
        ui.Engine.Input.QueuePointer(centre, false);
        ui.Frame();
        Assert.Equal("点击 1 次", clicks.text);

        // Every character the gallery shows has a glyph.
        foreach (var label in labels)
            Assert.All(label.VisibleText.Where(c => !char.IsWhiteSpace(c)), c => Assert.True(ui.UI.Fonts.HasGlyph(c), $"'{c}' in {label.Name}"));
    }
}
