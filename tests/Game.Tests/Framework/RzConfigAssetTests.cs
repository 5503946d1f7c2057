/*
 * Checks how the engine and game configurations are read from JSON, and how launch classes are
 * found by name. The configuration tests parse small texts with FromJson and compare the public
 * properties, first for defaults, then for authored values, then for rejected input. One test
 * reads the shipped asset files themselves and holds their keys against the fields of the class.
 * The last test covers RzLaunchRegistry, which maps an assembly and class name to a factory.
 */
using System.Reflection;
using System.Text.Json;
using CatBoutique.Engine.Content;
using CatBoutique.Game.Framework.Core;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Tests.Framework;

public class RzConfigAssetTests
{
    [Fact]
    public void EmptyAssetsKeepEveryDefault()
    {
        var engine = RzEngineConfig.FromJson("{}");
        var game = GameConfig.FromJson("{}");

        Assert.Equal(new Vector2(640, 1136), engine.ReferenceResolution);
        Assert.Equal(ScreenAdaptationEnum.FixHeight, engine.ScreenAdaptationEnum);
        Assert.True(engine.UseEventSystem);
        Assert.Equal(1000f, engine.CameraFar);
        Assert.Equal(-10f, engine.CameraPosZ);
        Assert.Equal("Assets/Configs/Other/XAssets", engine.GlobalAssetsConfig);
        Assert.Null(engine.LaunchClassName);
        Assert.Equal((10, 5f, 10f, 2f, 3f, 5f, 30), (game.MaxGuestNum, game.GuestRefreshMinTime, game.GuestRefreshMaxTime,
            game.SeeCattime, game.Idletime, game.Payingtime, game.OffTime));
        Assert.Empty(game.TestTime);
    }

    /// <summary>
    /// A vector may be written as an object with lower-case or upper-case keys, or as a two-element
    /// array. All three forms must give the same value.
    /// </summary>
    [Theory]
    [InlineData("{\"x\":720,\"y\":1280}")]
    [InlineData("{\"X\":720,\"Y\":1280}")]
    [InlineData("[720,1280]")]
    public void AuthoredValuesAreReadByFieldName(string resolution)
    {
        // Keys are the field names as declared, so most carry the m_ prefix but CameraPosZ does
        // not. The enum is written by name, not by number.
        var engine = RzEngineConfig.FromJson(
            $"{{\"m_ReferenceResolution\":{resolution},\"m_ScreenAdaptationEnum\":\"FixWidth\",\"m_UseEventSystem\":false," +
            "\"m_AssemblyName\":\"CatBoutique.Game\",\"m_LaunchClassName\":\"Launch\",\"CameraPosZ\":-20}");
        var game = GameConfig.FromJson("{\"m_maxGuestNum\":12,\"m_guestRefreshMin\":4.5,\"m_OffTime\":60,\"m_TestTime\":[1,2]}");

        Assert.Equal(new Vector2(720, 1280), engine.ReferenceResolution);
        Assert.Equal(ScreenAdaptationEnum.FixWidth, engine.ScreenAdaptationEnum);
        Assert.False(engine.UseEventSystem);
        Assert.Equal(("CatBoutique.Game", "Launch"), (engine.AssemblyName, engine.LaunchClassName));
        Assert.Equal(-20f, engine.CameraPosZ);
        Assert.Equal((12, 4.5f, 60), (game.MaxGuestNum, game.GuestRefreshMinTime, game.OffTime));
        Assert.Equal([1, 2], game.TestTime);
    }

    /// <summary>
    /// An array with too few elements and a text in place of a vector must both fail rather than
    /// fall back to the default. ThrowsAny also accepts types derived from JsonException.
    /// </summary>
    [Theory]
    [InlineData("{\"m_ReferenceResolution\":[1]}")]
    [InlineData("{\"m_ReferenceResolution\":\"640x1136\"}")]
    public void MalformedVectorsFail(string text) => Assert.ThrowsAny<JsonException>(() => RzEngineConfig.FromJson(text));

    [Theory]
    [InlineData("Configs/RzEngineConfig.json", typeof(RzEngineConfig))]
    [InlineData("Configs/GameConfig.json", typeof(GameConfig))]
    public void ShippedAssetsNameOnlyKnownFieldsAndParse(string file, Type type)
    {
        var text = File.ReadAllText(Path.Combine(AssetsLocator.Find(), file));
        // Non-public fields are included because a key may name a private field that is exposed
        // through a property of another name.
        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Select(f => f.Name).ToHashSet();

        using var document = JsonDocument.Parse(text);
        // A misspelt key in a shipped file matches no field and fails here, naming the key.
        Assert.All(document.RootElement.EnumerateObject(), key => Assert.Contains(key.Name, fields));
        Assert.NotNull(type == typeof(RzEngineConfig) ? RzEngineConfig.FromJson(text) : GameConfig.FromJson(text));
    }

    private sealed class TestLaunch : LaunchBase
    {
        public bool Started;
        public override void StartUp() => Started = true;
    }

    /// <summary>
    /// Both names must match a registration. A miss, even with null names, returns null and does
    /// not throw, so the caller has to handle it; the director's LoadUICanvas turns it into an
    /// error.
    /// </summary>
    [Fact]
    public void LaunchClassesAreCreatedByRegisteredNameOnly()
    {
        RzLaunchRegistry.Register("Tests", "RzConfigAssetTests.Launch", () => new TestLaunch());

        var launch = Assert.IsType<TestLaunch>(RzLaunchRegistry.Create("Tests", "RzConfigAssetTests.Launch"));
        // The factory runs on each Create, so two calls give two separate instances.
        Assert.NotSame(launch, RzLaunchRegistry.Create("Tests", "RzConfigAssetTests.Launch"));
        Assert.Null(RzLaunchRegistry.Create("Other", "RzConfigAssetTests.Launch"));
        Assert.Null(RzLaunchRegistry.Create(null, null));
    }
}
