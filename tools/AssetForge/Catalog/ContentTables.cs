using System.Text.Json;

namespace CatBoutique.AssetForge.Catalog;

/// <summary>
/// Read-only view of the game's content tables, as plain JSON rows. The forge draws what the tables name, so the
/// tables stay the one list of cats, garments, items, decorations, landscapes and characters.
/// </summary>
public sealed class ContentTables
{
    public const int Cat = 4001, Guest = 4002, Item = 4003, Decorate = 4004, Clothing = 4005, Photo = 4012;
    public const int Story = 4013, Order = 4014, Npc = 4017;

    readonly AssetCatalog m_catalog;
    readonly Dictionary<int, IReadOnlyList<JsonElement>> m_cache = new();

    public ContentTables(AssetCatalog catalog) => m_catalog = catalog;

    /// <summary>The rows of one table in file order; an empty list when the table is not registered.</summary>
    public IReadOnlyList<JsonElement> Rows(int tableId)
    {
        if (m_cache.TryGetValue(tableId, out var rows)) return rows;
        if (!m_catalog.Contains(tableId)) return m_cache[tableId] = [];
        var file = Path.Combine(m_catalog.AssetsRoot, m_catalog.FileOf(tableId, ".json"));
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        rows = doc.RootElement.EnumerateArray().Select(r => r.Clone()).ToList();
        return m_cache[tableId] = rows;
    }

    public static string Text(JsonElement row, string field) =>
        row.TryGetProperty(field, out var v) ? v.ValueKind switch
        {
            JsonValueKind.String => v.GetString() ?? "",
            JsonValueKind.Number => v.GetRawText(),
            _ => "",
        } : "";

    public static int Int(JsonElement row, string field) =>
        row.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetInt32()
        : int.TryParse(Text(row, field), out var n) ? n : 0;

    public static bool Bool(JsonElement row, string field) =>
        row.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.True;

    public static IEnumerable<JsonElement> Array(JsonElement row, string field) =>
        row.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.Array ? v.EnumerateArray() : [];
}
