using System.Text.Json;

namespace CatBoutique.Game.Framework.Save.Json;

/// <summary>Writes one member of an object: its key, then its value read from the owner.</summary>
internal abstract class JsonMemberWriter
{
    public abstract void Write(Utf8JsonWriter writer, object owner);
}
