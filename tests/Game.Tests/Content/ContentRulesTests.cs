/*
 * Runs a table of named rules over the shipped content, one test case for each rule name. Rules
 * hands the names to the theory, which looks up the rule's method, runs it on the catalog and
 * fails with the lines it yields; a rule that yields nothing has passed. The class fixture builds
 * the catalog once and the cases share it, so rules must only read it. The rules keep no state
 * between them and can run in any order. A new rule needs a method and an entry in RuleTable.
 */
using System.Text;
using System.Text.Json;
using CatBoutique.Engine.Text;
using System.Text.RegularExpressions;
using CatBoutique.Game.State.Config;

namespace CatBoutique.Game.Tests.Content;

/// <summary>
/// Every rule the game's code relies on, checked on the shipped tables. Each rule lists all its breaks, so one
/// run names every row to mend.
/// </summary>
public partial class ContentRulesTests(ContentCatalog content) : IClassFixture<ContentCatalog>
{
    /// <summary>
    /// Ordered from lowest to highest: GarmentRules compares each quality with the one before it,
    /// so the order matters as much as the names.
    /// </summary>
    private static readonly string[] Qualities = ["普通", "中级", "高级", "顶尖"];
    private static readonly string[] Styles = ["古风", "和风", "动物", "甜美", "复古", "休闲", "二次元", "魔性"];
    /// <summary>
    /// The garments' brands must match this list exactly, and each name is also the key of a
    /// collection bonus.
    /// </summary>
    private static readonly string[] Brands = ["Taylor", "宅物语", "花栗鼠", "云木肆", "怪咖", "轻扬"];
    private static readonly string[] FortuneQualities = ["上上签", "上吉签", "中吉签", "中平签", "下下签"];

    /// <summary>
    /// Decoration id to slot. The values double as the list of known slots, and the keys mark the
    /// decorations that may have no price and give no experience.
    /// </summary>
    private static readonly Dictionary<string, string> DefaultDecorations = new()
    {
        ["1"] = "diban",
        ["11"] = "ditan",
        ["21"] = "qiangmian",
        ["31"] = "zhantai",
        ["41"] = "guitai",
        ["51"] = "zhiwu",
        ["61"] = "men",
    };

    // The atlas each slot's scene picture comes from; a floor is a single sprite instead.
    private static readonly Dictionary<string, int> SlotAtlas = new()
    {
        ["ditan"] = 2014,
        ["qiangmian"] = 2016,
        ["zhantai"] = 2012,
        ["guitai"] = 2011,
        ["zhiwu"] = 2015,
        ["men"] = 2013,
    };

    /// <summary>Progress keys whose achievement value the task system answers, each with what it counts.</summary>
    private static readonly Dictionary<string, Func<ContentCatalog, int?>> AchievementKeys = new()
    {
        ["T_CJ"] = _ => null,
        ["T_MYF"] = _ => null,
        ["T_SCYF"] = _ => null,
        ["T_ZQ"] = _ => null,
        ["T_JSYF"] = c => c.Garments.ItemTable.Count,
        ["T_JSPTYF"] = c => QualityCount(c, "普通"),
        ["T_JSZJYF"] = c => QualityCount(c, "中级"),
        ["T_JSGJYF"] = c => QualityCount(c, "高级"),
        ["T_JSDJYF"] = c => QualityCount(c, "顶尖"),
        ["T_JSt"] = c => BrandCount(c, "Taylor"),
        ["T_JSzwy"] = c => BrandCount(c, "宅物语"),
        ["T_JShls"] = c => BrandCount(c, "花栗鼠"),
        ["T_JSyms"] = c => BrandCount(c, "云木肆"),
        ["T_JSgk"] = c => BrandCount(c, "怪咖"),
        ["T_JSqy"] = c => BrandCount(c, "轻扬"),
    };

    /// <summary>
    /// Checked in both directions: a daily task may use only these keys, and each key needs at
    /// least one task.
    /// </summary>
    private static readonly string[] DailyKeys = ["T_CJ", "T_MYF", "T_SCYF", "T_ZQ", "T_QD", "T_LY", "T_QF", "T_CS", "T_Today", "T_GG"];

    /// <summary>The shop level from which an order may ask for a quality: the draws that give it are open by then.</summary>
    private static readonly Dictionary<string, int> OrderQualityLevel = new() { ["普通"] = 1, ["中级"] = 4, ["高级"] = 8, ["顶尖"] = 13 };

    /// <summary>
    /// Used to compare shop levels: daily tasks that lead to the backyard and the tutorial step
    /// that opens it are both measured against it.
    /// </summary>
    private const int BackyardLevel = 6;

    /// <summary>
    /// A property rather than a field, because static fields are set in the order they are written:
    /// a field here would read RuleTable while it is still null.
    /// </summary>
    public static TheoryData<string> Rules => new(RuleTable.Keys);

    [Theory]
    [MemberData(nameof(Rules))]
    public void Content_keeps_the_rule(string rule)
    {
        // Rules are lazy iterators, so ToList is what runs them, and runs them to the end instead
        // of stopping at the first break. An exception inside a rule loses the lines it had
        // already yielded.
        var breaks = RuleTable[rule](content).ToList();
        if (breaks.Count > 0) Assert.Fail($"{rule}:\n  " + string.Join("\n  ", breaks));
    }

    /// <summary>
    /// The key is the test case's argument and the heading of its failure message, so renaming one
    /// renames the case.
    /// </summary>
    private static readonly Dictionary<string, Func<ContentCatalog, IEnumerable<string>>> RuleTable = new()
    {
        ["every table loads through its manager without an error line"] = TablesLoad,
        ["ids the code names exist"] = FixedIds,
        ["draw pools and discounts can be filled"] = Pools,
        ["garments"] = GarmentRules,
        ["cat breeds and breeding"] = BreedRules,
        ["shop levels and cat levels"] = LevelRules,
        ["decorations"] = DecorationRules,
        ["items"] = ItemRules,
        ["achievements"] = AchievementRules,
        ["orders"] = OrderRules,
        ["characters and stories"] = StoryRules,
        ["daily tasks"] = DailyRules,
        ["tutorial"] = TutorialRules,
        ["sign-in, gift packs, fortunes and notices"] = RewardRules,
        ["photo table"] = PhotoRules,
        ["language table"] = LanguageRules,
        ["asset list"] = AssetRules,
        ["sprites named by the tables are in their atlases"] = SpriteRules,
        ["every text of the tables has a glyph in the bundled fonts"] = GlyphRules,
    };

