using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Panels.Tasks;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Tests.Panels;

/// <summary>What the task panel's tests do over and over on a <see cref="LotteryWorld"/>.</summary>
internal static class TaskPanelSteps
{
    /// <summary>Opens the task panel on a tab: the achievements, the daily tasks or the orders.</summary>
    public static TaskPanelCtrl Open(LotteryWorld world, Func<TaskPanel, Toggle?>? tab = null)
    {
        world.Open(UIDefine.TaskPanel);
        var ctrl = world.Ctrl<TaskPanelCtrl>(UIDefine.TaskPanel);
        Assert.True(ctrl.IsShow);
        if (tab?.Invoke(ctrl.View!) is { } toggle) toggle.IsOn = true;
        return ctrl;
    }

    public static void Stock(string garment, int pieces) =>
        GameNumericalDataMgr.SP.AddNewClothing(ClothingCfgMgr.SP.GetConfig(garment)!, pieces);

    public static string SpriteOf(Image? image) => (image?.OverrideSprite ?? image?.Sprite)?.Name ?? "";
}
