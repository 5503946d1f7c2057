/*
 * Checks how the plugin bridge starts and how the platform's calls come back through the listener.
 * EXPluginSDKUtil.Init gives the system its listener first and starts the further services only
 * when their encrypted configuration can be read with the key. RzDesktopSystem notes its calls in
 * order, so comparing the whole list shows a missing, extra or misplaced step.
 */
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Platform;
using CatBoutique.Game.Tests.Framework.Support;
using CatBoutique.TimeProtocol;

namespace CatBoutique.Game.Tests.Platform;

public class PluginBridgeTests
{
    /// <summary>
    /// As long as the wrong key used below, so the two differ in content and not in length.
    /// </summary>
    private static readonly byte[] Key = "BridgeTestKey123"u8.ToArray();

    [Fact]
    public void Boot_HandsThePlatformTheListener_AndStartsFurtherServicesOnlyWhenTheirConfigurationDeciphers()
    {
        using var f = new DirectorFixture().WithBytes("Configs/RzOtherSDKCfg.bytes", RzEncrypt.Encrypt("{\"sdk\":1}", Key));
        var system = new RzDesktopSystem();

        EXPluginSDKUtil.Init(Key, system);
        RzPluginSDKMgr.RzOtherSDKPlugin!.CustomMethod("Tap", "CheckRealNameInfoByUUID", ["id-1"]);

        Assert.Same(RzPluginSDKMgr.RzPluginListener, system.Listener);
        Assert.Equal(["InitRzPluginListener", "InitOtherSDK", "Tap.CheckRealNameInfoByUUID id-1"], system.Calls);
    }

    /// <summary>
    /// False leaves the file out and true supplies one encrypted under another key; both must end
    /// alike, without an exception.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutAReadableConfiguration_TheFurtherServicesAreNotStarted(bool fileWithWrongKey)
    {
        using var f = new DirectorFixture();
        if (fileWithWrongKey) f.WithBytes("Configs/RzOtherSDKCfg.bytes", RzEncrypt.Encrypt("{\"sdk\":1}", "AnotherKey123456"u8.ToArray()));
        var system = new RzDesktopSystem();

        EXPluginSDKUtil.Init(Key, system);

        Assert.Null(RzPluginSDKMgr.RzOtherSDKPlugin);
        Assert.Equal(["InitRzPluginListener"], system.Calls);
    }

    [Fact]
    public void TheListener_CallsTheFirstHandlerOfATag_AndIgnoresUnknownTags()
    {
        var listener = new RzPluginListener();
        var got = new List<string>();
        // The first handler keeps the tag, and adding a second neither replaces it nor throws.
        listener.AddEvent("ChangeUserUUID", d => got.Add("first " + d));
        listener.AddEvent("ChangeUserUUID", d => got.Add("second " + d));

        listener.onCallFunc("ChangeUserUUID", "x");
        // A tag without a handler must pass quietly.
        listener.onCallFunc("Nobody", "y");

        Assert.Equal(["first x"], got);
    }

    [Fact]
    public void StartingWithoutAPlatform_Fails()
    {
        using var f = new DirectorFixture();
        Assert.Equal("System is Null", Assert.Throws<InvalidOperationException>(() => RzPluginSDKMgr.Init(null)).Message);
    }
}
