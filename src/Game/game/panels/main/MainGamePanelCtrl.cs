using System.Collections;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Routines;
using CatBoutique.Engine.Tweening;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.ShopFloor.Cashdesk;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;
using CatBoutique.Game.State.Timer;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Panels.Main;

/// <summary>
/// The main game panel (8003), the heads-up display over both scenes: the fish and cat-poop counters counting up
/// to each new total, the shop level and popular style, the buttons of the feature panels, the scene switch
/// (locked until the backyard opens at shop level 6), feeding a sleeping cat in the backyard, the tutorial cat
/// with its speech bubble, and the counters making room while other panels are open.
/// </summary>
public sealed class MainGamePanelCtrl(UIVo vo) : UICtrlTemplate<MainGamePanel>(vo)
{
    /// <summary>What one feeding costs in fish and pays in cat poop.</summary>
    public const int FeedCost = 1000;
    public const int FeedReward = 1;

    public const string NotEnoughFish = "小鱼干不够了~";
    public const string BackyardLocked = "6级解锁后院~";

    public const string IdleState = "xiaowuBtn";
    public const string ThumbsUpState = "xiaowuBtn_dianzan";

    private const float MoveSeconds = 0.25f;
    private const float TypeSeconds = 2f;

    /// <summary>
    /// How long typed words stay in the open bubble before it folds to "…": the open bubble covers the floor along
    /// the bottom of the screen (the cash desk, the backyard's lower rows), the folded one only the tutorial cat's side.
    /// </summary>
    public const float ReadSeconds = 6f;

    private static readonly Vector2 FishCompact = new(213, -24.4f);
    private static readonly Vector2 ShitCompact = new(418, -22.0f);
    private static readonly Vector2 FishHome = new(10, -103.9004f);
    private static readonly Vector2 ShitHome = new(10, -192.8008f);
    private static readonly Color Unlocked = Color.White;
    // Greyed, not darkened: the locked switch still shows what it leads to.
    private static readonly Color Locked = new(225, 225, 225);

    private RoutineHandle? fishIE;
    private RoutineHandle? shitIE;
    private RoutineHandle? foldIE;
    private int curFish;
    private int curShit;
    private string tp = "";
    private GuidCfg? curGuid;
    private string duihuast = "";
    private string curduihua = "";
    private bool isDuihua;
    private int openNum;
    private float maomiChiyvPoint_x;
    private float maomiChiyvPoint_y;
    private string? m_pointPath;

    /// <summary>The value each counter shows once its count-up ends.</summary>
    public int CurFish => curFish;
    public int CurShit => curShit;

    /// <summary>The scene the scene switch loads; empty until the first scene announced itself.</summary>
    public string Tp => tp;

    /// <summary>Other panels open over this one.</summary>
    public int OpenNum => openNum;

    /// <summary>The backyard spot last tapped for feeding.</summary>
    public Vector2 FeedingSpot => new(maomiChiyvPoint_x, maomiChiyvPoint_y);

    protected override void created()
    {
        var view = m_view!;
        view.duihua?.SetActive(false);
        view.hideDuihua?.GetComponent<Button>()?.OnClick.AddListener(Unfold);
        view.openDuihua?.GetComponent<Button>()?.OnClick.AddListener(TapOpenBubble);
        Open(view.LevelBtn, UIDefine.LevelPanel);
        Open(view.BagBtn, UIDefine.BagPanel);
        Open(view.StoreBtn, UIDefine.StorePanel);
        Open(view.HandBookBtn, UIDefine.HandbookPanel);
        Open(view.GiftlBtn, UIDefine.GiftPanel);
        Open(view.SetBtn, UIDefine.setPanel);
        Open(view.TaskBtn, UIDefine.TaskPanel);
        Open(view.MMBtn, UIDefine.GuidPanel);

        var data = GameNumericalDataMgr.SP.m_data;
        curFish = data.Fish;
        curShit = data.CatShit;
        view.fishNum?.SetNumber(curFish);
        view.shitNum?.SetNumber(curShit);
        refreshStyle(data.Style);
        refreshGuid();

        var bus = LumoEventManager.SP;
        bus.AddEvent(LumoEvent.H_ScenceChange, (_, a) => refreshScene(a.Length > 0 && a[0] is int code ? code : 0), this);
        bus.AddEvent(LumoEvent.H_StoreExp, (_, _) => refreshStore(), this);
        bus.AddEvent(LumoEvent.H_missioComplete, (_, _) => missionComplate(), this);
        bus.AddEvent(LumoEvent.H_RefreshShit, (_, a) => { if (a.Length > 0 && a[0] is int n) refreshShit(n); }, this);
        bus.AddEvent(LumoEvent.H_RefreshFish, (_, a) => { if (a.Length > 0 && a[0] is int n) refreshFish(n); }, this);
        bus.AddEvent(LumoEvent.H_ChangeStyle, (_, a) => { if (a.Length > 0 && a[0] is string s) refreshStyle(s); }, this);
        bus.AddEvent(LumoEvent.H_AddBackyard, (_, _) => refreshBackyardBtn(), this);
        bus.AddEvent(LumoEvent.H_touwei, (_, a) => SetTouWeiActive(a), this);
        bus.AddEvent(LumoEvent.H_ShowOtherUI, (_, a) => SetMove(a.Length > 0 && a[0] is true), this);
        bus.AddEvent(LumoEvent.H_RefreshGuid, (_, _) => refreshGuid(), this);
        bus.AddEvent(LumoEvent.H_AwayReport, (_, _) => ShowAway(), this);

        view.fish2shitGobj?.SetActive(false);
        view.HidUIBtn?.SceneObject.SetActive(false);
        view.touweiBtn?.OnClick.AddListener(Touwei);
        view.touweiCloseBtn?.OnClick.AddListener(() => view.fish2shitGobj?.SetActive(false));
    }

