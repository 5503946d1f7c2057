/*
 * Turns a hand-written catalogue of brands into the clothing table and the brand bonus table. Rows
 * walks each brand's pieces in step with the quality tiers, so a piece's position in the list
 * alone decides its quality, id, sort key and price. BuffRows reads the same brands, and the Logo
 * string is what ties a bonus row to its garments. Inserting or moving a piece therefore changes
 * the ids and sprite names of the ones after it.
 */
using CatBoutique.Game.State.Config;

namespace CatBoutique.ContentForge;

/// <summary>The garments of the six brands, thirteen each: four 普通, three 中级, four 高级 and two 顶尖.</summary>
internal static class Garments
{
    /// <summary>
    /// Number should stay a single digit, since it is the second digit of the four-digit garment id
    /// and the tens of the sort key. BadgeKey only goes into the names of the logo sprites.
    /// </summary>
    public sealed record Brand(int Number, string Logo, string BadgeKey, string[][] Pieces);

    // Per brand, in this order: the 普通, 中级, 高级 and 顶尖 pieces as {name, style, "侧" when drawn side-facing}.
    public static readonly Brand[] Brands =
    [
        new(1, "Taylor", "taylor",
        [
            ["格纹小马甲", "复古"], ["条纹水手衫", "休闲"], ["灯芯绒背带裤", "复古"], ["针织开衫", "休闲"],
            ["千鸟格大衣", "复古"], ["牛津学院衫", "休闲"], ["报童帽套装", "复古", "侧"],
            ["丝绒燕尾服", "复古", "侧"], ["粗花呢猎装", "复古"], ["周末野餐装", "休闲"], ["蝴蝶结茶会裙", "甜美"],
            ["女王加冕礼服", "复古"], ["绅士午夜礼服", "复古", "侧"],
        ]),
        new(2, "宅物语", "zhaiwuyu",
        [
            ["宅家卫衣", "休闲"], ["像素T恤", "二次元"], ["懒人睡衣", "休闲"], ["手柄围裙", "二次元"],
            ["水手服", "二次元"], ["魔法少女披风", "二次元", "侧"], ["电竞队服", "休闲"],
            ["机甲驾驶服", "二次元"], ["偶像打歌服", "二次元"], ["猫耳女仆装", "甜美"], ["异世界勇者装", "二次元", "侧"],
            ["星海舰长制服", "二次元"], ["次元歌姬礼服", "二次元", "侧"],
        ]),
        new(3, "花栗鼠", "hualishu",
        [
            ["松果小背心", "动物"], ["橡果贝雷帽装", "甜美"], ["小熊连体衣", "动物"], ["草莓围兜", "甜美"],
            ["兔耳连帽衫", "动物"], ["蜜桃泡泡裙", "甜美"], ["企鹅睡袋装", "动物", "侧"],
            ["狐狸尾巴斗篷", "动物", "侧"], ["棉花糖蓬蓬裙", "甜美"], ["小鹿森林装", "动物"], ["熊猫团子服", "动物"],
            ["独角兽梦境裙", "甜美"], ["九尾灵狐装", "动物", "侧"],
        ]),
        new(4, "云木肆", "yunmusi",
        [
            ["粗布短打", "古风"], ["竹纹浴衣", "和风"], ["青衫书生袍", "古风"], ["木屐小褂", "和风"],
            ["齐胸襦裙", "古风"], ["樱花羽织", "和风", "侧"], ["侠客劲装", "古风"],
            ["锦绣马面裙", "古风"], ["振袖和服", "和风", "侧"], ["飞鱼服", "古风"], ["神社巫女服", "和风"],
            ["凤冠霞帔", "古风"], ["十二单华服", "和风", "侧"],
        ]),
        new(5, "怪咖", "guaika",
        [
            ["咸鱼抱枕装", "魔性", "侧"], ["香蕉连体衣", "魔性"], ["仙人掌外套", "魔性"], ["恐龙头套", "动物"],
            ["煎蛋披风", "魔性"], ["外星人紧身衣", "魔性"], ["鲨鱼咬头帽衫", "动物", "侧"],
            ["寿司卷卷装", "魔性"], ["烤鸡腿礼服", "魔性"], ["章鱼触手裙", "动物"], ["拖把骑士盔甲", "魔性", "侧"],
            ["宇宙火锅战袍", "魔性"], ["西兰花王者铠甲", "魔性"],
        ]),
        new(6, "轻扬", "qingyang",
        [
            ["白T牛仔裤", "休闲"], ["碎花连衣裙", "甜美"], ["运动套装", "休闲"], ["棉麻长裙", "休闲"],
            ["网球裙套装", "休闲"], ["蕾丝吊带裙", "甜美"], ["海边度假装", "休闲", "侧"],
            ["伴娘纱裙", "甜美"], ["芭蕾舞裙", "甜美", "侧"], ["复古波点裙", "复古"], ["晨跑风衣", "休闲"],
            ["星光晚礼服", "甜美"], ["春日花嫁", "甜美"],
        ]),
    ];

