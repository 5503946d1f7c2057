using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.ShopFloor.Guests;
using CatBoutique.Game.Tests.Framework.Support;

namespace CatBoutique.Game.Tests.ShopFloor;

// The director's callbacks are process-wide; these runs share them with the director's tests, one at a time.
[Collection(DirectorCallbacks.Name)]
public class GuestsTests
{
    [Fact]
    public void TwoPlacedCatsServeTwoLookersAndAThirdFindsNoneUntilOneIsReleased()
    {
        using var w = new GuestsWorld();
        w.Place(0, "1001", "2101", pieces: 5);
        w.Place(1, "1002", "2102", pieces: 5);
        var m = w.Guests;

        var first = m.GetAndSetSeeCatPoint();
        var second = m.GetAndSetSeeCatPoint();
        Assert.Equal([0, 1], new[] { first, second }.Order());
        Assert.Equal(-1, m.GetAndSetSeeCatPoint());

        m.CatOver(1);
        Assert.Equal(1, m.GetAndSetSeeCatPoint());
    }

    [Fact]
    public void AShopAllowingMoreGuestsThanThereAreKindsStopsAtOneGuestOfEachKind()
    {
        using var w = new GuestsWorld("{\"m_maxGuestNum\":12,\"m_guestRefreshMin\":0.1,\"m_guestRefreshMax\":0.2,\"m_seeCattime\":60,\"m_idletime\":60}");
        w.Place(0, "1001", "2101", pieces: 50);
        w.EnterShop();

        w.RunUntil(() => w.Guests.maxguestLis.Count == 10, 30, "every kind of guest comes in");
        w.Host.RunSeconds(5);
        var kinds = w.Guests.maxguestLis.Select(g => g.GuestID).Order().ToList();
        Assert.Equal(Enumerable.Range(GuestLifeManager.FirstGuestID, 10), kinds);
        Assert.Null(w.Guests.CreatGuestMono(true));
    }

    [Fact]
    public void AGuestLookingAtACatThatIsTakenAwayGivesUpAndWanders()
    {
        using var w = new GuestsWorld("{\"m_seeCattime\":60}");
        w.Place(0, "1001", "2101", pieces: 5);
        w.EnterShop();
        w.RunUntil(() => w.Guests.maxguestLis.Any(g => g.State == GuestState.cat && g.ShopIndex == 0), 120,
            "a guest goes to look at the cat");
        var looker = w.Guests.maxguestLis.First(g => g.State == GuestState.cat && g.ShopIndex == 0);
        Assert.Equal([0], w.Guests.SeeCatLis);

        // The shop panel taps the serving cat again: it goes back to the backyard and the position closes.
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_RefreshShop_Cat, w.Data.CatItems["1001"], 0);
        w.Host.Step();

        Assert.Equal(GuestState.run, looker.State);
        Assert.Empty(w.Guests.SeeCatLis);
    }

    [Fact]
    public void AGuestWhoseCatIsTakenAwayAsItArrivesDoesNotLaterGiveUpAClaimItNoLongerHolds()
    {
        using var w = new GuestsWorld("{\"m_maxGuestNum\":1,\"m_guestRefreshMin\":0.1,\"m_guestRefreshMax\":0.2,\"m_seeCattime\":1}");
        w.Place(0, "1001", "2101", pieces: 5);
        w.EnterShop();
        w.RunUntil(() => w.Guests.maxguestLis.Any(g => g.State == GuestState.cat && g.ShopIndex == 0), 120,
            "a guest goes to look at the cat");
        var looker = w.Guests.maxguestLis.Single();

        // The cat is taken away, and in the same frame the guest's walk ends at its look point.
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_RefreshShop_Cat, w.Data.CatItems["1001"], 0);
        looker.m_Agent!.OnTargetReached?.Invoke();
        w.Host.Step();

        // The cat comes back and someone else claims it: that claim must outlast the old walk's look.
        w.PlaceCat(0, "1001");
        Assert.Equal(0, w.Guests.GetAndSetSeeCatPoint());
        w.Host.RunSeconds(2);
        Assert.Equal([0], w.Guests.SeeCatLis);
        Assert.NotEqual(GuestState.toPay, looker.State);
    }

    [Fact]
    public void AGuestWhoLeftComesBackAsANewVisitFromTheDoorDrawnOnlyInTheShop()
    {
        using var w = new GuestsWorld(seed: 3);
        w.PlaceCat(0, "1001");
        w.EnterShop();
        var guest = w.Guests.CreatGuestMono(true)!;
        w.Guests.maxguestLis.Add(guest);
        var door = guest.Transform.Position;
        w.Host.RunSeconds(2);
        Assert.NotEqual(door, guest.Transform.Position);

        w.Guests.Leave(guest);
        Assert.True(guest.IsResting);
        Assert.False(guest.SceneObject.ActiveSelf);
        Assert.DoesNotContain(guest, w.Guests.maxguestLis);
        // A resting guest ignores what the shop announces.
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_ScenceChange, 1);
        Assert.False(guest.SceneObject.ActiveSelf);

        // Every kind comes in once more: the kind that left comes back as the guest that rested, not a new one.
        for (var i = w.Guests.maxguestLis.Count; i < 10; i++) w.Guests.maxguestLis.Add(w.Guests.CreatGuestMono(false)!);
        var back = w.Guests.maxguestLis.Single(g => g.GuestID == guest.GuestID);
        Assert.Same(guest, back);
        Assert.False(back.IsResting);
        Assert.True(back.SceneObject.ActiveSelf);
        Assert.Equal(door, back.Transform.Position);
        Assert.False(back.m_Renderer!.Enabled);
        Assert.Contains(back.State, new[] { GuestState.cat, GuestState.run });
        Assert.Equal(-1, back.ShopIndex);
    }
}
