using CatBoutique.Engine;

namespace CatBoutique.Game.Platform.Desktop;

/// <summary>
/// The desktop's device id: a random id made on the first start and kept in the data folder ("device-id"), so it
/// stays the same from run to run and says nothing about the machine. A damaged file is replaced by a new id.
/// </summary>
public static class DesktopDeviceId
{
    public const string FileName = "device-id";

    public static string Read(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            if (File.Exists(path) && File.ReadAllText(path).Trim() is var kept && Guid.TryParseExact(kept, "N", out _)) return kept;
            var made = Guid.NewGuid().ToString("N");
            var temporary = path + ".tmp";
            File.WriteAllText(temporary, made);
            File.Move(temporary, path, overwrite: true);
            return made;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a writable folder the id lasts this run only; nothing the game does depends on it.
            EngineLog.Warning("No device id file in " + dataDirectory + ": " + e.Message);
            return Guid.NewGuid().ToString("N");
        }
    }
}
