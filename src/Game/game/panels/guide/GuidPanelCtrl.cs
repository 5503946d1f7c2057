using System.Collections;
using CatBoutique.Engine;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Services;
using CatBoutique.Engine.Tweening;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Panels.Common;
using CatBoutique.Game.ShopFloor;
using CatBoutique.Game.ShopFloor.Cashdesk;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;

namespace CatBoutique.Game.Panels.Guide;

/// <summary>
/// The tutorial panel (8004), opened by the tutorial cat of the main panel. It shows the current step of the
/// tutorial chain with its reward and progress. Its button reads "前往" until the step's goal is reached — it then
/// takes the player to where the step is done (its scene, the camera turned to what the player taps next, its
/// panel) —
/// and "完成" afterwards: the reward is paid, its icons fly to their counter and the chain moves on.
/// </summary>
public sealed class GuidPanelCtrl(UIVo vo) : UICtrlTemplate<GuidPanel>(vo)
{
    public const string GoText = "前往";
    public const string DoneText = "完成";

    /// <summary>Reward kinds of <see cref="GuidCfg.itemID"/> besides item ids.</summary>
    public const string FishReward = "0";
    public const string ShitReward = "-1";

    public const string FishName = "小鱼干";
    public const string ShitName = "猫屎";

    private const string RequirementPrefix = "●任务需求：";
    private const string ProgressPrefix = "●任务进度：";
    private const float CameraSeconds = 0.2f;

    /// <summary>The shop room runs from x −3.6 to 10.8 in both scenes.</summary>
    private const float RoomLeft = -3.6f;
    private const float RoomRight = 10.8f;

    /// <summary>The current step; null once every step is done.</summary>
    public GuidCfg? cfg;

    /// <summary>Camera x of the room's left and right ends.</summary>
    public float min;
    public float max;

    /// <summary>Whether the progress last shown meets the step's target.</summary>
    public bool guidPassLogic;

    protected override void created()
    {
        RefreshLimits();
        var view = m_view!;
        view.taskgobj?.SetActive(true);
        view.allovergobj?.SetActive(false);
        view.GO?.OnClick.AddListener(Click);
        refreshGuid();
        var bus = LumoEventManager.SP;
        bus.AddEvent(LumoEvent.H_RefreshGuid, (_, _) => refreshGuid(), this);
        bus.AddEvent(LumoEvent.H_missioComplete, (_, _) => complete(), this);
    }

    protected override void destoryed() => LumoEventManager.SP.RemoveAllEvent(this);

    /// <summary>Shows the current step, or the all-done view (for good) when none is left.</summary>
    public void refreshGuid()
    {
        if (m_view is not { } view) return;
        var tasks = TaskDataMrg.SP;
        var before = cfg;
        cfg = GuidCfgMgr.SP.GetConfig(tasks.m_data.CurGuid);
        if (cfg is null)
        {
            view.taskgobj?.SetActive(false);
            view.allovergobj?.SetActive(true);
            LumoEventManager.SP.RemoveAllEvent(this);
            return;
        }
        if (view.title != null) view.title.text = cfg.title;
        if (view.des != null) view.des.text = RequirementPrefix + cfg.des;
        if (view.itemNum != null) view.itemNum.text = "X" + cfg.num;
        ShowReward(view, cfg);

        var progress = tasks.GetGuidJindu();
        // A decoration is owned or not: its step counts to one whatever its argument (the decoration id) is.
        var target = cfg.Type == "D" ? 1 : cfg.args;
        guidPassLogic = cfg.Type == "D" ? progress == 1 : progress >= cfg.args;
        if (view.jindu != null) view.jindu.text = ProgressPrefix + ProgressText.Of(progress, target);
        if (view.GOText != null) view.GOText.text = tasks.m_data.GuidPass || guidPassLogic ? DoneText : GoText;

        // A step that just began with opening words: the tutorial cat's bubble speaks them instead of this panel.
        // Progress of the same step (a sale, a draw) leaves the panel open under the player's finger.
        if (IsShow && tasks.m_data.IsGuid && !ReferenceEquals(before, cfg)) clickCloseUI();
    }

    /// <summary>The step's goal was just reached.</summary>
    public void complete()
    {
        if (m_view?.GOText is { } label) label.text = DoneText;
    }

    /// <summary>The button: collects a reached step's reward and moves on, or takes the player to where the step is done.</summary>
    public void Click()
    {
        if (cfg is not { } step) return;
        var tasks = TaskDataMrg.SP;
        if (tasks.m_data.GuidPass || guidPassLogic)
        {
            PayReward(step);
            RzAudioManager.SP.PlaySound(XAudioEnum.jiangli, RzAudioPlayMode.Onec);
            tasks.CompleteGuid();
            return;
        }
        clickCloseUI();
        if (SceneOf(step.Type) is { } scene) RzDirector.SP.AsynLoadScene(scene, GoThere(step.Type));
    }

    /// <summary>The scene where a step of this type is done; null for a type the tutorial does not know.</summary>
    public static string? SceneOf(string type) => type switch
    {
        "A" or "B" or "C" or "D" or "E" => LumoDefine.MainScene,
        "F" or "G" => LumoDefine.BackScene,
        _ => null,
    };

