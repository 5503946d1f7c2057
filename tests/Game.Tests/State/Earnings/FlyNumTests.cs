/*
 * Pins how the icon count grows with the amount: 1 below 200, then one per full hundred up to 7 at
 * 799, and 10 from 800.
 */
using CatBoutique.Game.ShopFloor;

namespace CatBoutique.Game.Tests.State.Earnings;

public class FlyNumTests
{
    [Theory]
    [InlineData(int.MinValue, 1)]
    [InlineData(0, 1)]
    [InlineData(199, 1)]
    [InlineData(200, 2)]
    [InlineData(299, 2)]
    [InlineData(300, 3)]
    [InlineData(450, 4)]
    [InlineData(500, 5)]
    [InlineData(699, 6)]
    [InlineData(799, 7)]
    [InlineData(800, 10)]
    [InlineData(int.MaxValue, 10)]
    public void IconCountFollowsThePile(int amount, int icons) => Assert.Equal(icons, FlyNum.GetFlyNum(amount));
}
