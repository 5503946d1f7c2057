/*
 * Tests how parsed text is broken into lines and placed in a rectangle, using the bundled fonts
 * rather than a fake, so the expected widths rest on real glyph metrics. Lay parses and lays out a
 * source string in one call, and Lines joins the resulting glyphs back into text with "|" between
 * lines. The first tests compare those strings; the later ones read glyph positions and the
 * preferred size of the block.
 */
using CatBoutique.Engine.Text;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Tests.Text;

public class TextLayoutTests
{
    /// <summary>
    /// The default size of 24 matters to the callers: their widths, such as 24 * 3 + 1, count
    /// ideographs of that size and leave one spare pixel for rounding.
    /// </summary>
    private static TextLayout Lay(string source, float width, TextAnchor alignment = TextAnchor.UpperLeft, bool wrap = true, float height = 200, int size = 24)
    {
        var text = new RichText();
        text.Parse(source);
        var layout = new TextLayout();
        layout.Layout(text, TestFonts.Chain, size, Color.White, width, height, alignment, wrap);
        return layout;
    }

    private static string Lines(string source, TextLayout layout)
    {
        // A glyph's Index counts in the visible text, so the tags must be stripped before cutting.
        // Spaces at a break leave no trace, which is why "hello kitty shop" is expected as
        // "hello|kitty|shop".
        var text = RichText.Strip(source);
        return string.Join("|", layout.Glyphs.GroupBy(g => g.Line).Select(l => string.Concat(l.Select(g => text.Substring(g.Index, g.Length)))));
    }

    [Theory]
    [InlineData("喵星时装屋", 1000, "喵星时装屋")]
    [InlineData("喵星时装屋", 24 * 2 + 1, "喵星|时装|屋")]        // ideographs are one em wide and break anywhere
    [InlineData("hello kitty shop", 80, "hello|kitty|shop")]     // Latin breaks between words
    [InlineData("行一\n行二", 1000, "行一|行二")]
    public void Lines_break_where_readers_expect(string source, float width, string expected)
    {
        Assert.Equal(expected, Lines(source, Lay(source, width)));
    }

    // Chinese typesetting: closing punctuation never starts a line and opening punctuation never ends one; the
    // character before moves down with it. Three ideographs fit a line of 73 pixels.
    [Theory]
    [InlineData("喵喵喵。喵", "喵喵|喵。喵")]
    [InlineData("喵喵喵，喵喵", "喵喵|喵，喵|喵")]
    [InlineData("喵喵喵：喵", "喵喵|喵：喵")]
    [InlineData("喵喵喵！喵", "喵喵|喵！喵")]
    [InlineData("喵喵喵？喵", "喵喵|喵？喵")]
    [InlineData("喵喵喵）喵", "喵喵|喵）喵")]
    [InlineData("喵喵喵~", "喵喵|喵~")]
    [InlineData("喵喵喵～", "喵喵|喵～")]
    [InlineData("喵喵喵”喵", "喵喵|喵”喵")]
    [InlineData("喵喵喵」喵", "喵喵|喵」喵")]
    [InlineData("喵喵喵。”", "喵喵|喵。”")]          // two closing marks in a row go down together with the ideograph
    [InlineData("喵喵（喵喵", "喵喵|（喵喵")]          // an opening bracket goes down with what it opens
    [InlineData("喵喵“喵喵", "喵喵|“喵喵")]
    [InlineData("喵喵喵喵", "喵喵喵|喵")]              // nothing to keep together: the break stays
    [InlineData("hello, kitty", "hello,|kitty")]      // Latin text breaks between words as before
    public void Lines_never_start_with_closing_or_end_with_opening_punctuation(string source, string expected)
    {
        // For "喵喵喵，喵喵" the comma would be fourth on the first line, so the third ideograph goes
        // down with it. The second line is then full with "喵，喵", and the last ideograph needs a
        // third line.
        Assert.Equal(expected, Lines(source, Lay(source, 24 * 3 + 1)));
    }

    [Fact]
    public void Punctuation_with_no_earlier_break_on_its_line_hangs_past_the_edge()
    {
        // A width of 30 holds one glyph of 24, so the full stop does not fit. Taking the ideograph
        // down with it would only leave an empty line, so both stay together and overflow.
        Assert.Equal("喵。", Lines("喵。", Lay("喵。", 30)));
    }

