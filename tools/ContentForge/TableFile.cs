using System.Text;
using CatBoutique.Game.Framework.Util;

namespace CatBoutique.ContentForge;

/// <summary>Writes a table as a JSON array with one record per line, so a change to one row is one line of diff.</summary>
internal static class TableFile
{
    public static string ToJson<T>(IEnumerable<T> rows)
    {
        var text = new StringBuilder("[\n");
        var first = true;
        foreach (var row in rows)
        {
            if (!first) text.Append(",\n");
            text.Append("  ").Append(RzJson.ToJson(row));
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
