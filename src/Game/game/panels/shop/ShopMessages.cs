using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Panels.Shop;

/// <summary>What the shop position panel tells the player when it refuses a tap.</summary>
public static class ShopMessages
{
    public const string CatTravelling = "猫咪正在旅行中，回来后再安排吧~";
    public const string CatInLove = "猫咪正在谈恋爱，暂时不能上班哦~";
    public const string CatWorksElsewhere = "猫咪正在其他展台上班哦~";
    public const string GarmentShownElsewhere = "这件衣服正在其他展台展示哦~";
    public const string NoCatAtPosition = "请先安排一只猫咪到展台~";

    /// <summary>A position the shop level does not open yet: the level that opens it.</summary>
    public static string PositionLocked(int position) =>
        GameNumericalDataMgr.LevelOpening(position) is > 0 and var level
            ? $"店铺升到{level}级才能使用这个展台哦~"
            : "这个展台还没有开放哦~";
}
