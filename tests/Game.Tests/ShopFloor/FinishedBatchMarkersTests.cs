using System.Text.Json.Nodes;
using CatBoutique.Engine.Content;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;
using CatBoutique.Game.Tests.Scenarios;
using CatBoutique.TimeProtocol;

namespace CatBoutique.Game.Tests.ShopFloor;

/// <summary>A finished batch on a desk out of sight is marked at that side of the view, and only then.</summary>
public class FinishedBatchMarkersTests
{
    const string Left = "Shop/Desks/LeftMark", Right = "Shop/Desks/RightMark";

    static bool Shown(string path) => SceneObject.Find(path) is { ActiveInHierarchy: true };

    // The shop profile's save with a finished batch of eight pieces waiting on the first desk.
    static void WithBatchOnTheFirstDesk(string dataDir)
    {
        var scripts = Path.Combine(Path.GetDirectoryName(AssetsLocator.Find())!, "docs", "scripts", "shop-profile");
        var record = JsonNode.Parse(File.ReadAllText(Path.Combine(scripts, "GameNumericalData.json")))!.AsObject();
        var cfg = record["ClothingItems"]!.AsObject().First().Value!["clothingcfg"]!.DeepClone();
        record["ProducedClothingItems"] = new JsonObject { ["0"] = new JsonObject { ["StartTime"] = 1, ["EndTime"] = 2, ["cfg"] = cfg, ["Num"] = 8 } };
        File.WriteAllBytes(Path.Combine(dataDir, GameNumericalDataMgr.m_fileName), RzEncrypt.Encrypt(record.ToJsonString(), XGameDefine.Key));
        File.WriteAllBytes(Path.Combine(dataDir, TaskDataMrg.m_fileName),
            RzEncrypt.Encrypt(File.ReadAllText(Path.Combine(scripts, "taskdata.json")), XGameDefine.Key));
    }

    [Fact]
    public async Task The_mark_shows_at_the_side_where_the_waiting_desk_is_out_of_sight()
    {
        await using var f = new LaunchFixture(WithBatchOnTheFirstDesk);
        await f.UseEmbeddedTimeHostAsync();
        f.Frames(5);
        f.Tap("LaunchCanvas/UserPanel/EnterButton");
        f.RunUntil(() => UIManager.SP.GetUICtrl(UIDefine.MainGamePanel) is { IsShow: true }, "the shop");
        f.Frames(5);
        // the room opens at its left end: the first desk is in view
        Assert.False(Shown(Left));
        Assert.False(Shown(Right));

        f.Tap("GameUICanvas/Root/MainGamePanel/RBtn");
        f.RunUntil(() => Shown(Left), "the left mark");
        // the camera's slide ends; the mark keeps to the view's edge
        f.Frames(10);

        Assert.False(Shown(Right));
        var viewLeft = Camera.Main!.ScreenToWorldPoint(Microsoft.Xna.Framework.Vector2.Zero).X;
        var mark = SceneObject.Find(Left)!.Transform.Position.X;
        Assert.InRange(mark, viewLeft, viewLeft + 1.5f);
    }
}