    [Fact]
    public void At_any_width_no_line_of_a_mixed_text_starts_with_closing_punctuation()
    {
        const string source = "欢迎来到喵星时装屋！我是店长。先去抽奖机抽一张衣服图纸吧~（免费的哦）“好的”，收银台：10条小鱼干。";
        // The narrowest width still holds two ideographs, so a line has an earlier place to break;
        // steps of 7 shift the breaks through many positions.
        for (var width = 50; width <= 400; width += 7)
        {
            var layout = Lay(source, width);
            foreach (var first in layout.Glyphs.GroupBy(g => g.Line).Select(l => source[l.First().Index]))
                Assert.False(TextLayout.IsNoLineStart(first), $"a line starts with {first} at width {width}");
            foreach (var last in layout.Glyphs.GroupBy(g => g.Line).Select(l => source[l.Last().Index]))
                Assert.False(TextLayout.IsNoLineEnd(last), $"a line ends with {last} at width {width}");
            // Joined in order, the glyphs must give back the whole text, which shows that moving a
            // break neither drops nor repeats a character.
            Assert.Equal(RichText.Strip(source).Replace(" ", ""), string.Concat(layout.Glyphs.Select(g => source.Substring(g.Index, g.Length))));
        }
    }

    [Fact]
    public void An_over_long_word_is_cut_where_it_overflows()
    {
        const string word = "supercalifragilistic";
        var layout = Lay(word, 60);
        Assert.True(layout.LineCount > 1);
        // The extra 0.01 absorbs float rounding in the summed advances.
        Assert.All(layout.Glyphs, g => Assert.True(g.Position.X + g.Advance <= 60.01f));
        Assert.Equal(word, string.Concat(layout.Glyphs.Select(g => word[g.Index])));
    }

    [Fact]
    public void Without_wrapping_a_long_line_overflows()
    {
        var layout = Lay("喵星时装屋", 30, wrap: false);
        Assert.Equal(1, layout.LineCount);
        // Five ideographs of about 24 pixels come to roughly 120, well past the given width of 30.
        Assert.True(layout.PreferredWidth > 100);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 0)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1, 1)]
    public void Alignment_places_the_block_in_the_rectangle(TextAnchor alignment, float fx, float fy)
    {
        var layout = Lay("猫猫", 200, alignment, height: 100);
        float width = layout.PreferredWidth, height = layout.PreferredHeight;
        // The factor is the share of free space placed before the block. With a width of 48,
        // centring gives (200 - 48) * 0.5 = 76 on the left; Y works the same way, counted down
        // from the top.
        Assert.Equal((200 - width) * fx, layout.Glyphs[0].Position.X, 3);
        Assert.Equal((100 - height) * fy, layout.Glyphs[0].Position.Y, 3);
    }

    [Fact]
    public void Centred_lines_are_centred_one_by_one()
    {
        var layout = Lay("猫\n猫猫猫", 300, TextAnchor.UpperCenter);
        var first = layout.Glyphs[0];
        // The newline yields no glyph, so index 1 is the first glyph of the second line.
        var second = layout.Glyphs[1];
        Assert.Equal(150, first.Position.X + first.Advance / 2, 1);
        // The middle of three equal glyphs lies one and a half advances from the left edge of the
        // first.
        Assert.Equal(150, second.Position.X + 1.5f * second.Advance, 1);
    }

    [Fact]
    public void Size_tags_and_bold_change_metrics()
    {
        var plain = Lay("猫猫", 1000);
        var big = Lay("<size=48>猫猫</size>", 1000);
        var bold = Lay("<b>猫猫</b>", 1000);
        Assert.Equal(plain.PreferredWidth * 2, big.PreferredWidth, 1);
        Assert.True(big.PreferredHeight > plain.PreferredHeight);
        Assert.True(bold.PreferredWidth > plain.PreferredWidth);
        // One ideograph is about one em wide; the tolerance allows for the font's real advance.
        Assert.Equal(24, plain.PreferredWidth / 2, 0.6);
    }

    [Fact]
    public void Smaller_characters_share_the_line_bottom_with_larger_ones()
    {
        var layout = Lay("猫<size=48>大</size>", 1000);
        var small = layout.Glyphs[0];
        var large = layout.Glyphs[1];
        // Position.Y plus the line height for the glyph's own size is its bottom edge, so the
        // smaller glyph starts lower.
        Assert.Equal(small.Position.Y + TestFonts.Chain.LineHeight(24), large.Position.Y + TestFonts.Chain.LineHeight(48), 2);
    }

    [Fact]
    public void Line_spacing_multiplies_line_height()
    {
        var text = new RichText();
        text.Parse("一\n二");
        var single = new TextLayout();
        var doubled = new TextLayout();
        single.Layout(text, TestFonts.Chain, 24, Color.White, 100, 100, TextAnchor.UpperLeft, true, 1f);
        doubled.Layout(text, TestFonts.Chain, 24, Color.White, 100, 100, TextAnchor.UpperLeft, true, 2f);
        // The factor scales the height of both lines, not just the gap between them, so the whole
        // block doubles.
        Assert.Equal(single.PreferredHeight * 2, doubled.PreferredHeight, 2);
    }
}
