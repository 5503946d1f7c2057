/*
 * Pins down the saved form of the game record: its JSON text, the order of its keys, the defaults
 * for missing fields and the way from an edit to the file and back. PlayAWhile fills the record
 * through the manager so that the round-trip and serializer tests work on varied data. RzJson
 * gives the reference text, and SnapshotSerializer must produce the same bytes without allocating
 * once warmed up. The last test uses a real folder and two worlds in turn, the second standing for
 * a restart of the game.
 */
using System.Text;
using System.Text.Json;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.Schedule;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Numerical;
using static CatBoutique.Game.Tests.State.Numerical.NumericalWorld;

namespace CatBoutique.Game.Tests.State.Numerical;

public class SaveFormTests
{
    /// <summary>
    /// Compared in order with the written record, so a field that is added, renamed or moved has to
    /// change here too.
    /// </summary>
    private static readonly string[] RecordKeys =
    [
        "Fish", "DeskFish", "CatShit", "storeLevel", "storeExp", "Today", "IsAM", "IsBackyard", "Businessdays",
        "PTSJTCount", "TravelLis", "qifu", "Style", "_24Hours", "gaojiJiangchi", "dingjianJinangchi", "ChanshiLis",
        "ClothingTujian", "CatItems", "PopItems", "ClothingItems", "TuzhiItems", "ShopItems",
        "ProducedClothingItems", "curDecorate", "DecorateLis", "CurLiuzhe", "TTTTT", "LoveData", "photos",
        "Sjiacheng", "SjiachengScene", "storys", "Loveminimum",
    ];

    // A game played for a while: something in every part of the record.
    private static void PlayAWhile(NumericalWorld world)
    {
        var mgr = world.Mgr;
        mgr.ChangeFishNum(1234, false);
        mgr.ChangeDeskFish(56);
        mgr.AddNewTuzhi(GarmentRow("c1"), 3);
        mgr.AddNewTuzhi(GarmentRow("g1"), 1);
        mgr.AddNewClothing(GarmentRow("c1"), 8);
        mgr.AddNewIten(ItemRow("11"), 2);
        // Cat and garment share position 5, the last one open at shop level 1, so the entry read
        // back must name both.
        mgr.refreshCatHandler("", [world.Data.CatItems["1"], 5]);
        mgr.refreshClothingHandler("", [world.Data.ClothingItems["c1"], 5]);
        mgr.AddNewProductClothing("2", new producedClothing { StartTime = 5, EndTime = 905, cfg = GarmentRow("c2"), Num = 7 });
        // 15 experience pays the 10 for level 2 and leaves 5, which the round-trip test looks for.
        mgr.AddCatEXP("1", 15);
        mgr.ChangCatName("1", "团子");
        mgr.RefreshJiangchi();
        mgr.RefreshLiuzhe();
        mgr.RefreshQifu(false, 3);
        // The afternoon refresh fills the second backyard spot only, giving [false, true].
        mgr.SetToday("2026-12-22", "21", false);
        mgr.SetTime(world.Now);
        mgr.AddNewStory(2, "s7");
        mgr.AddNewCat("3", CatState.idle);
        // No garment is worn on this trip, so the record holds a null that must survive saving;
        // the trip of cat "6" covers the other case.
        mgr.AddNewTravel(new TravelData(CatRow("3"), null, "11", "9", world.Now));
        mgr.AddNewCat("6", CatState.idle);
        mgr.AddNewTravel(new TravelData(CatRow("6"), GarmentRow("g1"), "11", "7", world.Now - 1800));
        mgr.addnewTravelPhotp("6");
        // A contest entry goes by the photo's name, so the photo has to be taken first.
        mgr.AddNewCansai(world.Data.photos[0].Name);
        mgr.SetCatLove(CatRow("2"));
        // Written straight into the record to get exact values within their ranges without playing
        // up to them.
        world.Data.LoveData.LoveValue = 33;
        world.Data.Loveminimum = 12;
        world.Data.storeExp = 40;
    }

