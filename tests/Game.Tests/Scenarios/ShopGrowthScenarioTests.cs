using System.Globalization;
using CatBoutique.Engine.Scenes;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;
using Xunit.Abstractions;

namespace CatBoutique.Game.Tests.Scenarios;

/// <summary>
/// From a new game to the backyard by taps alone (docs/scripts/shop-growth.md): visit after visit, with the server
/// clock moved on between them while the desks sew and the display sells, the player earns fish, buys and uses a
/// decoration of each kind and the ones after them, levels the shop up to 6 through the level panel (the tutorial's
/// decoration and level steps played as it asks), buys goods, plays a ten-draw and opens the backyard.
/// </summary>
public class ShopGrowthScenarioTests(ITestOutputHelper output)
{
    private static readonly DateTime Start = new(2026, 12, 21, 9, 0, 0);

    /// <summary>
    /// Time away between two visits: a batch of 普通 or 中级 is done by then, and the display sells one piece
    /// per 30 s meanwhile. Shorter visits sell less while away; longer ones leave the desks idle.
    /// </summary>
    public const int AwaySeconds = 600;

    private const int MaxVisits = 80;

    [Fact]
    public async Task A_new_game_reaches_shop_level_six_with_a_decoration_of_each_kind_goods_a_ten_draw_and_the_backyard()
    {
        await using var f = new LaunchFixture();
        var moment = Start;
        await f.UseEmbeddedTimeHostAsync(Stamp(moment));
        var player = new GrowingShopPlayer(f);
        player.Enter();
        var data = GameNumericalDataMgr.SP.m_data;
        var levelsAt = new List<string>();
        // What the player spends in the game, as against the clock running while it is closed.
        var playedSeconds = 0.0;

        var visits = 1;
        for (; visits <= MaxVisits; visits++)
        {
            var level = data.storeLevel;
            player.Visit();
            playedSeconds += f.Engine.Time.RealtimeSinceStartup;
            output.WriteLine($"visit {visits}: step {TaskDataMrg.SP.m_data.CurGuid} level {data.storeLevel} exp {data.storeExp} fish {data.Fish} cats {data.GetCatLevel()} stock {data.ClothingItems.Values.Sum(c => c.CurNum)} blueprints {data.TuzhiItems.Count}");
            if (data.storeLevel != level) levelsAt.Add($"level {data.storeLevel} on visit {visits}");
            if (data.storeLevel >= 6 && player.Bought == GrowingShopPlayer.DecorationPlan.Length && player.FinishShopping()) break;
            f.Restart();
            moment = moment.AddSeconds(AwaySeconds);
            await f.UseEmbeddedTimeHostAsync(Stamp(moment));
            player = new GrowingShopPlayer(f);
            player.Enter();
            data = GameNumericalDataMgr.SP.m_data;
        }
        output.WriteLine($"{visits} visits, {(moment - Start).TotalHours:0.0} h of game clock, {playedSeconds / 60:0.0} min in the game: "
                         + string.Join(", ", levelsAt));

        Assert.True(data.storeLevel >= 6, $"level {data.storeLevel} after {visits} visits, {data.Fish} fish, {data.storeExp} exp");
        Assert.True(data.IsBackyard);
        Assert.Equal(LumoDefine.BackScene, SceneManager.ActiveScene.Name);
        Assert.Equal(1, data.GetItemNum(GrowingShopPlayer.Ticket));
        Assert.True(new[] { "6", "7", "8", "9" }.Sum(data.GetItemNum) >= 10, "the ten-draw's catnip is in the bag");
        foreach (var kind in new[] { "zhantai", "zhiwu", "ditan", "men", "guitai", "qiangmian", "diban" })
        {
            var inUse = data.curDecorate.GetSlot(kind)!;
            Assert.Contains(inUse, GrowingShopPlayer.DecorationPlan);
        }
        Assert.True(TaskDataMrg.SP.m_data.CurGuid > 11, "the tutorial's level steps up to the backyard were played");
        Assert.Empty(f.Log.Errors);

        // The save written at the end holds it all.
        var saved = SavedGame.Read(f);
        Assert.Equal((data.storeLevel, true, 1), (saved.storeLevel, saved.IsBackyard, saved.GetItemNum(GrowingShopPlayer.Ticket)));
        Assert.All(GrowingShopPlayer.DecorationPlan, id => Assert.True(saved.DecorateLis.ContainsKey(id)));
        Assert.Equal(data.curDecorate.GetSlot("diban"), saved.curDecorate.GetSlot("diban"));
        Assert.True(saved.CatItems.ContainsKey("1008"), "the cat of level 5 joined");
    }

    private static string Stamp(DateTime moment) => moment.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture);
}