    /// <summary>
    /// Reports what the catalog noted while loading. If this rule fails, look here first: a table
    /// that did not load can make many other rules fail too.
    /// </summary>
    private static IEnumerable<string> TablesLoad(ContentCatalog c)
    {
        foreach (var missing in c.MissingFiles) yield return missing;
        foreach (var id in c.NotBuilt) yield return $"table {id} was not built";
        foreach (var error in c.LoadErrors) yield return "logged: " + error;
    }

    private static IEnumerable<string> FixedIds(ContentCatalog c)
    {
        // The second argument of Range is a count, so this covers ids 1 to 15; 6001 with a count
        // of 10 further down ends at 6010.
        foreach (var id in Enumerable.Range(1, 15).Select(i => i.ToString()))
            if (!c.Items.Has(id)) yield return $"item \"{id}\" is missing";
        // A missing decoration is caught by the same test, because the null slot differs from the
        // wanted one.
        foreach (var (id, slot) in DefaultDecorations)
            if (c.Decorations.GetConfig(id)?.decType != slot) yield return $"default decoration \"{id}\" must be a {slot}";
        foreach (var level in Enumerable.Range(1, 20))
            if (!c.Levels.Has(level)) yield return $"shop level {level} is missing";
        // The chain number is padded to three digits and followed by 001: chain 3 starts at
        // "003001" and chain 10 at "010001".
        foreach (var chain in Enumerable.Range(1, 10))
            if (!c.Orders.Has($"{chain:000}001")) yield return $"first order \"{chain:000}001\" is missing";
        foreach (var guest in Enumerable.Range(6001, 10))
            if (!c.Guests.Has(guest)) yield return $"guest kind {guest} is missing";
        foreach (var text in Enumerable.Range(1, 7))
            if (!c.Texts.Has(text)) yield return $"text {text} is missing";
        foreach (var town in new[] { "11", "12", "13", "14" })
            if (!c.Photos.Has(town)) yield return $"photo town \"{town}\" is missing";
        foreach (var day in Enumerable.Range(1, 7))
            if (!c.SignIn.Has(day)) yield return $"sign-in day {day} is missing";
        // These tables may grow, so instead of a fixed count they are checked for holes from their
        // first key: 1 for tutorial steps and cat levels, 0 for fortunes.
        foreach (var gap in Gaps(c.Tutorial.ItemTable.Keys, 1)) yield return $"tutorial step {gap} is missing";
        foreach (var gap in Gaps(c.Fortunes.ItemTable.Keys, 0)) yield return $"fortune {gap} is missing";
        foreach (var gap in Gaps(c.CatLevels.ItemTable.Keys, 1)) yield return $"cat level {gap} is missing";
    }

    /// <summary>
    /// Guards the draws that need a minimum number of different rows to choose from; the numbers
    /// here must follow the pool sizes in the game.
    /// </summary>
    private static IEnumerable<string> Pools(ContentCatalog c)
    {
        if (QualityCount(c, "高级") < 16) yield return $"only {QualityCount(c, "高级")} garments are 高级; the senior pool draws 16";
        if (QualityCount(c, "顶尖") < 8) yield return $"only {QualityCount(c, "顶尖")} garments are 顶尖; the top pool draws 8";
        // Kept as ids because the list serves twice: its length must cover the three daily draws,
        // and it must contain the three items of a new game.
        var discounted = c.Items.ItemTable.Values.Where(i => i.liuzhe).Select(i => i.ID).ToList();
        if (discounted.Count < 3) yield return $"only {discounted.Count} items have liuzhe; the daily discount draws 3";
        foreach (var id in new[] { "1", "2", "3" })
            if (!discounted.Contains(id)) yield return $"item \"{id}\" is a new game's discount and needs liuzhe";
    }

