/*
 * Gives each sprite atlas a fixed number to refer to it by, and pairs that number with a default
 * file name through one lookup table.
 */
namespace CatBoutique.AssetForge.Catalog;

/// <summary>The ids of the game's sprite atlases, with the default name of each atlas file.</summary>
public static class AtlasId
{
    public const int CatMax = 2001, CatMid = 2002, CatMin = 2003, CatBaby = 2004, Djui = 2005;
    public const int ClothingMax = 2006, ClothingMid = 2007, ClothingMin = 2008, DecorateMid = 2009, DecorateMin = 2010;
    public const int CashDeskMax = 2011, DisplayMax = 2012, DoorMax = 2013, DitanMax = 2014, PlantMax = 2015;
    public const int WallMax = 2016, Lvyou = 2017, Npc = 2018;

    /// <summary>
    /// Casing follows no single rule (catMax, but catbaby and decoratemid), so a name can't be
    /// worked out from its constant. A new id needs its own entry here, since the indexer throws
    /// KeyNotFoundException for an id without one.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, string> DefaultNames = new Dictionary<int, string>
    {
        [CatMax] = "catMax",
        [CatMid] = "catMid",
        [CatMin] = "catMin",
        [CatBaby] = "catbaby",
        [Djui] = "djui",
        [ClothingMax] = "clothingMax",
        [ClothingMid] = "clothingMid",
        [ClothingMin] = "clothingMin",
        [DecorateMid] = "decoratemid",
        [DecorateMin] = "decoratemin",
        [CashDeskMax] = "cashdeskMax",
        [DisplayMax] = "displayMax",
        [DoorMax] = "doorMax",
        [DitanMax] = "ditanMax",
        [PlantMax] = "plantMax",
        [WallMax] = "wallMax",
        [Lvyou] = "lvyou",
        [Npc] = "npc",
    };
}