    [Fact]
    public void APlayedRecordWrittenAndReadBackIsTheSameRecord()
    {
        using var world = new NumericalWorld().NewGame();
        PlayAWhile(world);

        var text = RzJson.ToJson(world.Data);
        var back = GameNumericalDataMgr.initData(text)!;

        Assert.Equal(text, RzJson.ToJson(back));
        // Equal texts cannot show a value that was never written at all, so a few values are also
        // checked on the loaded record itself.
        Assert.Equal((1234, 56, 2, 15 - 10), (back.Fish, back.DeskFish, back.CatItems["1"].level, back.CatItems["1"].curExp));
        Assert.Equal(("团子", CatState.work, 5), (back.CatItems["1"].Name, back.CatItems["1"].catState, back.CatItems["1"].index));
        Assert.Equal("c1", back.GetShop(5)!.ClothingID);
        Assert.Null(back.TravelLis["3"]._clothingcfg);
        Assert.Equal(PhotoState.cansaiIng, back.photos[0].state);
        Assert.Equal(LoveState.nothing, back.LoveData.state);
        Assert.Equal([false, true], back.ChanshiLis);
    }

    [Fact]
    public void APlayedRecordIsSavedAsTheSharedJsonTextAndSavingItAgainAllocatesNothing()
    {
        using var world = new NumericalWorld().NewGame();
        PlayAWhile(world);
        // One serializer serves the whole test, because only a reused one can do without new
        // memory.
        var serializer = new SnapshotSerializer();

        Assert.Equal(RzJson.ToJson(world.Data), Encoding.UTF8.GetString(serializer.Serialize(world.Data)));

        long allocated = 0;
        for (var i = 0; i < 30; i++)
        {
            // Fish runs from 0 to 29 * 7919 = 229651, so the text changes its length between saves
            // and is not the same bytes again.
            world.Data.Fish = i * 7919;
            // The counter covers this thread only, so work on other threads does not disturb the
            // measurement.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var length = serializer.Serialize(world.Data).Length;
            // The first five rounds are warm-up and not counted. The difference is taken before
            // the assert, and the bytes are not turned into a string inside the loop, since that
            // would allocate.
            if (i >= 5) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(length > 0);
        }
        Assert.Equal(0, allocated);
        // Checks that reusing the serializer left no remains of earlier, differently sized texts.
        Assert.Equal(RzJson.ToJson(world.Data), Encoding.UTF8.GetString(serializer.Serialize(world.Data)));
    }

