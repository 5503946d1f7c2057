using CatBoutique.Game.State.Config;

namespace CatBoutique.Game.ShopFloor;

/// <summary>
/// One sale on the shop floor while the player watches: where, what it earned, and what it changed — the cat's new
/// level when it went up (0 when not), and whether the stand's garment is now sold out.
/// </summary>
public readonly record struct Sale(int ShopIndex, int Earning, int Pieces, ClothingCfg Garment, int NewLevel, bool SoldOut);
