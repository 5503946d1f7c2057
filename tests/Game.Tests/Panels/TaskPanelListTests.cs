/*
 * Checks that task entries show the right button, pay out once and take their place in the list,
 * and that the task button's badge agrees with them. A test writes progress into the task record,
 * and where needed into a config row, before it opens the panel with TaskPanelSteps.Open, so the
 * entries are drawn from that state. It then presses an entry and compares the entry, its position
 * and the record. A counter written directly reaches an open panel through a following call on
 * TaskDataMrg.
 */
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Scenes;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Panels.Tasks;
using CatBoutique.Game.ShopFloor.Cashdesk;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Tasks;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Tests.Panels;

/// <summary>The achievements and daily tabs of the task panel, and the badge on the task button.</summary>
public sealed class TaskPanelListTests
{
    /// <summary>
    /// Read from the manager at each use, so it follows the current test's world and any
    /// replacement of the data.
    /// </summary>
    private static TaskData Tasks => TaskDataMrg.SP.m_data;

    /// <summary>
    /// Looked up by position, because an entry changes its task and its place as the player
    /// collects.
    /// </summary>
    private static TaskItem Achievement(TaskPanelCtrl ctrl, int position) =>
        ctrl.View!.cjContent!.GetChild(position).SceneObject.GetComponent<TaskItem>()!;

    private static TodayItem Daily(TaskPanelCtrl ctrl, string id) =>
        LotteryWorld.Entries<TodayItem>(ctrl.View!.todayContent!).Single(e => e.m_cfg!.ID == id);

    [Fact]
    public void A_reached_achievement_comes_to_the_top_pays_once_and_the_same_entry_moves_along_its_chain()
    {
        using var world = new LotteryWorld();
        var ctrl = TaskPanelSteps.Open(world);
        // Key order first: the sales chain, then production.
        Assert.Equal(["t0101", "t0201"], new[] { Achievement(ctrl, 0), Achievement(ctrl, 1) }.Select(e => e.m_cfg!.ID));

        // Written straight into the record, then adding zero makes the manager evaluate the chain
        // and redraw the list without changing the count.
        Tasks.cjTasks.productClothingNum = 12;
        TaskDataMrg.SP.AddProductClothingNum(0);

        var top = Achievement(ctrl, 0);
        Assert.Equal("t0201", top.m_cfg!.ID);
        Assert.Equal((TaskButtonState.Claim, "领取"), (top.ButtonState, top.btnTxt!.text));
        // Past the goal the text stays at it.
        Assert.Equal("10/10", top.jinduTxt!.text);
        Assert.Equal("t0101", Achievement(ctrl, 1).m_cfg!.ID);
        var shit = world.Data.CatShit;

        // Three tries at one reward. The first moves the entry on to t0202, which 12 of 50 leaves
        // unfinished, so the second press and the direct Click find nothing to pay.
        LotteryWorld.Press(top.getBtn);
        LotteryWorld.Press(top.getBtn);
        top.Click();

        Assert.Equal(shit + TaskCfgMgr.SP.GetConfig("t0201")!.catShitNum, world.Data.CatShit);
        Assert.Equal("t0202", top.m_cfg!.ID);
        Assert.Equal("生产50批衣服", top.titleTxt!.text);
        Assert.Equal(("12/50", TaskButtonState.Unfinished), (top.jinduTxt.text, top.ButtonState));
        Assert.False(top.getBtn!.Interactable);
        // The record holds the current task of a chain, so the next id replaces the collected one.
        Assert.Equal(TaskProgress.unfinished, Tasks.cjTasks.CurAchievementTask["t0202"]);
        Assert.False(Tasks.cjTasks.CurAchievementTask.ContainsKey("t0201"));
    }

    [Fact]
    public void The_last_achievement_of_a_chain_stays_collected_at_the_end_of_the_list()
    {
        using var world = new LotteryWorld();
        var chains = Tasks.cjTasks.CurAchievementTask;
        // Puts the sales chain at its last task, with a sale count that already reaches its goal.
        chains.Remove("t0101");
        chains["t0105"] = TaskProgress.unfinished;
        Tasks.cjTasks.saleClothingNum = 30_000;
        var ctrl = TaskPanelSteps.Open(world);
        var last = Achievement(ctrl, 0);
        Assert.Equal("t0105", last.m_cfg!.ID);
        var shit = world.Data.CatShit;

        LotteryWorld.Press(last.getBtn);
        LotteryWorld.Press(last.getBtn);

        Assert.Equal(shit + 300, world.Data.CatShit);
        // With no task to follow, the id stays in the record as completed and is not replaced.
        Assert.True(Tasks.cjTasks.GetState("t0105", out var state));
        Assert.Equal(TaskProgress.completed, state);
        Assert.Equal((TaskButtonState.Done, "已完成"), (last.ButtonState, last.btnTxt!.text));
        Assert.Equal("ui_task_card_done", TaskPanelSteps.SpriteOf(last.bgImg));
        var content = ctrl.View!.cjContent!;
        Assert.Same(last.Transform, content.GetChild(content.ChildCount - 1));

        // Drawn again (a new day, a reopened panel), the finished chain still sits last.
        ctrl.refreshCJ();
        Assert.Equal("t0105", Achievement(ctrl, content.ChildCount - 1).m_cfg!.ID);
    }

