/*
 * Spoils the JSON of a played record in chosen ways and checks what GameNumericalDataMgr.initData
 * makes of it: repaired parts, values brought back into range, or null when the text is no record.
 * PlayedSave drives the manager and returns the record as a JSON tree; a test edits its nodes and
 * loads the text as a separate record. The world must stay alive meanwhile, because its tables
 * supply the rows that are put back. The last two tests go through files, where
 * RzSaveData.LoadRecord uses initData as its reader and turns to the backup when the main file
 * cannot be used.
 */
using System.Text;
using System.Text.Json.Nodes;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Numerical;
using CatBoutique.TimeProtocol;
using static CatBoutique.Game.Tests.State.Numerical.NumericalWorld;

namespace CatBoutique.Game.Tests.State.Numerical;

/// <summary>What a game record read from a save looks like after loading, however its text was left.</summary>
public class LoadedRecordShapeTests
{
    // A played record: something in every collection, so a null in place of one is noticed.
    private static JsonObject PlayedSave(NumericalWorld world)
    {
        var mgr = world.Mgr;
        mgr.AddNewTuzhi(GarmentRow("c1"), 2);
        mgr.AddNewClothing(GarmentRow("c1"), 8);
        mgr.AddNewIten(ItemRow("11"), 2);
        // The cat and the garment go to the same position, 3, so one shop entry refers to both.
        // The garment has to be in the record before the next line looks it up.
        mgr.refreshCatHandler("", [world.Data.CatItems["1"], 3]);
        mgr.refreshClothingHandler("", [world.Data.ClothingItems["c1"], 3]);
        mgr.AddNewProductClothing("2", new producedClothing { StartTime = 5, EndTime = 905, cfg = GarmentRow("c2"), Num = 7 });
        mgr.AddNewCat("6", CatState.idle);
        // This trip is dated 1800 seconds back and gives the photo taken on the next line; the
        // trip of cat "3" below is only 60 seconds old and remains under way.
        mgr.AddNewTravel(new TravelData(CatRow("6"), null, "11", "7", world.Now - 1800));
        mgr.addnewTravelPhotp("6");
        mgr.AddNewCat("3", CatState.idle);
        mgr.AddNewTravel(new TravelData(CatRow("3"), null, "12", "7", world.Now - 60));
        mgr.AddNewStory(2, "s7");
        mgr.RefreshJiangchi();
        return JsonNode.Parse(RzJson.ToJson(world.Data))!.AsObject();
    }

    /// <summary>
    /// These are JSON keys of the record, including objects and strings besides real collections.
    /// They must match the saved names exactly: a misspelt one finds nothing in the fresh record
    /// and the test fails with a null reference.
    /// </summary>
    public static TheoryData<string> Collections => new()
    {
        "TravelLis", "ClothingTujian", "CatItems", "PopItems", "ClothingItems", "TuzhiItems", "ShopItems",
        "ProducedClothingItems", "curDecorate", "DecorateLis", "CurLiuzhe", "photos", "Sjiacheng", "storys",
        "gaojiJiangchi", "qifu", "LoveData", "ChanshiLis", "Today", "Style",
    };

    [Theory]
    [MemberData(nameof(Collections))]
    public void ANullCollectionLoadsAsInANewRecordAndTheRestStays(string key)
    {
        using var world = new NumericalWorld().NewGame();
        var save = PlayedSave(world);
        save[key] = null;

        var data = GameNumericalDataMgr.initData(save.ToJsonString())!;

        var loaded = JsonNode.Parse(RzJson.ToJson(data))!.AsObject();
        // The yardstick is a bare new record, not the one firstData sets up for a new game.
        var fresh = JsonNode.Parse(RzJson.ToJson(new GameNumericalData()))!.AsObject();
        Assert.Equal(fresh[key]!.ToJsonString(), loaded[key]!.ToJsonString());
        foreach (var (other, value) in save)
        {
            // Shop positions let go of the cats and garments the record no longer holds.
            if (other == key || other == "ShopItems") continue;
            Assert.Equal(value?.ToJsonString(), loaded[other]?.ToJsonString());
        }
        // A null left somewhere inside could still break the next save, so the snapshot serializer
        // has to get through the loaded record as well.
        Assert.True(new SnapshotSerializer().Serialize(data).Length > 0);
    }

