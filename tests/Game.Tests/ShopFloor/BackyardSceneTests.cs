/*
 * Checks the backyard scene: sleeping cats and their spots, the piles to shovel, the furniture
 * that opens panels, and the kitten's bed. Most tests build a BackyardWorld, prepare the record,
 * call Enter and then compare scene objects with the record or with the recorded events. State
 * that the scene reads on start-up has to be set before Enter; later changes reach it through the
 * state manager or a raised event. The shovelling test uses MainPanelFixture instead and takes its
 * world from there, as payment travels through the currency collector.
 */
using CatBoutique.Engine.Animation;
using CatBoutique.Engine.Interaction;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.ShopFloor.Backyard;
using CatBoutique.Game.ShopFloor.Cashdesk;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;
using CatBoutique.Game.Tests.Framework.Support;
using CatBoutique.Game.Tests.Panels;

namespace CatBoutique.Game.Tests.ShopFloor;

// Scene loads make the director run its scene-ready callbacks, which are process-wide.
[Collection(DirectorCallbacks.Name)]
public class BackyardSceneTests
{
    [Fact]
    public void EnteringLaysEveryIdleCatOnItsOwnSpotAndAnnouncesTheBackyard()
    {
        using var w = new BackyardWorld();
        // One working and one travelling cat give the idle filter something to leave out; without
        // them a backyard that placed each owned cat could pass.
        w.OwnCat("1007", CatState.work);
        w.OwnCat("1008", CatState.travel);
        var idle = w.Data.CatItems.Where(c => c.Value.catState == CatState.idle).Select(c => c.Key).ToList();

        w.Enter("GameBackyard");

        var backyard = w.Component<GameBackyard>("GameBackyard");
        Assert.Equal(idle, backyard.curCatPoints.Keys);
        // Equal counts before and after Distinct mean that no two cats share a spot number.
        Assert.Equal(idle.Count, backyard.curCatPoints.Values.Distinct().Count());
        for (var point = 0; point < 32; point++)
        {
            var spot = backyard.catPoints[point];
            // When no cat has this spot, FirstOrDefault yields an empty pair whose Key is null.
            // The test therefore goes by the key and not the value, as 0 is also a real spot
            // number.
            var sleeper = backyard.curCatPoints.FirstOrDefault(c => c.Value == point).Key;
            Assert.Equal(sleeper != null, spot.CanClick);
            Assert.Equal(sleeper != null, spot.GetComponent<BoxCollider2D>()!.Enabled);
            Assert.Equal(sleeper != null, spot.GetComponent<SpriteRenderer>()!.Enabled);
            Assert.Equal(sleeper == null ? 0 : 1, spot.Transform.ChildCount);
            if (sleeper != null) Assert.Equal("SleepCat_" + sleeper, spot.Transform.GetChild(0).SceneObject.Name);
        }
        // Single makes a second announcement fail too, while the UIHide check below tolerates
        // other hides beside the expected one.
        Assert.Equal([2], w.Raised("H_ScenceChange").Single());
        Assert.Contains(w.Raised("UIHide"), a => a is [8006]);
    }

    [Fact]
    public void ACatThatStartsWorkLeavesItsSpotWhileTheOthersStayAndANewlyIdleCatGetsAFreeSpot()
    {
        using var w = new BackyardWorld();
        w.OwnCat("1007", CatState.travel);
        w.Enter("GameBackyard");
        var backyard = w.Component<GameBackyard>("GameBackyard");
        // A copy is needed because the live dictionary changes on refresh and would otherwise be
        // compared with itself.
        var before = new Dictionary<string, int>(backyard.curCatPoints);
        var leaver = before.Keys.First();
        var leaverSpot = backyard.catPoints[before[leaver]];
        // The figure objects themselves are kept, so the later IsDestroyed check tells a cat that
        // stayed from one that was removed and laid down again on the same spot.
        var stayers = before.Where(c => c.Key != leaver).ToDictionary(c => c.Key, c => backyard.catPoints[c.Value].Transform.GetChild(0).SceneObject);

        GameNumericalDataMgr.SP.SetCatstate(leaver, CatState.work);
        GameNumericalDataMgr.SP.SetCatstate("1007", CatState.idle);
        // The two state changes are made first and one refresh follows, so leaving and arriving
        // are handled together.
        w.Raise(LumoEvent.H_RefreshCatSleepPoint);
        w.Host.Step();

        Assert.DoesNotContain(leaver, backyard.curCatPoints.Keys);
        Assert.Contains("1007", backyard.curCatPoints.Keys);
        foreach (var (cat, figure) in stayers)
        {
            Assert.Equal(before[cat], backyard.curCatPoints[cat]);
            Assert.False(figure.IsDestroyed);
        }
        Assert.DoesNotContain(backyard.curCatPoints.Where(c => c.Key != "1007"), c => c.Value == backyard.curCatPoints["1007"]);
        var newSpot = backyard.catPoints[backyard.curCatPoints["1007"]];
        // The new figure is looked for as the last child, which also holds if the spot has had an
        // earlier figure.
        Assert.Equal("SleepCat_1007", newSpot.Transform.Children.Last().SceneObject.Name);
        Assert.True(newSpot.CanClick);
        // The new cat may be given the spot just vacated. That spot is then rightly occupied, so
        // it is checked for emptiness only when the two differ.
        if (!ReferenceEquals(newSpot, leaverSpot))
        {
            Assert.False(leaverSpot.CanClick);
            Assert.False(leaverSpot.GetComponent<SpriteRenderer>()!.Enabled);
            Assert.Equal(0, leaverSpot.Transform.ChildCount);
        }
    }

