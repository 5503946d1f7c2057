/*
 * Builds four of the content tables as literal rows: sign-in days, gift packs, fortunes and help
 * notices. ContentWriter.WriteAll asks for each list once per run and writes it to its own table,
 * so the lists share no state and can be edited apart. The small factory methods at the end only
 * map positional arguments to the config fields. Item ids are plain strings that have to match ids
 * in Items, and nothing here checks them.
 */
using CatBoutique.Game.State.Config;

namespace CatBoutique.ContentForge;

/// <summary>The seven sign-in days, the gift packs, the prayer fortunes and the help notices.</summary>
internal static class DailyRewards
{
    /// <summary>
    /// Stands in the item id position of a gift reward for cat poop, which has no row in Items. It
    /// is an id, unlike the constant of the same name in Items, which holds a currency name.
    /// </summary>
    private const string Poop = "-1";

    // Every sign-in day gives a bag item, so the gift panel can always show the next day's reward.
    public static IEnumerable<QDCfg> SignInRows() =>
    [
        Day(1, "第1天", "2", 1),
        Day(2, "第2天", "6", 3),
        Day(3, "第3天", "10", 1),
        Day(4, "第4天", "11", 1),
        Day(5, "第5天", "7", 2),
        Day(6, "第6天", "3", 1),
        Day(7, "第7天", "4", 1),
    ];

    /// <summary>
    /// Each pack lists six (item id, amount) pairs, and their position decides the slot. An id may
    /// repeat with another amount: pack 3 holds item 2 once as 1 piece and once as 2.
    /// </summary>
    public static IEnumerable<GiftCfg> GiftRows() =>
    [
        Gift("1", "猫屎福袋", 1, (Poop, 20), (Poop, 30), ("6", 3), (Poop, 50), ("7", 2), (Poop, 80)),
        Gift("2", "旅行礼包", 2, ("11", 1), ("12", 1), ("13", 1), ("14", 1), ("10", 2), ("11", 2)),
        Gift("3", "设计师礼包", 3, ("2", 1), ("5", 2), ("2", 2), ("3", 1), ("5", 3), ("3", 1)),
        Gift("4", "猫薄荷礼包", 4, ("6", 3), ("7", 2), ("8", 1), ("6", 5), ("9", 1), ("10", 1)),
        Gift("5", "店长的心意", 5, (Poop, 10), ("1", 1), ("6", 2), (Poop, 30), ("2", 1), ("10", 2)),
    ];

    /// <summary>
    /// The numbers in these texts are typed by hand, so a rule changed elsewhere has to be changed
    /// here too. Notice 6, for example, names shop level 6, which is Levels.BackyardLevel, and
    /// notice 4 repeats the 10 fragments from the description of item 5.
    /// </summary>
    public static IEnumerable<SignCfg> NoticeRows() =>
    [
        Notice(1, "【猫咪繁育】\n选一只公猫和一只母猫就能配对，每次配对需要5分钟。\n用猫薄荷提升好感度，好感度越高越容易成功。\n失败会积攒失败点数，攒满400点可以兑换一株特级猫薄荷。"),
        Notice(2, "【猫咪旅行】\n每次旅行需要一张目的地的车票，旅行时间为30分钟。\n猫咪可以穿上图鉴里的任意一件衣服出发，回来时会带回一张当地的照片。"),
        Notice(3, "【照片参赛】\n照片可以拿去参赛，比赛需要60秒。\n评分分为C、B、A、S四档：C和B奖励小鱼干，A奖励中级图纸卡，S奖励高级图纸卡。\n同一个地方同一个月份第一次拿到S，会奖励顶尖图纸卡！"),
        Notice(4, "【抽取图纸】\n普通抽奖每分钟恢复1次，最多存10次。\n中级、高级、顶尖抽奖需要对应的图纸卡，10片顶尖图纸碎片也可以抽一次顶尖图纸。\n高级抽奖有10%的机会抽到顶尖图纸。"),
        Notice(5, "【店铺等级】\n购买装修可以获得店铺经验。\n经验足够、并且猫咪总等级达到要求时，就可以升级店铺。\n升级会增加展台和工作台，还会有新的猫咪加入。"),
        Notice(6, "【后院与猫屎】\n店铺6级开放后院，休息的猫咪会在后院睡觉。\n后院每天上午和下午各会出现一堆猫屎，点一下就能收集。\n猫屎可以在商店抽猫薄荷、购买折扣商品，还能给配对加速。"),
    ];

