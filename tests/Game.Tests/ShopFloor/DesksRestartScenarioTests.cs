/*
 * Checks what a shop does while closed, by running two worlds one after the other on the same data
 * folder. The first puts stock on show, starts a production batch and saves; the second starts
 * with its server time 300 seconds later and must account for the gap. Offline sales have to be
 * waiting on the cash desk and the batch has to be finished, and both are then collected.
 */
using CatBoutique.Engine.Content;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Scenes;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.ShopFloor.Cashdesk;
using CatBoutique.Game.ShopFloor.Desks;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Time;
using CatBoutique.Game.Tests.Framework.Support;

namespace CatBoutique.Game.Tests.ShopFloor;

// The director's callbacks are process-wide; tests that start a director take turns.
[Collection(DirectorCallbacks.Name)]
public class DesksRestartScenarioTests
{
    [Fact]
    public void FiveMinutesAwayFinishTheBatchAndPileTheOfflineSalesOnTheCashDesk()
    {
        // Both worlds share this folder, which is how the save of the first reaches the second.
        var dataDir = Directory.CreateTempSubdirectory("catboutique-restart-").FullName;
        try
        {
            long leftAt;
            // The block disposes the first world before the second is made, as both work through
            // the same process-wide singletons.
            using (var before = new DesksWorld(dataDir: dataDir))
            {
                // A new game's first start counts the whole clock as time away; nothing is on show yet.
                DesksWorld.StartTimer();
                before.Host.Step();
                // Stock is placed only after the first step, so the time away counted there cannot
                // sell any of it.
                before.Place(0, "2102", 20);
                var row = before.MakeDeskRow();
                row.clothingDesks[0].ClickDesk();
                var cfg = DesksWorld.Garment("2101");
                GameNumericalDataMgr.SP.AddNewTuzhi(cfg, 1);
                LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, UIDefine.ProductClothingPanel, cfg, "0", false);
                before.Panel.View!.scBtn!.Press();
                before.Advance(3);
                // Nothing has sold during play, so the fish found after the return come from the
                // time away.
                Assert.Equal(0, before.Data.DeskFish);
                leftAt = before.Data.TTTTT;
                before.SaveNow();
            }

            // The record's time is a count of seconds, so the start is converted to seconds and
            // subtracted to get the time played. If the save is 3 seconds after the start, the
            // return is at start + 3 + 300 seconds.
            var back = DesksWorld.Start.AddSeconds(leftAt - DesksWorld.Start.Ticks / XTimeManager.TicksToSecondUnit + 300);
            using var after = new DesksWorld(dataDir: dataDir, serverTime: back);
            DesksWorld.StartTimer();
            after.Host.Step();

            // One piece every m_OffTime seconds of the shipped config sold while the shop was closed, and their fish
            // wait on the desk.
            var sold = 300 / RzDirector.SP.GetGameConfig.OffTime;
            // Guards the checks below: with no sale expected they would pass without testing
            // anything. An OffTime of 30, for example, gives 10 sold and 10 of the 20 left.
            Assert.True(sold > 0);
            Assert.Equal(20 - sold, after.Data.GetClothingNum("2102"));
            var pile = after.Data.DeskFish;
            // The plain price is only a lower bound, as a sale may bring in more.
            Assert.True(pile >= sold * DesksWorld.Garment("2102").price, $"pile {pile}");

            // The desk is created after the offline sales were booked, so it has to show the pile
            // from the record without hearing a sale.
            var cashDesk = SceneObject.Instantiate(Resources.Load<ObjectTemplate>("CashDesk_41")!).GetComponent<CashDesk>()!;
            var row2 = after.MakeDeskRow();
            Assert.True(cashDesk.UI!.ActiveSelf);
            Assert.Equal(pile.ToString(), cashDesk.text!.text);
            Assert.Equal(DeskLook.Finished, row2.clothingDesks[0].Look);

            after.MakeCounter(LumoDefine.A_FishPoint);
            cashDesk.ClickSouyin();
            after.Advance(2);
            Assert.Equal(pile, after.Data.Fish);
            Assert.Equal(0, after.Data.DeskFish);

            // The batch size is read before Get collects it. The stock of 2101 must then equal it
            // exactly, since none was held before.
            var batch = after.Data.ProducedClothingItems["0"].Num;
            row2.clothingDesks[0].Get();
            Assert.Equal(batch, after.Data.GetClothingNum("2101"));
        }
        finally
        {
            // Runs after a failed assertion too, so no temporary folder is left behind.
            Directory.Delete(dataDir, true);
        }
    }
}
