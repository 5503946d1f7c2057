using System.Text.Json;

namespace CatBoutique.Game.Framework.Save.Json;

/// <summary>A number, flag or text, written by the matching call of the JSON writer.</summary>
internal sealed class JsonScalarWriter<T>(Action<Utf8JsonWriter, T> write) : JsonValueWriter<T>
{
    public override void Write(Utf8JsonWriter writer, T value) => write(writer, value);
}
