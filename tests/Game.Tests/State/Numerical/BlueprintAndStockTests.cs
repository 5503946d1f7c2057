/*
 * Checks how the player's holdings change: blueprints and their handbook, garments, bag items and
 * unlocked stories. Each test starts a new game in a `NumericalWorld`, changes stock through `Mgr`
 * with positive or negative amounts, then looks at `Data` and at the events recorded in `Events`
 * and `Raised`. A stock line exists only while its count is above zero, whereas handbook entries
 * stay. Tests clear the recorded events after their setup when they check exact event lists or
 * positions.
 */
using CatBoutique.Game.State.Numerical;
using static CatBoutique.Game.Tests.State.Numerical.NumericalWorld;

namespace CatBoutique.Game.Tests.State.Numerical;

public class BlueprintAndStockTests
{
    [Fact]
    public void TheFirstBlueprintOfAGarmentEntersTheHandbookAndLaterOnesOnlyAddStock()
    {
        using var world = new NumericalWorld().NewGame();

        // The result says whether the garment is new to the handbook, not whether stock was added.
        Assert.True(world.Mgr.AddNewTuzhi(GarmentRow("c1"), 2));
        Assert.Equal(["H_refreshSingleTask", "H_AddNewClothingTujian", "H_refreshnTuzhi", "H_refreshSingleTask"], world.Raised);
        Assert.Equal(["Taylor", 1], world.Events[1].Args);

        Assert.True(world.Mgr.AddNewTuzhi(GarmentRow("c2"), 1));
        // The first call raised four events, so the handbook event of the second call sits at 4 +
        // 1 = 5. Its arguments are the brand and the number of its garments now collected.
        Assert.Equal(["Taylor", 2], world.Events[5].Args);
        world.Events.Clear();

        Assert.False(world.Mgr.AddNewTuzhi(GarmentRow("c1"), 3));
        Assert.DoesNotContain("H_AddNewClothingTujian", world.Raised);
        // The 2 from the first call plus 3 now make 5.
        Assert.Equal(5, world.Data.TuzhiItems["c1"].CurNum);
        Assert.Equal(["c1", "c2"], world.Data.ClothingTujian["Taylor"]);
    }

    [Fact]
    public void UsingUpABlueprintRemovesTheStockLineButNeverTheHandbookEntry()
    {
        using var world = new NumericalWorld().NewGame();
        world.Mgr.AddNewTuzhi(GarmentRow("g1"), 2);
        world.Events.Clear();

        Assert.False(world.Mgr.AddNewTuzhi(GarmentRow("g1"), -2));

        Assert.False(world.Data.TuzhiItems.ContainsKey("g1"));
        Assert.Equal(["g1"], world.Data.ClothingTujian["怪咖"]);
        Assert.Equal(["H_refreshnTuzhi"], world.Raised);
        // A change of zero returns false and raises nothing, so the single event is still the one
        // from the removal.
        Assert.False(world.Mgr.AddNewTuzhi(GarmentRow("g1"), 0));
        Assert.Single(world.Events);
    }

    [Fact]
    public void HandbookCountsFollowBrandsAndQualities()
    {
        using var world = new NumericalWorld().NewGame();
        foreach (var id in new[] { "c1", "c2", "g1", "g2", "t1" }) world.Mgr.AddNewTuzhi(GarmentRow(id), 1);

        Assert.Equal(5, world.Data.ClothingTujianNum());
        Assert.Equal((2, 2, 0), (world.Data.GetBuff("Taylor"), world.Data.GetLogoClothingNum("Taylor"), world.Data.GetBuff("宅物语")));
        // The quality counts 1 + 1 + 2 + 1 add up to the five garments, so none is missed or
        // counted twice.
        Assert.Equal((1, 1, 2, 1), (world.Data.GetqualityClothingNum("普通"), world.Data.GetqualityClothingNum("中级"),
            world.Data.GetqualityClothingNum("高级"), world.Data.GetqualityClothingNum("顶尖")));
    }

