using System.Globalization;
using System.Text;
using CatBoutique.Engine;
using CatBoutique.Engine.Objects;
using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Panels.Common;
using CatBoutique.Game.ShopFloor.Cashdesk;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Panels.Level;

/// <summary>
/// The shop level panel (8008): the level, its experience bar, the style in vogue and the month; for every level
/// but the top one what the next level asks (experience and the cats' total level) and gives (stands, desks, cats
/// and a word on what comes), with the level-up button usable once both are met; and the exchange of 2000 fish
/// for a top-draw fragment. It redraws on experience, cat levels, the style and the month.
/// </summary>
public sealed class LevelPanelCtrl(UIVo vo) : UICtrlTemplate<LevelPanel>(vo)
{
    public const int ExchangeCost = 2000;

    /// <summary>The top-draw fragment the exchange gives.</summary>
    public const string FragmentID = "5";

    public const string NotEnoughFish = "小鱼干不够了~";

    /// <summary>The level-up button can be used: the experience and the cats' total level are met.</summary>
    public bool CanLevelUp { get; private set; }

    // What the panel shows now. Every sale raises "H_CatUP", but the texts change only when a cat gains a level: the
    // panel redraws only then, so an open panel costs the shop nothing per sale.
    private (int Level, int Exp, int CatLevel, string Style, string Hours)? m_shown;

    protected override void created()
    {
        var view = m_view!;
        view.UPBtn?.OnClick.AddListener(UPcallback);
        view.duihuanBtn?.OnClick.AddListener(Duihuan);
        view.closeBtn?.OnClick.AddListener(clickCloseUI);
        var bus = LumoEventManager.SP;
        bus.AddEvent(LumoEvent.H_StoreExp, Redraw, this);
        bus.AddEvent(LumoEvent.H_CatUP, Redraw, this);
        bus.AddEvent(LumoEvent.H_AddNewAdultCat, Redraw, this);
        bus.AddEvent(LumoEvent.H_ChangeStyle, Redraw, this);
        bus.AddEvent(LumoEvent.H_RefreshMoon, (_, args) => { if (IsShow && args is [string hours, ..]) ShowMonth(hours); }, this);
    }

    protected override void destoryed() => LumoEventManager.SP.RemoveAllEvent(this);

    protected override void showed()
    {
        m_shown = null;
        Refresh();
    }

    private void Redraw(string tag, object[] args)
    {
        if (IsShow) Refresh();
    }

    /// <summary>Draws the whole panel from the game state.</summary>
    public void Refresh()
    {
        var view = m_view!;
        var data = GameNumericalDataMgr.SP.m_data;
        var catLevel = data.GetCatLevel();
        var shown = (data.storeLevel, data.storeExp, catLevel, data.Style, data._24Hours);
        if (m_shown == shown) return;
        m_shown = shown;
        var language = LanguagelCfgMgr.SP;
        if (view.styleTxt != null) view.styleTxt.text = "流行风格：" + data.Style;
        ShowMonth(data._24Hours);

        var row = LevelCfgMgr.SP.GetConfig(data.storeLevel);
        var upExp = row?.upExp ?? 0;
        if (view.levelTxt != null) view.levelTxt.text = language.GetLanguage(LumoDefine.StoreLV) + data.storeLevel;
        // The top level asks for nothing more: its bar stays full rather than dividing by zero.
        if (view.slider != null) view.slider.Value = upExp > 0 ? Math.Clamp(data.storeExp / (float)upExp, 0f, 1f) : 1f;
        if (view.expTxt != null) view.expTxt.text = $"{data.storeExp}/{upExp}";

        var next = LevelCfgMgr.SP.GetConfig(data.storeLevel + 1);
        if (row is null || next is null)
        {
            view.maxGObj?.SetActive(true);
            view.notmaxGObj?.SetActive(false);
            CanLevelUp = false;
            return;
        }
        view.maxGObj?.SetActive(false);
        view.notmaxGObj?.SetActive(true);

        var catsReady = catLevel >= row.upCatLevel;
        CanLevelUp = data.storeExp >= row.upExp && catsReady;
        UsableButton.Set(view.UPBtn, CanLevelUp);
        if (view.catLevelTxt != null) view.catLevelTxt.text = language.GetLanguage(LumoDefine.CatLV) + catLevel;
        if (view.nextExpTxt != null)
        {
            view.nextExpTxt.text = language.GetLanguage(LumoDefine.nextTxt)
                                   + (catsReady ? "<color=teal>(满足)" : "<color=red>(未满足)")
                                   + language.GetLanguage(LumoDefine.catAllLV) + row.upCatLevel + "</color>";
        }
        if (view.nextRewardTxt != null) view.nextRewardTxt.text = Rewards(row, next);
    }

    /// <summary>What the next level gives: more stands, more desks, its cats, then the level's own word on it.</summary>
    public static string Rewards(LevelCfg row, LevelCfg next)
    {
        var text = new StringBuilder(LanguagelCfgMgr.SP.GetLanguage(LumoDefine.nextReward));
        if (next.displaydesk > row.displaydesk) text.Append("展台*").Append(next.displaydesk - row.displaydesk).Append('\n');
        if (next.workdesk > row.workdesk) text.Append("工作台*").Append(next.workdesk - row.workdesk).Append('\n');
        foreach (var catID in next.catids)
        {
            if (CatCfgMgr.SP.GetConfig(catID) is { } cat) text.Append(cat.name).Append("*1\n");
        }
        text.Append(LanguagelCfgMgr.SP.GetLanguage(row.nextTXT));
        return text.ToString();
    }

    /// <summary>The month of the game's calendar: the hour count modulo 12, with 0 shown as 12.</summary>
    public static int Month(string hours)
    {
        var m = int.TryParse(hours, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n % 12 : 0;
        if (m < 0) m += 12;
        return m == 0 ? 12 : m;
    }

    private void ShowMonth(string hours)
    {
        if (m_view?.CurYuefen is { } label) label.text = "当前月份：" + Month(hours) + "月";
    }

    /// <summary>The level-up button: the shop rises one level, with its sound.</summary>
    public void UPcallback()
    {
        if (!CanLevelUp) return;
        RzAudioManager.SP.PlaySound(XAudioEnum.shengji, RzAudioPlayMode.Onec);
        GameNumericalDataMgr.SP.StoreUP();
    }

    /// <summary>The exchange: 2000 fish become one top-draw fragment, which flies into the bag.</summary>
    public void Duihuan()
    {
        var state = GameNumericalDataMgr.SP;
        if (state.m_data.Fish < ExchangeCost)
        {
            LumoEventManager.SP.ExecuteEvent(LumoEvent.H_POPMessage, LumoDefine.PutonggPop, NotEnoughFish);
            return;
        }
        if (ItemCfgMgr.SP.GetConfig(FragmentID) is not { } fragment)
        {
            EngineLog.Error($"[ERROR] 道具表里没有碎片{FragmentID}");
            return;
        }
        state.ChangeFishNum(-ExchangeCost, false);
        state.AddNewIten(fragment, 1);
        RzAudioManager.SP.PlaySound(XAudioEnum.jiangli, RzAudioPlayMode.Onec);
        if (m_view?.FlyPoint is { } from && SceneObject.Find(LumoDefine.A_BagPoint) is { } bag && UICurrencyCollect.SP is { } collect)
            collect.BoombToCollectCurrency(m_view.pzSP, 1, from, bag.Transform, null);
    }
}
