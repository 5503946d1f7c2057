using Xunit.Abstractions;

namespace CatBoutique.Game.Tests.Scenarios;

/// <summary>
/// The shipped pace of the first hour: guests come about as fast as one desk makes ordinary garments, so a player
/// who keeps the desk busy rarely sees the stands empty (the first batch's five minutes aside) and never piles up
/// stock unsold. docs/pacing.md has the figures, before and after.
/// </summary>
public class FirstHourPacingTests(ITestOutputHelper output)
{
    [Fact]
    public async Task APlayerWhoKeepsProducingRarelyHasAnEmptyShopInTheFirstHour()
    {
        var p = await FirstHourPacing.PlayAsync(null, 60);
        output.WriteLine($"produced {p.Produced} ({p.ProducedPerMinute:F2}/min), sold {p.Sold} ({p.SoldPerMinute:F2}/min), "
            + $"stands empty {p.EmptySeconds} s ({p.EmptyShare:P0})");

        // One desk of ordinary garments: a batch of 6 to 10 every five minutes.
        Assert.InRange(p.ProducedPerMinute, 1.1, 2.0);
        // The guests buy most of it, so the stock does not just pile up ...
        Assert.InRange(p.Sold, p.Produced * 0.7, p.Produced);
        // ... and the stands are empty little more than while the first batch is made.
        Assert.True(p.EmptyShare < 0.15, $"the stands stood empty {p.EmptyShare:P0} of the hour");
    }
}
