/*
 * Times the save record in both directions. SetUp fills one GameNumericalData by hand, keeps the
 * object in _record and its JSON in _text, and the two benchmarks only read those fields:
 * WriteSnapshot serialises the object, ReadSnapshot hands the text to
 * GameNumericalDataMgr.initData. Because the text is made once in SetUp, reading does not depend
 * on writing having run. Changing the amounts filled in here changes what both figures mean.
 */
using BenchmarkDotNet.Attributes;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Benchmarks;

/// <summary>
/// The per-tick save snapshot of a late game (every cat, garment and blueprint owned, a full shop, a full album)
/// written as JSON on the main thread, and read back as at start-up.
/// </summary>
[MemoryDiagnoser]
public class SaveSnapshotBenchmarks
{
    private GameNumericalData _record = null!;
    private string _text = "";

    [GlobalSetup]
    public void SetUp()
    {
        var record = new GameNumericalData { Fish = 987_654, CatShit = 321, storeLevel = 20, Today = "2026-12-22" };
        var garments = Enumerable.Range(1, 72).Select(i => new ClothingCfg
        {
            ID = (1000 + i).ToString(),
            name = "<color=#FF8800>衣服" + i + "</color>",
            Logo = "品牌" + i % 6,
            quality = "高级",
            style = "甜美",
            MidSprite = "clothing_mid_" + i,
            MinSprite = "clothing_min_" + i,
            price = 30 + i,
        }).ToList();
        for (var i = 1; i <= 24; i++)
        {
            var cat = new CatCfg { ID = i.ToString(), name = "猫咪" + i, MidSprite = "cat_mid_" + i, MinSprite = "cat_min_" + i };
            // Cats 1 to 10 work and 11 to 24 idle, which agrees with the ten shop slots filled
            // below.
            record.CatItems[cat.ID] = new CatData(cat, i <= 10 ? CatState.work : CatState.idle) { level = i, curExp = i * 3 };
        }
        foreach (var garment in garments)
        {
            record.ClothingItems[garment.ID] = new ClothingData(garment, 8);
            record.TuzhiItems[garment.ID] = new ClothingData(garment, 2);
            // One id list per brand, made when the brand is first met: i % 6 gives six brands, so
            // 72 garments leave 12 ids in each list.
            if (!record.ClothingTujian.TryGetValue(garment.Logo, out var ids)) record.ClothingTujian[garment.Logo] = ids = new();
            ids.Add(garment.ID);
        }
        // Slot "0" gets cat "1" and garment "1001", slot "9" gets cat "10" and garment "1010".
        for (var i = 0; i < 10; i++) record.ShopItems[i.ToString()] = new Shop { CatID = (i + 1).ToString(), ClothingID = garments[i].ID };
        for (var i = 1; i <= 15; i++) record.PopItems[i.ToString()] = new ItemData(new ItemCfg { ID = i.ToString(), name = "道具" + i }, i);
        for (var i = 0; i < 6; i++) record.ProducedClothingItems[i.ToString()] = new producedClothing { cfg = garments[i], Num = 8, EndTime = 1200 };
        // The two pools do not overlap: this one takes ids 1001 to 1016, the next 1017 to 1024.
        record.gaojiJiangchi = garments.Take(16).ToList();
        record.dingjianJinangchi = garments.Skip(16).Take(8).ToList();
        for (var i = 0; i < 40; i++)
        {
            record.photos.Add(new PhotoData
            {
                Name = (63_900_000_000L + i).ToString(),
                moon = "7",
                mapID = "11",
                catcfg = record.CatItems["1"].catcfg,
                Clothingcfg = garments[i],
                photocfg = new PhotoCfgItem { ID = "夏", CatPoint = ["120", "80"], BG = "bg_11_summer" },
            });
        }
        _record = record;
        _text = RzJson.ToJson(record);
    }

    [Benchmark]
    public string WriteSnapshot() => RzJson.ToJson(_record);

    [Benchmark]
    public GameNumericalData? ReadSnapshot() => GameNumericalDataMgr.initData(_text);
}
