using CatBoutique.Game.State.Config;

namespace CatBoutique.ContentForge;

/// <summary>Six decorations per slot of the shop; the first of each slot is what a new shop has.</summary>
internal static class Decorations
{
    public sealed record Slot(string DecType, int FirstId, int AtlasId, bool HasTemplate, string[] Names);

    public const int FloorSpriteBase = 3000;
    public const int TemplateBase = 9000;

    public static readonly Slot[] Slots =
    [
        new("diban", 1, 0, false, ["原木地板", "奶油瓷砖", "樱花石板", "棋盘格地砖", "星空地砖", "云朵软木地板"]),
        new("ditan", 11, 2014, false, ["素色圆毯", "猫爪地毯", "彩虹条纹毯", "鱼骨拼接毯", "波斯花纹毯", "毛线球大地毯"]),
        new("qiangmian", 21, 2016, false, ["米白墙纸", "薄荷条纹墙", "小鱼干墙纸", "复古红砖墙", "樱花壁画墙", "星夜壁画墙"]),
        new("zhantai", 31, 2012, false, ["原木展台", "白瓷展台", "花环展台", "猫爬架展台", "黄铜展台", "水晶展台"]),
        new("guitai", 41, 2011, true, ["小木柜台", "猫爪柜台", "复古收银台", "鱼缸柜台", "面包房柜台", "招财猫金柜台"]),
        new("zhiwu", 51, 2015, true, ["小盆绿萝", "仙人球", "猫草盆栽", "龟背竹", "向日葵花架", "樱花树盆景"]),
        new("men", 61, 2013, false, ["木格小门", "蓝色拱门", "猫耳玻璃门", "铁艺花门", "糖果屋门", "旋转玻璃门"]),
    ];

    // Index 0 is the free default; the others are the five tiers every slot offers.
    private static readonly int[] Prices = [0, 300, 1200, 4000, 10000, 25000];
    private static readonly int[] Exps = [0, 30, 100, 250, 600, 1200];

    public static string[] DefaultIds => Slots.Select(s => s.FirstId.ToString()).ToArray();

    public static IEnumerable<DecorateCfg> Rows()
    {
        foreach (var slot in Slots)
        {
            for (var tier = 0; tier < slot.Names.Length; tier++)
            {
                var id = slot.FirstId + tier;
                yield return new DecorateCfg
                {
                    decType = slot.DecType,
                    ID = id.ToString(),
                    name = slot.Names[tier],
                    price = Prices[tier],
                    exp = Exps[tier],
                    minSp = $"dec_{id}_min",
                    midSp = $"dec_{id}_mid",
                    maxSp = $"dec_{id}",
                    // A floor is one big single sprite; the other slots draw from their slot's atlas.
                    maxSpID = slot.AtlasId == 0 ? FloorSpriteBase + id : slot.AtlasId,
                    pfbid = slot.HasTemplate ? TemplateBase + id : 0,
                    order = tier + 1,
                };
            }
        }
    }
}