    private static IEnumerable<string> GarmentRules(ContentCatalog c)
    {
        var garments = c.Garments.ItemTable.Values.ToList();
        // The four minimums below add up to the same 72 (24 + 16 + 20 + 12), so this line can only
        // fail together with one of them.
        if (garments.Count < 72) yield return $"{garments.Count} garments, at least 72 wanted";
        foreach (var (quality, least) in new[] { ("普通", 24), ("中级", 16), ("高级", 20), ("顶尖", 12) })
            if (QualityCount(c, quality) < least) yield return $"{QualityCount(c, quality)} garments are {quality}, at least {least} wanted";
        // Both sides are sorted first, so this compares the sets of names whatever their order; a
        // missing brand and an extra one both fail.
        if (!c.Garments.allLis.Keys.Order(StringComparer.Ordinal).SequenceEqual(Brands.Order(StringComparer.Ordinal)))
            yield return "brands must be exactly " + string.Join("、", Brands) + ", found " + string.Join("、", c.Garments.allLis.Keys);
        foreach (var style in Styles.Where(s => garments.All(g => g.style != s))) yield return $"no garment has the style {style}";
        if (!garments.Any(g => g.IsSideFace)) yield return "no garment is side-facing";
        foreach (var g in garments)
        {
            if (!Qualities.Contains(g.quality)) yield return $"garment {g.ID}: unknown quality \"{g.quality}\"";
            if (!Styles.Contains(g.style)) yield return $"garment {g.ID}: unknown style \"{g.style}\"";
            if (!ColourName().IsMatch(g.name)) yield return $"garment {g.ID}: name \"{g.name}\" is not one <color=#RRGGBB>…</color> pair";
            if (g.price <= 0) yield return $"garment {g.ID}: price {g.price}";
        }
        // Starts at 1 because each quality is compared with the one below it. Neighbouring
        // comparisons are enough to order the whole scale as long as no quality is empty.
        for (var q = 1; q < Qualities.Length; q++)
        {
            var lower = garments.Where(g => g.quality == Qualities[q - 1]).ToList();
            var upper = garments.Where(g => g.quality == Qualities[q]).ToList();
            // Max and Min throw on an empty list of numbers, and a quality without garments has
            // already been reported above.
            if (lower.Count == 0 || upper.Count == 0) continue;
            // Ranges may not even touch: if the dearest garment of the lower quality costs 100,
            // the cheapest of the upper one must cost more than 100.
            if (lower.Max(g => g.price) >= upper.Min(g => g.price)) yield return $"prices of {Qualities[q]} must all be above those of {Qualities[q - 1]}";
            if (lower.Max(g => g.order) >= upper.Min(g => g.order)) yield return $"orders of {Qualities[q]} must all be above those of {Qualities[q - 1]}";
        }
        foreach (var brand in Brands)
        {
            var buff = c.Buffs.GetConfig(brand);
            // The checks below read the bonus row, so a brand without one is reported once and
            // skipped.
            if (buff is null) { yield return $"brand {brand} has no collection bonus"; continue; }
            if (buff.needNum.Length == 0 || buff.needNum.Length != buff.buff.Length) yield return $"bonus of {brand}: needNum and buff differ in length";
            // Pairs each threshold with the next: 2, 4, 4 gives (2, 4) and (4, 4), and the second
            // pair fails. A single threshold has no pairs and passes.
            if (!buff.needNum.Zip(buff.needNum.Skip(1)).All(p => p.First < p.Second)) yield return $"bonus of {brand}: needNum must rise";
            // The last threshold is the largest when they rise, so it alone is held against the
            // brand's garment count. The length test comes first because an empty array has no
            // last element.
            if (buff.needNum.Length > 0 && buff.needNum[^1] > BrandCount(c, brand)) yield return $"bonus of {brand}: needs {buff.needNum[^1]} of only {BrandCount(c, brand)} garments";
        }
    }

    private static IEnumerable<string> BreedRules(ContentCatalog c)
    {
        var cats = c.Cats.ItemTable.Values.ToList();
        // Breeds that some shop level gives, at any level; opening holds only those of level 1.
        var given = c.Levels.ItemTable.Values.SelectMany(l => l.catids).ToHashSet();
        var opening = c.Levels.GetConfig(1)?.catids ?? [];
        if (cats.Count < 24) yield return $"{cats.Count} breeds, at least 24 wanted";
        if (opening.Length < 6) yield return $"level 1 gives {opening.Length} cats, at least 6 wanted";
        // Two of each sex at level 1 leave a choice of pairs from the start; as the parent checks
        // below show, 1 is male and 0 female.
        foreach (var sex in new[] { 0, 1 })
        {
            var count = opening.Count(id => c.Cats.GetConfig(id)?.sex == sex);
            if (count < 2) yield return $"level 1 gives {count} cats of sex {sex}, at least 2 wanted";
        }
        foreach (var id in given.Where(id => !c.Cats.Has(id))) yield return $"a shop level gives the unknown breed \"{id}\"";
        // One named parent is enough to count as bred, so a row with only a father is still
        // examined and its missing mother reported.
        var bred = cats.Where(cat => cat.faID.Length > 0 || cat.moID.Length > 0).ToList();
        // Breeds that can be bred but are also given by a level do not count towards the twelve.
        var bredOnly = bred.Count(cat => !given.Contains(cat.ID));
        if (bredOnly < 12) yield return $"{bredOnly} breeds come only from breeding, at least 12 wanted";
        foreach (var cat in cats)
        {
            if (cat.sex is not (0 or 1)) yield return $"breed {cat.ID}: sex {cat.sex}";
            // Both ends belong to the range: 5035 and 5047 pass, 5034 and 5048 do not.
            if (cat.audioID is < 5035 or > 5047) yield return $"breed {cat.ID}: call {cat.audioID} is not a cat call 5035–5047";
            if (!c.HasAsset(7, cat.sleepAnimatorAssetID)) yield return $"breed {cat.ID}: sleeping template {cat.sleepAnimatorAssetID} is not in the asset list";
        }
        foreach (var cat in bred)
        {
            if (c.Cats.GetConfig(cat.faID)?.sex != 1) yield return $"breed {cat.ID}: father \"{cat.faID}\" is not a male breed";
            if (c.Cats.GetConfig(cat.moID)?.sex != 0) yield return $"breed {cat.ID}: mother \"{cat.moID}\" is not a female breed";
        }
        // A breed is ownable when a level gives it or both its parents are ownable; grow that set to its end.
        var ownable = new HashSet<string>(given);
        // Repeats until a pass adds nothing. If levels give A and B, C comes from A and B, and D
        // from A and C, then C is added first and D in the same pass or the next, depending on row
        // order. Each repeat needs at least one new breed, so the loop ends.
        for (var grew = true; grew;)
        {
            grew = false;
            foreach (var cat in bred.Where(b => !ownable.Contains(b.ID) && ownable.Contains(b.faID) && ownable.Contains(b.moID)))
                grew |= ownable.Add(cat.ID);
        }
        // What remains has a parent that cannot be owned, or no parents and no level that gives
        // it.
        foreach (var cat in cats.Where(cat => !ownable.Contains(cat.ID))) yield return $"breed {cat.ID} can never be owned";
    }

