/*
 * Holds the fixed table that ties a garment id to its design, and the guarded lookup into it.
 * GarmentLookBook.Look calls For with a table row's id and name, then fills in the colours the
 * design left open from the brand. For stops with an InvalidDataException when the id is missing
 * or the name does not fit, while All gives the whole table without any check. The static usings
 * let rows name enum members bare; None belongs to several of these enums and would be ambiguous,
 * so rows skip that argument or name a later one.
 */
using static CatBoutique.AssetForge.Garments.Cut;
using static CatBoutique.AssetForge.Garments.Emblem;
using static CatBoutique.AssetForge.Garments.Headwear;
using static CatBoutique.AssetForge.Garments.Motif;
using static CatBoutique.AssetForge.Garments.Trimming;

namespace CatBoutique.AssetForge.Garments;

/// <summary>
/// The design of every garment, by garment id. A design is found by the row's own id and checked against the
/// row's own name, so a table that moves or renames a garment can never show another garment's picture.
/// </summary>
public static class GarmentDesigns
{
    /// <summary>
    /// Positional arguments run keyword, cut, motif, headwear, emblem, trimming, so a row that
    /// skips one must name those after it. A colour left out stays 0, which GarmentLookBook.Look
    /// reads as open: 2101 takes both brand colours, while 2103 fixes its cloth and gets the
    /// brand's primary, slightly darkened, as accent. Pure black, 0x000000, therefore cannot be
    /// asked for here. Rows are assigned through the indexer, so a repeated id would not throw; the
    /// later row would silently replace the earlier one.
    /// </summary>
    static readonly Dictionary<string, GarmentDesign> ById = new()
    {
        // Taylor: tailored classics
        ["2101"] = new("马甲", Vest, Checks),
        ["2102"] = new("条纹", Tee, Breton, Cloth: 0xFFFDF8, Accent: 0x4A5A9A),
        ["2103"] = new("背带裤", Overalls, Ribs, Cloth: 0xB07A4F),
        ["2104"] = new("开衫", Cardigan, Ribs),
        ["2105"] = new("千鸟格", Coat, Houndstooth, Cloth: 0xEDE4D3, Accent: 0x3A3340),
        ["2106"] = new("学院", Jacket, Plain, Emblem: Crest, Cloth: 0x3E4F86, Accent: 0xE6C35A),
        ["2107"] = new("报童帽", Jacket, Tweed, NewsboyCap, Cloth: 0xA98E6E),
        ["2108"] = new("燕尾服", Tailcoat, Plain, Cloth: 0x7A2E4E, Accent: 0xFFFDF8),
        ["2109"] = new("猎装", Jacket, Tweed, Trimming: Belt, Cloth: 0x8C9A5B),
        ["2110"] = new("野餐", Dress, Checks, StrawHat, Basket, Cloth: 0xFFB3B8),
        ["2111"] = new("蝴蝶结", Dress, Dots, Trimming: Bows),
        ["2112"] = new("加冕", Gown, Plain, Crown, Trimming: ErmineCape, Cloth: 0xC0395A),
        ["2113"] = new("午夜", Tailcoat, Stars, TopHat, Cloth: 0x2E3158, Accent: 0xFFFDF8),
        // 宅物语: games and anime
        ["2201"] = new("宅家", Hoodie, Plain, Emblem: House),
        ["2202"] = new("像素", Tee, Pixels, Emblem: PixelHeart),
        ["2203"] = new("睡衣", Pajamas, Stars, Nightcap, Cloth: 0xA9C4F5),
        ["2204"] = new("手柄", Apron, Plain, Emblem: Gamepad),
        ["2205"] = new("水手服", Sailor),
        ["2206"] = new("魔法少女", Dress, Hearts, Trimming: Cape, Emblem: Star),
        ["2207"] = new("电竞", Tracksuit, Plain, Headset, Lightning, Cloth: 0x2F3A56, Accent: 0x3FE0C5),
        ["2208"] = new("机甲", Mecha, Plain, Cloth: 0xE9ECF2, Accent: 0xE05A4F),
        ["2209"] = new("偶像", Dress, Stars, Trimming: Epaulettes),
        ["2210"] = new("女仆", Maid, Plain, MaidBand, Cloth: 0x3B3346),
        ["2211"] = new("勇者", Armor, Plain, Trimming: Cape, Cloth: 0xC9D3E0, Accent: 0x3F6FD0),
        ["2212"] = new("舰长", Coat, Stars, CaptainHat, Trimming: Epaulettes, Cloth: 0x24305E, Accent: 0xFFD166),
        ["2213"] = new("歌姬", Gown, Notes, Headset, Cloth: 0x86D3D0),
        // 花栗鼠: little animals of the woods
        ["2301"] = new("松果", Vest, Plain, Emblem: Pinecone, Cloth: 0xE0B07E),
        ["2302"] = new("橡果", Dress, Plain, Beret, Acorn, Cloth: 0xF4D9A6),
        ["2303"] = new("小熊", Onesie, Plain, BearHood, Cloth: 0xC08A5B),
        ["2304"] = new("草莓", Bib, Plain, Emblem: Strawberry, Cloth: 0xFFB3C7),
        ["2305"] = new("兔耳", Hoodie, Plain, BunnyHood, Heart, Cloth: 0xFFE6EE),
        ["2306"] = new("蜜桃", Tutu, Plain, Emblem: Peach, Cloth: 0xFFC2A8),
        ["2307"] = new("企鹅", Onesie, Plain, PenguinHood, Cloth: 0x3B4254),
        ["2308"] = new("狐狸", Onesie, Plain, FoxHood, Trimming: FoxTail, Cloth: 0xF29A4A),
        ["2309"] = new("棉花糖", Dress, Clouds, Cloth: 0xF6D6F0),
        ["2310"] = new("小鹿", Onesie, Spots, DeerHood, Cloth: 0xC8915E),
        ["2311"] = new("熊猫", Onesie, Plain, PandaHood, Cloth: 0xFFFDF8),
        ["2312"] = new("独角兽", Gown, Rainbow, UnicornHorn, Cloth: 0xF3E8FF),
        ["2313"] = new("九尾", Hanfu, Clouds, FoxHood, Trimming: NineTails, Cloth: 0xFFF1E0),
        // 云木肆: hanfu and kimono
        ["2401"] = new("短打", ShortRobe, Patches, Cloth: 0xB9A68A),
        ["2402"] = new("竹纹", Kimono, Bamboo, Cloth: 0xDDEFD4),
        ["2403"] = new("书生", Hanfu, Plain, ScholarCap, Cloth: 0x8FC7B4),
        ["2404"] = new("木屐", Haori, Waves, Cloth: 0x6F88C8),
        ["2405"] = new("襦裙", Ruqun, Flowers, Cloth: 0xFFC9D6),
        ["2406"] = new("樱花", Haori, Sakura, Cloth: 0xF7D3DE),
        ["2407"] = new("侠客", ShortRobe, Plain, Trimming: Bracers, Cloth: 0x3C3F4E, Accent: 0xC0392B),
        ["2408"] = new("马面裙", Mamian, Clouds, Cloth: 0xC8465A, Accent: 0xFFD166),
        ["2409"] = new("振袖", Kimono, Flowers, Trimming: Bows, Cloth: 0xE88BB0),
        ["2410"] = new("飞鱼服", Hanfu, Waves, OfficialHat, FlyingFish, Cloth: 0xC73A3A, Accent: 0xFFD166),
        ["2411"] = new("巫女", Miko, Plain, Cloth: 0xFFFDF8, Accent: 0xD8343F),
        ["2412"] = new("凤冠", Hanfu, Clouds, PhoenixCrown, Trimming: Shawl, Cloth: 0xD8343F, Accent: 0xFFD166),
        ["2413"] = new("十二单", Junihitoe, Flowers, Cloth: 0x9E5AA8),
        // 怪咖: costumes
        ["2501"] = new("咸鱼", FishCostume, Cloth: 0x9FB9C9),
        ["2502"] = new("香蕉", BananaCostume, Cloth: 0xFFE070),
        ["2503"] = new("仙人掌", CactusCostume, Cloth: 0x6FBF73),
        ["2504"] = new("恐龙", Onesie, Plain, DinoHood, Cloth: 0x8CCB7E),
        ["2505"] = new("煎蛋", EggCape, Cloth: 0xFFFDF8),
        ["2506"] = new("外星人", Bodysuit, Spots, Antennae, Cloth: 0x9BE37A),
        ["2507"] = new("鲨鱼", Hoodie, Plain, SharkHood, Cloth: 0x8FA6BC),
        ["2508"] = new("寿司", SushiCostume, Cloth: 0xFFFDF8),
        ["2509"] = new("鸡腿", DrumstickCostume, Cloth: 0xC7783A),
        ["2510"] = new("章鱼", OctopusCostume, Cloth: 0xF08A8A),
        ["2511"] = new("拖把", Armor, Plain, MopHead, Cloth: 0xB7C0C8, Accent: 0x5B8BD0),
        ["2512"] = new("火锅", HotpotCostume, Stars, Cloth: 0xD8343F),
        ["2513"] = new("西兰花", Armor, Spots, Broccoli, Cloth: 0x5FA85A, Accent: 0xFFD166),
        // 轻扬: light everyday wear
        ["2601"] = new("牛仔裤", TeeJeans, Cloth: 0xFFFDF8, Accent: 0x5A7FB8),
        ["2602"] = new("碎花", Dress, Flowers),
        ["2603"] = new("运动", Tracksuit, Stripes),
        ["2604"] = new("棉麻", Gown, Ribs, Cloth: 0xEFE3C8),
        ["2605"] = new("网球", Tennis, Plain, Emblem: TennisBall, Cloth: 0xFFFDF8),
        ["2606"] = new("蕾丝", Slip, Lace),
        ["2607"] = new("度假", Tee, Flowers, StrawHat, Cloth: 0x86D3D0),
        ["2608"] = new("伴娘", Gown, Dots, Trimming: Sash, Cloth: 0xE7C8F5),
        ["2609"] = new("芭蕾", Tutu, Lace, Cloth: 0xFFD0E6),
        ["2610"] = new("波点", RetroDress, Dots, Cloth: 0xE05A64, Accent: 0xFFFDF8),
        ["2611"] = new("风衣", Coat, Plain, Trimming: Belt, Cloth: 0xD8B483),
        ["2612"] = new("星光", Gown, Stars, Cloth: 0x3B3F7A, Accent: 0xFFE49A),
        ["2613"] = new("花嫁", Gown, Lace, Veil, Bouquet, Cloth: 0xFFFDF8, Accent: 0xFFB3C7),
    };

