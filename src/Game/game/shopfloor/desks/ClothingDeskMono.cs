using System.Globalization;
using CatBoutique.Engine;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Schedule;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.ShopFloor.Cashdesk;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;
using CatBoutique.Game.State.Time;

namespace CatBoutique.Game.ShopFloor.Desks;

/// <summary>
/// One production desk of the shop floor. It is idle (no production), producing (a countdown over the desk and the
/// working animation) or finished (a bubble with the garment, its quality frame and the number of pieces). A tap on
/// an idle desk opens the blueprint list, on a producing desk the production dialog; a tap on the bubble puts the
/// batch into the garment stock. The production itself is a start moment plus a duration in the saved state, so
/// time away from the game counts without any offline step.
/// </summary>
public sealed class ClothingDeskMono : Behaviour
{
    /// <summary>The finished-garment bubble; tapping it collects the batch.</summary>
    public SceneObject? PopObj;
    public Image? kuangImg;
    public Image? clothingImg;
    public Text? NumTxt;

    /// <summary>The countdown group.</summary>
    public SceneObject? timeObj;

    /// <summary>The desk's idle picture.</summary>
    public SceneObject? defaultTu;
    public Text? time;

    /// <summary>The working animation.</summary>
    public SceneObject? anim;

    /// <summary>The desk's current production, or null.</summary>
    public producedClothing? m_Data;

    private long remaining;

    /// <summary>The desk key: the decimal text of the desk's position in the row.</summary>
    public string m_index = "0";

    /// <summary>Seconds one rewarded video takes off a running production.</summary>
    public const long SpeedUpSeconds = 300;

    private const string CollectLog = "shouyifu";

    /// <summary>Why the desks wait during the tutorial's first step: its blueprint comes from the lottery first.</summary>
    public const string DrawFirst = "先去抽奖机抽一张衣服图纸吧~";
    public const string ClaimFirst = "先点店长领取抽图纸的奖励，再来做衣服吧~";

    /// <summary>The game-clock second at which the shown production is done.</summary>
    public long Remaining => remaining;

    /// <summary>The look the desk shows now.</summary>
    public DeskLook Look { get; private set; } = DeskLook.Idle;

    protected override void Awake()
    {
        RzEventTriggerListener.Get(SceneObject).OnClick += (_, _) => ClickDesk();
        if (PopObj != null)
        {
            if (PopObj.GetComponent<Button>() is { } button) button.OnClick.AddListener(Get);
            else RzEventTriggerListener.Get(PopObj).OnClick += (_, _) => Get();
        }
    }

    protected override void OnDestroy()
    {
        LumoEventManager.SP.RemoveAllEvent(this);
        RzSchedule.SP.RemoveAllSchedule(this);
    }

    /// <summary>Shows <paramref name="record"/> (a production) or, with null, the idle look.</summary>
    public void Init(producedClothing? record)
    {
        if (record != null)
        {
            m_Data = record;
            remaining = record.StartTime + record.EndTime;
            var left = remaining - Now;
            if (left <= 0)
            {
                POP();
            }
            else
            {
                ShowLook(DeskLook.Producing);
                if (time != null) time.text = CountdownText.Of(left);
                RzSchedule.SP.AddScheduleTimer(timer, this, 1f);
            }
        }
        else
        {
            // A desk shown idle acts idle: no countdown ticking towards a bubble, and the next tap offers blueprints.
            RzSchedule.SP.RemoveAllSchedule(this);
            m_Data = null;
            ShowLook(DeskLook.Idle);
        }
        LumoEventManager.SP.AddEvent(LumoEvent.H_Expedite, refreshTime, this);
    }

    /// <summary>The finished look: the bubble with the garment, its quality frame and the number of pieces.</summary>
    public void POP()
    {
        ShowLook(DeskLook.Finished);
        if (m_Data is not { } data) return;
        if (kuangImg != null && ClothingQuality.FrameSprite(data.cfg.quality) is { } frame)
            XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(kuangImg, LumoDefine.djui, frame));
        if (clothingImg != null)
            XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(clothingImg, LumoDefine.clothingMin, data.cfg.MinSprite));
        if (NumTxt != null) NumTxt.text = data.Num.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The countdown's tick, once a second while producing.</summary>
    public void timer(float dt)
    {
        var left = remaining - Now;
        if (time != null) time.text = CountdownText.Of(left);
        if (left > 0) return;
        RzSchedule.SP.RemoveAllSchedule(this);
        POP();
    }

    /// <summary>"H_Expedite": a speed-up of this desk's production brings its finish five minutes closer.</summary>
    public void refreshTime(string tag, object[] args)
    {
        if (args.Length > 0 && args[0] is string key && key == m_index) remaining -= SpeedUpSeconds;
    }

    /// <summary>The tap on the desk.</summary>
    public void ClickDesk()
    {
        var tasks = TaskDataMrg.SP.m_data;
        if (tasks.CurGuid == 1)
        {
            LumoEventManager.SP.ExecuteEvent(LumoEvent.H_POPMessage, LumoDefine.PutonggPop, tasks.GuidPass ? ClaimFirst : DrawFirst);
            return;
        }
        if (m_Data != null)
        {
            if (remaining <= Now) return;
            LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, UIDefine.ProductClothingPanel, m_Data.cfg, m_index, true);
            return;
        }
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, UIDefine.AlltzPanel, m_index);
    }

    /// <summary>The tap on the bubble: the batch goes into the garment stock and the desk is free again.</summary>
    public void Get()
    {
        if (m_Data is not { } data || Look != DeskLook.Finished) return;
        PopObj?.SetActive(false);
        EngineLog.Debug(CollectLog);
        var sprite = XAtlasManager.SP.GetSprite(LumoDefine.clothingMin, data.cfg.MinSprite);
        GameNumericalDataMgr.SP.AddNewClothing(data.cfg, data.Num);
        GameNumericalDataMgr.SP.AddNewProductClothing(m_index, null);
        RzAudioManager.SP.PlaySound(XAudioEnum.jiangli, RzAudioPlayMode.Onec);
        if (UICurrencyCollect.SP is { } collector)
        {
            var bag = SceneObject.Find(LumoDefine.A_BagPoint);
            if (bag != null) collector.BoombToCollectCurrency(sprite, 1, Transform, bag.Transform, null);
            else EngineLog.Warning($"{LumoDefine.A_BagPoint} is not in the scene; the garment icon does not fly");
        }
        m_Data = null;
        ShowLook(DeskLook.Idle);
    }

    private static long Now => XTimeManager.GetCurTime();

    private void ShowLook(DeskLook look)
    {
        Look = look;
        defaultTu?.SetActive(look != DeskLook.Producing);
        timeObj?.SetActive(look == DeskLook.Producing);
        anim?.SetActive(look == DeskLook.Producing);
        PopObj?.SetActive(look == DeskLook.Finished);
    }
}