    private static IEnumerable<string> LevelRules(ContentCatalog c)
    {
        // Rows are taken in table order, and the comparisons with the row before rely on that
        // being the order of the levels.
        var levels = c.Levels.ItemTable.Values.ToList();
        // DefaultIfEmpty lets an empty table give 0 instead of making Max throw; any positive
        // upCatLevel below level 20 is then reported as out of reach.
        var top = c.CatLevels.ItemTable.Keys.DefaultIfEmpty(0).Max();
        for (var i = 1; i < levels.Count; i++)
        {
            if (levels[i].displaydesk < levels[i - 1].displaydesk) yield return $"level {levels[i].level} has fewer display stands than the one before";
            if (levels[i].workdesk < levels[i - 1].workdesk) yield return $"level {levels[i].level} has fewer work desks than the one before";
        }
        if (levels.Count > 0 && (levels[0].displaydesk < 1 || levels[0].workdesk < 1)) yield return "level 1 needs a display stand and a work desk";
        foreach (var level in levels)
        {
            if (!c.Texts.Has(level.nextTXT)) yield return $"level {level.level}: text {level.nextTXT} is missing";
            // Level 20 is the last, so nothing has to be reached from it and its upExp and
            // upCatLevel are not checked.
            if (level.level < 20 && level.upExp <= 0) yield return $"level {level.level}: upExp must be positive";
            // Counts the cats given up to and including this level, without bred ones. With 8 cats
            // and a top cat level of 10, a demand of 80 passes and 81 would block a player who
            // never breeds.
            var cats = levels.Where(l => l.level <= level.level).Sum(l => l.catids.Length);
            if (level.level < 20 && level.upCatLevel > cats * top)
                yield return $"level {level.level}: needs total cat level {level.upCatLevel}, but {cats} cats reach at most {cats * top}";
        }
        // Experience comes from decorations here, so owning all of them must at least pay for the
        // steps from level 1 to 20; otherwise the top level is out of reach.
        var needed = levels.Where(l => l.level < 20).Sum(l => l.upExp);
        var offered = c.Decorations.ItemTable.Values.Sum(d => d.exp);
        if (offered < needed) yield return $"all decorations give {offered} shop experience, reaching level 20 takes {needed}";
        var expRows = c.CatLevels.ItemTable.Values.ToList();
        // An EXP of 0 marks the top level. It must stand in the last row and, by the next check,
        // in no other.
        if (expRows.Count == 0 || expRows[^1].EXP != 0) yield return "the top cat level must have EXP 0";
        foreach (var row in expRows.SkipLast(1).Where(r => r.EXP <= 0)) yield return $"cat level {row.level} has EXP {row.EXP} but is not the top";
    }

    private static IEnumerable<string> DecorationRules(ContentCatalog c)
    {
        var decorations = c.Decorations.ItemTable.Values.ToList();
        foreach (var slot in DefaultDecorations.Values)
        {
            // The default decoration of the slot is included in the five.
            var count = decorations.Count(d => d.decType == slot);
            if (count < 5) yield return $"{count} decorations for {slot}, at least 5 wanted";
        }
        foreach (var d in decorations)
        {
            // Skips the other checks, because an unknown slot is not in SlotAtlas and would be
            // judged as a floor.
            if (!DefaultDecorations.ContainsValue(d.decType)) { yield return $"decoration {d.ID}: unknown slot \"{d.decType}\""; continue; }
            // False only for diban, the one known slot without an atlas; its maxSpID is then an
            // asset id of kind 3 instead of an atlas id.
            var fromAtlas = SlotAtlas.TryGetValue(d.decType, out var atlas);
            if (fromAtlas && d.maxSpID != atlas) yield return $"decoration {d.ID}: scene picture must come from atlas {atlas}, not {d.maxSpID}";
            if (!fromAtlas && !c.HasAsset(3, d.maxSpID)) yield return $"decoration {d.ID}: floor sprite {d.maxSpID} is not in the asset list";
            // Only these two slots place a template of kind 1; for the others pfbid must stay 0.
            var needsTemplate = d.decType is "guitai" or "zhiwu";
            if (needsTemplate && !c.HasAsset(1, d.pfbid)) yield return $"decoration {d.ID}: template {d.pfbid} is not in the asset list";
            if (!needsTemplate && d.pfbid != 0) yield return $"decoration {d.ID}: a {d.decType} places no template";
            if (d.price < 0 || d.exp < 0) yield return $"decoration {d.ID}: negative price or experience";
            // Default decorations may be free and give nothing, though line by line they still may
            // not be negative. A bought one with price 0 fails here alone, one with price -1 in
            // both checks.
            if (!DefaultDecorations.ContainsKey(d.ID) && (d.price <= 0 || d.exp <= 0)) yield return $"decoration {d.ID}: a bought decoration costs fish and gives experience";
        }
    }

    private static IEnumerable<string> ItemRules(ContentCatalog c)
    {
        foreach (var item in c.Items.ItemTable.Values)
        {
            // The two names are compared as exact text, so another spelling of the currency is a
            // break.
            if (item.currencyType is not ("鱼干" or "猫屎")) yield return $"item {item.ID}: currency \"{item.currencyType}\"";
            if (!Qualities.Contains(item.quality)) yield return $"item {item.ID}: quality \"{item.quality}\"";
            if (item.price <= 0) yield return $"item {item.ID}: price {item.price}";
            if (string.IsNullOrEmpty(item.minSprite)) yield return $"item {item.ID}: no picture";
        }
        // The text must hold the full-width comma; an ordinary one does not count. A missing item
        // is treated as an empty text and therefore reported here too.
        foreach (var catnip in new[] { "6", "7", "8", "9", "15" })
        {
            var des = c.Items.GetConfig(catnip)?.des ?? "";
            if (!des.Contains('，')) yield return $"catnip {catnip}: the breeding panel shows the text after \"，\", which is missing";
        }
    }

