using System.Text.Json;
using CatBoutique.TimeProtocol;

namespace CatBoutique.Game.Framework.Save;

/// <summary>
/// The maintainers' view of a save file: decode one to its JSON text, or encode a JSON text into one, with the
/// game's key. Encoding refuses text that is not JSON, so the tool never writes a save the game cannot load.
/// </summary>
public static class SaveFileTool
{
    /// <summary>The JSON text of a save file; throws <see cref="InvalidDataException"/> when it does not decipher.</summary>
    public static string Decode(string saveFile, byte[] key) =>
        RzEncrypt.DecryptToString(File.ReadAllBytes(saveFile), key)
        ?? throw new InvalidDataException("无法解密存档（文件损坏或密钥不符）：" + saveFile);

    /// <summary>Writes <paramref name="jsonFile"/>'s text enciphered to <paramref name="saveFile"/>, replacing it atomically.</summary>
    public static void Encode(string jsonFile, string saveFile, byte[] key)
    {
        var json = File.ReadAllText(jsonFile);
        try
        {
            using var _ = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("不是有效的 JSON：" + jsonFile + "（" + e.Message + "）", e);
        }
        var target = Path.GetFullPath(saveFile);
        var store = new RzSaveData();
        store.Init(Path.GetDirectoryName(target)!, key);
        store.WriteData(Path.GetFileName(target), json);
    }
}
