/*
 * Checks what a sale from a shop position earns and how many pieces sell while the player is away.
 * Each test has `Shop` start a `RulesWorld` on a hand-made record, calls the static `Selling`
 * methods and reads the outcome back through the manager singleton. A world must therefore be
 * started before `State` or `Stock` is read. `Pick` takes the place of the random choice in the
 * offline pass, which makes its results exact.
 */
using CatBoutique.Game.Framework.Events;
using Selling = CatBoutique.Game.ShopFloor.Earnings;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;
using CatBoutique.Game.State.Timer;
using CatBoutique.Game.Tests.State.Timer;
using static CatBoutique.Game.Tests.State.Timer.RulesTables;

namespace CatBoutique.Game.Tests.State.Earnings;

public class EarningsTests
{
    private static readonly DateTime Morning = new(2026, 12, 17, 9, 30, 0);

    /// <summary>
    /// A shop with one position per stock given: position i shows garment i of <paramref name="garments"/> with that
    /// stock, served by cat "c{i}" of level 3. The Taylor handbook holds three garments.
    /// </summary>
    private static RulesWorld Shop(int[] stocks, ClothingCfg[]? garments = null, string style = "古风")
    {
        // The defaults serve three positions, so a test with more stocks has to pass its own
        // garments or the loop runs past the array.
        garments ??= new[] { TaylorOld, TaylorJapanese, HouseSweet };
        var record = new GameNumericalData { Style = style };
        record.ClothingTujian["Taylor"] = new List<string> { "101", "102", "103" };
        for (var i = 0; i < stocks.Length; i++)
        {
            var cat = "c" + i;
            // The position number is stored on the cat, on the garment and as the key of the shop
            // entry, and the three must agree for the position to sell.
            record.CatItems[cat] = new CatData(Cat(cat), CatState.work) { index = i, level = 3 };
            record.ClothingItems[garments[i].ID] = new ClothingData(garments[i], stocks[i]) { isSelect = true, index = i };
            record.ShopItems[i.ToString()] = new Shop { CatID = cat, ClothingID = garments[i].ID };
        }
        var world = new RulesWorld(Morning);
        world.Start(record);
        return world;
    }

    /// <summary>
    /// Looked up through the singleton on each read, so it follows the world started last.
    /// </summary>
    private static GameNumericalData State => GameNumericalDataMgr.SP.m_data;

    private static int Stock(string id) => State.GetClothingNum(id);

    [Fact]
    public void APiecePaysPriceCollectionBonusCatLevelAndStyle()
    {
        using var world = Shop(new[] { 3 });
        world.Listen(LumoEvent.H_RefreshOffsetDesk, LumoEvent.H_CatUP);

        Selling.sell(0, 1, false);

        // 10 price + 2 for three Taylor garments in the handbook + 3 cat level + 3 for the style in vogue.
        Assert.Equal(18, State.DeskFish);
        Assert.Equal(2, Stock("101"));
        Assert.Equal(1, State.CatItems["c0"].curExp);
        Assert.Equal(1, TaskDataMrg.SP.m_data.cjTasks.saleClothingNum);
        // Only the two tags listened for are expected here, and their order counts: the desk
        // refresh comes before the cat's event.
        Assert.Equal(new[] { LumoEvent.H_RefreshOffsetDesk, LumoEvent.H_CatUP }, world.RaisedTags);
    }

    [Fact]
    public void SellingMoreThanTheStockSellsTheStockAndEmptiesThePosition()
    {
        using var world = Shop(new[] { 3 });

        Selling.sell(0, 5, false);

        // Five pieces are asked for but three are there, so the desk gets 3 * 18 = 54 and the cat
        // gains one experience point per piece really sold.
        Assert.Equal(54, State.DeskFish);
        Assert.False(State.ClothingItems.ContainsKey("101"));
        Assert.Equal("", State.GetShop(0)!.ClothingID);
        Assert.Equal(3, State.CatItems["c0"].curExp);
    }

    // A negative count would otherwise put pieces back in stock and take fish off the cash desk.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, -2)]
    [InlineData(-2, 1)]
    [InlineData(7, 1)]
    public void NothingSellsForNoPiecesOrAnEmptyPosition(int position, int pieces)
    {
        using var world = Shop(new[] { 3 });
        // The shop has position 0 alone, so -2 and 7 point at no position.
        Selling.sell(position, pieces, false);
        Assert.Equal(0, State.DeskFish);
        Assert.Equal(3, Stock("101"));
    }

    /// <summary>
    /// The thresholds seen here are 1, 3 and 5 garments. A higher bonus replaces the lower ones
    /// instead of adding to them: five garments give 4, not 1 + 2 + 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 2)]
    [InlineData(5, 4)]
    [InlineData(9, 4)]
    public void TheCollectionBonusIsTheBonusOfTheHighestThresholdReached(int collected, int bonus)
    {
        using var world = Shop(Array.Empty<int>());
        // The ids match no real garment, because the bonus depends on how many entries the brand
        // has.
        State.ClothingTujian["Taylor"] = Enumerable.Range(0, collected).Select(i => "x" + i).ToList();
        Assert.Equal(bonus, Selling.GetClothingBuffPrice(TaylorOld));
    }

    [Fact]
    public void ABrandWithoutABonusRowEarnsNoBonus()
    {
        using var world = Shop(Array.Empty<int>());
        // Two entries would earn a bonus of 1 for Taylor, so the 0 comes from the brand and not
        // from too small a collection.
        State.ClothingTujian["宅物语"] = new List<string> { "201", "202" };
        Assert.Equal(0, Selling.GetClothingBuffPrice(HouseSweet));
    }

