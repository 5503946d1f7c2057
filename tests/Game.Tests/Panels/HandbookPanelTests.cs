/*
 * Drives the handbook panel through its cat, garment and story pages. A test makes a
 * ShopPanelWorld, shows the panel, then presses buttons or changes the game data through w.Mgr,
 * and reads the result from the view's texts, colours and active flags. Several tests change the
 * data while the panel is already open, so they also cover the redraw that follows a change. Where
 * a press may open another panel, w.Host.Step runs before that panel's state is checked.
 */
using CatBoutique.Engine.Objects;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Panels.Cats;
using CatBoutique.Game.Panels.Handbook;
using CatBoutique.Game.Panels.Popup;
using CatBoutique.Game.Panels.Story;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.Tests.Framework.Support;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Tests.Panels;

/// <summary>
/// Tests in one xUnit collection do not run side by side. That matters here because the config
/// tables are reached through static SP members, which tests in the same process share.
/// </summary>
[Collection(DirectorCallbacks.Name)]
public class HandbookPanelTests
{
    private static HandbookPanelCtrl Ctrl(ShopPanelWorld w) => w.Ctrl<HandbookPanelCtrl>(UIDefine.HandbookPanel);

    private static HandbookPanel View(ShopPanelWorld w) => Ctrl(w).View!;

