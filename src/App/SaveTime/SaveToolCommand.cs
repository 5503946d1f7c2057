using CatBoutique.App.CommandLine;
using CatBoutique.Engine.Content;
using CatBoutique.Game.Framework.Core;

namespace CatBoutique.App.SaveTime;

/// <summary>Runs a save tool with the key from the game's settings; its failures are messages, not stack traces.</summary>
public static class SaveToolCommand
{
    /// <returns>0 when the tool did its work, 1 when it could not.</returns>
    public static int Run(LaunchSettings settings, Action<byte[]> tool)
    {
        try
        {
            var assets = settings.AssetsDirectory ?? AssetsLocator.Find();
            var key = GameSettings.Load(Path.Combine(assets, GameSettings.RelativePath)).SaveKeyBytes;
            tool(key);
            return 0;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or FormatException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }
}
