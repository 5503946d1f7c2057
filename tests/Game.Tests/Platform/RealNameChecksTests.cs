using CatBoutique.Game.Platform.RealName;

namespace CatBoutique.Game.Tests.Platform;

/// <summary>The real-name form's checks, in the form's order, and the identity number rules.</summary>
public class RealNameChecksTests
{
    [Theory]
    [InlineData("11010519491231002X", true)] // the standard's own example, check character X
    [InlineData("11010519491231002x", true)] // the same written in lower case
    [InlineData("110105194912310021", false)] // wrong check character
    [InlineData("100105194912310028", false)] // province 10 does not exist, though the check character fits
    [InlineData("440301200002291237", true)] // 29 February of a leap year
    [InlineData("440301190002291230", false)] // 1900 was no leap year
    [InlineData("510102198813081232", false)] // month 13
    [InlineData("01010519491231002X", false)] // a leading zero is no number of 17 digits
    [InlineData("1101051949123100AX", false)] // letters among the digits
    [InlineData("110105491231002", true)] // the old 15-digit form
    [InlineData("110105490230002", false)] // 30 February in a 15-digit number
    [InlineData("100105491231002", false)] // province 10, 15 digits
    [InlineData("11010519491231002", false)] // 17 characters
    [InlineData("", false)]
    [InlineData("11010519491231002XX", false)]
    public void Identity_numbers(string number, bool valid) => Assert.Equal(valid, IDcards.IDcards_isright(number));

    [Theory]
    [InlineData(false, "张小喵", "11010519491231002X", ByteDanceUser.UntickedText)] // unticked wins over everything
    [InlineData(false, "", "", ByteDanceUser.UntickedText)]
    [InlineData(true, "", "11010519491231002X", ByteDanceUser.NoNameText)]
    [InlineData(true, "张", "11010519491231002X", ByteDanceUser.BadNameText)] // one character
    [InlineData(true, "张A", "11010519491231002X", ByteDanceUser.BadNameText)] // a Latin letter
    [InlineData(true, "张 喵", "11010519491231002X", ByteDanceUser.BadNameText)] // a space
    [InlineData(true, "张小喵", "110105194912310021", ByteDanceUser.BadNumberText)]
    [InlineData(true, "张小喵", "11010519491231002x", null)]
    public void The_first_failing_check_names_the_problem(bool agreed, string name, string number, string? expected) =>
        Assert.Equal(expected, ByteDanceUser.Check(agreed, name, number));
}
