using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Panels.Travel;
using CatBoutique.Game.State.Tasks;
using CatBoutique.Game.Tests.Framework.Support;

namespace CatBoutique.Game.Tests.Cats;

/// <summary>The tutorial's breeding and travel steps, from its panel's "前往" to each step's reward.</summary>
[Collection(DirectorCallbacks.Name)]
public class TutorialBackyardStepsTests
{
    [Fact]
    public async Task The_breeding_and_travel_steps_lead_to_their_panels_and_pay_when_done()
    {
        await using var game = new BackyardGame();
        await game.StartTimeAsync(BackyardGame.Start);
        var poop = BackyardGame.Record.CatShit;

        game.Play("backyard-tutorial.json");
        // 橘子 and 奶糖 are in love and stay home: 狸狸, the first cat free to go, is the traveller.
        var ctrl = (CatTravelPanelCtrl)game.Game.Panel(UIDefine.CatTravelPanel);
        ctrl.View!.SetCatObjActive(true);
        var list = ctrl.View.catRect!;
        var lili = Enumerable.Range(0, list.ChildCount).Select(i => list.GetChild(i).SceneObject.GetComponent<TravelCatItem>()!)
            .Single(e => e.SceneObject.ActiveSelf && e.m_catcfg?.ID == "1005");
        lili.btn!.Press();
        Assert.Equal("1005", ctrl.catcfg?.ID);
        game.Play("backyard-tutorial-trip.json");

        var tasks = TaskDataMrg.SP.m_data;
        Assert.Equal(14, tasks.CurGuid);
        var saved = game.SavedRecord();
        Assert.Equal(poop + 30, (int)saved["CatShit"]!);
        // The breeding step's ticket paid for the trip: one of the two left.
        Assert.Equal(1, (int)saved["PopItems"]!["11"]!["CurNum"]!);
        Assert.Equal("11", (string)saved["TravelLis"]!["1005"]!["_mapID"]!);
        Assert.Empty(game.Game.Log.Errors);
    }
}
