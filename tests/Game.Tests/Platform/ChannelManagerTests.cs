using CatBoutique.Game.Platform;
using CatBoutique.Game.Platform.Channel;
using CatBoutique.Game.Tests.Framework.Support;

namespace CatBoutique.Game.Tests.Platform;

public class ChannelManagerTests
{
    private const string Table = """
        [{"Name":"default","ClassName":"DefualtPlatform","ChannelCfgPath":"Configs/Channels/Default"},
         {"Name":"shop","ClassName":"ShopPlatform","ChannelCfgPath":"Configs/Channels/Shop"}]
        """;

    [Theory]
    [InlineData("default", "default", true, "https://rate.example/default")]
    [InlineData("xyz", "default", true, "https://rate.example/default")]
    [InlineData("shop", "shop", false, "https://rate.example/shop")]
    public void TheChannelsRow_OrTheDefaultRow_PicksTheInfoTableAndThePlatform(string channel, string row, bool hasPlatform, string url)
    {
        using var f = new DirectorFixture()
            .WithFile("Configs/ChannelPlatformCfg.json", Table)
            .WithFile("Configs/Channels/Default.json", """[{"ID":1,"Type":0,"Info":"RateOpenUrlScript","LinkUrl":"https://rate.example/default"}]""")
            .WithFile("Configs/Channels/Shop.json", """[{"ID":1,"Type":0,"Info":"RateOpenUrlScript","LinkUrl":"https://rate.example/shop"}]""");
        RzPluginSDKMgr.Init(new RzDesktopSystem(channel));

        ChannelManager.Init("Assets/Configs/ChannelPlatformCfg");

        var manager = ChannelManager.SP;
        Assert.Equal(channel, manager.ChannelName);
        Assert.Equal(row, manager.Row!.Name);
        Assert.Equal(hasPlatform, manager.Platform is DefualtPlatform);
        Assert.Equal(url, ChannelInfoCfgMgr.SP.GetConfig(1)!.LinkUrl);
    }

    [Fact]
    public void ATableWithoutTheChannelOrADefaultRow_LeavesNoPlatformAndSaysSo()
    {
        using var f = new DirectorFixture().WithFile("Configs/ChannelPlatformCfg.json", """[{"Name":"shop","ClassName":"DefualtPlatform","ChannelCfgPath":"x"}]""");
        RzPluginSDKMgr.Init(new RzDesktopSystem("xyz"));

        ChannelManager.Init("Configs/ChannelPlatformCfg");

        Assert.Null(ChannelManager.SP.Row);
        Assert.Null(ChannelManager.SP.Platform);
        Assert.Contains(f.Log.Errors, e => e.Contains("\"xyz\""));
    }
}
