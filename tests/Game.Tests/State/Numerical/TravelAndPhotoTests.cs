/*
 * Follows a cat's trip from departure to photo, and the photo through a contest to its reward.
 * AddNewTravel sends the cat away, addnewTravelPhotp brings it back and appends a photo,
 * AddNewCansai enters that photo, CansaiOver grades it and PhotoAward pays out. The later calls
 * find a photo by its Name, so names have to be unique. PF holds the grade and is -1 until a
 * contest has ended.
 */
using CatBoutique.Game.State.Numerical;
using static CatBoutique.Game.Tests.State.Numerical.NumericalWorld;

namespace CatBoutique.Game.Tests.State.Numerical;

public class TravelAndPhotoTests
{
    // Landscape "11" favours 古风 and 甜美; it has pictures for summer, for month 7 and for winter.
    private static PhotoData ReturnFrom(NumericalWorld world, string catID, string? garment, string moon = "7")
    {
        // A null garment is a valid trip: the cat then travels without one. The trip starts at the
        // world's current time, which later shapes the photo's name.
        var trip = new TravelData(CatRow(catID), garment is null ? null : GarmentRow(garment), "11", moon, world.Now);
        world.Mgr.AddNewTravel(trip);
        world.Mgr.addnewTravelPhotp(catID);
        // A new photo is added at the end, so the last one belongs to this trip as long as the
        // call really added one.
        return world.Data.photos[^1];
    }

    [Fact]
    public void ATripTakesTheCatAwayAndItsReturnBringsAPhotoAndThePopUp()
    {
        using var world = new NumericalWorld().NewGame();
        // A name given to the owned cat, so that the pop-up below can be seen to use it.
        world.Data.CatItems["1"].Name = "阿福";
        var trip = new TravelData(CatRow("1"), GarmentRow("c1"), "11", "6", world.Now);

        world.Mgr.AddNewTravel(trip);
        Assert.Same(trip, world.Data.TravelLis["1"]);
        Assert.Equal(CatState.travel, world.Data.CatItems["1"].catState);
        Assert.Equal(["H_refreshSingleTask", "H_RefreshCatSleepPoint", "H_RefreshCatState"], world.Raised);
        world.Events.Clear();

        world.Mgr.addnewTravelPhotp("1");

        Assert.Empty(world.Data.TravelLis);
        Assert.Equal(CatState.idle, world.Data.CatItems["1"].catState);
        var photo = Assert.Single(world.Data.photos);
        // The name is the text of the trip's start second, as the clock has not moved. Month 6 has
        // no picture of its own and falls back to summer.
        Assert.Equal((world.Now.ToString(), "6", "11", "summer"), (photo.Name, photo.moon, photo.mapID, photo.photocfg!.BG));
        Assert.True(photo.StyleAdd);
        Assert.Equal((PhotoState.idle, -1), (photo.state, photo.PF));
        var popUp = world.Events.Single(e => e.Tag == "H_POPMessage");
        Assert.Equal(["T", "阿福"], popUp.Args);
        Assert.Equal("H_RefreshPhoto", world.Raised[^1]);

        // The trip is already gone, so a second return must not produce another photo.
        world.Mgr.addnewTravelPhotp("1");
        Assert.Single(world.Data.photos);
    }

    [Theory]
    [InlineData("7", "july")] // a month entry wins over its season
    [InlineData("8", "summer")]
    [InlineData("1", "winter")]
    [InlineData("4", null)] // no entry for the month nor for spring
    public void APhotoShowsItsMonthOrElseItsSeason(string moon, string? background)
    {
        using var world = new NumericalWorld().NewGame();

        var photo = ReturnFrom(world, "1", null, moon);

        // With no matching picture the photo is still added to the album, only without a
        // background.
        Assert.Equal(background, photo.photocfg?.BG);
    }

    [Fact]
    public void TwoCatsBackFromTripsThatStartedInTheSameSecondGetPhotosOfTheirOwn()
    {
        using var world = new NumericalWorld().NewGame();

        // The clock stands still between the two trips, so a name made from the start time alone
        // would be the same for both.
        var first = ReturnFrom(world, "1", null);
        var second = ReturnFrom(world, "2", "c1");
        world.Mgr.AddNewCansai(second.Name);

        Assert.NotEqual(first.Name, second.Name);
        // Entering the second photo by name must leave the first idle, which would fail if they
        // shared a name.
        Assert.Equal((PhotoState.idle, PhotoState.cansaiIng), (first.state, second.state));
    }

