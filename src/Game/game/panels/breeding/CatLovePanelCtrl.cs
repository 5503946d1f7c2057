using System.Globalization;
using CatBoutique.Engine;
using CatBoutique.Engine.Services;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Schedule;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Panels.Common;
using CatBoutique.Game.Panels.Lottery;
using CatBoutique.Game.ShopFloor;
using CatBoutique.Game.ShopFloor.Cashdesk;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;
using CatBoutique.Game.State.Time;
using CatBoutique.Game.State.Timer;

namespace CatBoutique.Game.Panels.Breeding;

/// <summary>
/// The breeding panel (8013). The player chooses a father and a mother, raises their favourability with catnip
/// and starts a five-minute pairing; a success brings a kitten that is born and grows four hours each, a failure
/// adds failure points, 400 of which buy the special catnip. Once the panel has been made it counts the running
/// stage down itself for the rest of the run, also while hidden, and ends it with the chance it shows.
/// </summary>
public sealed class CatLovePanelCtrl(UIVo vo) : UICtrlTemplate<CatLovePanel>(vo)
{
    public const int HourglassesPerSpeedUp = 5;
    public const string HourglassID = "10";
    public const string SpecialBoheID = "15";
    public const int FullFailurePoints = 400;
    public const string CannotBreed = "这两只猫已经无法配对繁衍新的品种的猫了";

    /// <summary>Catnip shown in the list, in this order.</summary>
    public static readonly string[] BoheIDs = ["6", "7", "8", "9", SpecialBoheID];

    /// <summary>The chance of success shown, and used when this panel ends a pairing.</summary>
    public float gailv;
    /// <summary>Game-clock second at which the stage counted down ends.</summary>
    public long endTime;
    /// <summary>What happens when that stage ends.</summary>
    public Action? ac;
    /// <summary>The words of the running stage.</summary>
    public string txt = "";
    /// <summary>The chooser is showing fathers (1) or mothers (0).</summary>
    public int chooserSex = -1;

    private bool m_counting;
    private int m_refreshes;
    private readonly List<ItemData?> m_bohe = new(BoheIDs.Length);
    private readonly List<CatData> m_chooser = new();

    /// <summary>The pair shown.</summary>
    public CatLoveData m_data => Data.LoveData;

    /// <summary>The panel's own countdown is running.</summary>
    public bool IsCounting => m_counting;

    private static GameNumericalDataMgr Mgr => GameNumericalDataMgr.SP;
    private static GameNumericalData Data => GameNumericalDataMgr.SP.m_data;

    protected override void created()
    {
        GameTimer.SP?.GetCatLoveTime();
        var view = m_view!;
        view.SetUseItemPanelActive(false);
        view.SetCatSelectGobjActive(false);
        view.catItem?.SetActive(false);
        view.boheItem?.SetActive(false);
        var bus = LumoEventManager.SP;
        bus.AddEvent(LumoEvent.H_UseBohe, (_, _) => ShowLove(), this);
        bus.AddEvent(LumoEvent.H_refreshPopItem, (_, _) => refreshPop(), this);
        bus.AddEvent(LumoEvent.H_RefreshCatLove, (_, _) => refreshCatLov(), this);
        bus.AddEvent(LumoEvent.H_AddNewAdultCat, (_, _) => RefreshChooser(), this);
        refreshCatLov();
        refreshPop();
        view.FatherBtn?.OnClick.AddListener(() => ClickCatSelect(1));
        view.MotherBtn?.OnClick.AddListener(() => ClickCatSelect(0));
        view.start?.OnClick.AddListener(ClickStart);
        view.MYBtn?.OnClick.AddListener(ClickMY);
    }

    // The countdown outlives the view: a stage ends on time whether or not the panel is there to show it.
    protected override void destoryed() => LumoEventManager.SP.RemoveAllEvent(this);

    protected override void showed() => refreshCatLov();