    protected override void showed()
    {
        refreshStore();
        refreshBackyardBtn();
        ShowAway();
    }

    /// <summary>The "while you were away" card, when the time away sold or finished something the player has not been told of.</summary>
    public void ShowAway()
    {
        if (m_view is not { AwayCard: { } card } view || AwayNews.SP.Take() is not { } report) return;
        if (view.AwayLines != null) view.AwayLines.text = AwayText.Of(report);
        card.SetActive(true);
    }

    protected override void destoryed()
    {
        LumoEventManager.SP.RemoveAllEvent(this);
        RzDirector.SP.StopRoutine(fishIE);
        RzDirector.SP.StopRoutine(shitIE);
        RzDirector.SP.StopRoutine(foldIE);
        fishIE = shitIE = foldIE = null;
    }

    /// <summary>A new fish total: the counter counts up (or down) to it from what it showed.</summary>
    public void refreshFish(int total)
    {
        RzDirector.SP.StopRoutine(fishIE);
        fishIE = m_view?.fishNum is { } label ? RzDirector.SP.StartRoutine(AdddNum(label, curFish, total)) : null;
        curFish = total;
        RzAudioManager.SP.PlaySound(XAudioEnum.addfishorshit, RzAudioPlayMode.Onec);
    }

    /// <summary>A new cat-poop total, shown like <see cref="refreshFish"/>.</summary>
    public void refreshShit(int total)
    {
        RzDirector.SP.StopRoutine(shitIE);
        shitIE = m_view?.shitNum is { } label ? RzDirector.SP.StartRoutine(AdddNum(label, curShit, total)) : null;
        curShit = total;
        RzAudioManager.SP.PlaySound(XAudioEnum.addfishorshit, RzAudioPlayMode.Onec);
    }

    /// <summary>
    /// One step a frame: the integer part of the way from <paramref name="from"/> to <paramref name="to"/>, in
    /// fiftieths, then the exact total.
    /// </summary>
    public static IEnumerator AdddNum(Text label, int from, int to)
    {
        for (var p = 0f; ; p += 0.02f)
        {
            if (p >= 1f)
            {
                label.SetNumber(to);
                yield break;
            }
            label.SetNumber((long)(from + ((long)to - from) * (double)p));
            yield return null;
        }
    }

    public void refreshStyle(string style)
    {
        if (m_view?.Style is { } label) label.text = style;
    }

    /// <summary>The level bar: shop experience over what the current level needs.</summary>
    public void refreshStore()
    {
        var data = GameNumericalDataMgr.SP.m_data;
        var upExp = LevelCfgMgr.SP.GetConfig(data.storeLevel)?.upExp ?? 0;
        // The top level needs nothing more: its bar stays full instead of dividing by zero.
        if (m_view?.EXPSlider is { } slider) slider.Value = upExp > 0 ? data.storeExp / (float)upExp : 1f;
        if (m_view?.LevelTxt is { } level) level.text = "Lv." + data.storeLevel;
    }