    [Theory]
    [InlineData(null, 0, 50, "A_FishSP", "fishUIPoint")]
    [InlineData("c2", 2, 1, "ms_daoju_kapian1_S", "BagFlyPoint")] // garment, first time, style not favoured
    [InlineData("c1", 3, 1, "ms_daoju_kapian3_S", "BagFlyPoint")] // favoured style, first time: the rare card
    public void AContestGradesThePhotoAndItsRewardFollowsTheGrade(string? garment, int grade, int amount, string sprite, string target)
    {
        using var world = new NumericalWorld().NewGame();
        var photo = ReturnFrom(world, "1", garment);

        world.Mgr.AddNewCansai(photo.Name);
        // Entering the contest stamps startTime with the current time.
        Assert.Equal((PhotoState.cansaiIng, world.Now), (photo.state, photo.startTime));
        world.Now += 60;
        world.Events.Clear();
        world.Mgr.CansaiOver(photo.Name);

        Assert.Equal((grade, PhotoState.Award), (photo.PF, photo.state));
        Assert.Equal(["H_RefreshPhoto", "H_cansaiOver", "H_POPMessage"], world.Raised);
        // H_cansaiOver carries both the name and the photo record itself.
        Assert.Equal([photo.Name, photo], world.Events[1].Args);
        Assert.Equal("有一张照片参赛回来了哦~", world.Messages.Single());

        // Read before the award, so the last check can compare the balance before and after.
        var fish = world.Data.Fish;
        Assert.Equal(new PhotoReward(sprite, amount, target), world.Mgr.PhotoAward(photo.Name));
        // Paying out moves the photo from Award to Nothing.
        Assert.Equal(PhotoState.Nothing, photo.state);
        // Only the fish reward changes the balance: grade 0 adds 50, while the card rewards leave
        // it as it was.
        Assert.Equal(target == "fishUIPoint" ? fish + amount : fish, world.Data.Fish);
    }

    [Fact]
    public void TheSameGarmentTwiceInStyleGivesSThenA()
    {
        using var world = new NumericalWorld().NewGame();
        var first = ReturnFrom(world, "1", "c1");
        var second = ReturnFrom(world, "2", "c1");

        foreach (var photo in new[] { first, second })
        {
            world.Mgr.AddNewCansai(photo.Name);
            world.Mgr.CansaiOver(photo.Name);
        }

        // The repeated garment drops from 3 to 2, the same grade an unfavoured garment earns on
        // its first time.
        Assert.Equal((3, 2), (first.PF, second.PF));
    }

    [Fact]
    public void OnlyTheFirstSOfALandscapeAndMonthGivesTheRareCard()
    {
        using var world = new NumericalWorld().NewGame();
        var cards = new List<string>();
        // Three different garments keep each grade at 3. The first two photos share month 7 and
        // the third is from month 8, so only the month separates the second and third cards.
        foreach (var (cat, garment, moon) in new[] { ("1", "c1", "7"), ("2", "g1", "7"), ("3", "g2", "8") })
        {
            world.Mgr.AddNewCat(cat, CatState.idle);
            var photo = ReturnFrom(world, cat, garment, moon);
            world.Mgr.AddNewCansai(photo.Name);
            world.Mgr.CansaiOver(photo.Name);
            // Equal grades rule out the grade as the cause of the different cards.
            Assert.Equal(3, photo.PF);
            cards.Add(world.Mgr.PhotoAward(photo.Name)!.Sprite);
        }

        Assert.Equal(["ms_daoju_kapian3_S", "ms_daoju_kapian2_S", "ms_daoju_kapian3_S"], cards);
        // The cards are also booked as items: two of item 4 for the rare ones and one of item 3
        // for the other.
        Assert.Equal((2, 1), (world.Data.GetItemNum("4"), world.Data.GetItemNum("3")));
    }

    [Fact]
    public void TheAlbumCanBeReorderedAndThinnedAndUnknownNamesChangeNothing()
    {
        using var world = new NumericalWorld().NewGame();
        var names = new List<string>();
        foreach (var cat in new[] { "1", "2" })
        {
            names.Add(ReturnFrom(world, cat, null).Name);
            // Moving the clock gives each trip a start second of its own.
            world.Now += 10;
        }
        world.Mgr.AddNewCat("3", CatState.idle);
        names.Add(ReturnFrom(world, "3", null).Name);
        world.Events.Clear();

        world.Mgr.PhotoSetTop(names[2]);
        // The chosen photo moves to the front and the others keep their order.
        Assert.Equal([names[2], names[0], names[1]], world.Data.photos.Select(p => p.Name));
        world.Mgr.RemovePhoto(names[0]);
        Assert.Equal([names[2], names[1]], world.Data.photos.Select(p => p.Name));
        Assert.Equal(["H_RefreshPhoto", "H_RefreshPhoto"], world.Raised);

        world.Mgr.RemovePhoto("");
        world.Mgr.RemovePhoto("nope");
        world.Mgr.PhotoSetTop("nope");
        // This photo was removed above, so its contest can no longer end.
        world.Mgr.CansaiOver(names[0]);
        Assert.Null(world.Mgr.PhotoAward(""));
        Assert.Null(world.Mgr.PhotoAward("nope"));
        Assert.Equal(2, world.Data.photos.Count);
        // Still the two events from the move and the removal, so none of the calls with unknown
        // names raised one.
        Assert.Equal(2, world.Raised.Count);
    }
}
