/*
 * Tests the guide panel, which shows the current step of a task chain, its reward and progress,
 * and one button that either leads to the place of the task or claims the reward. SetStep rewrites
 * the first config row and resets the shared task data, so it runs after the world is built and
 * before Open shows the panel. Tests then press the button or raise progress, let frames pass, and
 * check the view, the player's data and the events. GuidPass decides between the two roles of the
 * button, and IsGuid marks a step that has words to say.
 */
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Scenes;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Panels.Guide;
using CatBoutique.Game.ShopFloor.Cashdesk;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Tasks;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Tests.Panels;

public sealed class GuidPanelTests
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);
    private static readonly Color Blue = new(0f, 0f, 1f, 1f);
    private static readonly Color Purple = new(0.8891f, 0.4198f, 1f, 1f);
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    /// <summary>Makes the current step (step 1 of the shipped chain) the given one.</summary>
    private static GuidCfg SetStep(string type, int args, string itemID = "0", int num = 100, string duihua = "")
    {
        // The row is edited in place in the shared table, so the panel and the task data see the
        // same changed step.
        var step = GuidCfgMgr.SP.GetConfig(1)!;
        step.Type = type;
        step.args = args;
        step.itemID = itemID;
        step.num = num;
        step.duihua = duihua;
        var tasks = TaskDataMrg.SP.m_data;
        tasks.CurGuid = 1;
        // Progress starts from zero, unfinished and with no words waiting; a test that needs
        // another state sets it after this call.
        tasks.GuidJindu = 0;
        tasks.GuidPass = false;
        tasks.IsGuid = false;
        return step;
    }

    private static GuidPanelCtrl Open(LotteryWorld world)
    {
        world.Open(UIDefine.GuidPanel);
        var ctrl = world.Ctrl<GuidPanelCtrl>(UIDefine.GuidPanel);
        Assert.True(ctrl.IsShow);
        return ctrl;
    }

    /// <summary>
    /// An override sprite is what an Image displays when it has one, so it is looked at before the
    /// plain sprite.
    /// </summary>
    private static string? SpriteOf(Engine.UI.Image? image) => (image?.OverrideSprite ?? image?.Sprite)?.Name;

    /// <summary>
    /// The rewards 0 and -1 are fish and cat poop, which are not item rows; the others are item IDs
    /// and take their look from the item's quality. The odd row is only a marker that the test
    /// swaps for a changed item 6.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Rewards => new()
    {
        { "0", "小鱼干", "grey", "ms_gong_yansekuang3", "A_FishSP" },
        { "-1", "猫屎", "purple", "ms_gong_yansekuang1", "A_ShitSP" },
        { "6", "猫薄荷", "grey", "ms_gong_yansekuang3", "item_6_min" },
        { "7", "优质猫薄荷", "blue", "ms_gong_yansekuang2", "item_7_min" },
        { "8", "精品猫薄荷", "purple", "ms_gong_yansekuang1", "item_8_min" },
        { "9", "极品猫薄荷", "red", "ms_gong_beijingkuang2", "item_9_min" },
        // A quality the game does not know keeps the colour and frame the template has.
        { "odd", "限定猫铃铛", "template", "template", "item_6_min" },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void The_reward_shows_its_name_colour_frame_icon_and_amount(string itemID, string name, string colour, string frame, string icon)
    {
        using var world = new LotteryWorld();
        if (itemID == "odd")
        {
            // Borrow an item row and give it a quality outside the four.
            var item = ItemCfgMgr.SP.GetConfig("6")!;
            item.name = name;
            item.quality = "限定";
            // The step needs a real ID, so the marker is replaced once the row is changed.
            itemID = "6";
        }
        SetStep("A", 1, itemID, 650);
        var view = Open(world).View!;

        Assert.Equal(name, view.itemName!.text);
        Assert.Equal("X650", view.itemNum!.text);
        Assert.Equal(icon, SpriteOf(view.itemImg));
        var templateColour = new Color(0x80, 0x80, 0x80);
        Assert.Equal(colour switch { "grey" => Grey, "blue" => Blue, "purple" => Purple, "red" => Red, _ => templateColour }, view.itemName.Color);
        // The template's own frame is the same sprite as the grey one, so for the odd row the
        // frame must simply stay as it was.
        Assert.Equal(frame == "template" ? "ms_gong_yansekuang3" : frame, SpriteOf(view.kuang));
    }

    /// <summary>
    /// Type D asks whether decoration 2 is owned, type E compares the store level with the goal,
    /// and type A counts blueprints drawn since the step began.
    /// </summary>
    [Theory]
    [InlineData("D", 2, true, 1, "●任务进度：1/1", "完成")]
    [InlineData("D", 2, false, 1, "●任务进度：0/1", "前往")]
    [InlineData("E", 6, false, 5, "●任务进度：5/6", "前往")]
    [InlineData("E", 6, false, 6, "●任务进度：6/6", "完成")]
    [InlineData("A", 3, false, 1, "●任务进度：2/3", "前往")]
    [InlineData("A", 2, false, 1, "●任务进度：2/2", "完成")]
    [InlineData("A", 1, false, 1, "●任务进度：1/1", "完成")]      // two drawn for a goal of one: never "2/1"
    public void Progress_and_button_follow_the_step(string type, int args, bool ownsDecoration, int level, string progress, string button)
    {
        using var world = new LotteryWorld();
        SetStep(type, args);
        world.Data.storeLevel = level;
        // Removed explicitly, so the result does not depend on what a new save already owns.
        if (!ownsDecoration) world.Data.DecorateLis.Remove("2");
        else world.Data.AddNewDecorate(DecorateCfgMgr.SP.GetConfig("2")!);
        // Two blueprints drawn since the step began.
        TaskDataMrg.SP.m_data.cjTasks.cjNum = 7;
        // GuidJindu holds the total at the start of the step, so progress is 7 - 5 = 2, cut off at
        // the goal: 2/3, 2/2 and 1/1.
        if (type == "A") TaskDataMrg.SP.m_data.GuidJindu = 5;

        var ctrl = Open(world);

        Assert.Equal("●任务需求：" + ctrl.cfg!.des, ctrl.View!.des!.text);
        Assert.Equal(progress, ctrl.View.jindu!.text);
        Assert.Equal(button, ctrl.View.GOText!.text);
        // The flag behind the button must agree with its text, since a press acts on the state and
        // not on the words.
        Assert.Equal(button == "完成", ctrl.guidPassLogic);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reaching_the_goal_while_the_panel_is_open_turns_the_button_to_done_and_keeps_it_open(bool stepHasWords)
    {
        using var world = new LotteryWorld();
        SetStep("A", 1);
        // Set after SetStep, which clears it; a step with words must not make the panel close when
        // its goal is reached.
        TaskDataMrg.SP.m_data.IsGuid = stepHasWords;
        // Starting from the present total makes progress 0, whatever the save has counted so far.
        TaskDataMrg.SP.m_data.GuidJindu = TaskDataMrg.SP.m_data.cjTasks.cjNum;
        var ctrl = Open(world);
        Assert.Equal("前往", ctrl.View!.GOText!.text);

        TaskDataMrg.SP.AddNewTuzhi(1);
        world.Frames(1);

        Assert.True(TaskDataMrg.SP.m_data.GuidPass);
        Assert.Equal("完成", ctrl.View.GOText.text);
        Assert.Equal("●任务进度：1/1", ctrl.View.jindu!.text);
        Assert.True(ctrl.IsShow);
    }

    /// <summary>
    /// The columns after the amount are the number of flying icons and the expected gain in fish,
    /// cat poop and item 7; each reward changes just one of the three.
    /// </summary>
    [Theory]
    [InlineData("0", 650, 6, 650, 0, 0)]
    [InlineData("0", 800, 10, 800, 0, 0)]
    [InlineData("-1", 10, 1, 0, 10, 0)]
    [InlineData("7", 3, 1, 0, 0, 3)]
    public void Done_pays_the_reward_flies_its_icons_and_advances(string itemID, int num, int icons, int fish, int shit, int items)
    {
        using var world = new LotteryWorld();
        world.Open(UIDefine.MainGamePanel);
        SetStep("A", 1, itemID, num);
        // Marking the step as passed makes the button claim the reward instead of leading to the
        // task.
        TaskDataMrg.SP.m_data.GuidPass = true;
        // Item 7 may be missing from the bag before the claim, which counts as zero.
        var before = (world.Data.Fish, world.Data.CatShit, Items: world.Data.PopItems.TryGetValue("7", out var had) ? had.CurNum : 0);
        var announced = new List<string>();
        // Each event is recorded with the total it carries, so the list shows when the counters
        // are told to change and to what.
        LumoEventManager.SP.AddEvent(LumoEvent.H_RefreshFish, (_, a) => announced.Add("fish " + a[0]), world);
        LumoEventManager.SP.AddEvent(LumoEvent.H_RefreshShit, (_, a) => announced.Add("shit " + a[0]), world);
        var ctrl = Open(world);
        Assert.Equal("完成", ctrl.View!.GOText!.text);

        LotteryWorld.Press(ctrl.View.GO);

        Assert.Equal(before.Fish + fish, world.Data.Fish);
        Assert.Equal(before.CatShit + shit, world.Data.CatShit);
        Assert.Equal(before.Items + items, world.Data.PopItems.TryGetValue("7", out var now) ? now.CurNum : 0);
        Assert.Equal(2, TaskDataMrg.SP.m_data.CurGuid);
        Assert.False(TaskDataMrg.SP.m_data.GuidPass);
        var collector = UICurrencyCollect.SP!;
        // The running effect is the one active child that has icons under it; Single fails if
        // there is none or more than one.
        var flying = collector.Transform.Children.Single(c => c.SceneObject.ActiveSelf && c.ChildCount > 0);
        Assert.Equal(icons, flying.ChildCount);

        // Fish show at once and again when the icons land; cat poop only when they land; items never.
        var expected = itemID switch
        {
            "0" => new List<string> { "fish " + world.Data.Fish },
            _ => [],
        };
        Assert.Equal(expected, announced);
        // Fifteen frames are enough for the icons to land, after which no effect may be left
        // running.
        world.Frames(15);
        Assert.Equal(0, collector.Running);
        // The total was paid in full at the press, so the second fish event repeats the same
        // number.
        if (itemID == "0") expected.Add("fish " + world.Data.Fish);
        if (itemID == "-1") expected.Add("shit " + world.Data.CatShit);
        Assert.Equal(expected, announced);
        Assert.Equal(GuidCfgMgr.SP.GetConfig(2)!.title, ctrl.View.title!.text);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("下一步的话", false)]
    public void After_a_claim_the_panel_stays_open_unless_the_next_step_has_words_to_say(string nextWords, bool staysOpen)
    {
        using var world = new LotteryWorld();
        SetStep("A", 1);
        // These are the words of the step that follows the claim, not of the one being claimed.
        GuidCfgMgr.SP.GetConfig(2)!.duihua = nextWords;
        TaskDataMrg.SP.m_data.GuidPass = true;
        var ctrl = Open(world);

        LotteryWorld.Press(ctrl.View!.GO);
        // The panel may close in the frame after the press, so one is run before the check.
        world.Frames(1);

        Assert.Equal(staysOpen, ctrl.IsShow);
        Assert.Equal(!staysOpen, TaskDataMrg.SP.m_data.IsGuid);
    }

    /// <summary>
    /// The columns are the step type, the starting scene, the scene expected after the press, the
    /// object the camera must show (empty for none) and the panel that opens (0 for none). The
    /// unknown type Z must only hide the guide.
    /// </summary>
    [Theory]
    [InlineData("A", "GameBackyard", "GameMain", "Shop/Lottery", UIDefine.LotteryPanel)]
    [InlineData("B", "GameBackyard", "GameMain", "Shop/Desks/Desk0", 0)]
    [InlineData("C", "GameMain", "GameMain", "Shop/Cats/Cat0", 0)]
    [InlineData("D", "GameBackyard", "GameMain", "", UIDefine.StorePanel)]
    [InlineData("E", "GameMain", "GameMain", "", UIDefine.LevelPanel)]
    [InlineData("F", "GameMain", "GameBackyard", "CatHouse", UIDefine.CatLovePanel)]
    [InlineData("G", "GameMain", "GameBackyard", "Camera", UIDefine.CatTravelPanel)]
    [InlineData("Z", "GameMain", "GameMain", "", 0)]
    public void Go_hides_the_panel_loads_the_steps_scene_turns_the_camera_to_it_and_opens_its_panel(
        string type, string from, string scene, string focus, int panel)
    {
        using var world = new LotteryWorld();
        // A goal of 99 keeps the step unfinished, so the button leads to the task instead of
        // paying.
        SetStep(type, 99);
        SceneManager.LoadScene(from);
        world.Frames(2);
        var ctrl = Open(world);
        // Start at the end of the room away from the object, so the move has to happen.
        Camera.Main!.Transform.Position = new Vector3(focus.Length > 0 && focus != "Camera" ? 7.6f : -0.4f, 0, -10);
        var startX = Camera.Main.Transform.Position.X;
        // Forgets the panels opened during the set-up, so that the list holds only what the press
        // brings up.
        world.Shown.Clear();

        LotteryWorld.Press(ctrl.View!.GO);
        Assert.False(ctrl.IsShow);
        // Leaves time for the scene change, the camera move and the opening of the panel.
        world.Frames(12);

        Assert.Equal(scene, SceneManager.ActiveScene.Name);
        // Read again because a scene change can replace the camera used above.
        var camera = Camera.Main!;
        var x = camera.Transform.Position.X;
        if (focus.Length > 0)
        {
            // The orthographic size is half the visible height, so times width over height it
            // gives half the width: a size of 8 on a screen twice as high as wide shows 4 to each
            // side.
            var halfWidth = camera.OrthographicSize * world.Host.Engine.Screen.Width / world.Host.Engine.Screen.Height;
            var target = SceneObject.Find(focus)!.Transform.Position.X;
            // The object has to be in view, not centred, because the camera stops at the panel's
            // min and max.
            Assert.InRange(target, x - halfWidth, x + halfWidth);
            Assert.InRange(x, ctrl.min - 0.001f, ctrl.max + 0.001f);
        }
        else if (from == scene)
        {
            // Without an object to show and without a scene change, the camera must stay where it
            // was put.
            Assert.Equal(startX, x, 3);
        }
        // The loading and main panels can be shown by the scene change itself and say nothing
        // about the step.
        var opened = world.Shown.Select(a => (int)a[0]).Where(id => id is not UIDefine.LoadingPanel and not UIDefine.MainGamePanel);
        Assert.Equal(panel == 0 ? [] : [panel], opened);
        if (panel == UIDefine.LotteryPanel) Assert.True(UIManager.SP.GetUICtrl(panel)!.IsShow);
        Assert.False(ctrl.IsShow);
    }

    [Fact]
    public void After_the_last_step_the_panel_shows_all_done_and_stops_listening()
    {
        using var world = new LotteryWorld();
        // The highest key is the end of the chain, so advancing from it finds no further row and
        // leaves cfg null.
        var last = GuidCfgMgr.SP.ItemTable.Keys.Max();
        TaskDataMrg.SP.m_data.CurGuid = last;
        TaskDataMrg.SP.m_data.GuidPass = true;
        TaskDataMrg.SP.m_data.IsGuid = false;
        var ctrl = Open(world);
        Assert.True(ctrl.View!.taskgobj!.ActiveSelf);

        LotteryWorld.Press(ctrl.View.GO);
        Assert.Null(ctrl.cfg);
        Assert.False(ctrl.View.taskgobj.ActiveSelf);
        Assert.True(ctrl.View.allovergobj!.ActiveSelf);

        // Even a step showing up again is no longer heard of.
        TaskDataMrg.SP.m_data.CurGuid = 1;
        // Step 1 exists again and both events are raised, so a panel still listening would fill
        // cfg and leave the all-done view.
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_RefreshGuid);
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_missioComplete);
        Assert.Null(ctrl.cfg);
        Assert.True(ctrl.View.allovergobj.ActiveSelf);
        Assert.True(ctrl.IsShow);
    }
}