    [Fact]
    public void TheRecordIsWrittenInFieldOrderWithMapsInOrdinalKeyOrder()
    {
        using var world = new NumericalWorld().NewGame();
        // Added out of order on purpose: as text "10" sorts before "2", so neither insertion order
        // nor number order would pass.
        foreach (var position in new[] { 2, 10, 1 }) world.Mgr.SetShop(position, new Shop());
        world.Mgr.AddNewTuzhi(GarmentRow("t1"), 1);
        world.Mgr.AddNewTuzhi(GarmentRow("c1"), 1);

        using var json = JsonDocument.Parse(RzJson.ToJson(world.Data));
        var root = json.RootElement;

        Assert.Equal(RecordKeys, root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(["1", "10", "2"], root.GetProperty("ShopItems").EnumerateObject().Select(p => p.Name));
        Assert.Equal(["Taylor", "轻扬"], root.GetProperty("ClothingTujian").EnumerateObject().Select(p => p.Name));
        Assert.Equal(["1", "11", "21", "31", "41", "51", "61"], root.GetProperty("DecorateLis").EnumerateObject().Select(p => p.Name));
        Assert.Equal(["index", "catcfg", "level", "curExp", "Name", "catState"],
            root.GetProperty("CatItems").GetProperty("1").EnumerateObject().Select(p => p.Name));
        // States are saved as numbers; GetInt32 throws if the value is a string.
        Assert.Equal(0, root.GetProperty("CatItems").GetProperty("1").GetProperty("catState").GetInt32());
        Assert.Contains("\"Style\":\"古风\"", json.RootElement.GetRawText());
    }

    [Fact]
    public void AnOldSaveWithoutNewerFieldsLoadsWithTheDefaults()
    {
        // The unknown key must be ignored, and the cat lacks its experience, position, name and
        // state, so each has to come from a default.
        const string old = """
            {"Fish":77,"CatShit":5,"storeLevel":3,"Unknown":[1,2],
             "TravelLis":{"2":{"_mapID":"12","_catcfg":{"ID":"2"},"_clothingcfg":null,"_startTime":9,"_moon":"3"}},
             "CatItems":{"2":{"catcfg":{"ID":"2","name":"猫2"},"level":4}}}
            """;

        var data = GameNumericalDataMgr.initData(old)!;

        Assert.Equal((77, 5, 3), (data.Fish, data.CatShit, data.storeLevel));
        Assert.Equal(("古风", "00", 10, 0), (data.Style, data._24Hours, data.PTSJTCount, data.Loveminimum));
        Assert.Equal([false, false], data.ChanshiLis);
        Assert.Equal((true, -1), (data.qifu.ISads, data.qifu.QianID));
        Assert.Equal(("21", "61"), (data.curDecorate.wall, data.curDecorate.door));
        Assert.Equal(LoveState.nothing, data.LoveData.state);
        Assert.Null(data.TravelLis["2"]._clothingcfg);
        var cat = data.CatItems["2"];
        Assert.Equal((4, 0, -1, CatState.idle, "猫2"), (cat.level, cat.curExp, cat.index, cat.catState, data.GetCatName("2")));

        // A loaded map must keep the ordinal key order too, or later saves would list their keys
        // differently: "10" comes before "9".
        data.ShopItems["10"] = new Shop();
        data.ShopItems["9"] = new Shop();
        Assert.Equal(["10", "9"], data.ShopItems.Keys);
    }

    [Fact]
    public void EditsOfOneTickReachTheSaveFileAsOneSnapshotAndStartUpReadsItBack()
    {
        var folder = Directory.CreateTempSubdirectory("catboutique-numerical-").FullName;
        var key = "CatBoutiqueTests"u8.ToArray();
        try
        {
            string written;
            // The folder is empty, so Init finds no save and starts a new game, recognised by its
            // 100 poop.
            using (var world = new NumericalWorld())
            {
                // Has to come before the manager's Init, which looks for the save in this folder
                // with this key.
                UserDataManager.SP.Init(folder, key);
                world.Mgr.Init();
                Assert.Equal(100, world.Data.CatShit);
                // Lets the start-up work run its tick first, so that the two edits below fall
                // together between two ticks.
                RzSchedule.SP.Update(0.016f);
                world.Mgr.ChangeFishNum(10, false);
                world.Mgr.AddNewIten(ItemRow("10"), 5);
                RzSchedule.SP.Update(0.016f);
                Assert.False(world.Mgr.IsDirty);
                // Waits up to 20 seconds for pending writes; without it the file could be read
                // before the snapshot has reached it.
                Assert.True(UserDataManager.SP.Drain(TimeSpan.FromSeconds(20)));
                UserDataManager.SP.Stop();
                written = RzJson.ToJson(world.Data);
                Assert.Equal(written, RzSaveData.SP.ReadData(GameNumericalDataMgr.m_fileName));
            }

            // A new world has fresh singletons, so what it knows of the earlier game can only come
            // from the file.
            using (var world = new NumericalWorld())
            {
                RzSaveData.SP.Init(folder, key);
                world.Mgr.Init();
                Assert.Equal((10, 5), (world.Data.Fish, world.Data.GetItemNum("10")));
                Assert.Equal(written, RzJson.ToJson(world.Data));
                // Loading an intact save is no edit, so it must not ask for another write.
                Assert.False(world.Mgr.IsDirty);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