    /// <summary>The scene switch: white and loading the other scene once the backyard is open, grey and explaining before.</summary>
    public void refreshBackyardBtn()
    {
        if (m_view?.BacklayordBtn is not { } button) return;
        button.OnClick.RemoveAllListeners();
        var open = GameNumericalDataMgr.SP.m_data.IsBackyard;
        if (button.TargetGraphic is { } graphic)
        {
            graphic.Color = open ? Unlocked : Locked;
            graphic.Grey = !open;
        }
        if (open) button.OnClick.AddListener(SwitchScene);
        else button.OnClick.AddListener(() => Pop(BackyardLocked));
    }

    /// <summary>A scene announced itself: 1 the shop, 2 the backyard; the switch then leads to the other one.</summary>
    public void refreshScene(int code)
    {
        var view = m_view;
        // What the words point at may stand in the scene that just started.
        Point(m_pointPath);
        switch (code)
        {
            case 1:
                tp = LumoDefine.BackScene;
                SetSwitchIcon(view?.back, "后院");
                // The feeding prompt belongs to the backyard's cats.
                view?.fish2shitGobj?.SetActive(false);
                view?.PlaceArrows(shop: true);
                break;
            case 2:
                tp = LumoDefine.MainScene;
                SetSwitchIcon(view?.main, "店铺");
                view?.PlaceArrows(shop: false);
                break;
        }
    }

    /// <summary>A sleeping cat was tapped at world (x, y): the feeding prompt appears.</summary>
    public void SetTouWeiActive(object[] args)
    {
        if (args.Length < 2 || args[0] is not float x || args[1] is not float y) return;
        maomiChiyvPoint_x = x;
        maomiChiyvPoint_y = y;
        m_view?.fish2shitGobj?.SetActive(true);
    }

    /// <summary>Feeds the cat: 1000 fish for 1 cat poop, flown from the cat to the counter. The prompt stays for more.</summary>
    public void Touwei()
    {
        var state = GameNumericalDataMgr.SP;
        if (state.m_data.Fish < FeedCost)
        {
            Pop(NotEnoughFish);
            return;
        }
        state.ChangeFishNum(-FeedCost, false);
        state.ChangeCatShit(FeedReward, true);
        FlyFromFeedingSpot();
        RzAudioManager.SP.PlaySound(XAudioEnum.jiangli, RzAudioPlayMode.Onec);
    }

    // The poop is already credited; the icon only shows where it went.
    private void FlyFromFeedingSpot()
    {
        var collector = UICurrencyCollect.SP;
        if (collector?.Canvas is not { } canvas || Camera.Main is not { } camera) return;
        if (SceneObject.Find(LumoDefine.A_ShitPoint) is not { } counter) return;
        var spot = camera.WorldToScreenPoint(new Vector3(maomiChiyvPoint_x, maomiChiyvPoint_y, 0));
        var from = canvas.ScreenToCanvas(new Vector2(spot.X, spot.Y));
        var to = UIPoint.ToCanvas(counter.Transform, canvas);
        collector.BoombToCollectCurrency(m_view?.maoshiSp, FeedReward, new Vector3(from, 0), new Vector3(to, 0), null);
    }