    [Fact]
    public void ShovellingAPresentPilePaysThirtyWhenTheIconsLandCountsTheTaskAndLeavesTheSpotAsking()
    {
        using var f = new MainPanelFixture(w =>
        {
            // Both the day task and the pile are put in place by the setup callback, so the task
            // has a count to raise and spot 0 has something to shovel.
            TaskDataMrg.SP.m_data.DayTasks.Add(new TodayTaskData("7", "T_CS"));
            GameNumericalDataMgr.SP.RefreBABA(0, true);
        });
        var w = f.World;
        var pile = w.Find("BaBa0");
        Assert.True(w.Find("BaBa0/Poop").ActiveSelf);
        var shitBefore = w.Data.CatShit;

        w.Host.Tap(pile);

        Assert.False(w.Data.ChanshiLis[0]);
        Assert.False(w.Find("BaBa0/Poop").ActiveSelf);
        var shovel = w.Find("BaBa0/Shovel");
        Assert.True(shovel.ActiveSelf);
        // One burst is in flight and the balance is unchanged: the pile is gone at the tap, but
        // the payment waits for the landing.
        Assert.Equal(1, UICurrencyCollect.SP!.Running);
        Assert.Equal(shitBefore, w.Data.CatShit);
        w.Host.RunSeconds(2);
        Assert.False(shovel.ActiveSelf);
        Assert.Equal(0, UICurrencyCollect.SP.Running);
        Assert.Equal(shitBefore + 30, w.Data.CatShit);
        // The event carries the new total, not the 30 gained, and is raised once.
        Assert.Equal([shitBefore + 30], w.Raised("H_RefreshShit").Single());
        Assert.Equal(1, TaskDataMrg.SP.m_data.GetTodayData("7")!.schedule);

        // The first tap hits the spot just cleared, the second one that had no pile. Both must
        // answer with the same message, and the later checks show that neither pays or counts
        // towards the task.
        w.Host.Tap(pile);
        w.Host.Tap(w.Find("BaBa1"));
        Assert.Equal(["今天收过了，明天再来吧~", "今天收过了，明天再来吧~"], w.Messages);
        w.Host.RunSeconds(2);
        Assert.Equal(shitBefore + 30, w.Data.CatShit);
        Assert.Equal(1, TaskDataMrg.SP.m_data.GetTodayData("7")!.schedule);
    }

    [Fact]
    public void APileTheTimerBringsBackShowsWhileTheSceneIsOpen()
    {
        using var w = new BackyardWorld();
        w.Enter("GameBackyard");
        Assert.False(w.Find("BaBa1/Poop").ActiveSelf);

        // No frame is run between this call and the checks, so the open scene has to react within
        // the call itself.
        GameNumericalDataMgr.SP.RefreBABA(1, true);

        Assert.True(w.Find("BaBa1/Poop").ActiveSelf);
        Assert.True(w.Component<BaBaItem>("BaBa1").canClick);
        Assert.False(w.Component<BaBaItem>("BaBa0").canClick);
    }

