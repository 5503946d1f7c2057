using System.Globalization;
using CatBoutique.Engine;
using CatBoutique.Engine.Services;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Schedule;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Platform.Ads;
using CatBoutique.Game.Platform.Analysis;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;
using CatBoutique.Game.State.Time;

namespace CatBoutique.Game.Panels.Production;

/// <summary>
/// The production dialog (panel 8009), opened with [garment, desk key, production running]. From the blueprint
/// list (not running) it confirms a production: one blueprint is used up and a batch of 6 to 10 pieces starts at
/// the desk. On a producing desk (running) it counts the production down and offers a rewarded video that takes
/// five minutes off it; when the batch is done (or the desk no longer has it) the dialog closes by itself.
/// </summary>
public sealed class ProductClothingPanelCtrl : UICtrlTemplate<ProductClothingPanel>
{
    /// <summary>Analytics event of the video speed-up.</summary>
    public const string SpeedUpEvent = "看广告加速生产";
    public const string NotWatchedReason = "没看完广告";

    public const string VideoText = "看视频加速5分钟";
    /// <summary>The speed-up button while the next video is still loading; a tap then says so.</summary>
    public const string VideoLoadingText = "视频加载中…";

    public const string DurationTitle = "制作时间";
    public const string CountdownTitle = "剩余时间";

    private const int SmallestBatch = 6;
    private const int LargestBatch = 10;
    private static readonly string BatchText = $"可得{SmallestBatch}~{LargestBatch}件";

    public ClothingCfg? tuzhi;
    public string index = "";

    public ProductClothingPanelCtrl(UIVo vo) : base(vo) { }

    /// <summary>
    /// Shows a rewarded video and reports whether it was watched to the end: the platform's
    /// <see cref="AdsUtils.ShowRewardedVideo(Action{bool})"/>, which says so itself when none can be shown.
    /// </summary>
    public Action<Action<bool>> ShowRewardedVideo { get; set; } = handler => AdsUtils.SP.ShowRewardedVideo(handler);

    /// <summary>Whether a video can be shown now; while it cannot the button says the video is loading.</summary>
    public Func<bool> VideoAvailable { get; set; } = static () => AdsUtils.CanShow;

    /// <summary>How long a new production of <paramref name="cfg"/> takes now: its quality's time, or 5 s while the tutorial waits for it.</summary>
    public static long ProductionSeconds(ClothingCfg cfg)
    {
        var tasks = TaskDataMrg.SP.m_data;
        return tasks.CurGuid == 2 && !tasks.GuidPass ? ClothingQuality.TutorialSeconds : ClothingQuality.Duration(cfg.quality);
    }

    protected override void created()
    {
        var view = m_view!;
        view.scBtn?.OnClick.AddListener(ClickSC);
        view.jsBtn?.OnClick.AddListener(ClickSC);
        if (view.numTxt != null) view.numTxt.text = BatchText;
    }

    protected override void showed()
    {
        var view = m_view!;
        if (m_userData is not { Length: >= 3 } data || data[0] is not ClothingCfg cfg)
        {
            // Nothing to show: closed through the manager, so the panel does not count as open behind a hidden view.
            clickCloseUI();
            return;
        }
        tuzhi = cfg;
        index = data[1] as string ?? "";
        var running = data[2] is true;
        view.scBtn?.SceneObject.SetActive(!running);
        view.jsBtn?.SceneObject.SetActive(running);
        if (view.timeTitle != null) view.timeTitle.text = running ? CountdownTitle : DurationTitle;
        view.numTxt?.SceneObject.SetActive(!running);
        init(cfg);
        if (running)
        {
            countdown(0);
            // A batch already done when the dialog opens has just closed it again: then there is nothing to tick.
            if (m_isShow) RzSchedule.SP.AddScheduleTimer(countdown, this, 1f);
        }
        else
        {
            RzSchedule.SP.RemoveAllSchedule(this);
            if (view.timeTxt != null) view.timeTxt.text = XTimeManager.LongToSt(ProductionSeconds(cfg));
        }
    }

