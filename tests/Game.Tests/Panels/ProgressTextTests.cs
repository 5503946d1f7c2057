using CatBoutique.Game.Panels.Common;

namespace CatBoutique.Game.Tests.Panels;

public class ProgressTextTests
{
    [Theory]
    [InlineData(3, 5, "3/5")]
    [InlineData(5, 5, "5/5")]
    [InlineData(7, 5, "5/5")]
    [InlineData(26, 20, "20/20")]
    [InlineData(0, 1, "0/1")]
    [InlineData(-2, 3, "0/3")]     // a count behind its step's start reads as nothing done yet
    [InlineData(4, 0, "4/0")]      // no goal to hold it to
    public void A_count_never_reads_past_its_goal(long progress, long goal, string shown) =>
        Assert.Equal(shown, ProgressText.Of(progress, goal));
}
