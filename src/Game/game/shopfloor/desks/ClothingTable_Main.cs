using System.Globalization;
using CatBoutique.Engine.Objects;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.ShopFloor.Desks;

/// <summary>
/// The row of production desks. The shop set-up calls <see cref="Init"/> with the store level's desk count;
/// later level changes only change how many desks show (<see cref="SetNum"/>): a hidden desk keeps its production.
/// A desk's key is its position in the row.
/// </summary>
public sealed class ClothingTable_Main : Behaviour
{
    /// <summary>All desks of the row, in position order.</summary>
    public ClothingDeskMono[] clothingDesks = [];

    protected override void Awake()
    {
        for (int p = 0; p < clothingDesks.Length; p++) clothingDesks[p].m_index = p.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDestroy() => LumoEventManager.SP.RemoveAllEvent(this);

    /// <summary>Shows the first <paramref name="n"/> desks, puts every desk's saved production on it and follows new ones.</summary>
    public void Init(int n)
    {
        SetNum(n);
        var records = GameNumericalDataMgr.SP.m_data.ProducedClothingItems;
        for (int p = 0; p < clothingDesks.Length; p++)
        {
            clothingDesks[p].Init(records.TryGetValue(p.ToString(CultureInfo.InvariantCulture), out var record) ? record : null);
        }
        LumoEventManager.SP.AddEvent(LumoEvent.H_RefreshProduct, refreshProduct, this);
    }

    /// <summary>Shows the first <paramref name="n"/> desks and hides the rest.</summary>
    public void SetNum(int n)
    {
        for (int p = 0; p < clothingDesks.Length; p++) clothingDesks[p].SceneObject.SetActive(p < n);
    }

    /// <summary>"H_RefreshProduct" [desk key, record]: shows the desk's new production (none when the record is missing).</summary>
    public void refreshProduct(string tag, object[] args)
    {
        if (args.Length == 0 || !int.TryParse(args[0] as string, out var p) || p < 0 || p >= clothingDesks.Length) return;
        clothingDesks[p].Init(args.Length > 1 ? args[1] as producedClothing : null);
    }
}
