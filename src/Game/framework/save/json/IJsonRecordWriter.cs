using System.Text.Json;

namespace CatBoutique.Game.Framework.Save.Json;

/// <summary>Writes a whole record given as an object of the type the writer was built for.</summary>
internal interface IJsonRecordWriter
{
    void WriteRecord(Utf8JsonWriter writer, object record);
}