    private static IEnumerable<string> AchievementRules(ContentCatalog c)
    {
        var rows = c.Achievements.ItemTable.Values.ToList();
        // Each row marked isFirst begins a chain that is followed through NextID further down.
        var starts = rows.Where(r => r.isFirst).ToList();
        if (starts.Count < 12) yield return $"{starts.Count} achievement chains, at least 12 wanted";
        // The reverse of the unknown-key check below: a key that no row uses would leave a counted
        // progress without an achievement.
        foreach (var key in AchievementKeys.Keys.Where(k => rows.All(r => r.focuseID != k))) yield return $"no achievement counts {key}";
        foreach (var row in rows)
        {
            // A null limit means that the count has no upper bound in the content, so any target
            // is accepted. Garment keys have one: with 12 garments of a brand, a target of 12
            // passes and 13 can never be reached.
            if (!AchievementKeys.TryGetValue(row.focuseID, out var limit)) yield return $"achievement {row.ID}: {row.focuseID} has no achievement value, it can never be reached";
            else if (limit(c) is { } most && row.jindu > most) yield return $"achievement {row.ID}: target {row.jindu} but only {most} garments count";
            if (row.NextID.Length > 0 && !c.Achievements.Has(row.NextID)) yield return $"achievement {row.ID}: next \"{row.NextID}\" is missing";
            if (row.catShitNum <= 0 || row.jindu <= 0) yield return $"achievement {row.ID}: target and reward must be positive";
        }
        foreach (var start in starts)
        {
            // A fresh set for each start, so two chains may share their last rows without being
            // taken for a loop.
            var seen = new HashSet<string>();
            // The walk ends at an empty NextID or at one that is not found; the latter has been
            // reported by the row check above.
            for (var at = start; at is not null; at = at.NextID.Length > 0 ? c.Achievements.GetConfig(at.NextID) : null)
            {
                // Add returns false for an id already met. Without the break the walk would go
                // round for ever.
                if (!seen.Add(at.ID)) { yield return $"achievement chain from {start.ID} loops at {at.ID}"; break; }
            }
        }
    }

    private static IEnumerable<string> OrderRules(ContentCatalog c)
    {
        var garments = c.Garments.ItemTable.Values.ToList();
        foreach (var chain in Enumerable.Range(1, 10))
        {
            var length = 0;
            var seen = new HashSet<string>();
            // Follows only the first follower of each order. It stops at the end of the chain, at
            // an unknown id or at an order already seen, so a loop cannot inflate the length or
            // hang the test.
            for (var at = c.Orders.GetConfig($"{chain:000}001"); at is not null && seen.Add(at.ID); at = at.NextID.Length > 0 ? c.Orders.GetConfig(at.NextID[0]) : null)
                length++;
            if (length < 4) yield return $"order chain {chain:000} has {length} orders, at least 4 wanted";
        }
        foreach (var o in c.Orders.ItemTable.Values)
        {
            // One garment must match both brand and quality; two garments that each match one of
            // them cannot fill the order.
            if (!garments.Any(g => g.Logo == o.Logo && g.quality == o.quality)) yield return $"order {o.ID}: no garment is {o.quality} of {o.Logo}";
            // An order for 高级 passes from shop level 8 and breaks at 7. Unknown qualities fall
            // through to their own message below.
            if (OrderQualityLevel.TryGetValue(o.quality, out var from) && o.storeLevel < from)
                yield return $"order {o.ID}: asks for {o.quality} at shop level {o.storeLevel}, before level {from}";
            if (!OrderQualityLevel.ContainsKey(o.quality)) yield return $"order {o.ID}: unknown quality \"{o.quality}\"";
            if (o.storeLevel is < 1 or > 20) yield return $"order {o.ID}: shop level {o.storeLevel}";
            if (!c.Items.Has(o.itemID) || o.itemNum <= 0) yield return $"order {o.ID}: reward item \"{o.itemID}\" × {o.itemNum}";
            if (o.num <= 0 || o.fishNum <= 0) yield return $"order {o.ID}: pieces and fish must be positive";
            foreach (var next in o.NextID.Where(n => !c.Orders.Has(n))) yield return $"order {o.ID}: next \"{next}\" is missing";
            var npc = c.Characters.GetConfig(o.NPCID);
            // Portrait and story are read from the character, so these checks have to stay below
            // this line and independent ones above it.
            if (npc is null) { yield return $"order {o.ID}: character {o.NPCID} is missing"; continue; }
            if (o.NPCsp != npc.sp) yield return $"order {o.ID}: portrait \"{o.NPCsp}\" is not its character's \"{npc.sp}\"";
            // An order without a duihuaID unlocks no story and is left alone.
            if (o.duihuaID.Length > 0 && !npc.datas.Exists(d => d.storyID == o.duihuaID))
                yield return $"order {o.ID}: story \"{o.duihuaID}\" is not one of {npc.Name}'s stories";
        }
    }

    private static IEnumerable<string> StoryRules(ContentCatalog c)
    {
        var npcs = c.Characters.ItemTable.Values.ToList();
        if (npcs.Count < 10) yield return $"{npcs.Count} characters, at least 10 wanted";
        // The stories that orders unlock. A character's story outside this set could never be
        // read.
        var told = c.Orders.ItemTable.Values.Select(o => o.duihuaID).ToHashSet();
        foreach (var npc in npcs)
        {
            if (npc.datas.Count < 3) yield return $"{npc.Name} has {npc.datas.Count} stories, at least 3 wanted";
            if (string.IsNullOrEmpty(npc.sp)) yield return $"{npc.Name} has no portrait";
            foreach (var button in npc.datas)
            {
                // Two separate questions: whether the story has a row, and whether an order leads
                // to it. One button can fail both.
                if (!c.Stories.Has(button.storyID)) yield return $"{npc.Name}: story \"{button.storyID}\" is missing";
                if (!told.Contains(button.storyID)) yield return $"{npc.Name}: no order unlocks story \"{button.storyID}\"";
            }
        }
        foreach (var story in c.Stories.ItemTable.Values)
        {
            // Exactly two portraits are wanted because the values in order, 0 or 1, name one of
            // two sides.
            if (story.NPC.Length != 2 || story.NPC.Any(string.IsNullOrEmpty)) yield return $"story {story.Story}: needs a left and a right portrait";
            // The arrays run in parallel, one speaker for each text, so a difference in length
            // leaves a line without a speaker or a speaker without a line.
            if (story.order.Length == 0 || story.order.Length != story.storyLID.Length) yield return $"story {story.Story}: order and storyLID differ in length";
            if (story.order.Any(side => side is not (0 or 1))) yield return $"story {story.Story}: a speaker other than 0 or 1";
            foreach (var id in story.storyLID.Where(id => !c.Texts.Has(id))) yield return $"story {story.Story}: text {id} is missing";
        }
    }