    /// <summary>
    /// A panel of 0, a point of -1 and the scene text "null" each mean there is no such target,
    /// while point 0 is a real one. Any one target is enough for Go, as the third and fourth rows
    /// show. Level 9 is beyond a new shop and withholds the shortcut. States 1 and 2 give Claim and
    /// Done whatever the place or level.
    /// </summary>
    public static TheoryData<int, int, string, int, int, TaskButtonState> Shortcuts => new()
    {
        // panel, camera point, scene, level needed, progress state → button
        { 8014, 1, "GameMain", 1, 0, TaskButtonState.Go },
        { 0, -1, "null", 1, 0, TaskButtonState.Unfinished },
        { 0, 0, "null", 1, 0, TaskButtonState.Go },
        { 0, -1, "GameBackyard", 1, 0, TaskButtonState.Go },
        { 8014, 1, "GameMain", 9, 0, TaskButtonState.Unfinished },
        { 0, -1, "null", 1, 1, TaskButtonState.Claim },
        { 8014, 1, "GameMain", 9, 2, TaskButtonState.Done },
    };

    [Theory]
    [MemberData(nameof(Shortcuts))]
    public void A_daily_task_offers_its_shortcut_only_with_a_place_to_go_and_the_shop_level_for_it(
        int panel, int point, string scene, int level, int state, TaskButtonState expected)
    {
        using var world = new LotteryWorld();
        var row = todayCfgMgr.SP.GetConfig("2")!;
        (row.panelID, row.Point, row.scene, row.level) = (panel, point, scene, level);
        // The cast fits the enum's numbering: 0 is unfinished, 1 reached but not collected, 2
        // completed.
        Tasks.GetTodayData("2")!.state = (TaskProgress)state;
        var ctrl = TaskPanelSteps.Open(world, view => view.todaytoggle);

        var entry = Daily(ctrl, "2");
        Assert.Equal(expected, entry.ButtonState);
        Assert.Equal(expected is TaskButtonState.Go or TaskButtonState.Claim, entry.getBtn!.Interactable);
    }

    [Fact]
    public void Collecting_650_fish_flies_the_icons_of_650_pays_once_and_counts_a_claim()
    {
        using var world = new LotteryWorld();
        world.Open(UIDefine.MainGamePanel);
        var row = todayCfgMgr.SP.GetConfig("4")!;
        (row.award, row.num) = (LumoDefine.A_fish, 650);
        // The full 50 of 50, reached but not yet collected.
        var today = Tasks.GetTodayData("4")!;
        (today.schedule, today.state) = (50, TaskProgress.unreceived);
        var ctrl = TaskPanelSteps.Open(world, view => view.todaytoggle);
        var entry = Daily(ctrl, "4");
        Assert.Equal("A_FishSP", TaskPanelSteps.SpriteOf(entry.jianliImg));
        var fish = world.Data.Fish;

        LotteryWorld.Press(entry.getBtn);
        LotteryWorld.Press(entry.getBtn);
        entry.Click();

        Assert.Equal(fish + 650, world.Data.Fish);
        Assert.Equal(TaskProgress.completed, today.state);
        // Daily task 10 counts claims, so a value of 1 after three tries proves that the extra
        // ones were not counted either.
        Assert.Equal(1, Tasks.GetTodayData("10")!.schedule);
        Assert.Equal(TaskButtonState.Done, entry.ButtonState);
        var content = ctrl.View!.todayContent!;
        Assert.Same(entry.Transform, content.GetChild(content.ChildCount - 1));
        // Single requires exactly one active group of icons, so a second payout animation would
        // fail here.
        var flying = UICurrencyCollect.SP!.Transform.Children.Single(c => c.SceneObject.ActiveSelf && c.ChildCount > 0);
        Assert.Equal(6, flying.ChildCount);
    }

