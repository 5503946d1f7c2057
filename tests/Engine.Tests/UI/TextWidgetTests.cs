/*
 * Exercises the Text widget through a headless UIScene: a label is added to the canvas, given
 * text, and then judged by its rect, its preferred height or the items a UIRenderer builds from
 * the scene. Layout and drawing catch up with a change when ui.Frame() runs, so the tests step a
 * frame between setting a label and reading its fitted size or glyphs. The expected widths rest on
 * a default font size of 24, with each Chinese character as wide as the font size.
 */
using CatBoutique.Engine.UI;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Tests.UI;

using Text = CatBoutique.Engine.UI.Text;

public class TextWidgetTests
{
    [Fact]
    public void A_fitted_label_follows_its_text_and_size()
    {
        using var ui = new UIScene();
        var label = ui.Add<Text>("name", size: new Vector2(10, 10));
        label.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        // Two characters at 24 give 48 and four give 96; at size 12 the four give 48 again. The
        // 10-wide starting size must not survive the fitter.
        label.text = "小花";
        ui.Frame();
        Assert.Equal(48, UIRect.Size(label.RectTransform).X, 0);

        label.text = "小花猫咪";
        ui.Frame();
        Assert.Equal(96, UIRect.Size(label.RectTransform).X, 0);

        label.FontSize = 12;
        ui.Frame();
        Assert.Equal(48, UIRect.Size(label.RectTransform).X, 0);
    }

    [Fact]
    public void A_label_set_from_characters_or_a_number_reads_and_draws_like_one_set_from_a_string()
    {
        using var ui = new UIScene();
        var label = ui.Add<Text>("pile", size: new Vector2(400, 60));
        var renderer = new UIRenderer(ui.UI);
        // Each call builds the draw list anew, so calling it twice compares two successive builds.
        // A glyph item points into its text by index and length, and alpha tells shown glyphs from
        // invisible ones.
        string Drawn(bool shown) => string.Concat(renderer.Build().Items.ToArray()
            .Where(g => g.Kind == UIDrawKind.Glyph && g.Color.A > 0 == shown).Select(g => g.Text!.Substring(g.Index, g.Length)));

        label.SetNumber(-1234);
        ui.Frame();
        // A number's label also sends every digit out once, invisible, so later numbers find their bitmaps made.
        Assert.Equal("0123456789-", Drawn(shown: false));
        Assert.Equal("", Drawn(shown: false));
        Assert.Equal(("-1234", "-1234", 5), (label.text, Drawn(shown: true), label.VisibleLength));

        // The tags stay in text but yield no glyphs.
        label.SetText("<b>小鱼干</b>x3".AsSpan());
        ui.Frame();
        Assert.Equal(("<b>小鱼干</b>x3", "小鱼干x3"), (label.text, Drawn(shown: true)));

        label.text = "12";
        label.SetNumber(12);
        Assert.Equal("12", label.text);
    }

    [Fact]
    public void A_counter_that_changes_every_frame_lays_out_and_draws_without_allocating()
    {
        using var ui = new UIScene();
        var label = ui.Add<Text>("fish", size: new Vector2(400, 60));
        // A size no other label uses, so no other test has measured its digits: only the label's own warm-up has.
        label.FontSize = 37;
        var renderer = new UIRenderer(ui.UI);
        // These rounds show only the digit 5, while the measured loop needs all ten, so it stays
        // free of allocations only if the label prepared the other digits itself.
        for (var n = 0; n < 3; n++)
        {
            label.SetNumber(5);
            ui.Frame();
            renderer.Build();
        }

        // The count is per thread, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var n = 1000; n < 1100; n++)
        {
            label.SetNumber(n);
            ui.Frame();
            renderer.Build();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("1099", label.text);
    }

    [Fact]
    public void Wrapped_height_depends_on_the_width_it_is_asked_for()
    {
        using var ui = new UIScene();
        var label = ui.Add<Text>("story", size: new Vector2(1000, 10));
        label.text = "喵星时装屋喵星时装屋";
        float oneLine = label.PreferredHeight;
        // Ten characters of 24 need 240, so a width of 120 holds five a line and makes two lines.
        // No frame runs in between: the getter must answer for the new width at once.
        label.RectTransform.SizeDelta = new Vector2(120, 10);
        Assert.Equal(oneLine * 2, label.PreferredHeight, 1);
    }

    [Theory]
    [InlineData(640, 1136, 24, 1f)]
    [InlineData(1280, 2272, 48, 1f)]   // twice the reference: bitmaps made at 48, drawn unscaled
    [InlineData(320, 568, 12, 1f)]
    public void Glyphs_are_made_at_their_size_on_the_screen(int w, int h, int fontPixels, float drawScale)
    {
        using var ui = new UIScene(w, h);
        var label = ui.Add<Text>("title", size: new Vector2(200, 50));
        label.text = "猫";
        ui.Frame();
        // The label holds a single character, so the first item is its glyph.
        var glyph = new UIRenderer(ui.UI).Build().Items[0];
        Assert.Same(ui.UI.Fonts.Font(fontPixels), glyph.Font);
        Assert.Equal(drawScale, glyph.Scale.X, 3);
    }
}
