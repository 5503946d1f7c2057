using CatBoutique.Game.State.Config;

namespace CatBoutique.Game.Panels.Tasks;

/// <summary>The rules of delivering an order from the two garment slots: what refuses it, and what each slot gives.</summary>
public static class DDDelivery
{
    public const string NothingChosen = "还没有选择衣服~";
    public const string WrongQuality = "衣服品质不符合要求~";
    public const string WrongBrand = "衣服品牌不符合要求~";
    public const string NotEnoughStock = "衣服库存不足了~";
    public const string Delivered = "配送完毕~";

    /// <summary>
    /// Why the order cannot be delivered with these slots (checked in this order: a garment chosen, its quality,
    /// its brand, enough pieces); null when it can. An empty slot has no garment and counts no pieces.
    /// </summary>
    public static string? Refusal(ddCfg order, ClothingCfg? first, ClothingCfg? second, int stock1, int stock2)
    {
        if (first is null && second is null) return NothingChosen;
        if (first is not null && first.quality != order.quality || second is not null && second.quality != order.quality)
            return WrongQuality;
        if (first is not null && first.Logo != order.Logo || second is not null && second.Logo != order.Logo)
            return WrongBrand;
        var pieces = (first is null ? 0L : Math.Max(0, stock1)) + (second is null ? 0L : Math.Max(0, stock2));
        return pieces < order.num ? NotEnoughStock : null;
    }

    /// <summary>
    /// Pieces each slot gives for an order of <paramref name="num"/>: slot 1 first, slot 2 the rest. An order for no
    /// pieces (or fewer) takes none, so a delivery can never hand garments back.
    /// </summary>
    public static (int First, int Second) Take(int stock1, int num)
    {
        num = Math.Max(0, num);
        if (stock1 >= num) return (num, 0);
        return stock1 > 0 ? (stock1, num - stock1) : (0, num);
    }
}
