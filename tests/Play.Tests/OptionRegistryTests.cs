/*
 * Parses argument lists in the test's own process, without starting the game, and checks the
 * resulting settings or the message of the exception thrown.
 */
using CatBoutique.App.CommandLine;

namespace CatBoutique.Play.Tests;

public class OptionRegistryTests
{
    [Fact]
    public void Options_parse_in_both_spellings_and_reach_the_settings()
    {
        var registry = OptionRegistry.Discover();
        // Mixes "--name=value" with "--name value". The language "zhtw" comes out normalised as
        // "zh-tw", and the time host is looked up in Arguments by its name without the dashes.
        var s = registry.Parse(["--headless", "--frames=600", "--fixed-dt", "0.5", "--lang", "zhtw", "--time-host", "embedded", "--windowed", "640x1136"]);

        Assert.True(s.Headless);
        Assert.Equal(600, s.Frames);
        Assert.Equal(0.5f, s.FixedDeltaTime);
        Assert.Equal("zh-tw", s.Language);
        Assert.Equal("embedded", s.Arguments["time-host"]);
        Assert.Equal((640, 1136), s.WindowSize);
        Assert.Contains("--time-host URL", registry.HelpText());
    }

    [Theory]
    [InlineData(new[] { "--frames" }, "--frames needs a value N")]
    [InlineData(new[] { "--headless=yes" }, "--headless takes no value")]
    [InlineData(new[] { "--fixed-dt", "-1" }, "--fixed-dt wants seconds above 0")]
    [InlineData(new[] { "--lang", "z h" }, "not a language code")]
    public void Mistakes_name_the_option(string[] args, string expected)
    {
        var e = Assert.Throws<CommandLineException>(() => OptionRegistry.Discover().Parse(args));
        // Only a part of the message is compared, so the wording around it may change.
        Assert.Contains(expected, e.Message);
    }
}