    /// <summary>
    /// This is the same dictionary seen through a read-only interface, not a copy. Walking it skips
    /// the name check that For makes, so code that draws a table row should go through For.
    /// </summary>
    public static IReadOnlyDictionary<string, GarmentDesign> All => ById;

    /// <summary>
    /// The design of the garment in this row. A name that does not carry the design's keyword means the row and
    /// its picture went apart: the run stops rather than draw one garment in another's clothes.
    /// </summary>
    public static GarmentDesign For(string id, string? name)
    {
        // The id must match a key exactly, as text: a stray space or a lost digit counts as a
        // missing design. A null id fails earlier, with the dictionary's own
        // ArgumentNullException.
        if (!ById.TryGetValue(id, out var design))
            throw new InvalidDataException($"garment {id} has no design in the forge's garment table");
        // The keyword may stand anywhere in the name and is compared character by character. Id
        // 2101 with a name containing only 条纹 throws, because its keyword is 马甲. A null name skips
        // the check and trusts the id alone, but an empty name is checked and fails. When a
        // garment is renamed in the table, its keyword here has to change too unless the new name
        // still contains it.
        if (name != null && !name.Contains(design.Keyword))
            throw new InvalidDataException($"garment {id} is named \"{name}\" but its design is for \"{design.Keyword}\"");
        // The shared record itself is returned, so repeated calls for one id give the same object;
        // its properties can only be set at creation, so callers cannot disturb each other.
        return design;
    }
}
