using System.Globalization;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Panels.Store;

/// <summary>
/// The decoration dialog (panel 8017), shown with a decoration and whether it is owned: buys it with fish (the
/// shop gains its experience), or puts an owned one in use, which redresses the shop floor at once.
/// </summary>
public sealed class ItemByePanelCtrl(UIVo vo) : UICtrlTemplate<ItemByePanel>(vo)
{
    public const string UseText = "使用";
    public const string InUseText = "使用中";
    public const string OwnedNote = "已经拥有啦~\n点“使用”就能换到店里";
    public const string InUseNote = "正在店里用着呢~";

    /// <summary>The decoration shown; null while none is.</summary>
    public DecorateCfg? m_data;

    private static GameNumericalDataMgr Mgr => GameNumericalDataMgr.SP;

    protected override void created()
    {
        var view = m_view!;
        view.closeBtn?.OnClick.AddListener(clickCloseUI);
        view.buyBtn?.OnClick.AddListener(Buy);
        view.useBtn?.OnClick.AddListener(Use);
        LumoEventManager.SP.AddEvent(LumoEvent.H_RefreshFish, RefreshFish, this);
    }

    protected override void destoryed()
    {
        LumoEventManager.SP.RemoveAllEvent(this);
        m_data = null;
    }

    protected override void showed()
    {
        if (m_userData is not [DecorateCfg cfg, bool isown, ..])
        {
            m_data = null;
            clickCloseUI();
            return;
        }
        m_data = cfg;
        if (m_view!.img is { } img) XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(img, LumoDefine.decoratemid, cfg.midSp));
        setDe(isown);
    }

    protected override void hided() => m_data = null;

    /// <summary>Shows the decoration as owned (the use button) or not (price, experience and the buy button).</summary>
    public void setDe(bool isown)
    {
        if (m_view is not { } view || m_data is not { } cfg) return;
        if (view.title is { } title)
        {
            title.text = cfg.name;
            title.Color = Color.Black;
        }
        if (view.kuang is { } kuang) kuang.OverrideSprite = view.defaultKuang;
        UsableButton.Set(view.useBtn, true);
        view.buyGroup?.SetActive(!isown);
        view.useBtn?.SceneObject.SetActive(isown);
        view.ownedNote?.SceneObject.SetActive(isown);
        if (isown)
        {
            var inUse = Mgr.m_data.curDecorate.HaveDes(cfg);
            UsableButton.Set(view.useBtn, !inUse);
            if (view.useText is { } label) label.text = inUse ? InUseText : UseText;
            if (view.ownedNote is { } note) note.text = inUse ? InUseNote : OwnedNote;
            return;
        }
        if (view.price is { } price) price.text = cfg.price.ToString(CultureInfo.InvariantCulture);
        if (view.exp is { } exp) exp.text = "+ " + cfg.exp;
        UsableButton.Set(view.buyBtn, Mgr.m_data.Fish >= cfg.price);
    }

    /// <summary>Pays the fish, gains the shop its experience and adds the decoration to those owned.</summary>
    public void Buy()
    {
        if (m_data is not { } cfg || Mgr.m_data.HaveDec(cfg) || Mgr.m_data.Fish < cfg.price) return;
        Mgr.ChangeFishNum(-cfg.price, false);
        Mgr.AddStoreExp(cfg.exp);
        Mgr.AddNewDecorate(cfg);
        setDe(true);
    }

    /// <summary>Puts the owned decoration in use.</summary>
    public void Use()
    {
        if (m_data is not { } cfg || !Mgr.m_data.HaveDec(cfg) || Mgr.m_data.curDecorate.HaveDes(cfg)) return;
        Mgr.ChangeDecorate(cfg);
        RzAudioManager.SP.PlaySound(XAudioEnum.huanjiaju, RzAudioPlayMode.Onec);
        setDe(true);
    }

    // "H_RefreshFish" [total]: the buy button follows the purse.
    private void RefreshFish(string tag, object[] args)
    {
        if (args is [int total, ..] && m_data is { } cfg && m_view is { } view) UsableButton.Set(view.buyBtn, total >= cfg.price);
    }
}
