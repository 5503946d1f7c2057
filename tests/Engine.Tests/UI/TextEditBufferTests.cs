/*
 * Checks the text buffer behind an input field: what Insert accepts, how the caret moves and what
 * deletion removes. Insert and Backspace work at the caret and report whether the text changed.
 * The limit counts whole characters, while the caret counts UTF-16 units.
 */
using CatBoutique.Engine.UI;

namespace CatBoutique.Engine.Tests.UI;

public class TextEditBufferTests
{
    [Theory]
    [InlineData(0, "小花猫咪", "小花猫咪")]
    [InlineData(3, "小花猫咪", "小花猫")]
    [InlineData(2, "ab😺c", "ab")]
    [InlineData(3, "ab😺c", "ab😺")]     // a surrogate pair counts as one character and is never split
    [InlineData(4, "a\u0007b\tc", "abc")] // control characters are not text
    public void Committed_text_is_kept_within_the_limit(int limit, string typed, string expected)
    {
        // A limit of 0 means no limit, as the first row shows.
        var buffer = new TextEditBuffer { CharacterLimit = limit };
        buffer.Insert(typed);
        Assert.Equal(expected, buffer.Text);
        // With the cat emoji kept, three characters take four UTF-16 units, so the caret stands at
        // 4.
        Assert.Equal(expected.Length, buffer.Caret);
    }

    [Fact]
    public void A_full_field_accepts_nothing_until_a_character_is_removed()
    {
        var buffer = new TextEditBuffer { CharacterLimit = 2 };
        Assert.True(buffer.Insert("喵喵"));
        Assert.False(buffer.Insert("汪"));
        Assert.True(buffer.Backspace());
        // Only one of the two characters fits, yet a partial insert still counts as a change.
        Assert.True(buffer.Insert("汪汪"));
        Assert.Equal("喵汪", buffer.Text);
    }

    [Fact]
    public void Editing_happens_at_the_caret()
    {
        var buffer = new TextEditBuffer();
        buffer.Insert("小猫");
        buffer.MoveCaret(-1);
        buffer.Insert("花");
        Assert.Equal("小花猫", buffer.Text);
        // The caret stands just after the inserted character, so Delete removes the one that
        // follows it.
        buffer.Delete();
        Assert.Equal("小花", buffer.Text);
        // Passing false moves the caret to the start, where Backspace finds nothing to remove.
        buffer.CaretToEnd(false);
        Assert.False(buffer.Backspace());
        // A move past the end stops at the text's length.
        buffer.MoveCaret(10);
        Assert.Equal(2, buffer.Caret);
    }

    [Fact]
    public void Backspace_removes_a_whole_surrogate_pair()
    {
        var buffer = new TextEditBuffer();
        buffer.Insert("猫😺");
        buffer.Backspace();
        Assert.Equal("猫", buffer.Text);
    }

    [Fact]
    public void Setting_the_text_applies_the_limit_and_puts_the_caret_at_the_end()
    {
        var buffer = new TextEditBuffer { CharacterLimit = 3 };
        buffer.Text = "一二三四五";
        Assert.Equal("一二三", buffer.Text);
        Assert.Equal(3, buffer.Caret);
    }
}