    /// <summary>
    /// Another panel was shown (true) or hidden (false). While any is open the counters sit compactly along the
    /// top, the top-right buttons step down, the level button rests and the scene camera stops panning.
    /// </summary>
    public void SetMove(bool shown)
    {
        var view = m_view;
        if (shown)
        {
            openNum++;
            view?.fishRect?.TweenAnchorPos(FishCompact, MoveSeconds);
            view?.shitRect?.TweenAnchorPos(ShitCompact, MoveSeconds);
            view?.RTBtnRect?.TweenAnchorPosY(-100, MoveSeconds);
            if (view?.LevelBtn is { } level) level.Interactable = false;
            LumoEventManager.SP.ExecuteEvent(LumoEvent.H_SetMove, false);
            return;
        }
        // A hide with nothing open (a panel hidden twice) must not leave the count below zero.
        openNum = Math.Max(0, openNum - 1);
        if (openNum != 0) return;
        view?.fishRect?.TweenAnchorPos(FishHome, MoveSeconds);
        view?.shitRect?.TweenAnchorPos(ShitHome, MoveSeconds);
        view?.RTBtnRect?.TweenAnchorPosY(0, MoveSeconds);
        if (view?.LevelBtn is { } button) button.Interactable = true;
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_SetMove, true);
    }

    /// <summary>The tutorial cat and its bubble follow the current tutorial step.</summary>
    public void refreshGuid()
    {
        var view = m_view;
        var tasks = TaskDataMrg.SP.m_data;
        curGuid = GuidCfgMgr.SP.GetConfig(tasks.CurGuid);
        view?.xiaowuAnim?.Play(IdleState);
        // Reached but not yet claimed: the "!" tells the player to come back to the tutorial cat.
        view?.GuidMark?.SetActive(curGuid is not null && tasks.GuidPass);
        if (curGuid is null)
        {
            view?.duihua?.SetActive(false);
            Point(null);
            return;
        }
        if (tasks.GuidPass)
        {
            view?.xiaowuAnim?.Play(ThumbsUpState);
            return;
        }
        if (!tasks.IsGuid)
        {
            view?.duihua?.SetActive(false);
            Point(null);
            return;
        }
        view?.duihua?.SetActive(true);
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_HideMainUIRefreshSet);
        // The tutorial needs the whole UI: it ends the hide-UI mode.
        view?.ShowGroups();
        view?.HidUIBtn?.SceneObject.SetActive(false);
        duihuast = curGuid.duihua;
        if (!isDuihua && curduihua != duihuast) Say(duihuast);
    }

    /// <summary>A tutorial step is done: cheer, say the step's closing words, and clear the screen for them.</summary>
    public void missionComplate()
    {
        RzAudioManager.SP.PlaySound(XAudioEnum.xinjiangli, RzAudioPlayMode.Onec);
        m_view?.xiaowuAnim?.Play(ThumbsUpState);
        m_view?.GuidMark?.SetActive(curGuid is not null);
        var words = curGuid?.CompleteDuihua ?? "";
        if (words.Length == 0 || isDuihua || curduihua == words) return;
        Say(words);
        LumoEventManager.SP.ExecuteEvent(UIEvent.HideAllUI);
    }

    /// <summary>The tap on the folded bubble: the last words show again in full, and fold again after the reading time.</summary>
    public void Unfold()
    {
        if (isDuihua || m_view is not { } view) return;
        view.ShowDuihua(true);
        FoldLater();
    }

    /// <summary>
    /// A tap on the open bubble: words still being typed show in full at once (a quick tap must not lose them);
    /// words already read fold away.
    /// </summary>
    public void TapOpenBubble()
    {
        if (m_view is not { } view) return;
        if (isDuihua)
        {
            view.duihuaTxt?.KillTweens(complete: true);
            return;
        }
        RzDirector.SP.StopRoutine(foldIE);
        foldIE = null;
        view.ShowDuihua(false);
    }

    // Types the words into the open bubble over two seconds; nothing else is typed meanwhile. Once they are read,
    // the bubble folds so that nothing the player taps next stays hidden under it.
    private void Say(string words)
    {
        if (m_view?.duihuaTxt is not { } label) return;
        RzDirector.SP.StopRoutine(foldIE);
        foldIE = null;
        m_view.ShowDuihua(true);
        isDuihua = true;
        curduihua = words;
        Point(GuideTarget.Of(words));
        label.SupportRichText = true;
        label.text = "";
        label.TweenText(words + " ", TypeSeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            isDuihua = false;
            FoldLater();
        });
    }

    private void Point(string? path)
    {
        m_pointPath = path;
        m_view?.PointAt(path is null ? null : SceneObject.Find(path));
    }

    private void FoldLater()
    {
        RzDirector.SP.StopRoutine(foldIE);
        foldIE = RzDirector.SP.StartRoutine(FoldAfterReading());
    }

    private IEnumerator FoldAfterReading()
    {
        yield return new WaitForSeconds(ReadSeconds);
        foldIE = null;
        m_view?.ShowDuihua(false);
    }

    private void SwitchScene()
    {
        if (tp.Length > 0) RzDirector.SP.AsynLoadScene(tp, null);
    }

    private void SetSwitchIcon(Sprite? sprite, string caption)
    {
        if (m_view?.BacklayordBtn?.TargetGraphic is Image image) image.Sprite = sprite;
        if (m_view?.BacklayordTxt is { } label) label.text = caption;
    }

    private static void Open(Button? button, int panel)
    {
        var args = new object[] { panel };
        button?.OnClick.AddListener(() => LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, args));
    }

    private static void Pop(string text) => LumoEventManager.SP.ExecuteEvent(LumoEvent.H_POPMessage, LumoDefine.PutonggPop, text);
}
