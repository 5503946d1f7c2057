/*
 * Pins down how markup becomes visible text plus styled runs. Describe flattens a run into a short
 * string, so the expected runs can be written inline as test data. The cases cover nested tags,
 * unknown or malformed tags, which stay visible, and the plain mode that leaves markup alone.
 */
using CatBoutique.Engine.Text;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Tests.Text;

public class RichTextTests
{
    // Each run is written as "text|colour|b|size" with "-" for the widget's own value.
    [Theory]
    [InlineData("plain", "plain", "plain|-|-|-")]
    [InlineData("<color=#FF0000>红</color>字", "红字", "红|FF0000FF|-|-", "字|-|-|-")]
    [InlineData("<color=#11223344>a</color>", "a", "a|11223344|-|-")]
    [InlineData("<color=yellow>黄</color>", "黄", "黄|FFFF00FF|-|-")]
    [InlineData("<b>粗<size=40>大</size></b>", "粗大", "粗|-|b|-", "大|-|b|40")]
    [InlineData("<color=red>a<color=blue>b</color>c</color>", "abc", "a|FF0000FF|-|-", "b|0000FFFF|-|-", "c|FF0000FF|-|-")]
    [InlineData("行一\n行二", "行一\n行二", "行一\n行二|-|-|-")]
    public void Tags_become_styled_runs(string source, string visible, params string[] runs)
    {
        var text = new RichText();
        text.Parse(source);
        Assert.Equal(visible, text.Visible);
        // Run offsets index the visible text, from which the tags are gone, so Describe cuts from
        // Visible and not from the source.
        Assert.Equal(runs, text.Runs.Select(r => Describe(text.Visible, r)));

        // Characters from a buffer of the caller's parse the same.
        var fromBuffer = new RichText();
        fromBuffer.Parse(source.ToCharArray().AsSpan());
        Assert.Equal(visible, fromBuffer.VisibleSpan.ToString());
        Assert.Equal(runs, fromBuffer.Runs.Select(r => Describe(fromBuffer.Visible, r)));
    }

    [Theory]
    [InlineData("<i>斜</i>", "<i>斜</i>")]                       // unknown tag
    [InlineData("<color=nocolour>x</color>", "<color=nocolour>x</color>")] // bad value keeps both tags as text
    [InlineData("<size=0>x</size>", "<size=0>x</size>")]
    [InlineData("a</b>b", "a</b>b")]                              // closing tag with nothing open
    [InlineData("<b>open to the end", "open to the end")]        // unclosed tag styles the rest
    [InlineData("1 < 2 > 0", "1 < 2 > 0")]
    [InlineData("<<b>x</b>", "<x")]
    [InlineData("┭┮﹏┭┮ <", "┭┮﹏┭┮ <")]
    public void Anything_that_is_not_a_known_tag_is_shown_as_text(string source, string visible)
    {
        // In "<<b>x</b>" the first "<" begins no known tag and stays, while the pair after it is
        // consumed, which leaves "<x".
        Assert.Equal(visible, RichText.Strip(source));
    }

    [Fact]
    public void An_unclosed_tag_styles_the_text_after_it()
    {
        var text = new RichText();
        text.Parse("a<b>b");
        // The style changes at the tag, so "a" and "b" land in separate runs although nothing
        // closes the second.
        Assert.Equal(["a|-|-|-", "b|-|b|-"], text.Runs.Select(r => Describe(text.Visible, r)));
    }

    [Fact]
    public void Plain_mode_shows_tags_as_written()
    {
        var text = new RichText();
        text.Parse("<b>x</b>", rich: false);
        Assert.Equal("<b>x</b>", text.Visible);
    }

    /// <summary>
    /// A null colour or size prints as "-", so an inherited value cannot be mistaken for one that a
    /// tag set.
    /// </summary>
    private static string Describe(string visible, RichTextRun run) =>
        $"{visible.Substring(run.Start, run.Length)}|{Hex(run.Color)}|{(run.Bold ? "b" : "-")}|{run.Size?.ToString() ?? "-"}";

    /// <summary>
    /// Alpha comes last, so #FF0000 reads back as FF0000FF: six digits mean fully opaque.
    /// </summary>
    private static string Hex(Color? c) => c is { } v ? $"{v.R:X2}{v.G:X2}{v.B:X2}{v.A:X2}" : "-";
}
