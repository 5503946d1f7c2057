using System.Linq.Expressions;
using System.Text.Json;

namespace CatBoutique.Game.Framework.Save.Json;

/// <summary>An enumeration as its number, the way the game's JSON options write it.</summary>
internal sealed class JsonEnumWriter<TEnum> : JsonValueWriter<TEnum> where TEnum : struct, Enum
{
    private static readonly Func<TEnum, long> AsNumber = Compile();

    public override void Write(Utf8JsonWriter writer, TEnum value) => writer.WriteNumberValue(AsNumber(value));

    private static Func<TEnum, long> Compile()
    {
        var value = Expression.Parameter(typeof(TEnum));
        return Expression.Lambda<Func<TEnum, long>>(Expression.Convert(value, typeof(long)), value).Compile();
    }
}
