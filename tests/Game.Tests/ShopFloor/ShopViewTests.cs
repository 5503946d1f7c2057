using CatBoutique.Engine.Rendering;
using CatBoutique.Game.Tests.Framework.Support;

namespace CatBoutique.Game.Tests.ShopFloor;

/// <summary>What a player sees of the shop floor: the first things to use are on screen, nothing hides under the bottom bar.</summary>
[Collection(DirectorCallbacks.Name)]
public class ShopViewTests
{
    // The main panel's bottom bar is 150 pixels of the 1136-pixel-high view: 1.5 world units.
    private const float BottomBarHeight = 1.5f;

    [Theory]
    [InlineData("Shop/Lottery")]
    [InlineData("Shop/Desks/Desk0")]
    public void TheShopOpensWithTheFirstThingsToUseInView(string path)
    {
        using var w = new BackyardWorld();
        w.Enter("GameMain");
        var camera = Camera.Main!;
        var halfWidth = camera.OrthographicSize * 640f / 1136f;

        var x = w.Find(path).Transform.Position.X;

        Assert.InRange(x, camera.Transform.Position.X - halfWidth + 0.5f, camera.Transform.Position.X + halfWidth - 0.5f);
    }

    [Theory]
    [InlineData("GuestMG/CashDesk")]
    [InlineData("Shop/CashDesk")]
    [InlineData("Shop/Plant")]
    public void TheCashDeskItsQueueAndThePlantStandAboveTheBottomBar(string path)
    {
        using var w = new BackyardWorld();
        w.Enter("GameMain");
        var camera = Camera.Main!;
        var barTop = camera.Transform.Position.Y - camera.OrthographicSize + BottomBarHeight;

        Assert.True(w.Find(path).Transform.Position.Y > barTop + 0.5f, $"{path} is hidden under the bottom bar");
    }
}