    /// <summary>Shows the pair, the favourability, the failure points and the stage, and starts the stage's countdown.</summary>
    public void refreshCatLov()
    {
        var view = m_view;
        m_refreshes++;
        StopCountdown();
        var love = m_data;
        ButtonLook.SetUsable(view?.PYBtn, true);
        ButtonLook.SetUsable(view?.start, true);
        ButtonLook.SetUsable(view?.FatherBtn, true);
        ButtonLook.SetUsable(view?.MotherBtn, true);
        ButtonLook.SetUsable(view?.FatherImg, true);
        ButtonLook.SetUsable(view?.MotherImg, true);

        ShowFailurePoints();
        ShowLove();
        SetText(view?.StartTxt, "开始");
        ShowParent(view?.FatherImg, love.FaCatID);
        ShowParent(view?.MotherImg, love.MoCatID);

        switch (love.state)
        {
            case LoveState.nothing:
                ButtonLook.SetUsable(view?.PYBtn, false);
                ButtonLook.SetUsable(view?.start, false);
                SetText(view?.chenggonglv, "");
                break;
            case LoveState.ready:
                if (Mgr.Birth(false))
                {
                    ShowLove();
                    break;
                }
                EngineLog.Debug("重选猫");
                ButtonLook.SetUsable(view?.PYBtn, false);
                ButtonLook.SetUsable(view?.start, false);
                SetText(view?.chenggonglv, CannotBreed);
                Pop(CannotBreed);
                break;
            case LoveState.Loveing:
                CountDown("正在培养感情，使用1猫屎加速\n", () => Mgr.LoveOver(gailv));
                break;
            case LoveState.Birthing:
                CountDown("正在繁育，使用5个时间沙漏加速\n", () =>
                {
                    EngineLog.Debug("出生完成");
                    Pop(GameNumericalDataMgr.KittenBornMessage);
                    Mgr.SetLoveState(LoveState.GrowUP);
                });
                break;
            case LoveState.GrowUP:
                CountDown("小猫正在长大，使用5个时间沙漏加速\n", () =>
                {
                    EngineLog.Debug("成长完成");
                    Pop(GameNumericalDataMgr.KittenGrownMessage);
                    Mgr.GrowOver();
                });
                break;
            case LoveState.GetMiao:
                LockParents();
                SetText(view?.StartTxt, "查看小猫");
                txt = "小猫长大了，快看看吧~";
                SetText(view?.chenggonglv, txt);
                break;
        }
    }

    /// <summary>Every second of a running stage: the time left, and at the end the stage's outcome.</summary>
    public void Countdown(float dlt)
    {
        var left = endTime - XTimeManager.GetCurTime();
        if (left > 0)
        {
            CountdownLine.Write(m_view?.chenggonglv, txt, left);
            return;
        }
        SetText(m_view?.chenggonglv, "");
        StopCountdown();
        RunStageEnd();
    }

