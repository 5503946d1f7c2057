using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Panels.Lottery;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Panels.Handbook;

/// <summary>
/// The handbook (panel 8011). The cat tab lists every breed in catalogue order, owned ones in colour; the garment
/// tab lists the brands with their collection bonus and opens a brand's page of garments; the story tab lists the
/// characters and opens a character's page with its stories, the unlocked ones playable. The lists follow new
/// cats, new garments in the handbook and newly unlocked stories while the panel exists.
/// </summary>
public sealed class HandbookPanelCtrl(UIVo vo) : UICtrlTemplate<HandbookPanel>(vo)
{
    /// <summary>The character whose page is (or was last) shown; 0 for none.</summary>
    public int showNPCID;

    private readonly List<CatCfg> m_breeds = [];

    // The cat page and the character list are filled when their tab first shows (and the cat page again when it
    // shows after a change), so the handbook opens within a frame.
    private bool m_catsStale = true;
    private bool m_npcsMade;

    protected override void created()
    {
        var view = m_view!;
        view.clothingBox?.SetActive(true);
        view.catBox?.SetActive(false);
        view.storyBox?.SetActive(false);
        view.StoryGobj?.SetActive(false);
        view.storyBtnPfb?.SetActive(false);
        view.catpfb?.SetActive(false);
        view.clothingpfb?.SetActive(false);
        view.storyfb?.SetActive(false);
        view.clothingToggle?.OnValueChanged.AddListener(on => view.clothingBox?.SetActive(on));
        view.catToggle?.OnValueChanged.AddListener(on =>
        {
            view.catBox?.SetActive(on);
            if (on && m_catsStale) refreshcat();
        });
        view.storyToggle?.OnValueChanged.AddListener(on =>
        {
            view.storyBox?.SetActive(on);
            if (on) refreshNpcItem();
        });
        view.styleBackBtn?.OnClick.AddListener(() => view.StyleGobj?.SetActive(false));
        view.storyBackBtn?.OnClick.AddListener(() => view.StoryGobj?.SetActive(false));
        view.closeBtn?.OnClick.AddListener(clickCloseUI);

        m_breeds.AddRange(CatCfgMgr.SP.ItemTable.Values.OrderBy(c => c.Order));
        refreshcat();
        refreshClothingTitle();
        refreshNpcItem();

        var bus = LumoEventManager.SP;
        bus.AddEvent(LumoEvent.H_AddNewAdultCat, (_, _) => refreshcat(), this);
        bus.AddEvent(LumoEvent.H_AddNewClothingTujian, (_, _) => refreshClothingTitle(), this);
        bus.AddEvent(LumoEvent.H_RefreshStory, refreshStory, this);
        bus.AddEvent(LumoEvent.dianjitujian, (_, args) => { if (args is [string logo, ..]) refreshClothing(logo); }, this);
        view.StyleGobj?.SetActive(false);
    }

    protected override void destoryed()
    {
        var bus = LumoEventManager.SP;
        bus.RemoveAllEvent(this);
        // A cat entry listens from its first fill; one whose page never opened never woke to drop that itself.
        if (m_view?.catRect is { } cats)
        {
            for (var i = 0; i < cats.ChildCount; i++)
            {
                if (cats.GetChild(i).SceneObject.GetComponent<HandcatItem>() is { } entry) bus.RemoveAllEvent(entry);
            }
        }
        m_breeds.Clear();
        showNPCID = 0;
        m_catsStale = true;
        m_npcsMade = false;
    }

    /// <summary>The cat page and its tab title: every breed, owned ones with their cat.</summary>
    public void refreshcat()
    {
        var view = m_view!;
        var cats = GameNumericalDataMgr.SP.m_data.CatItems;
        if (view.catTXT != null) view.catTXT.text = "猫咪\n(" + cats.Count + "/" + m_breeds.Count + ")";
        m_catsStale = view.catBox?.ActiveSelf != true;
        if (m_catsStale || view.catRect == null || view.catpfb == null) return;
        PanelList.Fill<HandcatItem, CatCfg>(view.catRect, view.catpfb, m_breeds,
            (entry, breed) => entry.Init(breed, cats.GetValueOrDefault(breed.ID)));
    }

