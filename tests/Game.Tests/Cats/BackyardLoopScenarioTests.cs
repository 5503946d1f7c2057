using System.Text.Json.Nodes;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Panels.Photo;
using CatBoutique.Game.Panels.Travel;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Time;
using CatBoutique.Game.Tests.Framework.Support;

namespace CatBoutique.Game.Tests.Cats;

/// <summary>
/// The backyard's whole loop from the level-6 save, by taps: a pair bred to a new breed, another cat sent on a trip
/// in a garment, the game closed, the clock moved past the trip's return, the photo in the album entered in a
/// contest and its reward claimed.
/// </summary>
[Collection(DirectorCallbacks.Name)]
public class BackyardLoopScenarioTests
{
    private const string Travel = "GameUICanvas/Root/CatTravelPanel/Board/";
    private const string Album = "GameUICanvas/Root/CatPhotoPanel/Board/";

    [Fact]
    public async Task Breed_travel_restart_past_the_return_and_win_a_contest_with_the_photo()
    {
        await using var game = new BackyardGame();
        await game.StartTimeAsync(BackyardGame.Start);
        game.Play("backyard-breeding.json");
        game.Play("backyard-travel.json");

        var departed = game.SavedRecord();
        var trip = departed["TravelLis"]!["1001"]!;
        Assert.Equal("11", (string)trip["_mapID"]!);
        Assert.Equal("11", (string)trip["_moon"]!);
        var garment = (string)trip["_clothingcfg"]!["ID"]!;
        Assert.Equal(3, (int)departed["CatItems"]!["1001"]!["catState"]!);
        Assert.False(departed["PopItems"]!.AsObject().ContainsKey("11"));
        var leftAt = (long)trip["_startTime"]!;

        // Closed half an hour and a bit: the trip ends once, at the first tick, with its message and its photo.
        await game.RestartAsync(new DateTime((leftAt + 1800 + 100) * XTimeManager.TicksToSecondUnit));
        game.Play("backyard-album.json");

        Assert.Single(game.Game.Messages, m => m == "T 橘子");
        Assert.Contains("PT 有一张照片参赛回来了哦~", game.Game.Messages);
        var saved = game.SavedRecord();
        Assert.Empty(saved["TravelLis"]!.AsObject());
        Assert.Equal(0, (int)saved["CatItems"]!["1001"]!["catState"]!);
        var photo = Assert.Single(saved["photos"]!.AsArray())!;
        Assert.Equal(leftAt.ToString(), (string)photo["Name"]!);
        Assert.Equal(("11", "11", garment), ((string)photo["mapID"]!, (string)photo["moon"]!, (string)photo["Clothingcfg"]!["ID"]!));
        Assert.Equal("photo_11_qiu", (string)photo["photocfg"]!["BG"]!);
        Assert.Equal(3, (int)photo["state"]!);
        // A garment in one of the town's styles, worn for the first time: S, and the first S of 仟风镇 in November.
        Assert.Equal(3, (int)photo["PF"]!);
        Assert.Equal(1, (int)saved["PopItems"]!["4"]!["CurNum"]!);
        Assert.Contains("1111", Strings(saved["SjiachengScene"]!));
        Assert.Contains(garment, Strings(saved["Sjiacheng"]!));

        var ctrl = (CatPhotoPanelCtrl)game.Game.Panel(UIDefine.CatPhotoPanel);
        Assert.True(File.Exists(ctrl.LastSaved), "the photo was saved as a picture");
        Assert.Equal(Path.Combine(game.Game.Engine.App.PersistentDataPath, "screenshots", $"photo_{leftAt}.png"), ctrl.LastSaved);
        Assert.Empty(game.Game.Log.Errors);
    }

    [Fact]
    public async Task A_departure_that_is_not_ready_or_lacks_its_ticket_is_refused_and_changes_nothing()
    {
        await using var game = new BackyardGame();
        await game.StartTimeAsync(BackyardGame.Start);
        game.EnterBackyard();
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, UIDefine.CatTravelPanel);
        game.Game.Frames(1);
        var ctrl = (CatTravelPanelCtrl)game.Game.Panel(UIDefine.CatTravelPanel);
        var view = ctrl.View!;

        Refused(game, "还未准备就绪哦~", () => game.Game.Tap(Travel + "TakeaPhotoBtn"));
        // No ticket of 好开森 in the bag: its toggle turns back off and no town is chosen.
        Refused(game, "好开森门票不足", () => view.HKSToggle!.IsOn = true);
        Assert.False(view.HKSToggle!.IsOn);
        Assert.True(view.HKSPicture!.Grey);
        Assert.False(view.QFZPicture!.Grey);
        Assert.Equal("", ctrl.mapID);

        view.SetCatObjActive(true);
        game.Game.Tap(Travel + "CatGObj/Scroll/Viewport/Content/catItem");
        Assert.Equal("1001", ctrl.catcfg?.ID);
        Refused(game, "还未准备就绪哦~", () => game.Game.Tap(Travel + "TakeaPhotoBtn"));