    /// <summary>The main button: start the pairing, speed up the stage, or look at the grown kitten.</summary>
    public void ClickStart()
    {
        var love = m_data;
        switch (love.state)
        {
            case LoveState.nothing:
                EngineLog.Debug("点击无效");
                break;
            case LoveState.ready:
                EngineLog.Debug("开始配对");
                if (!Mgr.Birth(false))
                {
                    EngineLog.Debug("已经不能配对");
                    Pop(CannotBreed);
                    break;
                }
                StopCountdown();
                Mgr.SetLoveState(LoveState.Loveing);
                Pop("开始配对");
                TaskDataMrg.SP.SetCatLove();
                break;
            case LoveState.Loveing:
                if (Data.CatShit <= 0)
                {
                    Pop("猫屎不足，无法加速");
                    break;
                }
                Pop("加速成功");
                StopCountdown();
                Mgr.ChangeCatShit(-1, true);
                RunStageEnd();
                break;
            case LoveState.Birthing or LoveState.GrowUP:
                if (Data.GetItemNum(HourglassID) < HourglassesPerSpeedUp)
                {
                    Pop("时间沙漏不足五个，无法加速");
                    break;
                }
                Pop("加速成功");
                StopCountdown();
                if (ItemCfgMgr.SP.GetConfig(HourglassID) is { } hourglass) Mgr.AddNewIten(hourglass, -HourglassesPerSpeedUp);
                RunStageEnd();
                break;
            case LoveState.GetMiao:
                if (CatCfgMgr.SP.GetConfig(love.MiniCat) is { } kitten)
                    LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, UIDefine.CatNamePanel, kitten);
                Mgr.CleraCatLove();
                break;
        }
    }

    /// <summary>Opens the chooser on the owned cats of one sex (1 fathers, 0 mothers), in the record's order.</summary>
    public void ClickCatSelect(int sex)
    {
        chooserSex = sex;
        SetText(m_view?.CatSelectTitle, sex == 1 ? "选择猫爸爸" : "选择猫妈妈");
        RefreshChooser();
        m_view?.SetCatSelectGobjActive(true);
    }

    /// <summary>Feeds one catnip to the pair: the special catnip fills the favourability, others add their grade's amount below 100.</summary>
    public void UseBohe(ItemCfg item)
    {
        int value;
        if (item.ID == SpecialBoheID) value = GameNumericalData.MaxLoveValue;
        else if (m_data.LoveValue >= 100)
        {
            EngineLog.Debug("好感度大于99后不可培养");
            Pop("好感度大于99后不可培养");
            return;
        }
        else
        {
            value = item.ID switch
            {
                "6" => EngineRandom.Range(1, 6),
                "7" => EngineRandom.Range(3, 8),
                "8" => EngineRandom.Range(5, 10),
                "9" => EngineRandom.Range(7, 12),
                _ => 0,
            };
        }
        Mgr.UseBohe(item, value);
    }

    /// <summary>The failure-point reward: at 400 points one special catnip flies into the bag and the points start over.</summary>
    public void ClickMY()
    {
        if (Data.Loveminimum < FullFailurePoints)
        {
            Pop("失败积分满400才能兑换特级猫薄荷哦~");
            return;
        }
        if (ItemCfgMgr.SP.GetConfig(SpecialBoheID) is not { } special) return;
        Mgr.ClaimLoveminimum(special);
        RzAudioManager.SP.PlaySound(XAudioEnum.jiangli, RzAudioPlayMode.Onec);
        var done = new FlyAC(null, null, null);
        if (m_view?.MYImg is { } from)
            UICurrencyCollect.FlyToCounter(XAtlasManager.SP.GetSprite(LumoDefine.djui, special.minSprite), 1, from.Transform,
                LumoDefine.A_BagPoint, done, "the bag is not on screen; the special catnip arrives without its flight");
        ShowFailurePoints();
    }

    /// <summary>Rebuilds the catnip list from the bag: "6" to "9" and "15", those not held left out.</summary>
    public void refreshPop()
    {
        m_bohe.Clear();
        foreach (var id in BoheIDs)
        {
            if (Data.GetItem(id) is { CurNum: > 0 } line) m_bohe.Add(line);
        }
        if (m_view is not { BoheContent: { } content, boheItem: { } template } view) return;
        view.noBohe?.SetActive(m_bohe.Count == 0);
        PanelList.Fill<BoheItem, ItemData?>(content, template, m_bohe, (entry, line) => entry.Init(this, line));
    }

    /// <summary>The chance of success for a favourability, as the panel shows it; also sets the probability text while the pair is ready.</summary>
    public float Gailv(int value)
    {
        gailv = value switch
        {
            0 => 0.01f,
            >= GameNumericalData.MaxLoveValue => 0.9f,
            > 100 => (value - 100) * 0.02f + 0.045f + 0.005f,
            _ => value * 0.00045f + 0.005f,
        };
        return gailv;
    }

    /// <summary>The probability text of a favourability.</summary>
    public static string GailvText(int value, float chance) => value == 0
        ? "配对成功概率 0.5 % "
        : "配对成功概率" + Math.Round(chance * 100, 2).ToString("0.##", CultureInfo.InvariantCulture) + "%";

    private void ShowLove()
    {
        var view = m_view;
        var value = m_data.LoveValue;
        var fill = value / (float)GameNumericalData.MaxLoveValue;
        if (view?.haoganduSlider is { } a) a.Value = fill;
        if (view?.haoganduSlider2 is { } b) b.Value = fill;
        var words = value + "/" + GameNumericalData.MaxLoveValue;
        SetText(view?.haoganduTxt, words);
        SetText(view?.haoganduTxt2, words);
        Gailv(value);
        if (m_data.state == LoveState.ready && Mgr.Birth(false)) SetText(view?.chenggonglv, GailvText(value, gailv));
    }

    private void ShowFailurePoints()
    {
        var full = Data.Loveminimum >= FullFailurePoints;
        SetText(m_view?.loveminmisum, (full ? FullFailurePoints : Data.Loveminimum) + "/" + FullFailurePoints);
        ButtonLook.SetUsable(m_view?.MYImg, full);
        // Still tappable below 400, so the player hears how many points the catnip takes.
        ButtonLook.SetUsable(m_view?.MYBtn?.TargetGraphic, full);
    }

    private void RefreshChooser()
    {
        if (m_view is not { CatSelectContent: { } content, catItem: { } template } || chooserSex < 0) return;
        m_chooser.Clear();
        foreach (var cat in Data.CatItems.Values)
        {
            if (cat.catcfg.sex == chooserSex) m_chooser.Add(cat);
        }
        PanelList.Fill<CatloveItem, CatData>(content, template, m_chooser, (entry, cat) => entry.Init(cat));
    }

    private void CountDown(string words, Action end)
    {
        LockParents();
        SetText(m_view?.StartTxt, "加速");
        txt = words;
        endTime = m_data.startTime + m_data.EndTime;
        ac = end;
        CountdownLine.Write(m_view?.chenggonglv, txt, endTime - XTimeManager.GetCurTime());
        RzSchedule.SP.AddScheduleTimer(Countdown, this, 1f);
        m_counting = true;
    }

    // The stage's outcome redraws the panel through "H_RefreshCatLove"; without a view to hear it (a view destroyed
    // meanwhile) the next stage's countdown is started here, so it still ends on time.
    private void RunStageEnd()
    {
        var end = ac;
        var before = m_refreshes;
        ac = null;
        end?.Invoke();
        if (m_refreshes == before) refreshCatLov();
    }

    private void StopCountdown()
    {
        RzSchedule.SP.RemoveAllSchedule(this);
        m_counting = false;
    }

    private void LockParents()
    {
        ButtonLook.SetUsable(m_view?.FatherBtn, false);
        ButtonLook.SetUsable(m_view?.MotherBtn, false);
        ButtonLook.SetUsable(m_view?.PYBtn, false);
        m_view?.SetUseItemPanelActive(false);
        m_view?.SetCatSelectGobjActive(false);
    }

    private static void ShowParent(Image? picture, string catID)
    {
        if (picture == null) return;
        var breed = catID.Length == 0 ? null : CatCfgMgr.SP.GetConfig(catID);
        picture.SceneObject.SetActive(breed is not null);
        if (breed is not null) XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(picture, LumoDefine.catMid, breed.MidSprite));
    }

    private static void Pop(string text) => LumoEventManager.SP.ExecuteEvent(LumoEvent.H_POPMessage, LumoDefine.PutonggPop, text);

    private static void SetText(Text? label, string text)
    {
        if (label != null) label.text = text;
    }
}