    [Theory]
    [InlineData(0, 3, 3)]
    [InlineData(0, -1, 0)] // taking from an empty bag does nothing
    [InlineData(4, -3, 1)]
    [InlineData(4, -4, 0)] // the line leaves the bag
    [InlineData(4, -9, 0)]
    public void BagItemsComeAndGo(int held, int change, int left)
    {
        using var world = new NumericalWorld().NewGame();
        // The setup goes through `Data`, which raises no event, so the one expected refresh
        // belongs to the manager's call. That refresh comes even when nothing could be taken.
        if (held > 0) world.Data.AddNewIten(ItemRow("6"), held);

        world.Mgr.AddNewIten(ItemRow("6"), change);

        Assert.Equal(left, world.Data.GetItemNum("6"));
        Assert.Equal(left > 0, world.Data.GetItem("6") is not null);
        Assert.Equal(["H_refreshPopItem"], world.Raised);
    }

    [Fact]
    public void AGarmentSoldOutWhileOnDisplayLeavesItsPositionWithoutAGarment()
    {
        using var world = new NumericalWorld().NewGame();
        world.Mgr.AddNewClothing(GarmentRow("c1"), 1);
        // The handlers are called directly, with the tag and arguments an event would bring, to
        // put cat and garment at position 2.
        world.Mgr.refreshCatHandler("H_RefreshShop_Cat", [world.Data.CatItems["1"], 2]);
        world.Mgr.refreshClothingHandler("H_RefreshShop_Clothing", [world.Data.ClothingItems["c1"], 2]);
        world.Events.Clear();

        world.Mgr.AddNewClothing(GarmentRow("c1"), -1);

        Assert.Equal(0, world.Data.GetClothingNum("c1"));
        Assert.False(world.Data.ClothingItems.ContainsKey("c1"));
        // The cat keeps its place and only the garment is cleared. The shop event names the
        // position and comes before the stock refresh.
        Assert.Equal(("1", ""), (world.Data.GetShop(2)!.CatID, world.Data.GetShop(2)!.ClothingID));
        Assert.Equal(["H_RefreshShop", "H_refreshClothing"], world.Raised);
        Assert.Equal([2], world.Events[0].Args);
        Assert.False(world.Mgr.IsCanBye(2));
    }

    [Fact]
    public void TakingAGarmentThatIsNotInStockLeavesNoLine()
    {
        using var world = new NumericalWorld().NewGame();

        world.Mgr.AddNewClothing(GarmentRow("c1"), -2);
        world.Mgr.AddNewClothing(GarmentRow("c2"), 0);

        Assert.Empty(world.Data.ClothingItems);
        // The two calls together raise one refresh, and neither leaves a line with a zero or
        // negative count.
        Assert.Equal(["H_refreshClothing"], world.Raised);
    }

    [Fact]
    public void AStoryIsUnlockedOnceAndAnnounced()
    {
        using var world = new NumericalWorld().NewGame();

        world.Mgr.AddNewStory(3, "s1");
        world.Mgr.AddNewStory(3, "s2");
        world.Mgr.AddNewStory(3, "s1");
        world.Mgr.AddNewStory(5, "s9");

        // The out value is the entry's index in `storys`, or -1 along with a null result when the
        // character has no stories.
        Assert.Equal(["s1", "s2"], world.Data.GetStoryData(3, out var at)!.storyIDLis);
        Assert.Equal(0, at);
        Assert.Equal(1, world.Data.storys.FindIndex(s => s.NPCID == 5));
        Assert.Null(world.Data.GetStoryData(4, out var none));
        Assert.Equal(-1, none);
        // Four calls raise three events, since repeating "s1" neither adds it again nor announces
        // it.
        Assert.Equal(3, world.Raised.Count(t => t == "H_RefreshStory"));
    }
}