    [Fact]
    public void A_new_day_while_the_panel_is_open_draws_todays_tasks_afresh()
    {
        using var world = new LotteryWorld();
        var today = Tasks.GetTodayData("4")!;
        (today.schedule, today.state) = (50, TaskProgress.completed);
        var ctrl = TaskPanelSteps.Open(world, view => view.todaytoggle);
        var content = ctrl.View!.todayContent!;
        Assert.Equal("todayItem_4", content.GetChild(content.ChildCount - 1).SceneObject.Name);

        TaskDataMrg.SP.RefreshToday();

        var entry = Daily(ctrl, "4");
        // The refresh makes new data objects, so the entry must be bound to the new one and not
        // keep the old.
        Assert.NotSame(today, entry.data);
        Assert.Equal(("0/50", TaskButtonState.Go), (entry.jinduTxt!.text, entry.ButtonState));
        Assert.Equal("ui_task_card", TaskPanelSteps.SpriteOf(entry.bgImg));
        // With nothing collected, the ten entries are back in the order of their ids.
        Assert.Equal(Enumerable.Range(1, 10).Select(i => "todayItem_" + i),
            LotteryWorld.Entries<TodayItem>(content).Select(e => e.SceneObject.Name));
    }

    [Theory]
    [InlineData(0, UIDefine.LotteryPanel)]
    [InlineData(1, 0)]
    public void Go_in_the_tasks_own_scene_slides_the_camera_to_its_end_then_opens_its_panel(int point, int panel)
    {
        using var world = new LotteryWorld();
        // The task's scene is loaded beforehand, so Go has no scene to change to and just moves
        // the camera.
        SceneManager.LoadScene(LumoDefine.MainScene);
        world.Frames(2);
        var row = todayCfgMgr.SP.GetConfig("2")!;
        (row.panelID, row.Point, row.scene) = (panel, point, LumoDefine.MainScene);
        var ctrl = TaskPanelSteps.Open(world, view => view.todaytoggle);
        var camera = Camera.Main!;
        camera.Transform.Position = new Vector3(3.6f, 0, -10);
        world.Shown.Clear();

        LotteryWorld.Press(Daily(ctrl, "2").getBtn);
        Assert.False(ctrl.IsShow);
        world.Frames(1);
        // One frame after the press the task panel is closed but the slide is still running, so
        // the target panel must not have been shown yet.
        Assert.Empty(world.Shown.Where(a => (int)a[0] == panel));
        world.Frames(10);

        var entry = Daily(ctrl, "2");
        Assert.Equal(LumoDefine.MainScene, SceneManager.ActiveScene.Name);
        // Point 0 leads to the entry's min and point 1 to its max, compared to three decimals.
        Assert.Equal(point == 0 ? entry.min : entry.max, camera.Transform.Position.X, 3);
        // Loading and main panels are left out, so what remains is what the task opened: nothing
        // when its panel is 0.
        var opened = world.Shown.Select(a => (int)a[0]).Where(id => id is not UIDefine.LoadingPanel and not UIDefine.MainGamePanel);
        Assert.Equal(panel == 0 ? [] : [panel], opened);
    }

    [Fact]
    public void The_task_button_counts_what_waits_and_clears_once_it_is_collected()
    {
        using var world = new LotteryWorld();
        world.Open(UIDefine.MainGamePanel);
        var mark = SceneObject.Find("GameUICanvas/Root/MainGamePanel/RTRect/RTBtnRect/TaskBtn")!.GetComponent<TaskBtnMark>()!;
        world.Frames(1);
        Assert.Equal(0, mark.Shown);
        Assert.False(mark.mark!.ActiveSelf);

        // An achievement reached, a daily task done, and the stock for the first order.
        Tasks.cjTasks.saleClothingNum = 100;
        TaskDataMrg.SP.AddSaleClothingNum(0);
        Tasks.GetTodayData("4")!.state = TaskProgress.unreceived;
        // Together these cover the first order exactly, so it counts as waiting beside the
        // achievement and the daily task, which makes three.
        TaskPanelSteps.Stock("2101", 5);
        TaskPanelSteps.Stock("2102", 4);
        world.Frames(1);
        Assert.Equal(3, mark.Shown);
        Assert.True(mark.mark.ActiveSelf);
        Assert.Equal("3", mark.num!.text);

        var ctrl = TaskPanelSteps.Open(world);
        LotteryWorld.Press(Achievement(ctrl, 0).getBtn);
        ctrl.View!.todaytoggle!.IsOn = true;
        LotteryWorld.Press(Daily(ctrl, "4").getBtn);
        ctrl.clickCloseUI();
        world.Frames(1);
        // Both rewards are collected, and the order that can be filled is what still counts.
        Assert.Equal(1, mark.Shown);

        // Three pieces of 2102 no longer cover the order, so the badge drops to zero and hides.
        TaskPanelSteps.Stock("2102", -1);
        world.Frames(1);
        Assert.Equal(0, mark.Shown);
        Assert.False(mark.mark.ActiveSelf);
    }
}
