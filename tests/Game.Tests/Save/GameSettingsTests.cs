/*
 * Checks how GameSettings is loaded, overridden and validated. Most tests parse the File text with
 * a lookup function standing in for the environment, while the first reads the real settings in
 * the assets folder, directly and then through the engine. Bad values must end in a
 * FormatException, and the save key must not appear in error messages or in the text form.
 */
using CatBoutique.Engine;
using CatBoutique.Engine.Hosts;
using CatBoutique.Game.Framework.Core;

namespace CatBoutique.Game.Tests.Save;

public class GameSettingsTests
{
    private const string File = """
        {
          "SaveKey": "ShippedKey-16chr",
          "TimeHost": "embedded",
          "TimePin": "",
          "ServerTime": "2026-12-17T16:45:09",
          "TimeZone": ""
        }
        """;

    /// <summary>
    /// Answers for the save key variable alone; a null key plays a variable that is not set.
    /// </summary>
    private static Func<string, string?> Env(string? key) => name => name == GameSettings.SaveKeyVariable ? key : null;

    /// <summary>
    /// Climbs five folders from the test output, such as bin, Debug and a framework folder under
    /// tests/Game.Tests, to the one that holds assets. A different output depth breaks this path.
    /// </summary>
    internal static readonly string AssetsFolder = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../../assets"));

    [Fact]
    public void TheShippedFileHoldsAUsableKeyAndTheEmbeddedHostAndTheEngineFindsIt()
    {
        var settings = GameSettings.Load(Path.Combine(AssetsFolder, GameSettings.RelativePath), Env(null));
        Assert.Equal(16, settings.SaveKeyBytes.Length);
        Assert.True(settings.IsEmbeddedTimeHost);
        Assert.Null(settings.ServerTime);

        var host = HeadlessHost.Create(new EngineOptions { AssetsDirectory = AssetsFolder, DataDirectory = Path.GetTempPath(), LogSinks = [] });
        // Keeps the engine alive to the end of the test, as LoadFromResources reads through it.
        using var engine = host.Engine;
        Assert.True(GameSettings.LoadFromResources().IsEmbeddedTimeHost);
    }

    /// <summary>
    /// An empty variable counts as unset, so the key from the file stays in force.
    /// </summary>
    [Theory]
    [InlineData(null, "ShippedKey-16chr")]
    [InlineData("", "ShippedKey-16chr")]
    [InlineData("FromEnvironment!", "FromEnvironment!")]
    public void TheEnvironmentOverridesTheKey(string? environment, string expected)
    {
        Assert.Equal(expected, GameSettings.Parse(File, Env(environment)).SaveKey);
    }

    /// <summary>
    /// The keys have 5, 17 and 16 characters. The last has the right length but contains a
    /// character outside ASCII, which takes three bytes in UTF-8, so counting characters alone
    /// would let it through.
    /// </summary>
    [Theory]
    [InlineData("short")]
    [InlineData("seventeen-chars!!")]
    [InlineData("sixteen-chars-猫!")]
    public void AKeyThatIsNotSixteenAsciiCharactersIsRefusedWithoutEchoingIt(string key)
    {
        var error = Assert.Throws<FormatException>(() => GameSettings.Parse(File, Env(key)));
        Assert.DoesNotContain(key, error.Message);
    }

    [Fact]
    public void TheKeyNeverShowsInTheTextForm()
    {
        var settings = GameSettings.Parse(File, Env("VerySecretKey#16"));
        Assert.DoesNotContain("VerySecretKey#16", settings.ToString());
        Assert.DoesNotContain("VerySecretKey#16", settings.WithTimeHost("https://time.example.org/").ToString());
    }

    [Fact]
    public void CommandLineOverridesAreCheckedAndLeaveTheOriginalAlone()
    {
        var settings = GameSettings.Parse(File, Env(null));
        // Each With call returns changed settings and leaves its source as it was, which the
        // checks on both objects below rely on.
        var pinned = settings.WithTimeHost("https://time.example.org/").WithTimePin(new string('A', 32) + ":" + new string('b', 32));

        Assert.Equal(new DateTime(2026, 12, 17, 16, 45, 9), settings.ServerTime);
        Assert.True(settings.IsEmbeddedTimeHost);
        Assert.False(pinned.IsEmbeddedTimeHost);
        // The pin went in as 32 capitals, a colon and 32 small letters; the normalised form is 64
        // small letters without the colon.
        Assert.Equal(new string('a', 32) + new string('b', 32), pinned.NormalisedPin);
        Assert.Equal(new DateTime(2027, 1, 1), settings.WithServerTime("2027-01-01T00:00:00").ServerTime);
        Assert.Throws<FormatException>(() => settings.WithTimeHost("http://plain.example.org/"));
        Assert.Throws<FormatException>(() => settings.WithTimePin("abc"));
        Assert.Throws<FormatException>(() => settings.WithServerTime("yesterday"));
    }
}
