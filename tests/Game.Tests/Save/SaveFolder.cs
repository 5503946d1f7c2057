using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.Util;
using CatBoutique.TimeProtocol;

namespace CatBoutique.Game.Tests.Save;

/// <summary>A throw-away data directory with fresh save singletons pointed at it.</summary>
internal sealed class SaveFolder : IDisposable
{
    internal static readonly byte[] Key = "CatBoutiqueTests"u8.ToArray();

    private readonly SingletonScope _scope = SingletonScope.Fresh();

    public SaveFolder()
    {
        Path = Directory.CreateTempSubdirectory("catboutique-save-").FullName;
        RzSaveData.SP.Init(Path, Key);
        RzSaveData.SP.StampClock = () => new DateTime(2026, 12, 22, 21, 30, 5);
    }

    public string Path { get; }

    public string this[string name] => System.IO.Path.Combine(Path, name);

    /// <summary>Writes raw bytes as if some other program or a broken disk had put them there.</summary>
    public void Plant(string name, byte[] bytes) => File.WriteAllBytes(this[name], bytes);

    public void PlantEnciphered(string name, string text) => Plant(name, RzEncrypt.Encrypt(text, Key));

    public string[] Files() => Directory.GetFiles(Path).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        _scope.Dispose();
        Directory.Delete(Path, recursive: true);
    }
}