    private static IEnumerable<string> DailyRules(ContentCatalog c)
    {
        var tasks = c.DailyTasks.ItemTable.Values.ToList();
        if (tasks.Count < 8) yield return $"{tasks.Count} daily tasks, at least 8 wanted";
        foreach (var t in tasks)
        {
            // The key must be one whose progress is kept by day; an achievement key such as T_JSYF
            // would not do.
            if (!DailyKeys.Contains(t.focuseID)) yield return $"daily task {t.ID}: {t.focuseID} is not counted day by day";
            if (!c.Items.Has(t.award) || t.num <= 0) yield return $"daily task {t.ID}: reward item \"{t.award}\" × {t.num}";
            // A panelID of 0 stands for no panel and is not looked up.
            if (t.panelID != 0 && !c.HasAsset(8, t.panelID)) yield return $"daily task {t.ID}: panel {t.panelID} is not in the asset list";
            if (t.scene is not ("null" or "GameMain" or "GameBackyard")) yield return $"daily task {t.ID}: scene \"{t.scene}\"";
            // A task has no shortcut only if all three are unset: panel 0, Point -1 and the scene
            // given as the text "null", which is a string and not a missing value.
            var noShortcut = t.panelID == 0 && t.Point == -1 && t.scene == "null";
            // Claiming daily tasks happens in the task list itself, so only that task has nowhere to go.
            if (noShortcut && t.focuseID != "T_Today") yield return $"daily task {t.ID}: has no shortcut";
            if (t.level is < 1 or > 20) yield return $"daily task {t.ID}: level {t.level}";
            // A backyard task at level 5 breaks the rule, at level 6 it passes.
            if (t.scene == "GameBackyard" && t.level < BackyardLevel) yield return $"daily task {t.ID}: goes to the backyard before it opens";
        }
        foreach (var key in DailyKeys.Where(k => tasks.All(t => t.focuseID != k))) yield return $"no daily task counts {key}";
    }

    private static IEnumerable<string> TutorialRules(ContentCatalog c)
    {
        var steps = c.Tutorial.ItemTable.Values.ToList();
        if (steps.Count < 12) yield return $"{steps.Count} tutorial steps, at least 12 wanted";
        if (c.Tutorial.GetConfig(1)?.Type != "A") yield return "tutorial step 1 must be a draw (\"A\")";
        if (c.Tutorial.GetConfig(2)?.Type != "B") yield return "tutorial step 2 must be a production (\"B\")";
        // Distinct keeps the first appearance of each type, so steps A, B, A, C give A, B, C.
        // Later repeats are free; only the order of introduction is fixed.
        var firsts = steps.Select(s => s.Type).Distinct().ToList();
        if (!firsts.SequenceEqual(["A", "B", "C", "D", "E", "F", "G"])) yield return "step types first appear as " + string.Join(" → ", firsts) + ", wanted A → B → C → D → E → F → G";
        // The first step that asks for a shop level of at least 6. Without one the value is
        // int.MaxValue, so each F or G step is reported instead of slipping through.
        var backyardStep = steps.FirstOrDefault(s => s.Type == "E" && s.args >= BackyardLevel)?.ID ?? int.MaxValue;
        foreach (var s in steps)
        {
            if (!IsReward(c, s.itemID) || s.num <= 0) yield return $"tutorial step {s.ID}: reward \"{s.itemID}\" × {s.num}";
            // The meaning of args depends on the type: a decoration id for D, a shop level for E.
            if (s.Type == "D" && !c.Decorations.Has(s.args.ToString())) yield return $"tutorial step {s.ID}: decoration {s.args} is missing";
            if (s.Type == "E" && s.args is < 1 or > 20) yield return $"tutorial step {s.ID}: shop level {s.args}";
            // Compares step ids, which are taken as the order of play: with the opening step at
            // 10, an F step at 9 breaks the rule.
            if (s.Type is "F" or "G" && s.ID < backyardStep) yield return $"tutorial step {s.ID}: needs the backyard before a step opens it";
            if (s.args <= 0) yield return $"tutorial step {s.ID}: args {s.args}";
        }
    }

    private static IEnumerable<string> RewardRules(ContentCatalog c)
    {
        foreach (var day in c.SignIn.ItemTable.Values)
        {
            // The gift panel shows the next sign-in reward from the item table, so every day gives an item.
            if (!c.Items.Has(day.itemid) || day.itemnum <= 0) yield return $"sign-in day {day.id}: reward \"{day.itemid}\" × {day.itemnum} is not an item";
        }
        var gifts = c.Gifts.ItemTable.Values.ToList();
        if (gifts.Count < 4) yield return $"{gifts.Count} gift packs, at least 4 wanted";
        foreach (var g in gifts)
        {
            // The six reward columns are paired up so that one check serves them all.
            var rewards = new[] { (g.item1, g.item1num), (g.item2, g.item2num), (g.item3, g.item3num), (g.item4, g.item4num), (g.item5, g.item5num), (g.item6, g.item6num) };
            // Here "-1" is the only reward that need not be an item; "0", which tutorial steps may
            // use, is refused. The amount must be positive in either case.
            foreach (var (item, num) in rewards)
                if (!(item == "-1" || c.Items.Has(item)) || num <= 0) yield return $"gift pack {g.ID}: reward \"{item}\" × {num}";
        }
        var fortunes = c.Fortunes.ItemTable.Values.ToList();
        if (fortunes.Count < 12) yield return $"{fortunes.Count} fortunes, at least 12 wanted";
        // Looks for qualities without a fortune, the next line for fortunes with an unknown
        // quality; together they keep list and table equal.
        foreach (var quality in FortuneQualities.Where(q => fortunes.All(f => f.quality != q))) yield return $"no fortune is {quality}";
        foreach (var f in fortunes.Where(f => !FortuneQualities.Contains(f.quality))) yield return $"fortune {f.ID}: quality \"{f.quality}\"";
        foreach (var n in c.Notices.ItemTable.Values.Where(n => string.IsNullOrWhiteSpace(n.des))) yield return $"notice {n.id} is empty";
        if (c.Notices.ItemTable.Count == 0) yield return "no notices";
    }