        // A cat at work or in love stays home.
        var entries = view.catRect!;
        for (var i = 0; i < entries.ChildCount; i++)
        {
            var entry = entries.GetChild(i).SceneObject.GetComponent<TravelCatItem>()!;
            if (entry.m_catcfg?.ID == "1003") Refused(game, "这只猫咪正在上班，走不开哦~", entry.Click);
        }

        // The ticket spent elsewhere after the town was chosen: the departure is refused with the town's message.
        view.EYZToggle!.IsOn = true;
        Assert.Equal("12", ctrl.mapID);
        var ticket = Game.State.Config.ItemCfgMgr.SP.GetConfig("12")!;
        GameNumericalDataMgr.SP.AddNewIten(ticket, -1);
        Refused(game, "二元镇门票不足", () => game.Game.Tap(Travel + "TakeaPhotoBtn"));
        Assert.Empty(GameNumericalDataMgr.SP.m_data.TravelLis);
    }

    [Fact]
    public async Task A_photo_in_a_contest_when_the_game_closes_is_graded_at_the_next_start_and_the_top_photo_stays_on_top()
    {
        await using var game = new BackyardGame();
        await game.StartTimeAsync(BackyardGame.Start);
        game.EnterBackyard();
        var mgr = GameNumericalDataMgr.SP;
        var now = XTimeManager.GetCurTime();
        foreach (var (cat, ago) in new[] { ("1005", 4000L), ("1006", 3000L) })
            mgr.AddNewPhoto(new TravelData(mgr.m_data.CatItems[cat].catcfg, null, "12", "7", now - ago));
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, UIDefine.CatPhotoPanel);
        game.Game.Frames(1);
        var ctrl = (CatPhotoPanelCtrl)game.Game.Panel(UIDefine.CatPhotoPanel);
        var view = ctrl.View!;
        Assert.False(view.Nozp!.ActiveSelf);

        // The second photo to the top; the first into the contest, then quit before its minute is up.
        ctrl.ClickItem(mgr.m_data.photos[1]);
        game.Game.Tap(Album + "FocusGObj/TopBtn");
        Assert.Equal((now - 3000).ToString(), mgr.m_data.photos[0].Name);
        ctrl.ClickItem(mgr.m_data.photos[1]);
        game.Game.Tap(Album + "FocusGObj/CansaiBtn");
        Assert.Equal(PhotoState.cansaiIng, mgr.m_data.photos[1].state);
        Assert.False(view.CansaiBtn!.Interactable);
        game.Game.Frames(2);
        var entry = view.photoContent!.GetChild(1).SceneObject.GetComponent<PhotoItem>()!;
        Assert.Equal(("参赛中", true), (entry.stateTxt!.text, entry.stateTag!.ActiveSelf));
        Assert.False(view.photoContent.GetChild(0).SceneObject.GetComponent<PhotoItem>()!.stateTag!.ActiveSelf);

        await game.RestartAsync(new DateTime((now + 120) * XTimeManager.TicksToSecondUnit));
        game.EnterBackyard();
        var photos = GameNumericalDataMgr.SP.m_data.photos;
        Assert.Equal([(now - 3000).ToString(), (now - 4000).ToString()], photos.Select(p => p.Name));
        Assert.Equal((PhotoState.Award, 0), (photos[1].state, photos[1].PF));
        Assert.Single(game.Game.Messages, m => m == "PT 有一张照片参赛回来了哦~");

        // Claimed in the album: a photo without garment grades C and pays 50 fish.
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, UIDefine.CatPhotoPanel);
        game.Game.Frames(1);
        var album = (CatPhotoPanelCtrl)game.Game.Panel(UIDefine.CatPhotoPanel);
        var fish = GameNumericalDataMgr.SP.m_data.Fish;
        album.ClickItem(photos[1]);
        Assert.Equal("领奖", album.View!.cansaiTxt!.text);
        game.Game.Tap(Album + "FocusGObj/CansaiBtn");
        Assert.Equal(fish + 50, GameNumericalDataMgr.SP.m_data.Fish);
        Assert.False(album.View.CansaiBtn!.SceneObject.ActiveSelf);

        // Deleting asks first; the album closes the focus view and shows what is left.
        game.Game.Tap(Album + "FocusGObj/DeleteAskBtn");
        Assert.True(album.View.deleteGObj!.ActiveSelf);
        game.Game.Tap(Album + "FocusGObj/deleteGObj/Dialog/deleteBtn");
        Assert.Equal([(now - 3000).ToString()], GameNumericalDataMgr.SP.m_data.photos.Select(p => p.Name));
        Assert.False(album.View.FocusGObj!.ActiveSelf);
        Assert.Equal("", album.Name);
        Assert.Empty(game.Game.Log.Errors);
    }

    private static IEnumerable<string> Strings(JsonNode list) => list.AsArray().Select(n => (string)n!);

    private static void Refused(BackyardGame game, string message, Action taps)
    {
        var before = game.SavedProgress();
        game.Game.Messages.Clear();
        taps();
        game.Game.Frames(2);
        Assert.Contains("PT " + message, game.Game.Messages);
        Assert.Equal(before, game.SavedProgress());
    }
}
