using CatBoutique.Engine.Services;
using CatBoutique.Game.Platform.Agreement;
using CatBoutique.Game.Platform.RealName;

namespace CatBoutique.Game.Tests.Scenarios;

/// <summary>The preferences of a player who accepted the agreement and completed the real-name form long ago.</summary>
internal static class ReturningPlayer
{
    /// <summary>Writes them into a data folder that has no preferences yet (a test's own, even a broken one, stays).</summary>
    public static void WritePreferences(string dataDir)
    {
        var path = Path.Combine(dataDir, Preferences.FileName);
        if (File.Exists(path) || Directory.Exists(path)) return;
        File.WriteAllText(path, $$"""{"{{UserXY.AcceptKey}}": 1, "{{ByteDanceUser.RealNameKey}}": "{{Guid.NewGuid()}}"}""");
    }
}
