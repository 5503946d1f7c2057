/*
 * Checks how a channel's name picks a row of the channel table, how that row picks the info table
 * and the platform class, and how places in the scene are adapted from the info table. The tables
 * are JSON files given to a DirectorFixture. RzPluginSDKMgr.Init has to run before
 * ChannelManager.Init, which takes the channel's name from the system set there. ChannelLink and
 * LanguageChannel read their tables once their object is active, so the tables must be loaded by
 * then.
 */
using CatBoutique.Engine.Content;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.Platform;
using CatBoutique.Game.Platform.Channel;
using CatBoutique.Game.Tests.Framework.Support;

namespace CatBoutique.Game.Tests.Platform;

public class ChannelManagerTests
{
    /// <summary>
    /// The two rows name different classes and different info tables, so a test can tell from
    /// either which row was used.
    /// </summary>
    private const string Table = """
        [{"Name":"default","ClassName":"DefualtPlatform","ChannelCfgPath":"Configs/Channels/Default"},
         {"Name":"shop","ClassName":"ShopPlatform","ChannelCfgPath":"Configs/Channels/Shop"}]
        """;

    /// <summary>
    /// The channel xyz has no row and falls back to the default one. A false hasPlatform says only
    /// that the platform is no DefualtPlatform; null would pass as well.
    /// </summary>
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

        // The path carries the Assets/ prefix and no extension, yet must find the file registered
        // as Configs/ChannelPlatformCfg.json.
        ChannelManager.Init("Assets/Configs/ChannelPlatformCfg");

