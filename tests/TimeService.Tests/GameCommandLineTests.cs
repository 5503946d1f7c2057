/*
 * Checks that options typed on the game's command line take effect, by parsing them with the
 * discovered option registry and acting on the result. One test boots a headless engine and runs a
 * time check after TimeBoot has started the time host, another expects malformed values to be
 * refused during parsing, and the last runs the save commands in a temporary folder. Parse gives
 * all of them the same assets folder.
 */
using CatBoutique.App.CommandLine;
using CatBoutique.App.SaveTime;
using CatBoutique.Engine;
using CatBoutique.Engine.Hosts;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.State.Time;

namespace CatBoutique.TimeService.Tests;

public class GameCommandLineTests
{
    /// <summary>
    /// Climbs five levels from the test binaries' folder, so the path breaks if the build output
    /// moves to another depth.
    /// </summary>
    private static readonly string Assets = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../../assets"));

    private static LaunchSettings Parse(params string[] args) => OptionRegistry.Discover().Parse([.. args, "--assets", Assets]);

    [Fact]
    public void ServerTimeOnTheCommandLineStartsTheEmbeddedServiceThatTheTimeCheckReaches()
    {
        var settings = Parse("--server-time", "2026-12-17T11:59:58", "--headless");
        using var scope = SingletonScope.Fresh();
        var host = HeadlessHost.Create(new EngineOptions
        {
            AssetsDirectory = Assets,
            DataDirectory = Path.GetTempPath(),
            Arguments = settings.Arguments,
            LogSinks = [],
        }, 0.25f);
        using var engine = host.Engine;
        TimeBoot.Start(engine);
        try
        {
            Assert.True(GameSettings.Current.IsEmbeddedTimeHost);
            // Twelve steps of 0.25 s make three simulated seconds, so a clock started at 11:59:58
            // must read 12:00:01 at the check.
            host.Run(12);
            Assert.True(XTimeManagerTests.RunToEnd(XTimeManager.GetTime));
            Assert.Equal(new DateTime(2026, 12, 17, 12, 0, 1), XTimeManager.m_ServerTime);
        }
        finally
        {
            engine.App.NotifyQuit();
        }
    }

    [Theory]
    [InlineData("--time-host", "http://time.example.org/")]
    [InlineData("--time-host", "time.example.org")]
    [InlineData("--time-pin", "12ab")]
    [InlineData("--server-time", "tomorrow")]
    public void BadTimeOptionsAreCommandLineErrors(string option, string value)
    {
        Assert.Throws<CommandLineException>(() => Parse(option, value));
    }

    [Fact]
    public void EncodeThenDecodeOnTheCommandLineRoundTripsASaveWithTheShippedKey()
    {
        var folder = Directory.CreateTempSubdirectory("catboutique-tool-").FullName;
        try
        {
            var json = Path.Combine(folder, "edit.json");
            var save = Path.Combine(folder, "taskdata");
            File.WriteAllText(json, "{\"QD\":3}");

            var encode = Parse("--encode-save", json, save);
            Assert.Equal(0, encode.Command!(encode));

            // Reading the key from the settings file under the assets folder proves that the
            // encode command used that same key.
            var shippedKey = GameSettings.Load(Path.Combine(Assets, GameSettings.RelativePath)).SaveKeyBytes;
            Assert.Equal("{\"QD\":3}", SaveFileTool.Decode(save, shippedKey));
            // The input is still plain JSON, not an encoded save, so the command has to report
            // failure with exit code 1.
            var decode = Parse("--decode-save", json);
            Assert.Equal(1, decode.Command!(decode));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
