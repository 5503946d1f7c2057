using CatBoutique.Engine.Content;
using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>
/// The garments by id (table 4005), and <see cref="allLis"/>: the garments of each brand in file order, for the
/// handbook and the brand pages. A garment listed twice stays twice in its brand's list but once in the key map.
/// </summary>
public sealed class ClothingCfgMgr : CCfg1KeyMgrTemplate<ClothingCfgMgr, string, ClothingCfg>
{
    public SortedList<string, List<ClothingCfg>> allLis { get; } = new(StringComparer.Ordinal);

    protected override void Index(IReadOnlyList<ClothingCfg> items, TextAsset asset)
    {
        base.Index(items, asset);
        allLis.Clear();
        foreach (var item in items)
        {
            if (!allLis.TryGetValue(item.Logo, out var brand))
            {
                brand = [];
                allLis.Add(item.Logo, brand);
            }
            brand.Add(item);
        }
    }
}