    /// <summary>
    /// The object of the step's scene the camera turns to (a path from the scene root): the lottery machine, the
    /// first production desk, the first shop position, the cat house, the travel camera; null when the step needs
    /// no camera move.
    /// </summary>
    public static string? FocusOf(string type) => type switch
    {
        "A" => "Shop/Lottery",
        "B" => "Shop/Desks/Desk0",
        "C" => "Shop/Cats/Cat0",
        "F" => "CatHouse",
        "G" => "Camera",
        _ => null,
    };

    // Runs once the step's scene has started: the camera turns to where the step is done, and its panel opens.
    private IEnumerator GoThere(string type)
    {
        if (FocusOf(type) is { } focus) MoveCamera(focus);
        switch (type)
        {
            case "A":
                Open(UIDefine.LotteryPanel);
                break;
            case "D":
                Open(UIDefine.StorePanel);
                break;
            case "E":
                Open(UIDefine.LevelPanel);
                break;
            case "F":
                Open(UIDefine.CatLovePanel);
                break;
            case "G":
                Open(UIDefine.CatTravelPanel);
                break;
        }
        yield return null;
    }

    // The camera slides to the object, as far as the room's ends allow, so the player sees what to tap next.
    private void MoveCamera(string focus)
    {
        if (Camera.Main is not { } camera) return;
        if (SceneObject.Find(focus) is not { } target)
        {
            EngineLog.Warning($"{focus} is not in the scene; the camera stays");
            return;
        }
        // The scene (and the window) may have changed since the panel was made.
        RefreshLimits();
        camera.Transform.TweenMoveX(Math.Clamp(target.Transform.Position.X, min, Math.Max(min, max)), CameraSeconds);
    }

    private void RefreshLimits()
    {
        if (Camera.Main is not { } camera) return;
        var halfWidth = camera.OrthographicSize * Screen.Width / Math.Max(1, Screen.Height);
        min = halfWidth + RoomLeft;
        max = RoomRight - halfWidth;
    }

    // Fish show like a common item, cat poop like a high one; an item by its own quality.
    private static void ShowReward(GuidPanel view, GuidCfg step)
    {
        var (name, quality, icon) = step.itemID switch
        {
            FishReward => (FishName, ClothingQuality.Putong, LumoDefine.A_FishSP),
            ShitReward => (ShitName, ClothingQuality.Gaoji, LumoDefine.A_ShitSP),
            _ => ItemCfgMgr.SP.GetConfig(step.itemID) is { } item ? (item.name, item.quality, item.minSprite) : UnknownItem(step),
        };
        if (view.itemName != null)
        {
            view.itemName.text = name;
            if (ClothingQuality.NameColor(quality) is { } colour) view.itemName.Color = colour;
        }
        if (view.kuang != null && ClothingQuality.FrameSprite(quality) is { } frame)
            XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(view.kuang, LumoDefine.djui, frame));
        if (view.itemImg != null && icon.Length > 0)
            XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(view.itemImg, LumoDefine.djui, icon));
    }

    private static (string, string, string) UnknownItem(GuidCfg step)
    {
        EngineLog.Error($"[ERROR] 新手任务{step.ID}的奖励{step.itemID}不在道具表里");
        return ("", "", "");
    }

    private void PayReward(GuidCfg step)
    {
        var state = GameNumericalDataMgr.SP;
        switch (step.itemID)
        {
            case FishReward:
                state.ChangeFishNum(step.num, false);
                Fly(LumoDefine.A_FishSP, step.num, LumoDefine.A_FishPoint,
                    () => LumoEventManager.SP.ExecuteEvent(LumoEvent.H_RefreshFish, state.m_data.Fish));
                break;
            case ShitReward:
                state.ChangeCatShit(step.num, false);
                Fly(LumoDefine.A_ShitSP, step.num, LumoDefine.A_ShitPoint,
                    () => LumoEventManager.SP.ExecuteEvent(LumoEvent.H_RefreshShit, state.m_data.CatShit));
                break;
            default:
                // The step still moves on: a reward missing from the table must not hold the player at this step.
                if (ItemCfgMgr.SP.GetConfig(step.itemID) is not { } item) return;
                state.AddNewIten(item, step.num);
                Fly(item.minSprite, step.num, LumoDefine.A_BagPoint, null);
                break;
        }
    }

    // The reward's icons burst from the reward picture and fly to their counter; the arrival runs even without the flight.
    private void Fly(string sprite, int amount, string pointName, Action? arrived)
    {
        var done = new FlyAC(null, null, arrived);
        var from = m_view?.itemImg?.Transform;
        var to = SceneObject.Find(pointName)?.Transform;
        if (from == null || to == null || UICurrencyCollect.SP is not { } collector)
        {
            EngineLog.Warning($"{pointName} is not on screen; the reward arrives without its flight");
            done.Complete();
            return;
        }
        collector.BoombToCollectCurrency(XAtlasManager.SP.GetSprite(LumoDefine.djui, sprite), FlyNum.GetFlyNum(amount), from, to, done);
    }

    private static void Open(int panel) => LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, panel);
}