    protected override void hided() => RzSchedule.SP.RemoveAllSchedule(this);

    protected override void destoryed() => RzSchedule.SP.RemoveAllSchedule(this);

    /// <summary>
    /// The running dialog's tick, once a second: the time left of the desk's production as the desk shows it. Once
    /// the batch is done, or the desk has no production any more, there is nothing left to wait for or speed up.
    /// </summary>
    public void countdown(float dt)
    {
        if (!GameNumericalDataMgr.SP.m_data.ProducedClothingItems.TryGetValue(index, out var record))
        {
            clickCloseUI();
            return;
        }
        var left = record.StartTime + record.EndTime - XTimeManager.GetCurTime();
        if (left <= 0)
        {
            clickCloseUI();
            return;
        }
        if (m_view?.timeTxt is { } text) text.text = CountdownText.Of(left);
        if (m_view?.jsTxt is { } video) video.text = VideoAvailable() ? VideoText : VideoLoadingText;
    }

    /// <summary>Shows the garment: name, price, quality frame and colour, brand logo, model and garment pictures.</summary>
    public void init(ClothingCfg cfg)
    {
        var view = m_view!;
        if (view.Name != null) view.Name.text = cfg.name;
        if (view.pricetxt != null) view.pricetxt.text = cfg.price.ToString(CultureInfo.InvariantCulture);
        if (view.kuang != null && ClothingQuality.FrameSprite(cfg.quality) is { } frame)
            XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(view.kuang, LumoDefine.djui, frame));
        if (view.Name != null && ClothingQuality.NameColor(cfg.quality) is { } colour) view.Name.Color = colour;
        if (view.logoimg != null)
            XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(view.logoimg, LumoDefine.djui, cfg.LogoSPAll, true, null));
        if (view.img1 != null)
            XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(view.img1, LumoDefine.djui, cfg.IsSideFace ? "mote_1_S" : "mote_2_S", true, null));
        if (view.img2 != null)
            XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(view.img2, LumoDefine.clothingMid, cfg.MidSprite, true, null));
    }

    /// <summary>The dialog's button: starts a production, or on a running one asks for the speed-up video.</summary>
    public void ClickSC()
    {
        if (tuzhi is null || m_userData is not { Length: >= 3 } data) return;
        if (data[2] is true)
        {
            // The desk is the one asked for now, whatever the dialog shows when the video ends.
            var key = index;
            ShowRewardedVideo(watched => adsOver(key, watched));
            clickCloseUI();
            return;
        }
        var state = GameNumericalDataMgr.SP;
        // A desk that already produces keeps its batch; the blueprint is kept too instead of vanishing for nothing.
        if (!state.m_data.ProducedClothingItems.ContainsKey(index))
        {
            state.AddNewTuzhi(tuzhi, -1);
            var record = new producedClothing
            {
                cfg = tuzhi,
                StartTime = XTimeManager.GetCurTime(),
                Num = EngineRandom.Range(SmallestBatch, LargestBatch + 1),
                EndTime = ProductionSeconds(tuzhi),
            };
            state.AddNewProductClothing(index, record);
            data[2] = true;
            m_view?.scBtn?.SceneObject.SetActive(false);
            LumoEventManager.SP.ExecuteEvent(UIEvent.UIHide, UIDefine.AlltzPanel);
            LumoEventManager.SP.ExecuteEvent(LumoEvent.H_RefreshProduct, index, record);
        }
        clickCloseUI();
    }

    /// <summary>The end of the speed-up video: watched to the end, the desk's production finishes five minutes sooner.</summary>
    public void adsOver(string deskKey, bool watched)
    {
        if (!watched)
        {
            EXAnalysis.onFaild(SpeedUpEvent, NotWatchedReason);
            return;
        }
        TaskDataMrg.SP.ADS();
        GameNumericalDataMgr.SP.JSSC(deskKey);
        EXAnalysis.onCompleted(SpeedUpEvent);
        clickCloseUI();
    }
}