    /// <summary>Always picks the same position of the offline pass's list.</summary>
    private sealed class Pick(int index) : Random
    {
        /// <summary>
        /// The bound is ignored, so the index given must lie within the list of displayed garments.
        /// </summary>
        public override int Next(int maxValue) => index;
    }

    /// <summary>
    /// Compares with the default garments in position order, so it fits shops of up to three
    /// default garments. A sold-out garment counts as 0 left.
    /// </summary>
    private static int SoldOf(int[] before) =>
        before.Select((n, i) => n - Stock(new[] { "101", "102", "201" }[i])).Sum();

    /// <summary>
    /// The due count is the whole number of 30-second steps: 29 s gives 0 and 300 s gives 10. With
    /// 5 + 3 on display only 8 of those 10 can sell, and 3000 s would be 100 pieces but the display
    /// holds 18. Negative time sells nothing.
    /// </summary>
    [Theory]
    [InlineData(29, new[] { 6, 6 }, 0)]
    [InlineData(300, new[] { 6, 6 }, 10)]
    [InlineData(300, new[] { 5, 3 }, 8)]
    [InlineData(300, new[] { 4, 6 }, 10)]
    [InlineData(-300, new[] { 6, 6 }, 0)]
    [InlineData(3000, new[] { 6, 6, 6 }, 18)]
    public void AwaySellsOnePiecePerThirtySecondsBoundedByTheDisplay(long away, int[] stocks, int sold)
    {
        using var world = Shop(stocks);
        Selling.OfflineEarnings(away, true, 30, new Pick(0));
        Assert.Equal(sold, SoldOf(stocks));
    }

    [Fact]
    public void APositionPastTheLevelsStandsInAnOldSaveIsReleasedAtLoadAndNothingSellsThere()
    {
        // Written before the level limited the positions: level 1 opens three, the fourth holds a cat and a garment.
        var fourth = Garment("301", "宅物语", "休闲", "普通", 10);
        using var world = Shop(new[] { 2, 2, 2, 6 }, new[] { TaylorOld, TaylorJapanese, HouseSweet, fourth });

        Assert.Null(State.GetShop(3));
        Assert.Equal((CatState.idle, -1), (State.CatItems["c3"].catState, State.CatItems["c3"].index));
        Assert.Equal((false, -1), (State.ClothingItems["301"].isSelect, State.ClothingItems["301"].index));

        Selling.sell(3, 1, false);
        // 100 pieces are due, far more than is on display, so the 6 left at position 3 show that
        // it is shut out and not merely out of turn.
        Selling.OfflineEarnings(3000, true, 30, new Pick(0));

        Assert.Equal((6, 6), (SoldOf(new[] { 2, 2, 2 }), Stock("301")));
        Assert.True(GameNumericalDataMgr.SP.IsDirty);
    }

    [Fact]
    public void WhenTheDisplayCoversWhatIsDueHalfOfOnePickedGarmentSellsFirst()
    {
        using var world = Shop(new[] { 4, 6 });
        var exp = new List<(string cat, int exp)>();
        LumoEventManager.SP.AddEvent(LumoEvent.H_CatUP, (_, args) =>
        {
            // The experience is read while the event is being raised, so each entry holds the
            // cat's running total after that sale.
            var cat = (string)args[0];
            exp.Add((cat, State.CatItems[cat].curExp));
        }, this);

        Selling.OfflineEarnings(300, true, 30, new Pick(1));

        // Half of the six at position 1 in one sale, then the single pieces round the display, counted per
        // position and sold from the last position back to the first: three more at 1, all four at 0.
        Assert.Equal(new[] { ("c1", 3), ("c1", 6), ("c0", 4) }, exp);
        Assert.Equal((0, 0), (Stock("101"), Stock("102")));
    }

    [Fact]
    public void APickedGarmentWithOnePieceIsSkippedAndTheOthersSellOneByOne()
    {
        using var world = Shop(new[] { 1, 9 });

        // Half of one piece rounds down to 0, and that 0 is also all the picked garment may give
        // to the rounds. The piece therefore stays, and 9 of the 10 due are sold.
        Selling.OfflineEarnings(300, true, 30, new Pick(0));

        Assert.Equal(1, Stock("101"));
        Assert.Equal(0, Stock("102"));
        Assert.Equal(9, State.CatItems["c1"].curExp);
    }

    [Fact]
    public void OfflineSalesAtLaunchPriceWithTheStyleTheShopHadWhenThePlayerLeft()
    {
        using var world = Shop(new[] { 2 }, style: "和风");
        // The timer is not handed to the sale; creating it is enough for its `launchStyle` to be
        // found. The record holds another style, so the price tells which of the two was used.
        _ = new GameTimer(new Pick(0), () => 30) { launchStyle = "古风" };

        Selling.OfflineEarnings(60, true, 30, new Pick(0));
        // The launch style matches the garment and adds 3: 10 + 2 + 3 + 3 = 18 for each of the two
        // pieces.
        Assert.Equal(2 * 18, State.DeskFish);
    }

    [Fact]
    public void SalesAfterAPauseInPlayPriceWithTheStyleNowInVogue()
    {
        using var world = Shop(new[] { 2 }, style: "和风");
        _ = new GameTimer(new Pick(0), () => 30) { launchStyle = "古风" };

        // Passing false instead of true makes the sale use the record's style, which does not
        // match the garment, so the 3 for style is missing and a piece pays 15.
        Selling.OfflineEarnings(60, false, 30, new Pick(0));
        Assert.Equal(2 * 15, State.DeskFish);
    }
}