    private static IEnumerable<string> PhotoRules(ContentCatalog c)
    {
        foreach (var town in c.Photos.ItemTable.Values)
        {
            // Towns and tickets share their ids, so a town needs an item with the same id to be
            // travelled to.
            if (!c.Items.Has(town.ID)) yield return $"photo town {town.ID} is no ticket item";
            if (town.Style.Length == 0) yield return $"photo town {town.ID} favours no style";
            foreach (var style in town.Style.Where(s => !Styles.Contains(s))) yield return $"photo town {town.ID}: unknown style \"{style}\"";
            // Months are looked up as text without a leading zero, "1" to "12".
            foreach (var month in Enumerable.Range(1, 12).Select(m => m.ToString()))
            {
                var picture = town.GetSeason(month);
                // The cat point needs an x and a y, since the photo is composed from both; a null
                // picture must be handled first because this line reads its fields.
                if (picture is null) yield return $"photo town {town.ID} has no picture for month {month}";
                else if (string.IsNullOrEmpty(picture.BG) || picture.CatPoint.Length != 2) yield return $"photo town {town.ID}, {picture.ID}: needs a background and a cat point";
            }
        }
    }

    private static IEnumerable<string> LanguageRules(ContentCatalog c)
    {
        foreach (var row in c.Texts.ItemTable.Values)
        {
            // These three languages are required in each row, and one line is reported however
            // many are missing.
            if (string.IsNullOrEmpty(row.zh) || string.IsNullOrEmpty(row.zhtw) || string.IsNullOrEmpty(row.en))
                yield return $"text {row.ID} lacks Chinese, Traditional Chinese or English";
            if (string.IsNullOrEmpty(row.ko)) yield return $"text {row.ID}: a Korean player would see an empty line";
            // Japanese is demanded only for texts 1 to 7, the same ones that FixedIds requires to
            // exist.
            if (row.ID <= 7 && string.IsNullOrEmpty(row.jp)) yield return $"text {row.ID} lacks Japanese";
        }
    }

    private static IEnumerable<string> AssetRules(ContentCatalog c)
    {
        // Each family is a kind, a first id with a count, and a word for the message: tables run
        // from 4001 to 4020, sounds from 5033 to 5057.
        var families = new (int Kind, IEnumerable<int> Ids, string What)[]
        {
            (4, Enumerable.Range(4001, 20), "table"), (2, Enumerable.Range(2001, 18), "atlas"), (5, Enumerable.Range(5033, 25), "sound"),
            (8, Enumerable.Range(8001, 26), "panel template"), (6, Enumerable.Range(6001, 10), "guest template"),
        };
        foreach (var (kind, ids, what) in families)
            foreach (var id in ids.Where(id => !c.HasAsset(kind, id))) yield return $"{what} {id} is not listed under kind {kind}";
        foreach (var guest in c.Guests.ItemTable.Values.Where(g => !c.HasAsset(6, g.pfbID))) yield return $"guest kind {guest.ID}: template {guest.pfbID} is not listed";
        // Lists of the different kinds are joined before counting, so ids must be unique across
        // kinds: one id under both kind 2 and kind 3 is a break.
        var all = c.Assets.SelectMany(k => k.Value.Select(e => (k.Key, e.Id))).ToList();
        foreach (var twice in all.GroupBy(a => a.Id).Where(g => g.Count() > 1)) yield return $"asset id {twice.Key} is listed more than once";
        foreach (var kind in c.Assets.Keys.Where(k => k is < 1 or > 8)) yield return $"unknown asset kind {kind}";
        // Atlases, sprites, tables and sounds are files the game reads by path; templates are made elsewhere.
        var files = new Dictionary<int, string[]> { [2] = [".json", ".png"], [3] = [".png"], [4] = [".json"], [5] = [".wav"] };
        // Each extension is checked on its own, so an atlas that has its index but not its picture
        // gives exactly one line, for the .png.
        foreach (var (kind, extensions) in files)
            foreach (var (id, path) in c.Assets.GetValueOrDefault(kind) ?? [])
                foreach (var ext in extensions.Where(ext => c.FileOf(path, ext) is null))
                    yield return $"asset {id}: no file {path}{ext}";
    }

