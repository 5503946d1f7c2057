/*
 * Checks how the shop scene draws the saved state and redraws it when that state changes. Each
 * test enters the scene through GuestsWorld or BackyardWorld, changes the state through
 * GameNumericalDataMgr or an event, runs at least one frame and then reads sprites, children and
 * active flags. The frame between change and check matters, as the scene is compared only once it
 * has had time to catch up.
 */
using CatBoutique.Engine.Objects;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.ShopFloor.Backyard;
using CatBoutique.Game.ShopFloor.Guests;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.Tests.Framework.Support;

namespace CatBoutique.Game.Tests.ShopFloor;

// The director's callbacks are process-wide; these runs share them with the director's tests, one at a time.
[Collection(DirectorCallbacks.Name)]
public class GameMainTests
{
    [Fact]
    public void TheShopIsDressedInTheChosenDecorationsAndRedressedWhenOneChanges()
    {
        using var w = new GuestsWorld();
        var shown = new List<string>();
        // Listening starts before the shop is entered, so the event raised on entry is recorded
        // too.
        LumoEventManager.SP.AddEvent("H_ScenceChange", (_, a) => shown.Add($"scene {a[0]}"), this);
        w.EnterShop();
        var shop = w.Shop!;

        Assert.True(GuestMG.IsLaunch);
        Assert.Equal(["scene 1"], shown);
        Assert.Equal(("dec_21", "dec_61", "dec_11", "dec_1"),
            (shop.m_wallSP!.Sprite?.Name, shop.m_doorSP!.Sprite?.Name, shop.m_ditanSP!.Sprite?.Name, shop.m_floorSP!.Sprite?.Name));
        Assert.Equal(["Plant_51"], Children(shop.m_plant!));
        Assert.Equal(["CashDesk_41"], Children(shop.m_cashDeskTF!));

        // One new decoration each for wall, plant, cash desk and floor, in that order; the ids
        // reappear in the sprite and object names checked below.
        foreach (var id in new[] { "22", "53", "44", "4" }) GameNumericalDataMgr.SP.ChangeDecorate(DecorateCfgMgr.SP.GetConfig(id)!);
        w.Host.Step();

        Assert.Equal(("dec_22", "dec_4"), (shop.m_wallSP.Sprite?.Name, shop.m_floorSP.Sprite?.Name));
        // Exactly one plant may remain, so the new one has to replace Plant_51 and not stand
        // beside it.
        Assert.Equal(["Plant_53"], Children(shop.m_plant!));
        Assert.Equal(["CashDesk_44"], Children(shop.m_cashDeskTF!));
        Assert.Empty(w.Log.Errors);
    }

    /// <summary>
    /// Leaves for the backyard and returns; the guest host has to outlive both scene loads and not
    /// be created a second time.
    /// </summary>
    [Fact]
    public void ComingBackToTheShopKeepsTheOneGuestHost()
    {
        using var w = new GuestsWorld();
        w.EnterShop();
        var host = GuestMG.Instance;
        Assert.NotNull(host);

        CatBoutique.Engine.Scenes.SceneManager.LoadScene("GameBackyard");
        w.Host.Step();
        CatBoutique.Engine.Scenes.SceneManager.LoadScene("GameMain");
        w.Host.Run(3);

        Assert.Same(host, GuestMG.Instance);
        // A reference can still point to a destroyed object, so being the same host is not enough.
        Assert.False(host!.IsDestroyed);
    }

    [Fact]
    public void AChangedShopPositionRedrawsThatPositionAlone()
    {
        using var w = new BackyardWorld();
        foreach (var cat in new[] { "1001", "1002" }) w.OwnCat(cat, CatState.idle);
        // Both cats get their positions before the scene is entered, so the shop draws them from
        // the state on loading.
        w.Raise(LumoEvent.H_RefreshShop_Cat, w.Data.CatItems["1001"], 0);
        w.Raise(LumoEvent.H_RefreshShop_Cat, w.Data.CatItems["1002"], 1);
        w.Enter("GameMain");
        var first = w.Component<Cat_Main>("Shop/Cats/Cat0");
        var second = w.Component<Cat_Main>("Shop/Cats/Cat1");
        // With no clothing on show the cat at position 0 sleeps, as the only child of its sleep
        // point. The object is kept to tell later whether it was rebuilt.
        var sleeper = Assert.Single(first.m_sleepPoint!.Children).SceneObject;

        GameNumericalDataMgr.SP.AddNewClothing(ClothingCfgMgr.SP.GetConfig("2101")!, 5);
        w.Raise(LumoEvent.H_RefreshShop_Clothing, w.Data.ClothingItems["2101"], 1);
        w.Host.Step();
        Assert.Equal("clo_2101_mid", second.Clothing_MainSP!.Sprite?.Name);

        // Tapping the serving cat again closes the position: it empties, and the first cat sleeps on undisturbed.
        w.Raise(LumoEvent.H_RefreshShop_Cat, w.Data.CatItems["1002"], 1);
        w.Host.Step();
        Assert.Null(second.Cat_MainSP!.Sprite);
        Assert.Null(second.Clothing_MainSP.Sprite);
        Assert.Equal(0, second.m_sleepPoint!.ChildCount);
        // If the change at position 1 had redrawn position 0 as well, the sleeper would be
        // destroyed or replaced by a new object.
        Assert.False(sleeper.IsDestroyed);
        Assert.Same(sleeper, Assert.Single(first.m_sleepPoint.Children).SceneObject);
    }

    [Fact]
    public void OnlyThePositionsTheShopLevelOpensShowTheirStandAndCatAndALevelUpOpensMore()
    {
        using var w = new BackyardWorld();
        w.Enter("GameMain");
        // The stands are looked up once and kept, so the same eight objects are read before and
        // after the level up.
        var stands = Enumerable.Range(0, 8).Select(i => w.Component<Cat_Main>($"Shop/Cats/Cat{i}").SceneObject).ToList();
        var table = w.Component<CatBoutique.Game.ShopFloor.Desks.Table_Main>("Shop/Stands");
        bool[] Shown(IEnumerable<SceneObject> objects) => objects.Select(o => o.ActiveSelf).ToArray();
        var two = Enumerable.Range(0, 8).Select(i => i < 2).ToArray();
        Assert.Equal(two, Shown(stands));
        Assert.Equal(two, Shown(table.AllItemSprite.Select(s => s.SceneObject)));

        // Enough experience is given for two level ups, which together open just one more
        // position: from two to three of the eight.
        w.Data.storeExp = 1000;
        GameNumericalDataMgr.SP.StoreUP();
        GameNumericalDataMgr.SP.StoreUP();
        w.Host.Step();

        var three = Enumerable.Range(0, 8).Select(i => i < 3).ToArray();
        Assert.Equal(three, Shown(stands));
        Assert.Equal(three, Shown(table.AllItemSprite.Select(s => s.SceneObject)));
    }

    /// <summary>
    /// Leaves out children already marked destroyed that are still attached to their parent, so
    /// only the current decoration is listed.
    /// </summary>
    private static List<string> Children(Transform parent) =>
        parent.Children.Where(c => !c.SceneObject.IsDestroyed).Select(c => c.SceneObject.Name).ToList();
}