    [Fact]
    public void TappingASleepingCatAsksTheMainPanelToOfferFoodThere()
    {
        using var w = new BackyardWorld();
        w.Enter("GameBackyard");
        var backyard = w.Component<GameBackyard>("GameBackyard");
        var spot = backyard.catPoints[backyard.curCatPoints.Values.First()];
        // Tap aims through the main camera, so the camera is first moved over the spot. Only X is
        // taken from the spot; Y and Z are replaced.
        Camera.Main!.Transform.Position = spot.Transform.Position with { Y = 0, Z = -10 };

        w.Host.Tap(spot.SceneObject);
        var empty = backyard.catPoints.First(s => !s.CanClick);
        // Click is called directly on an unoccupied spot, and the Single check below proves that
        // it raises no second request.
        empty.Click();

        var raised = Assert.Single(w.Raised("H_touwei"));
        // The request carries the spot's world X and Y, so the two floats are compared with its
        // position and not with the screen point tapped.
        Assert.Equal([spot.Transform.Position.X, spot.Transform.Position.Y], raised.Cast<float>());
    }

    [Theory]
    [InlineData("CatHouse", 8013)]
    [InlineData("Camera", 8016)]
    [InlineData("Album", 8012)]
    public void TheGardenFurnitureOpensItsPanel(string furniture, int panel)
    {
        using var w = new BackyardWorld();
        w.Enter("GameBackyard");
        var target = w.Find(furniture);
        Camera.Main!.Transform.Position = target.Transform.Position with { Y = 0, Z = -10 };

        w.Host.Tap(target);

        // The expected list has one element, so the panel must be requested once and with its
        // number as the sole argument.
        Assert.Equal([panel], w.Raised("UIShow").Single());
    }

    [Fact]
    public void AGrowingKittenShowsInItsBedUntilItIsCollected()
    {
        using var w = new BackyardWorld();
        // The record is filled before Enter because the bed is expected to show the kitten from
        // the scene's start-up. The sprite name checked below is built from this ID: 1007 gives
        // cat_1007_baby.
        w.Data.LoveData.MiniCat = "1007";
        w.Data.LoveData.state = LoveState.GrowUP;
        w.Enter("GameBackyard");
        var kitten = w.Find("KittenBed/Kitten");
        Assert.True(kitten.ActiveSelf);
        Assert.Equal("cat_1007_baby", kitten.GetComponent<SpriteRenderer>()!.Sprite!.Name);

        w.Data.LoveData.state = LoveState.GetMiao;
        // Writing the state field tells nobody, so the event is raised by hand to make the bed
        // look at the record again.
        w.Raise(LumoEvent.H_RefreshMiniCat);

        Assert.False(kitten.ActiveSelf);
    }

    [Fact]
    public void SleepingCatsRestartTheirBreathingAtRandomPauses()
    {
        using var w = new BackyardWorld();
        w.Enter("GameBackyard");
        var cat = w.Component<GameBackyard>("GameBackyard").catPoints.First(s => s.CanClick).Transform.GetChild(0).SceneObject;
        var anim = cat.GetComponent<CatAnim>()!;
        Assert.True(anim.iscanPlay);
        Assert.InRange(anim.tempTime, 5f, 20f);

        var restarts = 0;
        var last = anim.t;
        // The world's default frame is 0.1 seconds, so 600 frames cover 60 seconds. Pauses of 5 to
        // 20 seconds allow about 60 / 20 = 3 to 60 / 5 = 12 restarts; the lower limit of 2 leaves
        // some slack.
        for (var frame = 0; frame < 600; frame++)
        {
            w.Host.Step();
            // The timer rises between restarts, so a value below the previous frame's marks one
            // restart.
            if (anim.t < last) restarts++;
            last = anim.t;
            Assert.InRange(anim.tempTime, 5f, 20f);
        }
        Assert.InRange(restarts, 2, 12);
        Assert.Equal("sleep", cat.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo().Name);
    }

    [Fact]
    public void EveryBreedHasASleepingFigureThatBreathes()
    {
        using var w = new BackyardWorld();
        var parent = new SceneObject("Bed").Transform;
        // Going through the config table means that a breed added there is tested without touching
        // this code. The breed is passed as the assertion message below, to name the one lacking a
        // sleep state.
        foreach (var breed in CatCfgMgr.SP.ItemTable.Keys)
        {
            var figure = GameBackyard.PlaceSleepingCat(breed, parent);
            Assert.NotNull(figure);
            var animator = figure.GetComponent<Animator>()!;
            Assert.True(animator.HasState(CatAnim.SleepState), breed);
            Assert.Same(animator, figure.GetComponent<CatAnim>()!.anim);
            Assert.Equal($"cat_{breed}_sleep_0", figure.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        }
        // Catches problems that were only logged while the figures were being built.
        Assert.Empty(w.Log.Errors);
    }
}