    /// <summary>
    /// Keeps only active children, so entries a page has hidden don't count, and keeps their order
    /// under the list, so callers can compare it with the order expected on screen.
    /// </summary>
    private static List<T> Entries<T>(Transform? list) where T : Component =>
        list!.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => c.SceneObject.GetComponent<T>()!).ToList();

    /// <summary>
    /// Single makes the lookup strict: no entry for the brand, or two, fails the test here.
    /// </summary>
    private static HandBookStyle Brand(ShopPanelWorld w, string logo) =>
        View(w).clothingBox!.GetComponentsInChildren<HandBookStyle>().Single(b => b.Style == logo);

    /// <summary>
    /// Adds one copy of each garment's blueprint, which is what the handbook counts as collected.
    /// An empty list changes nothing, and an ID missing from the table is a mistake in the test.
    /// </summary>
    private static void Collect(ShopPanelWorld w, params string[] garments)
    {
        foreach (var id in garments) w.Mgr.AddNewTuzhi(ClothingCfgMgr.SP.GetConfig(id)!, 1);
    }

    [Fact]
    public void TheCatPageListsEveryBreedInCatalogueOrderOwnedOnesInColourAndFollowsLevelsAndNames()
    {
        using var w = new ShopPanelWorld();
        w.Show(UIDefine.HandbookPanel);
        var view = View(w);
        // The garment page is the one shown on opening, so the cat page has to be chosen by its
        // toggle.
        Assert.True(view.clothingBox!.ActiveSelf);
        view.catToggle!.IsOn = true;
        Assert.True(view.catBox!.ActiveSelf);
        Assert.False(view.clothingBox.ActiveSelf);

        var breeds = CatCfgMgr.SP.ItemTable.Values.OrderBy(c => c.Order).ToList();
        var owned = w.Data.CatItems.Count;
        Assert.Equal($"猫咪\n({owned}/{breeds.Count})", view.catTXT!.text);
        var entries = Entries<HandcatItem>(view.catRect);
        Assert.Equal(breeds.Select(b => b.MidSprite), entries.Select(e => ShopPanelWorld.Sprite(e.catImg)));
        // An entry without m_data stands for a breed not owned yet, so the number of such entries
        // must be the catalogue less the owned cats.
        Assert.Equal(breeds.Count - owned, entries.Count(e => e.m_data is null));
        // Zip pairs entry and breed by position, which is sound only because the pictures above
        // were already found equal in order and number.
        foreach (var (entry, breed) in entries.Zip(breeds))
        {
            var mine = w.Data.CatItems.ContainsKey(breed.ID);
            Assert.Equal(mine ? breed.name + "LV1" : "", entry.TXT!.text);
            Assert.Equal(mine, entry.catImg!.Color == Color.White);
            Assert.Equal(!mine, entry.howTxt!.SceneObject.ActiveSelf);
            if (!mine) Assert.Equal(breed.formula, entry.howTxt.text);
        }

        // The entry is kept in a variable on purpose: the new level and name must appear on this
        // same object, not on a freshly made one.
        var cat = entries.First(e => e.m_data is not null);
        var id = cat.m_data!.ID;
        // Ten points are enough to take a cat from level 1 to level 2.
        w.Mgr.AddCatEXP(id, 10);
        w.Mgr.ChangCatName(id, "豆豆");
        Assert.Equal("豆豆LV2", cat.TXT!.text);

        // The breed not owned is pressed first, because once the owned cat's press has opened the
        // naming panel, its staying closed could no longer be checked.
        entries.First(e => e.m_data is null).btn!.Press();
        w.Host.Step();
        Assert.False(w.Ctrl<CatNamePanelCtrl>(UIDefine.CatNamePanel).IsShow);
        cat.btn!.Press();
        w.Host.Step();
        Assert.Same(cat.m_data, w.Ctrl<CatNamePanelCtrl>(UIDefine.CatNamePanel).m_Data);
    }

    [Fact]
    public void ANewAdultCatJoinsThePageInColour()
    {
        using var w = new ShopPanelWorld();
        w.Show(UIDefine.HandbookPanel);
        // Needs at least two breeds the starting save does not own; with fewer, strangers[1] would
        // throw.
        var strangers = CatCfgMgr.SP.ItemTable.Values.Where(c => !w.Data.CatItems.ContainsKey(c.ID)).Take(2).ToList();

        // One joins while the garment page is shown (after the cat page was seen), one while the cat page is.
        View(w).catToggle!.IsOn = true;
        // Going to the cat page and back means its list has been shown once and is now hidden when
        // the first cat joins, so a list filled only on first sight would miss that cat.
        View(w).clothingToggle!.IsOn = true;
        w.Mgr.AddNewCat(strangers[0].ID, CatBoutique.Game.State.Numerical.CatState.idle);
        View(w).catToggle!.IsOn = true;
        w.Mgr.AddNewCat(strangers[1].ID, CatBoutique.Game.State.Numerical.CatState.idle);

        foreach (var stranger in strangers)
        {
            // The entry is found by its picture rather than by m_data, as m_data is what the next
            // check is about.
            var entry = Entries<HandcatItem>(View(w).catRect).Single(e => ShopPanelWorld.Sprite(e.catImg) == stranger.MidSprite);
            Assert.Same(stranger, entry.m_data);
            Assert.Equal(stranger.name + "LV1", entry.TXT!.text);
        }
        Assert.Contains($"({w.Data.CatItems.Count}/", View(w).catTXT!.text);
    }

    // Every brand has the thresholds 3, 6, 10, 13 and the bonuses 1, 2, 4, 6.
    [Theory]
    [InlineData(0, "已收集(0/13)", "当前品牌加成: 无加成")]
    [InlineData(2, "已收集(2/13)", "当前品牌加成: 无加成")]
    [InlineData(4, "已收集(4/13)", "当前品牌加成: +1   阶段1")]
    [InlineData(13, "已收集(13/13)", "当前品牌加成: +6   阶段4")]
    public void ABrandShowsItsCollectedCountAndTheBonusItEarns(int collected, string shouji, string jiacheng)
    {
        using var w = new ShopPanelWorld();
        w.Show(UIDefine.HandbookPanel);
        // Take(0) gives an empty array, so the first case shows the brand untouched.
        var taylor = ClothingCfgMgr.SP.allLis["Taylor"].Take(collected).Select(c => c.ID).ToArray();

        // The panel is already open, so the counts below must come from a redraw and not from the
        // first drawing.
        Collect(w, taylor);

        var brand = Brand(w, "Taylor");
        // Four garments pass the threshold 3 but not 6, which gives stage 1 and +1; thirteen reach
        // the last threshold, which gives stage 4 and +6; two stay below the first and earn
        // nothing.
        Assert.Equal(shouji, brand.shouji!.text);
        Assert.Equal(jiacheng, brand.jiacheng!.text);
        // The garment total spans all brands, yet its first number equals this brand's, because
        // nothing else was collected.
        Assert.Equal($"衣服\n({collected}/{ClothingCfgMgr.SP.ItemTable.Count})", View(w).clothingTXT!.text);
        Assert.Equal("已收集(0/13)", Brand(w, "轻扬").shouji!.text);
    }

    [Fact]
    public void ABrandsPageShowsItsGarmentsByOrderCollectedOnesInColourAndTheirPriceOnATap()
    {
        using var w = new ShopPanelWorld();
        var garments = ClothingCfgMgr.SP.allLis["宅物语"].OrderBy(c => c.order).ToList();
        // The third garment is taken so that the collected one is not simply the first entry of
        // the page.
        var vogue = garments[2];
        // Making this garment's style the one in vogue is what adds the +3 to the price checked
        // further down.
        w.Data.Style = vogue.style;
        Collect(w, vogue.ID);
        w.Show(UIDefine.HandbookPanel);

        Brand(w, "宅物语").btn!.Press();

        var view = View(w);
        Assert.True(view.StyleGobj!.ActiveSelf);
        var entries = Entries<HandTuzhiItem>(view.clothingRect);
        Assert.Equal(garments.Select(c => c.ID), entries.Select(e => e.m_data!.ID));
        var mine = entries.Single(e => e.IsHave);
        Assert.Equal(vogue.ID, mine.m_data!.ID);
        Assert.Equal(Color.White, mine.sp1!.Color);
        Assert.All(entries.Where(e => !e.IsHave), e => Assert.Equal(Color.Black, e.sp1!.Color));
        Assert.Equal(ClothingQuality.FrameSprite(vogue.quality), ShopPanelWorld.Sprite(mine.kuang));

        // A garment not collected must not open the pop-up; this is tried before the collected
        // one, while the pop-up is still closed.
        entries.First(e => !e.IsHave).btn!.Press();
        w.Host.Step();
        Assert.False(w.Ctrl<PopItemPanelCtrl>(UIDefine.PopItemPanel).IsShow);

        // One garment of a brand earns no brand bonus; the style in vogue adds 3.
        mine.btn!.Press();
        w.Host.Step();
        var pop = w.Ctrl<PopItemPanelCtrl>(UIDefine.PopItemPanel).pop!;
        Assert.Equal(PopItemType.clothing, pop.pType);
        Assert.Equal(vogue.name, pop.Name);
        Assert.Equal($"{vogue.price}(+3)", pop.PriceText);

        view.styleBackBtn!.Press();
        Assert.False(view.StyleGobj.ActiveSelf);
    }

    [Fact]
    public void ACharacterOpenedForTheFirstTimeGetsAnEmptySavedRecordAndItsStoriesOpenAsOrdersUnlockThem()
    {
        // The world starts without story records, so the single record found after the press must
        // come from opening the character.
        using var w = new ShopPanelWorld();
        w.Show(UIDefine.HandbookPanel);
        var view = View(w);
        view.storyToggle!.IsOn = true;
        var npcs = NPCCfgMgr.SP.ItemTable.Values.OrderBy(n => n.NPCID).ToList();
        var characters = Entries<storyItem>(view.storyRect);
        Assert.Equal(npcs.Select(n => n.NPCID), characters.Select(c => c.m_NPCID));
        // The characters are numbered from 1 by their place in the list, not by their NPCID.
        Assert.Equal(Enumerable.Range(1, npcs.Count).Select(k => k.ToString()), characters.Select(c => c.txt!.text));

        var second = characters[1];
        second.btn!.Press();
        var npc = npcs[1];
        Assert.True(view.StoryGobj!.ActiveSelf);
        Assert.Equal(npc.Name, view.npcName!.text);
        Assert.Equal(npc.sp, ShopPanelWorld.Sprite(view.npcImg));
        var record = Assert.Single(w.Data.storys);
        Assert.Equal(npc.NPCID, record.NPCID);
        Assert.Empty(record.storyIDLis);
        // The new record has to mark the data as changed, as no other step of this test has
        // touched the save so far.
        Assert.True(w.Mgr.IsDirty);
        var buttons = Entries<StoryBtnPfb>(view.storyBtnRect);
        var stories = npc.datas.OrderBy(d => d.id).ToList();
        Assert.Equal(stories.Select((s, i) => $"{i + 1}.{s.Name}"), buttons.Select(b => b.txt!.text));
        // With an empty record no story is unlocked, so every button is listed but cannot be used.
        Assert.All(buttons, b => Assert.False(b.btn!.Interactable));

        // An order delivered while the page is open unlocks its story at once.
        w.Mgr.AddNewStory(npc.NPCID, stories[1].storyID);
        // The entries are fetched again, as the redraw may have changed which buttons are active.
        buttons = Entries<StoryBtnPfb>(view.storyBtnRect);
        // This character has three stories. The middle one opens although the first is still
        // closed, so unlocking goes by the story's ID and not by sequence.
        Assert.Equal([false, true, false], buttons.Select(b => b.btn!.Interactable));
        // An unlocked story that has not been read carries the red mark.
        Assert.True(buttons[1].redPoint!.ActiveSelf);

        buttons[1].btn!.Press();
        w.Host.Step();
        var story = w.Ctrl<StoryPanelCtrl>(UIDefine.StoryPanel);
        Assert.True(story.IsShow);
        Assert.Equal(stories[1].storyID, story.m_storyCfg!.Story);
    }

    [Fact]
    public void AStoryRecordWithoutListsFromADamagedSaveShowsItsStoriesClosed()
    {
        using var w = new ShopPanelWorld();
        // Both lists are null, not empty, so the code that draws the page and marks stories as
        // read has to cope without them.
        w.Data.storys.Add(new CatBoutique.Game.State.Numerical.StoryData { NPCID = 1, storyIDLis = null!, readLis = null! });
        w.Show(UIDefine.HandbookPanel);
        View(w).storyToggle!.IsOn = true;

        Entries<storyItem>(View(w).storyRect)[0].btn!.Press();

        Assert.All(Entries<StoryBtnPfb>(View(w).storyBtnRect), b => Assert.False(b.btn!.Interactable));
        // Marking a story as read must not throw on the missing list, and the record is left as it
        // was, with no list made for it.
        w.Mgr.ReadStory("st011");
        Assert.Null(w.Data.storys[0].readLis);
    }
}
