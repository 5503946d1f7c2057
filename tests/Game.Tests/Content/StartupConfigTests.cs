/*
 * Reads the shipped files in the Configs folder, partly through the game's own loaders and partly
 * as raw JSON, and checks what they must hold for the game to start. The shared ContentCatalog
 * supplies the assets directory and resolves asset names to files through FileOf. The tests only
 * read from disk and open no engine, so they can run in any order.
 */
using System.Text.Json;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Save;
using CatBoutique.TimeProtocol;

namespace CatBoutique.Game.Tests.Content;

/// <summary>The configuration assets read at start-up, as shipped: they parse and point at files that exist.</summary>
public class StartupConfigTests(ContentCatalog content) : IClassFixture<ContentCatalog>
{
    private string Configs => Path.Combine(content.AssetsDirectory, "Configs");

    [Fact]
    public void Engine_config_names_the_design_resolution_the_asset_list_and_a_launch_class()
    {
        var config = RzEngineConfig.FromJson(File.ReadAllText(Path.Combine(Configs, "RzEngineConfig.json")));

        Assert.Equal(new Microsoft.Xna.Framework.Vector2(640, 1136), config.ReferenceResolution);
        Assert.NotNull(content.FileOf(config.GlobalAssetsConfig, ".json"));
        Assert.False(string.IsNullOrEmpty(config.AssemblyName));
        Assert.False(string.IsNullOrEmpty(config.LaunchClassName));
    }

    [Fact]
    public void Game_config_has_guests_and_sensible_timings()
    {
        var config = GameConfig.FromJson(File.ReadAllText(Path.Combine(Configs, "GameConfig.json")));

        Assert.InRange(config.MaxGuestNum, 1, 20);
        // One range check covers two rules: the minimum is at least 0.5, and the maximum is not
        // below the minimum. A pair such as 3 and 2 fails.
        Assert.InRange(config.GuestRefreshMinTime, 0.5f, config.GuestRefreshMaxTime);
        Assert.True(config.SeeCattime > 0 && config.Idletime > 0 && config.Payingtime > 0);
        Assert.True(config.OffTime > 0);
    }

    [Theory]
    [InlineData("RzADSCfg")]
    [InlineData("RzAnalyticsCfg")]
    [InlineData("RzOtherSDKCfg")]
    public void Sdk_settings_are_enciphered_with_the_save_key_and_hold_json(string name)
    {
        // The lookup answers null for whatever it is asked, so it supplies no value of its own to
        // the key.
        var key = GameSettings.Load(Path.Combine(Configs, "GameSettings.json"), _ => null).SaveKeyBytes;
        var sealedBytes = File.ReadAllBytes(Path.Combine(Configs, name + ".bytes"));

        var text = RzEncrypt.DecryptToString(sealedBytes, key);

        Assert.NotNull(text);
        Assert.Equal(JsonValueKind.Object, JsonDocument.Parse(text).RootElement.ValueKind);
        // Guards against a file shipped as plain JSON: if decryption handed such input back
        // unchanged, the two checks above would still pass.
        Assert.NotEqual(text, System.Text.Encoding.UTF8.GetString(sealedBytes));
    }

    [Fact]
    public void Every_channel_has_an_info_table_and_default_is_among_them()
    {
        // The rows are views into this document, so it must stay undisposed until the loop ends.
        using var platforms = JsonDocument.Parse(File.ReadAllText(Path.Combine(Configs, "ChannelPlatformCfg.json")));
        var rows = platforms.RootElement.EnumerateArray().ToList();

        Assert.Contains(rows, r => r.GetProperty("Name").GetString() == "default");
        Assert.True(rows.Count >= 2);
        foreach (var row in rows)
        {
            // A null result means no such file, and is reported with the channel's name before the
            // path is read.
            var file = content.FileOf(row.GetProperty("ChannelCfgPath").GetString()!, ".json");
            Assert.True(file is not null, $"channel {row.GetProperty("Name")}: info table missing");
            Assert.Equal(JsonValueKind.Array, JsonDocument.Parse(File.ReadAllText(file)).RootElement.ValueKind);
            Assert.False(string.IsNullOrEmpty(row.GetProperty("ClassName").GetString()));
        }
    }
}
