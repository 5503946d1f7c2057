/*
 * Checks the panel that manages one display position: its list of cats, its list of garments and
 * the summary of the cat seated there. Tests prepare the state through ShopPanelWorld, show the
 * panel with a position index and press entries, then compare the entries, the summary, w.Data and
 * w.Messages. A cat has to be seated before a garment can go on display. Refusals are checked by
 * comparing a JSON snapshot of the whole state before and after the tap. Entries are looked up
 * again after each change instead of being kept, so the checks hold even if the panel rebuilds its
 * lists.
 */
using CatBoutique.Engine.Audio;
using CatBoutique.Engine.Objects;
using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Panels.Shop;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.Tests.Framework.Support;

namespace CatBoutique.Game.Tests.Panels;

[Collection(DirectorCallbacks.Name)]
public class ShopPanelTests
{
    private static ShopPanel View(ShopPanelWorld w) => w.Ctrl<ShopPanelCtrl>(UIDefine.ShopPanel).View!;

    /// <summary>
    /// Only active children count, so entries the panel keeps but has switched off are left out.
    /// The order is that of the children, which the list order tests rely on.
    /// </summary>
    private static List<T> Entries<T>(Transform content) where T : Component =>
        content.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => c.SceneObject.GetComponent<T>()!).ToList();

    private static List<ShopCatItem> Cats(ShopPanelWorld w) => Entries<ShopCatItem>(View(w).catContent!);

    private static List<ShopClothingItem> Garments(ShopPanelWorld w) => Entries<ShopClothingItem>(View(w).clothingContent!);

    /// <summary>
    /// Single fails on a missing entry as well as on a cat listed twice.
    /// </summary>
    private static ShopCatItem CatEntry(ShopPanelWorld w, string catID) => Cats(w).Single(e => e.Data!.catcfg.ID == catID);

    /// <summary>Shows the position's panel on its garment tab.</summary>
    private static void ShowGarmentTab(ShopPanelWorld w, int position)
    {
        w.Show(UIDefine.ShopPanel, position);
        // The panel has to be shown first, because the view that holds the toggle comes from its
        // controller.
        View(w).clothingToggle!.IsOn = true;
    }

    private static ShopClothingItem GarmentEntry(ShopPanelWorld w, string id) =>
        Garments(w).Single(e => e.Data!.clothingcfg.ID == id);

    /// <summary>Seats a cat at a position through the state manager, as a tap in the panel does.</summary>
    private static void Seat(ShopPanelWorld w, string catID, int position) =>
        w.Raise(LumoEvent.H_RefreshShop_Cat, w.Data.CatItems[catID], position);

    [Fact]
    public void EveryOwnedCatIsListedInTheRecordsOrderWithItsNameLevelAndWhatItIsDoing()
    {
        using var w = new ShopPanelWorld();
        // Five different cats, one for each situation an entry can show, so that all of them are
        // checked in a single list.
        string here = w.CatId(0), elsewhere = w.CatId(1), away = w.CatId(2), inLove = w.CatId(3), idle = w.CatId(4);
        Seat(w, here, 0);
        Seat(w, elsewhere, 1);
        w.Cat(away, CatState.travel);
        w.Cat(inLove, CatState.fallInLove);
        // The idle cat also gets a name of its own, which must replace the breed's name in the
        // entry.
        w.Mgr.ChangCatName(idle, "豆豆");

        w.Show(UIDefine.ShopPanel, 0);

        var view = View(w);
        Assert.Equal(w.Data.CatItems.Keys, Cats(w).Select(e => e.Data!.catcfg.ID));
        var entry = CatEntry(w, idle);
        Assert.Equal("豆豆 LV1", entry.Catname!.text);
        Assert.Equal($"cat_{idle}_min", ShopPanelWorld.Sprite(entry.m_catImg));

        // (cat, serves here, busy word, can be tapped)
        foreach (var (cat, isHere, word, tappable) in new[]
                 {
                     (here, true, "", true), (elsewhere, false, "上班中", true), (away, false, "旅行中", false),
                     (inLove, false, "恋爱中", false), (idle, false, "", true),
                 })
        {
            var e = CatEntry(w, cat);
            Assert.Equal(isHere, e.curImg!.ActiveSelf);
            // The sprites are compared by reference with the entry's own fields, so the test does
            // not depend on their names.
            Assert.Same(isHere ? e.selectSP : e.defaultSP, e.m_catBG!.OverrideSprite);
            Assert.Equal(word.Length > 0, e.otherState!.ActiveSelf);
            Assert.Equal(word, e.otherTxt!.text);
            // A cat working elsewhere still counts as tappable although its tap is refused with a
            // message; only travelling and loving cats are marked otherwise.
            Assert.Equal(tappable, e.isCanClick);
        }
        Assert.Same(CatEntry(w, elsewhere).workSP, CatEntry(w, elsewhere).otherImg!.OverrideSprite);
        Assert.Same(CatEntry(w, away).travelSP, CatEntry(w, away).otherImg!.OverrideSprite);
        Assert.Same(CatEntry(w, inLove).loveSP, CatEntry(w, inLove).otherImg!.OverrideSprite);
        Assert.True(view.SCrollCat!.ActiveSelf);
        Assert.False(view.SCrollClothing!.ActiveSelf);
    }

    [Fact]
    public void TappingAFreeCatSeatsItAndTappingItAgainSendsItBack()
    {
        using var w = new ShopPanelWorld();
        var cat = w.CatId(0);
        w.Show(UIDefine.ShopPanel, 1);
        // Nobody is seated at position 1 yet, so there is no summary to show.
        Assert.False(View(w).shop!.SceneObject.ActiveSelf);

        CatEntry(w, cat).btn!.Press();

        Assert.Contains(PlayingClips(), clip => clip == "miao_" + w.Data.CatItems[cat].catcfg.audioID);
        Assert.Equal(cat, w.Data.GetShop(1)!.CatID);
        // The link is kept on both sides: the position knows its cat and the cat knows its
        // position.
        Assert.Equal(1, w.Data.CatItems[cat].index);
        Assert.True(View(w).shop!.SceneObject.ActiveSelf);
        Assert.True(CatEntry(w, cat).curImg!.ActiveSelf);
        Assert.Equal("LV1", View(w).shop!.level!.text);

        CatEntry(w, cat).btn!.Press();

        // Without its cat the position has no record at all, not an empty one.
        Assert.Null(w.Data.GetShop(1));
        Assert.Equal(CatState.idle, w.Data.CatItems[cat].catState);
        Assert.False(View(w).shop!.SceneObject.ActiveSelf);
        Assert.False(CatEntry(w, cat).curImg!.ActiveSelf);
        Assert.Empty(w.Messages);
    }

    [Theory]
    [InlineData(CatState.travel, ShopMessages.CatTravelling)]
    [InlineData(CatState.fallInLove, ShopMessages.CatInLove)]
    [InlineData(CatState.work, ShopMessages.CatWorksElsewhere)]
    public void ACatThatIsBusyIsRefusedWithAMessageAndNothingChanges(CatState state, string message)
    {
        using var w = new ShopPanelWorld();
        var cat = w.CatId(1);
        // A working cat needs a real position, so it is seated at 1 rather than just given the
        // state.
        if (state == CatState.work) Seat(w, cat, 1);
        else w.Cat(cat, state);
        // Position 0 is already taken by another cat, so a tap that wrongly went through would
        // replace it and show up in the snapshot.
        Seat(w, w.CatId(0), 0);
        // Taken after the preparation but before the panel is shown, so opening the panel must not
        // change the state either.
        var before = RzJsonSnapshot(w);
        w.Show(UIDefine.ShopPanel, 0);

        CatEntry(w, cat).btn!.Press();

        // The meow belongs to a successful seating; a refused tap stays without it.
        Assert.DoesNotContain(PlayingClips(), clip => clip.StartsWith("miao_"));
        Assert.Equal([message], w.Messages);
        Assert.Equal(before, RzJsonSnapshot(w));
    }

    [Fact]
    public void TheGarmentListShowsTheStockByOrderHighestFirstOrTheEmptyNote()
    {
        using var w = new ShopPanelWorld();
        ShowGarmentTab(w, 0);
        Assert.True(View(w).noClothing!.ActiveSelf);
        Assert.Empty(Garments(w));

        // The stock arrives while the panel is open on the garment tab, so the list and the empty
        // note must update by themselves.
        w.Stock("2101", 6);
        w.Stock("2112", 7);
        w.Stock("2105", 8);

        Assert.False(View(w).noClothing!.ActiveSelf);
        // The pieces were stocked as 2101, 2112, 2105 with counts 6, 7 and 8, so the expected
        // order can be neither the order of arrival nor that of the counts.
        Assert.Equal(["2112", "2105", "2101"], Garments(w).Select(e => e.Data!.clothingcfg.ID));
        var entry = GarmentEntry(w, "2105");
        Assert.Equal("8", entry.CurNum!.text);
        Assert.Equal("clo_2105_min", ShopPanelWorld.Sprite(entry.m_clothingImg));
        Assert.Equal("logo_taylor_s", ShopPanelWorld.Sprite(entry.logo));
        Assert.Equal("ms_gong_yansekuang2", ShopPanelWorld.Sprite(entry.m_clothingBG));
        Assert.False(entry.cur!.ActiveSelf);
    }

    [Fact]
    public void TappingAGarmentPutsItOnDisplayWithItsPriceAndTappingItAgainTakesItOff()
    {
        using var w = new ShopPanelWorld();
        var cat = w.CatId(0);
        // The cat comes first, because a garment is refused at a position without one.
        Seat(w, cat, 0);
        w.Stock("2107", 6); // side-facing, 23 fish
        ShowGarmentTab(w, 0);
        var summary = View(w).shop!;
        // With a cat but no garment the summary is visible, yet its price row is not.
        Assert.False(summary.priceRow!.ActiveSelf);
        Assert.Equal($"cat_{cat}_min", ShopPanelWorld.Sprite(summary.catImage));

        GarmentEntry(w, "2107").btn!.Press();

        Assert.Equal("2107", w.Data.GetShop(0)!.ClothingID);
        var entry = GarmentEntry(w, "2107");
        Assert.True(entry.cur!.ActiveSelf);
        Assert.False(entry.otherShow!.ActiveSelf);
        Assert.Same(entry.selectSP, entry.m_clothingBG!.OverrideSprite);
        Assert.True(summary.priceRow.ActiveSelf);
        Assert.Equal("23(+1)", summary.price.text); // the cat's level 1, no brand bonus, not in vogue
        // Garment 2107 is worn side-facing, so the cat's picture turns from the small portrait to
        // the side view.
        Assert.Equal($"cat_{cat}_side", ShopPanelWorld.Sprite(summary.catImage));
        Assert.Equal("clo_2107_mid", ShopPanelWorld.Sprite(summary.clothingImage));

        w.Mgr.ChangeStyle("复古", "09");
        // The vogue bonus of 3 joins the 1 from the cat's level, so 23(+1) becomes 23(+4).
        Assert.Equal("23(+4)", summary.price.text);

        GarmentEntry(w, "2107").btn!.Press();

        // The cat stays seated, so the position's record is still there and only its garment is
        // cleared.
        Assert.Equal("", w.Data.GetShop(0)!.ClothingID);
        Assert.False(GarmentEntry(w, "2107").cur!.ActiveSelf);
        // The background returns from the selected sprite to the frame of the garment's quality.
        Assert.Equal("ms_gong_yansekuang2", ShopPanelWorld.Sprite(GarmentEntry(w, "2107").m_clothingBG));
        Assert.False(summary.priceRow.ActiveSelf);
        Assert.Empty(w.Messages);
    }

    [Theory]
    [InlineData(true, ShopMessages.GarmentShownElsewhere)]
    [InlineData(false, ShopMessages.NoCatAtPosition)]
    public void AGarmentThatCannotGoOnDisplayIsRefusedWithAMessageAndNothingChanges(bool shownElsewhere, string message)
    {
        using var w = new ShopPanelWorld();
        w.Stock("2101", 6);
        if (shownElsewhere)
        {
            // Both positions get a cat, so the only reason left for the refusal at position 0 is
            // that position 1 already shows the garment. Without this branch position 0 has no cat
            // and gives the other message.
            Seat(w, w.CatId(0), 0);
            Seat(w, w.CatId(1), 1);
            w.Raise(LumoEvent.H_RefreshShop_Clothing, w.Data.ClothingItems["2101"], 1);
        }
        var before = RzJsonSnapshot(w);
        ShowGarmentTab(w, 0);

        var entry = GarmentEntry(w, "2101");
        // The mark for a garment shown elsewhere appears as soon as the tab is drawn, before any
        // tap.
        Assert.Equal(shownElsewhere, entry.otherShow!.ActiveSelf);
        Assert.False(entry.cur!.ActiveSelf);

        entry.btn!.Press();

        Assert.Equal([message], w.Messages);
        Assert.Equal(before, RzJsonSnapshot(w));
    }

    /// <summary>
    /// At level 1 the next level takes 10 experience, so 4 fills the bar to 0.4. Level 10 has no
    /// next level: the goal reads as ∞ and the bar is full whatever the experience.
    /// </summary>
    [Theory]
    [InlineData(1, 4, "4/10", 0.4f)]
    [InlineData(10, 37, "37/∞", 1f)]
    public void TheSummaryShowsTheCatsLevelAndExperience(int level, int exp, string text, float bar)
    {
        using var w = new ShopPanelWorld();
        var cat = w.Data.CatItems[w.CatId(0)];
        // Level and experience are set straight on the record before the panel is shown, so no
        // level-up runs and the values stay as given.
        cat.level = level;
        cat.curExp = exp;
        Seat(w, cat.catcfg.ID, 0);

        w.Show(UIDefine.ShopPanel, 0);

        var summary = View(w).shop!;
        Assert.Equal("LV" + level, summary.level!.text);
        Assert.Equal(text, summary.levelValueTXT!.text);
        Assert.Equal(bar, summary.slider!.Value, 3);
    }

    [Fact]
    public void TheEntriesAndTheSummaryFollowLevelUpsAndNewNames()
    {
        using var w = new ShopPanelWorld();
        var cat = w.CatId(0);
        Seat(w, cat, 0);
        w.Show(UIDefine.ShopPanel, 0);
        var breed = w.Data.CatItems[cat].catcfg.name;

        // Of the 12 points, 10 are used up for level 2 and 2 are carried over towards the next 25,
        // hence "2/25" below.
        w.Mgr.AddCatEXP(cat, 12);
        Assert.Equal($"{breed} LV2", CatEntry(w, cat).Catname!.text);
        Assert.Equal("LV2", View(w).shop!.level!.text);
        Assert.Equal("2/25", View(w).shop!.levelValueTXT!.text);

        w.Mgr.ChangCatName(cat, "阿福");
        Assert.Equal("阿福 LV2", CatEntry(w, cat).Catname!.text);
    }

    [Fact]
    public void AChangeAtAnotherPositionRedrawsThePanelButKeepsItsOwnPosition()
    {
        using var w = new ShopPanelWorld();
        w.Show(UIDefine.ShopPanel, 0);
        var other = w.CatId(1);

        Seat(w, other, 1);

        // The change at position 1 must not make the panel jump there; its index stays 0.
        Assert.Equal(0, w.Ctrl<ShopPanelCtrl>(UIDefine.ShopPanel).Index);
        // Position 0 is still empty, so the redraw must not show the other cat's summary.
        Assert.False(View(w).shop!.SceneObject.ActiveSelf);
        Assert.True(CatEntry(w, other).otherState!.ActiveSelf);
    }

    [Fact]
    public void TheTabsSwitchBetweenTheCatsAndTheGarmentsAndTheCloseButtonHidesThePanel()
    {
        using var w = new ShopPanelWorld();
        w.Show(UIDefine.ShopPanel, 0);
        var view = View(w);

        // Setting IsOn stands in for a tap on the tab; the lists switch without a host step.
        view.clothingToggle!.IsOn = true;
        Assert.False(view.SCrollCat!.ActiveSelf);
        Assert.True(view.SCrollClothing!.ActiveSelf);

        view.catToggle!.IsOn = true;
        Assert.True(view.SCrollCat.ActiveSelf);
        Assert.False(view.SCrollClothing.ActiveSelf);

        view.closeBtn!.Press();
        w.Host.Step();
        Assert.False(w.Ctrl<ShopPanelCtrl>(UIDefine.ShopPanel).IsShow);
    }

    [Fact]
    public void OnScreenTapsSeatACatAndPutAGarmentOnDisplay()
    {
        using var w = new ShopPanelWorld();
        w.Stock("2101", 6);
        w.Show(UIDefine.ShopPanel, 0);
        w.Host.Step();
        // The third entry is taken, so a tap that always hit the first one would not pass.
        var cat = Cats(w)[2];

        // Here the taps go through w.Tap instead of a direct Press on the button, with host steps
        // before the first tap and after the tab switch.
        w.Tap(cat);
        w.Tap(View(w).clothingToggle!);
        w.Host.Step();
        w.Tap(GarmentEntry(w, "2101"));

        Assert.Equal(cat.Data!.catcfg.ID, w.Data.GetShop(0)!.CatID);
        Assert.Equal("2101", w.Data.GetShop(0)!.ClothingID);
        Assert.True(View(w).SCrollClothing!.ActiveSelf);
        Assert.Empty(w.Messages);
    }

    [Fact]
    public void ShownWithoutAPositionThePanelClosesAtOnce()
    {
        using var w = new ShopPanelWorld();

        // The argument is the text "0", not a number, so it does not count as a position.
        w.Show(UIDefine.ShopPanel, "0");

        Assert.False(w.Ctrl<ShopPanelCtrl>(UIDefine.ShopPanel).IsShow);
    }

    [Fact]
    public void APositionTheShopLevelDoesNotOpenIsRefusedWithTheLevelThatOpensItAndNothingChanges()
    {
        using var w = new ShopPanelWorld();
        var before = RzJsonSnapshot(w);

        w.Show(UIDefine.ShopPanel, 2);
        // A closed stand's cat does not even ask for the panel.
        var stand = new SceneObject("Stand5").AddComponent<CatBoutique.Game.ShopFloor.Backyard.Cat_Main>();
        // Index 5 is closed at this shop level as well, but the stand's own click must stop it: a
        // request for the panel would add a second message to the one expected below.
        stand.m_index = 5;
        stand.Click();
        w.Host.Step();

        Assert.False(w.Ctrl<ShopPanelCtrl>(UIDefine.ShopPanel).IsShow);
        // The single message comes from showing position 2, which opens at shop level 3.
        Assert.Equal(["店铺升到3级才能使用这个展台哦~"], w.Messages);
        Assert.Equal(before, RzJsonSnapshot(w));
    }

    [Fact]
    public void TappingADisplayStandsCatOpensThePanelOnThatStand()
    {
        using var w = new ShopPanelWorld();
        var stand = new SceneObject("Stand1").AddComponent<CatBoutique.Game.ShopFloor.Backyard.Cat_Main>();
        stand.m_index = 1;

        stand.Click();
        w.Host.Step();

        var ctrl = w.Ctrl<ShopPanelCtrl>(UIDefine.ShopPanel);
        Assert.True(ctrl.IsShow);
        // The stand's m_index becomes the panel's position.
        Assert.Equal(1, ctrl.Index);
    }

    /// <summary>Names of the clips the sound players are playing.</summary>
    private static List<string> PlayingClips()
    {
        var sources = new List<AudioSource>();
        RzAudioManager.SP.AudioRoot!.GetComponentsInChildren(sources, true);
        // A player without a clip gives an empty name instead of null, so callers can test the
        // names without a null check.
        return sources.Where(s => s.IsPlaying).Select(s => s.Clip?.Name ?? "").ToList();
    }

    /// <summary>
    /// The whole state as text, so two snapshots differ when anything that is serialised has
    /// changed, not only the fields a test thinks of.
    /// </summary>
    private static string RzJsonSnapshot(ShopPanelWorld w) => CatBoutique.Game.Framework.Util.RzJson.ToJson(w.Data);
}