    /// <summary>
    /// Ids run from 0 to 14 without a gap, three fortunes per quality from best to worst. The last
    /// three use 忌 in the third line where the others use 宜.
    /// </summary>
    public static IEnumerable<PrayCfg> FortuneRows() =>
    [
        Fortune(0, "鱼跃龙门", "上上签", "小鱼一跃过龙门，", "满仓鱼干喜盈门。", "今日宜：上新衣服、招待客人", "店长提示：收银台的小鱼干记得常收哦。"),
        Fortune(1, "福星高照", "上上签", "福星照进小窗台，", "猫爪一挥好运来。", "今日宜：抽图纸、装修店铺", "店长提示：今天的手气说不定特别好！"),
        Fortune(2, "花开满园", "上上签", "春风吹过花满园，", "衣香满屋客盈门。", "今日宜：展示新品、陪猫玩耍", "店长提示：流行风格的衣服卖得更贵哦。"),
        Fortune(3, "暖阳晒背", "上吉签", "午后暖阳晒猫背，", "一觉醒来事事顺。", "今日宜：让猫咪休息、逛逛后院", "店长提示：后院的猫屎别忘了捡。"),
        Fortune(4, "顺风出行", "上吉签", "顺风吹起小纸鸢，", "一路晴空到远方。", "今日宜：旅行、拍照", "店长提示：穿上衣服去旅行，照片会更好看。"),
        Fortune(5, "针线生花", "上吉签", "一针一线绣春光，", "巧手裁出新衣裳。", "今日宜：生产衣服、完成订单", "店长提示：完成订单会解锁新的故事。"),
        Fortune(6, "小有收获", "中吉签", "篮中鱼干虽不多，", "点滴积攒也成河。", "今日宜：签到、做每日任务", "店长提示：每日任务的奖励记得领取。"),
        Fortune(7, "毛线成团", "中吉签", "毛线缠绕莫心急，", "慢慢理顺自成衣。", "今日宜：整理背包、耐心等待", "店长提示：衣服要慢慢做，先去看看别的吧。"),
        Fortune(8, "猫步轻盈", "中吉签", "猫步轻轻过窗台，", "不慌不忙好运来。", "今日宜：散步、逛商店", "店长提示：商店的折扣商品每天都不一样。"),
        Fortune(9, "平平淡淡", "中平签", "一碗清水一条鱼，", "平平淡淡也欢喜。", "今日宜：照常营业", "店长提示：平凡的一天，也值得好好度过。"),
        Fortune(10, "云淡风轻", "中平签", "云来云去本无心，", "风停风起自有时。", "今日宜：喝茶、发呆", "店长提示：偶尔休息一下，也是一种进步。"),
        Fortune(11, "静待花开", "中平签", "种子埋进土里头，", "静等春来再抬头。", "今日宜：培养猫咪感情", "店长提示：猫薄荷能提升猫咪的好感度。"),
        Fortune(12, "打翻鱼碗", "下下签", "一不小心打翻碗，", "鱼干撒了一地板。", "今日忌：冲动消费", "店长提示：别灰心，再祈福一次也许就转运了。"),
        Fortune(13, "毛球卡喉", "下下签", "毛球卡在喉咙口，", "咳咳半天吐不走。", "今日忌：熬夜、挑食", "店长提示：多喝水，多梳毛，明天会更好。"),
        Fortune(14, "雨天出门", "下下签", "出门忘带小雨伞，", "淋成一只落汤猫。", "今日忌：远行", "店长提示：坏运气来得快，去得也快。"),
    ];

    private static QDCfg Day(int id, string title, string item, int num) =>
        new() { id = id, title = title, itemid = item, itemnum = num };

    /// <summary>
    /// Spreads the pairs over the numbered fields, because the config row has no list. Exactly six
    /// are expected: a shorter list throws an index error when GiftRows is called, and a seventh
    /// pair would be dropped silently.
    /// </summary>
    private static GiftCfg Gift(string id, string title, int order, params (string Item, int Num)[] rewards) => new()
    {
        ID = id,
        title = title,
        item1 = rewards[0].Item,
        item2 = rewards[1].Item,
        item3 = rewards[2].Item,
        item4 = rewards[3].Item,
        item5 = rewards[4].Item,
        item6 = rewards[5].Item,
        item1num = rewards[0].Num,
        item2num = rewards[1].Num,
        item3num = rewards[2].Num,
        item4num = rewards[3].Num,
        item5num = rewards[4].Num,
        item6num = rewards[5].Num,
        order = order,
    };

    private static SignCfg Notice(int id, string des) => new() { id = id, des = des };

    private static PrayCfg Fortune(int id, string name, string quality, string l1, string l2, string l3, string l4) =>
        new() { ID = id, name = name, quality = quality, txt1 = l1, txt2 = l2, txt3 = l3, txt4 = l4 };
}