    /// <summary>The garment tab's title: garments in the handbook over all garments of the game.</summary>
    public void refreshClothingTitle()
    {
        if (m_view!.clothingTXT is { } title)
            title.text = "衣服\n(" + GameNumericalDataMgr.SP.m_data.ClothingTujianNum() + "/" + ClothingCfgMgr.SP.ItemTable.Count + ")";
    }

    /// <summary>The brand page of <paramref name="logo"/>: its garments by order, collected ones in colour.</summary>
    public void refreshClothing(string logo)
    {
        var view = m_view!;
        var garments = (ClothingCfgMgr.SP.allLis.GetValueOrDefault(logo) ?? []).OrderBy(c => c.order).ToList();
        var owned = GameNumericalDataMgr.SP.m_data.ClothingTujian.GetValueOrDefault(logo) ?? [];
        if (view.clothingRect != null && view.clothingpfb != null)
        {
            PanelList.Fill<HandTuzhiItem, ClothingCfg>(view.clothingRect, view.clothingpfb, garments,
                (entry, cfg) => entry.Init(cfg, owned.Contains(cfg.ID)));
            view.clothingRect.LocalPosition = Vector3.Zero;
            if (view.clothingRect is RectTransform content) content.AnchoredPosition = Vector2.Zero;
        }
        if (view.styleName != null) view.styleName.text = logo;
        view.StyleGobj?.SetActive(true);
    }

    /// <summary>The character list, once: every character by id, numbered from 1.</summary>
    public void refreshNpcItem()
    {
        var view = m_view!;
        if (m_npcsMade || view.storyBox?.ActiveSelf != true || view.storyRect == null || view.storyfb == null) return;
        m_npcsMade = true;
        var number = 0;
        foreach (var npc in NPCCfgMgr.SP.ItemTable.Values.OrderBy(n => n.NPCID))
        {
            var obj = SceneObject.Instantiate(view.storyfb, view.storyRect);
            obj.SetActive(true);
            obj.GetComponent<storyItem>()?.Init(++number, npc, id => ClickStoryItem(id, false));
        }
    }

    /// <summary>
    /// The character page of <paramref name="npcID"/>: portrait, name, description and the numbered stories. A
    /// character opened for the first time gets an empty story record.
    /// </summary>
    public void ClickStoryItem(int npcID, bool isRefresh)
    {
        var view = m_view!;
        if (NPCCfgMgr.SP.GetConfig(npcID) is not { } npc) return;
        showNPCID = npcID;
        var data = GameNumericalDataMgr.SP.m_data;
        if (data.GetStoryData(npcID, out _) is not { } stories)
        {
            data.storys.Add(stories = new StoryData(npcID, []));
            GameNumericalDataMgr.SP.Save();
        }
        if (view.npcImg != null) XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(view.npcImg, LumoDefine.npc, npc.sp));
        if (view.npcName != null) view.npcName.text = npc.Name;
        if (view.npcDes != null) view.npcDes.text = npc.des;
        if (view.storyBtnRect != null && view.storyBtnPfb != null)
        {
            var buttons = npc.datas.OrderBy(d => d.id).ToList();
            var number = 0;
            PanelList.Fill<StoryBtnPfb, StoryBtnData>(view.storyBtnRect, view.storyBtnPfb, buttons,
                (entry, story) => entry.Init(++number + "." + story.Name, story.storyID,
                    stories.storyIDLis?.Contains(story.storyID) == true, stories.readLis?.Contains(story.storyID) == true));
        }
        if (!isRefresh) view.StoryGobj?.SetActive(true);
    }

    /// <summary>"H_RefreshStory": a story of the character on show was unlocked, or one was read.</summary>
    private void refreshStory(string tag, object[] args)
    {
        if (args is [int npcID, ..] && npcID == showNPCID && showNPCID != 0) ClickStoryItem(showNPCID, true);
    }
}
