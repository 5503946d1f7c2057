using CatBoutique.Engine;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Panels.Cats;

/// <summary>
/// The cat card (panel 8021), shown with a breed's <see cref="CatCfg"/> as user data: from the handbook and when a
/// kitten grows up. It shows the owned cat's level and experience (kept current on "H_CatUP") and renames it for
/// five cat tags. A breed the player does not own is shown at level 1 without the rename button.
/// </summary>
public sealed class CatNamePanelCtrl(UIVo vo) : UICtrlTemplate<CatNamePanel>(vo)
{
    /// <summary>The breed shown; null while nothing is.</summary>
    public CatCfg? m_Data;

    /// <summary>The name shown: the cat's own, or "无名氏".</summary>
    public string m_catName = "";

    public int level;

    protected override void created()
    {
        var view = m_view!;
        view.XiuGaiState(false);
        view.OKBtn?.OnClick.AddListener(ReName);
        view.Xiugai?.OnClick.AddListener(ClickXiugai);
        view.closeBtn?.OnClick.AddListener(clickCloseUI);
        // Enter in the field confirms, as the button does.
        view.lable?.OnEndEdit.AddListener(_ => { if (EnterPressed()) ReName(); });
        LumoEventManager.SP.AddEvent(LumoEvent.H_CatUP, OnCatUp, this);
        LumoEventManager.SP.AddEvent(LumoEvent.H_refreshPopItem, (_, _) => ShowTags(), this);
    }

    protected override void destoryed()
    {
        LumoEventManager.SP.RemoveAllEvent(this);
        m_Data = null;
    }

    protected override void showed()
    {
        var view = m_view!;
        if (m_userData is not [CatCfg cfg, ..])
        {
            m_Data = null;
            clickCloseUI();
            return;
        }
        if (view.lable != null) view.lable.text = "";
        view.XiuGaiState(false);
        m_Data = cfg;
        if (view.CatPinzhongTxt != null) view.CatPinzhongTxt.text = cfg.name + CatCardText.SexMark(cfg.sex);
        var cat = Cat();
        var name = cat?.Name;
        m_catName = string.IsNullOrEmpty(name) ? CatCardText.Unnamed : name;
        if (view.CatName != null) view.CatName.text = m_catName;
        view.Xiugai?.SceneObject.SetActive(cat is not null);
        if (view.CaImg != null) XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(view.CaImg, LumoDefine.catMax, cfg.MaxSprite, true, null));
        refreshCatExp();
        ShowTags();
    }

    protected override void hided() => m_Data = null;

    /// <summary>The rename button: opens the box when the player holds the five tags it costs.</summary>
    public void ClickXiugai()
    {
        if (Tags() < CatNameRule.TagCost)
        {
            Pop(CatNameRule.TagsShort);
            return;
        }
        m_view!.XiuGaiState(true);
        m_view.lable?.ActivateInputField();
    }

    /// <summary>The confirm button: renames the cat for five tags, or says why not and keeps the box open.</summary>
    public void ReName()
    {
        var view = m_view!;
        if (m_Data is not { } cfg || Cat() is null) return;
        var name = CatNameRule.Clean(view.lable?.text ?? "");
        if (CatNameRule.Refusal(name, m_catName, Tags(), HasGlyph) is { } refusal)
        {
            EngineLog.Debug("修改失败");
            Pop(refusal);
            // The player mends the name where it is.
            view.lable?.ActivateInputField();
            return;
        }
        m_catName = name;
        if (view.CatName != null) view.CatName.text = name;
        var mgr = GameNumericalDataMgr.SP;
        mgr.ChangCatName(cfg.ID, name);
        if (ItemCfgMgr.SP.GetConfig(CatNameRule.TagItemID) is { } tag) mgr.AddNewIten(tag, -CatNameRule.TagCost);
        view.XiuGaiState(false);
        Pop(CatNameRule.Renamed);
        EngineLog.Debug("修改成功");
    }

    /// <summary>Level, experience text and bar of the cat shown.</summary>
    public void refreshCatExp()
    {
        var view = m_view!;
        var cat = Cat();
        level = cat?.level ?? 1;
        var exp = cat?.curExp ?? 0;
        var need = CatEXPCfgMgr.SP.GetConfig(level)?.EXP ?? 0;
        if (view.ExpSlider != null) view.ExpSlider.Value = CatCardText.Fill(exp, need);
        if (view.LevelTxt != null) view.LevelTxt.text = CatCardText.Level(level);
        if (view.ExpTxt != null) view.ExpTxt.text = CatCardText.Exp(exp, need);
    }

    private void OnCatUp(string tag, object[] args)
    {
        if (IsShow && m_Data is { } cfg && args is [string id, ..] && id == cfg.ID) refreshCatExp();
    }

    private void ShowTags()
    {
        if (m_view?.tagTxt is { } text) text.text = $"改名消耗{CatNameRule.TagCost}个猫咪名牌（拥有{Tags()}个）";
    }

    private CatData? Cat() => m_Data is { } cfg ? GameNumericalDataMgr.SP.m_data.CatItems.GetValueOrDefault(cfg.ID) : null;

    private static int Tags() => GameNumericalDataMgr.SP.m_data.GetItemNum(CatNameRule.TagItemID);

    private bool HasGlyph(int codepoint) => UISystem.For(EngineContext.Current).Fonts.HasGlyph(codepoint);

    private bool EnterPressed()
    {
        var input = EngineContext.Current.Input;
        return input.GetKeyDown(Microsoft.Xna.Framework.Input.Keys.Enter) || input.TextThisFrame.Contains('\r') || input.TextThisFrame.Contains('\n');
    }

    private static void Pop(string text) => LumoEventManager.SP.ExecuteEvent(LumoEvent.H_POPMessage, LumoDefine.PutonggPop, text);
}
