using System.Text.Json;

namespace CatBoutique.Game.Framework.Save.Json;

/// <summary>Writes one value of a known type in the game's JSON form, without boxing it.</summary>
internal abstract class JsonValueWriter<T>
{
    public abstract void Write(Utf8JsonWriter writer, T value);
}
