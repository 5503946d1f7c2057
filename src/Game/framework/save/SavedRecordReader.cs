using System.Text.Json;
using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.Framework.Save;

/// <summary>
/// Turns a deciphered save text into its record, or refuses it as damaged. The text must be a JSON object holding
/// every key a real save of that record always has (an empty object or a stray value is not a save, however well
/// it parses); the record then gets its shape back (<see cref="RecordShape"/>) and the record's own rules
/// (<paramref name="normalise"/> in <see cref="Parse{T}"/>) put its values back into range.
/// </summary>
public static class SavedRecordReader
{
    /// <summary>
    /// The record of <paramref name="text"/>, or null when it is not a whole record. Throws on text that is not JSON
    /// or does not fit the record's types; <see cref="RzSaveData.LoadRecord{T}"/> treats both as damaged.
    /// </summary>
    public static T? Parse<T>(string text, IReadOnlyCollection<string> requiredKeys, Action<T>? normalise = null) where T : class
    {
        using (var document = JsonDocument.Parse(text))
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            foreach (var key in requiredKeys)
            {
                if (!root.TryGetProperty(key, out _)) return null;
            }
        }
        if (RzJson.FromJson<T?>(text) is not { } record) return null;
        RecordShape.FillNulls(record);
        normalise?.Invoke(record);
        return record;
    }
}
