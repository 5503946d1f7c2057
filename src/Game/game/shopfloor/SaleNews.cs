using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.ShopFloor;

/// <summary>
/// Tells the shop floor's feedback about each sale made while the player watches (sales of the time away are
/// counted, not shown). A typed call rather than a bus event: a sale happens every few seconds in a busy shop, and
/// its news must cost no garbage.
/// </summary>
public sealed class SaleNews : Singleton<SaleNews>
{
    /// <summary>Raised after a sale was booked.</summary>
    public event Action<Sale>? Sold;

    /// <summary>True while the time away is being sold: those sales are counted for the away report, not shown.</summary>
    public bool Away { get; set; }

    public void Tell(in Sale sale)
    {
        if (!Away) Sold?.Invoke(sale);
    }
}
