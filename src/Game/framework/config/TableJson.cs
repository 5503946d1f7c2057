using System.Text.Json;
using CatBoutique.Engine.Content;
using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.Framework.Config;

/// <summary>Reads a table asset: one JSON array whose objects map field by field onto the record type.</summary>
public static class TableJson
{
    /// <summary>The records in file order; a text that is not such an array fails, naming the asset.</summary>
    public static List<TItem> Parse<TItem>(TextAsset asset)
    {
        try
        {
            return RzJson.FromJson<List<TItem>>(asset.Text) ?? [];
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"配置表 {asset.Name} 不是记录数组：{e.Message}", e);
        }
    }

    /// <summary>Ordinal order for text keys, natural order for numbers, as the game's sorted tables need.</summary>
    public static IComparer<TKey> KeyOrder<TKey>() =>
        typeof(TKey) == typeof(string) ? (IComparer<TKey>)(object)StringComparer.Ordinal : Comparer<TKey>.Default;
}
