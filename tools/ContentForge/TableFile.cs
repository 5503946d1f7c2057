using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using CatBoutique.Game.Framework.Util;

namespace CatBoutique.ContentForge;

/// <summary>Writes a table as a JSON array with one record per line, so a change to one row is one line of diff.</summary>
internal static class TableFile
{
    // The game's JSON form, except that rich-text tags such as <color=…> are written as they are, not as \u003C:
    // the files are read by people as much as by the game, which reads both forms alike.
    public static readonly JsonSerializerOptions Options = new(RzJson.Options) { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Row(object? value) => value is null ? "null" : JsonSerializer.Serialize(value, value.GetType(), Options);

    public static string ToJson<T>(IEnumerable<T> rows)
    {
        var text = new StringBuilder("[\n");
        var first = true;
        foreach (var row in rows)
        {
            if (!first) text.Append(",\n");
            text.Append("  ").Append(Row(row));
            first = false;
        }
        return text.Append("\n]\n").ToString();
    }

    public static void Write<T>(string path, IEnumerable<T> rows)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, ToJson(rows), new UTF8Encoding(false));
    }
}