    private static IEnumerable<string> SpriteRules(ContentCatalog c)
    {
        // First collects the sprites the tables name, with the place that names them, and then
        // checks them atlas by atlas, so each index file is parsed only once.
        var wanted = new List<(int Atlas, string Sprite, string Where)>();
        foreach (var cat in c.Cats.ItemTable.Values)
        {
            wanted.Add((2001, cat.MaxSprite, $"breed {cat.ID}"));
            wanted.Add((2002, cat.MidSprite, $"breed {cat.ID}"));
            wanted.Add((2003, cat.MinSprite, $"breed {cat.ID}"));
            wanted.Add((2003, cat.MinSideSprite, $"breed {cat.ID}"));
            wanted.Add((2004, cat.babySprite, $"breed {cat.ID}"));
        }
        foreach (var g in c.Garments.ItemTable.Values)
        {
            wanted.Add((2006, g.MaxSprite, $"garment {g.ID}"));
            wanted.Add((2007, g.MidSprite, $"garment {g.ID}"));
            wanted.Add((2008, g.MinSprite, $"garment {g.ID}"));
            wanted.Add((2005, g.LogoSPOne, $"garment {g.ID}"));
            wanted.Add((2005, g.LogoSPAll, $"garment {g.ID}"));
        }
        foreach (var item in c.Items.ItemTable.Values)
        {
            wanted.Add((2005, item.minSprite, $"item {item.ID}"));
            wanted.Add((2005, item.maxSprite, $"item {item.ID}"));
        }
        foreach (var d in c.Decorations.ItemTable.Values)
        {
            wanted.Add((2010, d.minSp, $"decoration {d.ID}"));
            wanted.Add((2009, d.midSp, $"decoration {d.ID}"));
            // Floors are left out because they are single sprites with no atlas index; the loop at
            // the end looks for their file.
            if (SlotAtlas.ContainsKey(d.decType)) wanted.Add((d.maxSpID, d.maxSp, $"decoration {d.ID}"));
        }
        foreach (var town in c.Photos.ItemTable.Values)
            foreach (var picture in town.item)
            {
                wanted.Add((2017, picture.BG, $"photo {town.ID}/{picture.ID}"));
                // A photo may have no foreground, so an empty Mask is not looked up, while the
                // background always is.
                if (picture.Mask.Length > 0) wanted.Add((2017, picture.Mask, $"photo {town.ID}/{picture.ID}"));
            }
        foreach (var npc in c.Characters.ItemTable.Values) wanted.Add((2018, npc.sp, npc.Name));
        foreach (var story in c.Stories.ItemTable.Values)
            foreach (var portrait in story.NPC) wanted.Add((2018, portrait, $"story {story.Story}"));

        foreach (var byAtlas in wanted.GroupBy(w => w.Atlas))
        {
            // Find on a list of value tuples gives a default tuple when nothing matches, so the
            // path of an unlisted atlas is null and not an error.
            var path = c.Assets.GetValueOrDefault(2)?.Find(e => e.Id == byAtlas.Key).Path;
            var file = path is null ? null : c.FileOf(path, ".json");
            // Without an index no sprite can be checked, so the atlas gives one line instead of
            // one for each sprite.
            if (file is null) { yield return $"atlas {byAtlas.Key} has no index file under {path}"; continue; }
            var names = JsonDocument.Parse(File.ReadAllText(file)).RootElement.GetProperty("sprites").EnumerateArray()
                .Select(s => s.GetProperty("name").GetString()).ToHashSet();
            // Distinct drops identical entries, such as a story with the same portrait on both
            // sides. Two rows that name the same missing sprite still give two lines, as each has
            // to be mended.
            foreach (var (_, sprite, where) in byAtlas.Distinct().Where(w => !names.Contains(w.Sprite)))
                yield return $"{where}: sprite \"{sprite}\" is not in atlas {Path.GetFileNameWithoutExtension(file)}";
        }
        foreach (var floor in c.Decorations.ItemTable.Values.Where(d => d.decType == "diban"))
        {
            var path = c.Assets.GetValueOrDefault(3)?.Find(e => e.Id == floor.maxSpID).Path;
            // A floor whose id is not in the asset list has no path and is passed over here;
            // DecorationRules reports it.
            if (path is not null && c.FileOf(path, ".png") is null)
                yield return $"decoration {floor.ID}: floor sprite \"{path}\" has no picture";
        }
    }

    private static IEnumerable<string> GlyphRules(ContentCatalog c)
    {
        var fonts = FontChain.LoadBundled(Path.Combine(c.AssetsDirectory, "Fonts"));
        // The files are read from the folder rather than the asset list, and sorted so that the
        // report keeps the same order on every machine.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(c.AssetsDirectory, "Configs", "Tables"), "*.json").Order(StringComparer.Ordinal))
        {
            using var table = JsonDocument.Parse(File.ReadAllText(file));
            var row = 0;
            foreach (var record in table.RootElement.EnumerateArray())
            {
                // Raised before use, so rows in the messages count from 1.
                row++;
                // Works on runes instead of chars, so a character stored as a surrogate pair is
                // looked up as one code point. Control characters and white space need no glyph.
                // Distinct applies within one text: a missing glyph is named once for each text
                // that uses it.
                foreach (var text in Strings(record))
                    foreach (var rune in text.EnumerateRunes().Where(r => !Rune.IsControl(r) && !Rune.IsWhiteSpace(r) && !fonts.HasGlyph(r.Value)).Distinct())
                        yield return $"{Path.GetFileName(file)} row {row}: no font draws U+{rune.Value:X4} \"{rune}\" in \"{text}\"";
            }
        }
    }

    /// <summary>
    /// Walks a record to any depth and gives its text values. Property names are not included, and
    /// numbers, booleans and nulls give nothing.
    /// </summary>
    private static IEnumerable<string> Strings(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => [element.GetString()!],
        JsonValueKind.Array => element.EnumerateArray().SelectMany(Strings),
        JsonValueKind.Object => element.EnumerateObject().SelectMany(p => Strings(p.Value)),
        _ => [],
    };

    /// <summary>
    /// Tutorial rewards may be "0" or "-1" without an item row; any other id must be in the item
    /// table.
    /// </summary>
    private static bool IsReward(ContentCatalog c, string id) => id is "0" or "-1" || c.Items.Has(id);

    /// <summary>
    /// Counts exact matches, so a misspelt quality is in no count and can make a minimum fail.
    /// </summary>
    private static int QualityCount(ContentCatalog c, string quality) => c.Garments.ItemTable.Values.Count(g => g.quality == quality);

    private static int BrandCount(ContentCatalog c, string brand) => c.Garments.ItemTable.Values.Count(g => g.Logo == brand);

    /// <summary>
    /// Finds the keys missing between first and the highest one present: keys 1, 2 and 4 with first
    /// 1 give 3. Rows missing after the highest key cannot be noticed this way.
    /// </summary>
    private static IEnumerable<int> Gaps(IEnumerable<int> keys, int first)
    {
        var present = keys.ToHashSet();
        // An empty table reports its first key as missing; Max would throw here.
        if (present.Count == 0) return [first];
        return Enumerable.Range(first, present.Max() - first + 1).Where(k => !present.Contains(k));
    }

    /// <summary>
    /// The name must be one colour tag around the whole text: six hexadecimal digits, then at least
    /// one character, none of them an angle bracket, which rules out nested or repeated tags.
    /// </summary>
    [GeneratedRegex("^<color=#[0-9A-Fa-f]{6}>[^<>]+</color>$")]
    private static partial Regex ColourName();
}
