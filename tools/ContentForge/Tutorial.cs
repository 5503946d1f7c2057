/*
 * Defines the tutorial as a fixed list of steps, each pairing a goal with a reward and the
 * manager's lines before and after it. Rows lists the steps in playing order and passes each
 * through Step, which only copies its arguments into a table row. Nothing checks the texts against
 * the numbers, so a changed goal must be changed in its description too.
 */
using CatBoutique.Game.State.Config;

namespace CatBoutique.ContentForge;

/// <summary>
/// The tutorial: draw, produce and sell first, then decorate and grow the shop, and once the backyard is open,
/// breed and travel. Step 1 must be a draw and step 2 a production: the desks shorten that first production.
/// </summary>
internal static class Tutorial
{
    /// <summary>
    /// Reward ids are strings because they share itemID with ordinary items such as "6".
    /// </summary>
    private const string Fish = "0";
    private const string Poop = "-1";

    /// <summary>
    /// Some rewards prepare the next step: step 11 gives the catnip for breeding, and step 12 the
    /// ticket for travelling.
    /// </summary>
    public static IEnumerable<GuidCfg> Rows() =>
    [
        Step(1, "抽取图纸", "在抽奖机抽取1张图纸", "A", 1, Fish, 100,
            "欢迎来到喵星时装屋！我是店长。先去抽奖机抽一张衣服图纸吧～",
            "抽到图纸啦！有了图纸就能做衣服了。"),
        Step(2, "生产衣服", "在工作台用图纸生产1批衣服", "B", 1, Fish, 200,
            "点一下工作台，选一张图纸，猫咪们就会开始缝衣服。",
            "开工啦！衣服做好后，点工作台上的气泡把它们收进库存。"),
        Step(3, "卖出衣服", "卖出5件衣服", "C", 5, Poop, 10,
            "点展台，选一只猫咪和一件衣服，客人就会来买啦。",
            "卖得真好！记得点收银台收小鱼干哦。"),
        Step(4, "更多图纸", "再抽取3张图纸", "A", 3, "6", 3,
            "图纸越多，能做的衣服就越多。再去抽几张吧！",
            "图鉴里又多了新衣服，集齐一个品牌还有加成呢。"),
        Step(5, "生意兴隆", "卖出20件衣服", "C", 20, Fish, 300,
            "多卖些衣服，攒够小鱼干就能装修店铺啦。", ""),
        Step(6, "换新地板", "在商店购买“奶油瓷砖”", "D", 2, Poop, 10,
            "店里的地板旧了，去商店买一块新地板吧。买装修还能涨店铺经验哦。",
            "焕然一新！客人们一定会喜欢。"),
        Step(7, "店铺升级", "店铺达到2级", "E", 2, "2", 1,
            "经验够了就去店铺等级面板升级吧，升级能解锁更多展台和工作台。",
            "升级成功！展台和订单都会越来越多。"),
        Step(8, "铺上地毯", "在商店购买“猫爪地毯”", "D", 12, Fish, 300,
            "再买一块地毯，让店里更温馨。", ""),
        Step(9, "小有名气", "店铺达到4级", "E", 4, "10", 2,
            "猫咪的等级越高，衣服卖得越贵。让猫咪们多多上岗吧！", ""),
        Step(10, "人气小店", "卖出100件衣服", "C", 100, Poop, 20,
            "客人越来越多了，继续加油！", "真是一家人气小店！"),
        Step(11, "开放后院", "店铺达到6级", "E", 6, "7", 3,
            "店铺到了6级就能开放后院，猫咪可以在那里休息和繁育。",
            "后院开放啦！送你一些猫薄荷，去试试繁育吧。"),
        Step(12, "猫咪繁育", "在后院开始1次配对", "F", 1, "11", 1,
            "在后院的猫屋里选一只公猫和一只母猫，就能配对繁育新品种。",
            "配对开始了！再送你一张车票，让猫咪去旅行吧。"),
        Step(13, "猫咪旅行", "让1只猫咪去旅行", "G", 1, Poop, 30,
            "选一只猫咪，带上喜欢的衣服，去小镇拍一张照片吧。",
            "猫咪出发啦！回来时会带回一张照片，可以拿去参赛哦。"),
        Step(14, "时装名店", "店铺达到8级", "E", 8, "3", 1,
            "你已经是合格的店长啦！继续经营，把喵星时装屋变成全城最时髦的店吧。",
            "新手教程全部完成，以后就靠你啦，店长！"),
    ];

    /// <summary>
    /// The meaning of args depends on type: a count for "C", the shop level to reach for "E", and
    /// for "D" the item to buy, so 12 there is not twelve purchases. An empty closing leaves the
    /// step without a closing line, as in step 5.
    /// </summary>
    private static GuidCfg Step(int id, string title, string des, string type, int args, string reward, int num,
        string opening, string closing) => new()
        {
            ID = id,
            title = title,
            des = des,
            Type = type,
            args = args,
            itemID = reward,
            num = num,
            duihua = opening,
            CompleteDuihua = closing,
        };
}