    [Fact]
    public void NullEntriesGoAndLostTableCopiesComeBackFromTheTable()
    {
        using var world = new NumericalWorld().NewGame();
        var save = PlayedSave(world);
        save["CatItems"]!["2"] = null;
        save["CatItems"]!["1"]!["catcfg"] = null;
        save["ClothingItems"]!["c1"]!["clothingcfg"] = null;
        // No table row is called "zz", so this garment cannot be restored and goes, although it
        // counts 4 pieces; "c1" above gets its row back by its key.
        save["ClothingItems"]!["zz"] = JsonNode.Parse("""{"clothingcfg":null,"CurNum":4}""");
        save["ClothingTujian"]!["Taylor"] = null;
        save["photos"]!.AsArray().Add(null);
        // An item with none left counts as no entry, and "11" is the only one held, so PopItems
        // ends up empty.
        save["PopItems"]!["11"]!["CurNum"] = 0;
        save["TravelLis"]!["3"]!["_catcfg"] = null;

        var data = GameNumericalDataMgr.initData(save.ToJsonString())!;

        Assert.Equal(["1", "3", "6"], data.CatItems.Keys);
        Assert.Equal("猫1", data.CatItems["1"].catcfg.name);
        Assert.Equal(["c1"], data.ClothingItems.Keys);
        Assert.Equal("衣服c1", data.ClothingItems["c1"].clothingcfg.name);
        Assert.Empty(data.ClothingTujian);
        Assert.Single(data.photos);
        Assert.Empty(data.PopItems);
        Assert.Equal("猫3", data.TravelLis["3"]._catcfg.name);
        // Position 3 keeps its cat and garment because both are still in the record once their
        // rows are restored.
        Assert.Equal(("1", "c1"), (data.GetShop(3)!.CatID, data.GetShop(3)!.ClothingID));
    }

    [Fact]
    public void ValuesOutsideTheirRangesAreBroughtBackAndTheBackyardHasItsTwoSpots()
    {
        using var world = new NumericalWorld().NewGame();
        var save = PlayedSave(world);
        save["storeLevel"] = 99;
        save["storeExp"] = -5;
        save["PTSJTCount"] = 12;
        save["Loveminimum"] = 900;
        save["_24Hours"] = "27";
        save["ChanshiLis"] = JsonNode.Parse("[true]");
        save["LoveData"]!["LoveValue"] = -1;
        save["LoveData"]!["state"] = 42;
        save["CatItems"]!["1"]!["level"] = 0;
        save["CatItems"]!["1"]!["catState"] = 9;

        var data = GameNumericalDataMgr.initData(save.ToJsonString())!;

        // Numbers stop at the nearest bound, as 99 becomes 20 and 900 becomes 400, but the hour
        // "27" falls back to "00" and not to the last hour of the day.
        Assert.Equal((20, 0, 10, 400, "00"), (data.storeLevel, data.storeExp, data.PTSJTCount, data.Loveminimum, data._24Hours));
        // A short list is filled up with false; the longer list below keeps its first two entries.
        Assert.Equal([true, false], data.ChanshiLis);
        // A number that names no state has no nearest bound, so it falls back to a default state,
        // as the cat's state 9 does on the next line.
        Assert.Equal((0, LoveState.nothing), (data.LoveData.LoveValue, data.LoveData.state));
        Assert.Equal((1, CatState.idle), (data.CatItems["1"].level, data.CatItems["1"].catState));

        save["ChanshiLis"] = JsonNode.Parse("[false, true, true, true]");
        Assert.Equal([false, true], GameNumericalDataMgr.initData(save.ToJsonString())!.ChanshiLis);
    }