    /// <summary>
    /// Count is how many consecutive pieces of a brand belong to the tier. The counts add up to 13,
    /// the length of every Pieces list: a shorter list would throw in Rows, and extra pieces would
    /// never be written.
    /// </summary>
    private sealed record Tier(string Quality, int Count, int BasePrice, int OrderBase, string Colour);

    // Prices and sort keys rise with the quality; the colours match the quality frames of the UI.
    private static readonly Tier[] Tiers =
    [
        new("普通", 4, 7, 100, "#7A7A7A"),
        new("中级", 3, 16, 200, "#2E8B57"),
        new("高级", 4, 30, 300, "#9B4DCA"),
        new("顶尖", 2, 55, 400, "#E8731A"),
    ];

    public static IEnumerable<ClothingCfg> Rows()
    {
        foreach (var brand in Brands)
        {
            // Declared outside the tier loop so that it runs on from 0 to 12 through the whole
            // brand, while k restarts in each tier.
            var index = 0;
            foreach (var tier in Tiers)
            {
                for (var k = 0; k < tier.Count; k++, index++)
                {
                    var piece = brand.Pieces[index];
                    // The two-digit position keeps ids equally long: the first piece of brand 1 is
                    // 2101, the last of brand 6 is 2613.
                    var id = $"2{brand.Number}{index + 1:00}";
                    // For the last piece of brand 5, k is 1 in the 顶尖 tier. Its order is 400 + 50
                    // + 1 = 451, and its price is 55 + 1 * (55 / 8 + 1) + 5 % 3 = 55 + 7 + 2 = 64,
                    // with the division rounding down.
                    yield return new ClothingCfg
                    {
                        ID = id,
                        name = $"<color={tier.Colour}>{piece[0]}</color>",
                        IsSideFace = piece.Length > 2,
                        MaxSprite = $"clo_{id}_max",
                        MidSprite = $"clo_{id}_mid",
                        MinSprite = $"clo_{id}_min",
                        Logo = brand.Logo,
                        LogoSPOne = $"logo_{brand.BadgeKey}_s",
                        LogoSPAll = $"logo_{brand.BadgeKey}_l",
                        quality = tier.Quality,
                        style = piece[1],
                        order = tier.OrderBase + brand.Number * 10 + k,
                        // Within a tier the later pieces cost a little more.
                        price = tier.BasePrice + k * (tier.BasePrice / 8 + 1) + brand.Number % 3,
                    };
                }
            }
        }
    }

    /// <summary>
    /// The two arrays pair up by index, so 3 goes with 1 and 13 with 6. The last threshold equals
    /// the number of pieces in a brand and has to follow if that number changes.
    /// </summary>
    public static IEnumerable<ClothingBuffCfg> BuffRows() =>
        Brands.Select(b => new ClothingBuffCfg { Logo = b.Logo, needNum = [3, 6, 10, 13], buff = [1, 2, 4, 6] });
}
