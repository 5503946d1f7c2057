using System.Collections;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine;
using CatBoutique.Engine.Services;
using CatBoutique.Engine.Tweening;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.ShopFloor;
using CatBoutique.Game.ShopFloor.Cashdesk;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;

namespace CatBoutique.Game.Panels.Tasks;

/// <summary>
/// One of today's tasks in the task panel. While not done its button leads to where the task is done (its scene,
/// the camera at the room's end the task needs, its panel) when the task has such a place and the shop level
/// allows it; once done it collects the reward, whose icons fly to their counter or the bag.
/// </summary>
public sealed class TodayItem : TaskEntry
{
    /// <summary>The daily table's "no scene": the shortcut stays in the scene the player is in.</summary>
    public const string NoScene = "null";

    private const float CameraSeconds = 0.2f;

    /// <summary>The shop room runs from x −3.6 to 10.8 in both scenes.</summary>
    private const float RoomLeft = -3.6f;
    private const float RoomRight = 10.8f;

    public todayCfg? m_cfg;

    /// <summary>Today's progress of the task; null when today's list has no such task.</summary>
    public TodayTaskData? data;
    public TaskProgress m_state;

    /// <summary>Camera x of the room's left and right ends.</summary>
    public float min;
    public float max;

    public void Init(todayCfg cfg)
    {
        StopFollowing();
        m_cfg = cfg;
        SceneObject.Name = "todayItem_" + cfg.ID;
        Refresh();
        Follow();
        SceneObject.SetActive(data is not null);
    }

    public override void Refresh()
    {
        if (m_cfg is not { } cfg) return;
        data = TaskDataMrg.SP.m_data.GetTodayData(cfg.ID);
        if (data is null)
        {
            SceneObject.SetActive(false);
            return;
        }
        m_state = data.state;
        ShowProgress(data.schedule, cfg.jindu);
        ShowReward(RewardSprite(cfg.award), cfg.num);
        if (titleTxt != null) titleTxt.text = cfg.title;
        ShowButton(m_state switch
        {
            TaskProgress.unreceived => TaskButtonState.Claim,
            TaskProgress.completed => TaskButtonState.Done,
            _ => HasShortcut(cfg) && GameNumericalDataMgr.SP.m_data.storeLevel >= cfg.level
                ? TaskButtonState.Go
                : TaskButtonState.Unfinished,
        });
    }

    /// <summary>Whether the task names a place to go: a panel, a camera end or a scene.</summary>
    public static bool HasShortcut(todayCfg cfg) => cfg.panelID != 0 || cfg.Point != -1 || cfg.scene != NoScene;

    /// <summary>
    /// Collects (done) or goes (not done, with a shortcut). The state comes from the record at the moment of the
    /// tap, so a second tap on a collected task pays nothing.
    /// </summary>
    public override void Click()
    {
        if (m_cfg is not { } cfg || TaskDataMrg.SP.m_data.GetTodayData(cfg.ID) is not { } today) return;
        switch (today.state)
        {
            case TaskProgress.unreceived:
                Collect(cfg);
                break;
            case TaskProgress.unfinished when HasShortcut(cfg) && GameNumericalDataMgr.SP.m_data.storeLevel >= cfg.level:
                Go(cfg);
                break;
        }
    }

    private void Collect(todayCfg cfg)
    {
        TaskDataMrg.SP.TodayComplete(cfg.ID);
        ClaimFirst.Save();
        var numbers = GameNumericalDataMgr.SP;
        string sprite;
        string point;
        switch (cfg.award)
        {
            case LumoDefine.A_fish:
                numbers.ChangeFishNum(cfg.num, false);
                (sprite, point) = (LumoDefine.A_FishSP, LumoDefine.A_FishPoint);
                break;
            case LumoDefine.A_Shit:
                numbers.ChangeCatShit(cfg.num, true);
                (sprite, point) = (LumoDefine.A_ShitSP, LumoDefine.A_ShitPoint);
                break;
            default:
                if (ItemCfgMgr.SP.GetConfig(cfg.award) is not { } item)
                {
                    // The task is still claimed: a reward missing from the item table must not hold it open forever.
                    EngineLog.Error($"[ERROR] 每日任务{cfg.ID}的奖励{cfg.award}不在道具表里");
                    (sprite, point) = ("", "");
                    break;
                }
                numbers.AddNewIten(item, cfg.num);
                (sprite, point) = (item.minSprite, LumoDefine.A_BagPoint);
                break;
        }
        if (point.Length > 0)
        {
            UICurrencyCollect.FlyToCounter(XAtlasManager.SP.GetSprite(LumoDefine.djui, sprite), FlyNum.GetFlyNum(cfg.num),
                jianliImg?.Transform ?? Transform, point, new FlyAC(null, null, null),
                $"{point} is not on screen; the daily reward arrives without its flight");
        }
        RzAudioManager.SP.PlaySound(XAudioEnum.jiangli, RzAudioPlayMode.Onec);
        Refresh();
        Transform.SetAsLastSibling();
    }

    /// <summary>The reward's icon: fish, cat poop, or the item's small picture.</summary>
    public static string RewardSprite(string award) => award switch
    {
        LumoDefine.A_fish => LumoDefine.A_FishSP,
        LumoDefine.A_Shit => LumoDefine.A_ShitSP,
        _ => ItemCfgMgr.SP.GetConfig(award)?.minSprite ?? "",
    };

    // The task panel steps aside, the task's scene loads when it is not the one shown, then the camera and the panel.
    private void Go(todayCfg cfg)
    {
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIHide, UIDefine.TaskPanel);
        if (cfg.scene != NoScene) RzDirector.SP.AsynLoadScene(cfg.scene, Move(cfg));
        else RzDirector.SP.StartRoutine(Move(cfg));
    }

    private IEnumerator Move(todayCfg cfg)
    {
        if (cfg.Point == -1 || Camera.Main is not { } camera)
        {
            OpenPanel(cfg.panelID);
            yield break;
        }
        RefreshLimits(camera);
        var panel = cfg.panelID;
        camera.Transform.TweenMoveX(cfg.Point != 0 ? Math.Max(min, max) : min, CameraSeconds).OnComplete(() => OpenPanel(panel));
    }

    // The camera may change with each scene and each window size, so the ends are worked out when needed.
    private void RefreshLimits(Camera camera)
    {
        var halfWidth = camera.OrthographicSize * Screen.Width / Math.Max(1, Screen.Height);
        min = halfWidth + RoomLeft;
        max = RoomRight - halfWidth;
    }

    private static void OpenPanel(int panel)
    {
        if (panel != 0) LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, panel);
    }
}