    /// <summary>
    /// Each text is well-formed JSON, so it is the content that is refused. Even three of the usual
    /// fields are not enough, while the old save in SaveFormTests, which also has travels and cats,
    /// loads.
    /// </summary>
    public static TheoryData<string> NotARecord => new()
    {
        "{}",
        """{"Fish":5,"CatShit":100}""",
        """{"Fish":5,"CatShit":100,"storeLevel":3}""",
        "[]",
        "null",
        "\"GameNumericalData\"",
        "17",
    };

    [Theory]
    [MemberData(nameof(NotARecord))]
    public void TextWithoutWhatEverySaveHasIsNoRecord(string text)
    {
        using var world = new NumericalWorld();
        Assert.Null(GameNumericalDataMgr.initData(text));
    }

    [Fact]
    public void AnEmptyObjectInTheFileIsDamagedTheBackupIsUsedAndNeverReplacedByAReset()
    {
        using var world = new NumericalWorld().NewGame();
        // Called for what it does to world.Data; the returned tree is not needed.
        PlayedSave(world);
        var good = RzJson.ToJson(world.Data);
        using var folder = new Save.SaveFolder();
        folder.PlantEnciphered(GameNumericalDataMgr.m_fileName + ".bak", good);
        folder.PlantEnciphered(GameNumericalDataMgr.m_fileName, "{}");

        // "{}" deciphers and parses without trouble; only the null from initData tells LoadRecord
        // that it is not a record.
        var data = RzSaveData.SP.LoadRecord(GameNumericalDataMgr.m_fileName, GameNumericalDataMgr.initData)!;

        Assert.Equal(good, RzJson.ToJson(data));
        Assert.True(Assert.Single(RzSaveData.SP.Notices).RestoredFromBackup);
        var damaged = GameNumericalDataMgr.m_fileName + ".damaged-20261222-213005";
        // The bad file is set aside under a stamped name with its content unchanged. The name
        // expected is fixed, so the test needs a clock that stands still.
        Assert.Equal("{}", RzEncrypt.DecryptToString(File.ReadAllBytes(folder[damaged]), Save.SaveFolder.Key));

        // The game plays on from the backup: every later backup is a snapshot of that record, never of an empty one.
        data.Fish += 1;
        RzSaveData.SP.WriteData(GameNumericalDataMgr.m_fileName, RzJson.ToJson(data));
        // The first write leaves the restored record as the backup; the second makes the first
        // write the backup, hence one fish fewer below.
        Assert.Equal(good, RzSaveData.SP.ReadData(GameNumericalDataMgr.m_fileName + ".bak"));
        data.Fish += 1;
        RzSaveData.SP.WriteData(GameNumericalDataMgr.m_fileName, RzJson.ToJson(data));
        Assert.Equal(data.Fish - 1, GameNumericalDataMgr.initData(RzSaveData.SP.ReadData(GameNumericalDataMgr.m_fileName + ".bak"))!.Fish);
        Assert.True(File.Exists(folder[damaged]));
    }

    [Fact]
    public void AFileOverTheSizeLimitIsDamagedWithoutBeingRead()
    {
        using var world = new NumericalWorld().NewGame();
        PlayedSave(world);
        var good = RzJson.ToJson(world.Data);
        using var folder = new Save.SaveFolder();
        folder.PlantEnciphered(GameNumericalDataMgr.m_fileName + ".bak", good);
        var huge = new StringBuilder(good.Length + (int)RzSaveData.MaxFileBytes);
        // The closing brace is left off and a long array added, so the text stays well-formed JSON
        // and its size is what the test turns on.
        huge.Append(good, 0, good.Length - 1).Append(",\"Sjiacheng\":[");
        while (huge.Length < RzSaveData.MaxFileBytes) huge.Append("\"1\",");
        // The last element has no comma after it, and these five characters take a text that has
        // just reached the limit past it.
        huge.Append("\"1\"]}");
        folder.PlantEnciphered(GameNumericalDataMgr.m_fileName, huge.ToString());

        var data = RzSaveData.SP.LoadRecord(GameNumericalDataMgr.m_fileName, GameNumericalDataMgr.initData)!;

        Assert.Equal(good, RzJson.ToJson(data));
        Assert.True(Assert.Single(RzSaveData.SP.Notices).RestoredFromBackup);
    }
}