        var manager = ChannelManager.SP;
        // The name stays as the system gave it, even when the default row is used: xyz remains
        // xyz.
        Assert.Equal(channel, manager.ChannelName);
        Assert.Equal(row, manager.Row!.Name);
        Assert.Equal(hasPlatform, manager.Platform is DefualtPlatform);
        // Both info tables use id 1, so the address shows which of them was loaded.
        Assert.Equal(url, ChannelInfoCfgMgr.SP.GetConfig(1)!.LinkUrl);
    }

    [Fact]
    public void ATableWithoutTheChannelOrADefaultRow_LeavesNoPlatformAndSaysSo()
    {
        // The only row names a class that exists, so a missing platform can come only from the row
        // not being matched.
        using var f = new DirectorFixture().WithFile("Configs/ChannelPlatformCfg.json", """[{"Name":"shop","ClassName":"DefualtPlatform","ChannelCfgPath":"x"}]""");
        RzPluginSDKMgr.Init(new RzDesktopSystem("xyz"));

        ChannelManager.Init("Configs/ChannelPlatformCfg");

        Assert.Null(ChannelManager.SP.Row);
        Assert.Null(ChannelManager.SP.Platform);
        Assert.Contains(f.Log.Errors, e => e.Contains("\"xyz\""));
    }

    /// <summary>
    /// Type 0 takes Info as the name of a behaviour, and type 1 as the path of a template. Rows 3
    /// to 5 each fail in one way.
    /// </summary>
    private const string Places = """
        [{"ID":1,"Type":0,"Info":"RateOpenUrlScript","LinkUrl":"https://rate.example/store"},
         {"ID":2,"Type":1,"Info":"Prefabs/GameCenterSlot","LinkUrl":""},
         {"ID":3,"Type":0,"Info":"NoSuchBehaviour","LinkUrl":""},
         {"ID":4,"Type":5,"Info":"RateOpenUrlScript","LinkUrl":""},
         {"ID":5,"Type":0,"Info":"","LinkUrl":""}]
        """;

    /// <summary>
    /// The fixture goes back to the caller undisposed, and each test disposes it with its own
    /// using.
    /// </summary>
    private static DirectorFixture ChannelWithPlaces(string channel = "shop")
    {
        var f = new DirectorFixture()
            .WithFile("Configs/ChannelPlatformCfg.json", """[{"Name":"shop","ClassName":"Oppo","ChannelCfgPath":"Configs/Channels/Shop"}]""")
            .WithFile("Configs/Channels/Shop.json", Places)
            .WithFile("Prefabs/GameCenterSlot.json", """{"name": "GameCenter", "components": []}""");
        // the game's behaviours by name, as the launch registers them
        ComponentTypes.RegisterAssembly(typeof(ChannelManager).Assembly);
        RzPluginSDKMgr.Init(new RzDesktopSystem(channel));
        RzPluginSDKMgr.InitOtherSDK("");
        ChannelManager.Init("Configs/ChannelPlatformCfg");
        return f;
    }

    private static SceneObject PlaceUnder(SceneObject parent, string name, int id)
    {
        var place = new SceneObject(name);
        place.Transform.SetParent(parent.Transform);
        // as a template does: the field is set before the link wakes
        place.SetActive(false);
        place.AddComponent<ChannelLink>().ID = id;
        place.SetActive(true);
        return place;
    }

    [Fact]
    public void A_behaviour_row_adds_the_behaviour_with_its_text_and_a_template_row_takes_the_place_in_the_hierarchy()
    {
        using var f = ChannelWithPlaces();
        var parent = new SceneObject("Row");
        var first = new SceneObject("First");
        first.Transform.SetParent(parent.Transform);
        var rate = PlaceUnder(parent, "Rate", 1);
        var slot = PlaceUnder(parent, "Slot", 2);
        // Added after the slot, so a template merely appended to the parent would end up behind
        // Last and fail the order check.
        new SceneObject("Last").Transform.SetParent(parent.Transform);
        f.Host.Run(2);

        Assert.Equal("https://rate.example/store", rate.GetComponent<RateOpenUrlScript>()!.m_URL);
        Assert.True(slot.IsDestroyed);
        Assert.Equal(["First", "Rate", "GameCenter", "Last"], parent.Transform.Children.Select(c => c.SceneObject.Name));
    }

    [Theory]
    [InlineData(3)] // a behaviour the game does not have
    [InlineData(4)] // a type of adaptation there is none of
    [InlineData(5)] // no name
    [InlineData(99)] // an id the channel's table lacks
    public void A_place_the_table_does_not_adapt_stays_as_it_was(int id)
    {
        using var f = ChannelWithPlaces();
        var parent = new SceneObject("Row");
        var place = PlaceUnder(parent, "Place", id);
        f.Host.Run(2);

        Assert.False(place.IsDestroyed);
        // Two is the untouched count; a behaviour added by the link would make it three.
        Assert.Equal(2, place.Components.Count);
    }

    [Fact]
    public void The_oppo_channel_asks_its_game_centre_for_the_verified_info()
    {
        using var f = ChannelWithPlaces();

        // The shop row names the class Oppo, whose request goes through the plugin system. The
        // desktop system notes it in Calls, where the test finds it.
        ChannelManager.SP.Platform!.VerifiedInfo();

        Assert.Contains("OppoGameCenter.DoGetVerifiedInfo", ((RzDesktopSystem)RzPluginSDKMgr.System!).Calls);
    }

    [Fact]
    public void A_language_text_takes_its_words_from_the_language_table_when_it_starts()
    {
        using var f = new DirectorFixture();
        LanguagelCfgMgr.SP.Init(new TextAsset("LanguageCfg", System.Text.Encoding.UTF8.GetBytes("""[{"ID":7,"zh":"去评分","en":"Rate us"}]""")));
        var label = new SceneObject("Label");
        // Kept inactive until the text, the behaviour and its id are all in place, so that it
        // starts with id 7 and not the default.
        label.SetActive(false);
        var text = label.AddComponent<Text>();
        label.AddComponent<LanguageChannel>().LanguageID = 7;
        label.SetActive(true);
        f.Host.Run(1);

        // Compared with the table's own answer, so the test holds for either language. The next
        // check rules out that both are merely the text for a missing entry.
        Assert.Equal(LanguagelCfgMgr.SP.GetLanguage(7), text.text);
        Assert.NotEqual(LanguagelCfgMgr.Missing, text.text);
    }
}
