/*
 * Builds the bag item table from literal rows, which ContentWriter.WriteAll writes out.
 * DailyRewards and DailyTasks name these items by id as plain strings, so renumbering a row here
 * silently changes what they give.
 */
using CatBoutique.Game.State.Config;

namespace CatBoutique.ContentForge;

/// <summary>The bag items; every id has a fixed role in the game's rules.</summary>
internal static class Items
{
    /// <summary>
    /// These are the currency names written to the row, and they decide what the price counts: 500
    /// for item 1 is in 鱼干, 30 for item 3 in 猫屎.
    /// </summary>
    private const string Fish = "鱼干";
    private const string Poop = "猫屎";

    /// <summary>
    /// The sort key is separate from the id and keeps related items together: catnip has 60 to 64,
    /// although item 15 stands last here, and tickets have 80 to 83.
    /// </summary>
    public static IEnumerable<ItemCfg> Rows() =>
    [
        Item("1", "猫咪名牌", "刻着名字的小铃铛名牌，可以给猫咪取一个新名字", Fish, "中级", 500, 90, true),
        // The draw tickets double as the prize cards of the photo contest, so they wear the card pictures.
        Item("2", "中级图纸卡", "印着绿色藤蔓的卡片，可以抽取一张中级图纸", Fish, "中级", 800, 120, true, "ms_daoju_kapian1_S"),
        Item("3", "高级图纸卡", "印着紫色星星的卡片，可以抽取一张高级图纸", Poop, "高级", 30, 130, true, "ms_daoju_kapian2_S"),
        Item("4", "顶尖图纸卡", "烫着金边的卡片，可以抽取一张顶尖图纸", Poop, "顶尖", 100, 140, false, "ms_daoju_kapian3_S"),
        Item("5", "顶尖图纸碎片", "一角金色的卡片，集齐10片可以抽取一张顶尖图纸", Poop, "高级", 15, 135, false),
        Item("6", "猫薄荷", "路边采来的猫薄荷，好感度+1~5", Poop, "普通", 2, 60, true),
        Item("7", "优质猫薄荷", "晒得香喷喷的猫薄荷，好感度+3~7", Poop, "中级", 5, 61, true),
        Item("8", "精品猫薄荷", "花园里精心栽培的猫薄荷，好感度+5~9", Poop, "高级", 10, 62, false),
        Item("9", "极品猫薄荷", "月光下采摘的猫薄荷，好感度+7~11", Poop, "顶尖", 20, 63, false),
        Item("10", "时光沙漏", "装着星星沙的沙漏，繁育或成长时用5个可以立刻完成", Fish, "中级", 600, 100, true),
        Item("11", "仟风镇车票", "开往风车小镇仟风镇的车票，猫咪可以带着衣服去旅行拍照", Fish, "普通", 200, 80, true),
        Item("12", "二元镇车票", "开往动漫小镇二元镇的车票，猫咪可以带着衣服去旅行拍照", Fish, "普通", 300, 81, false),
        Item("13", "好开森车票", "开往游乐园好开森的车票，猫咪可以带着衣服去旅行拍照", Fish, "中级", 400, 82, false),
        Item("14", "加斯加镇车票", "开往丛林小镇加斯加镇的车票，猫咪可以带着衣服去旅行拍照", Fish, "中级", 500, 83, false),
        Item("15", "特级猫薄荷", "传说中的猫薄荷，好感度直接提升到110", Poop, "顶尖", 400, 64, false),
    ];

    /// <summary>
    /// The icon replaces only the small sprite. Item 2 gets ms_daoju_kapian1_S as minSprite but
    /// still item_2_max as maxSprite, while item 6, without an icon, gets item_6_min.
    /// </summary>
    private static ItemCfg Item(string id, string name, string des, string currency, string quality, int price,
        int order, bool discount, string? icon = null) => new()
        {
            ID = id,
            name = name,
            des = des,
            minSprite = icon ?? $"item_{id}_min",
            maxSprite = $"item_{id}_max",
            currencyType = currency,
            quality = quality,
            price = price,
            order = order,
            liuzhe = discount,
        };
}
