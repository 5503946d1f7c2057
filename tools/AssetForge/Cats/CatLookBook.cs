/*
 * Builds one look per breed in two stages, a first choice and then a repair of duplicates. Decide
 * lets Apply fill a Draft from words in the name, then fills the gaps with rolls seeded by the
 * breed id. ForBreeds keeps the signatures used so far and passes a clashing look through Vary
 * until its signature is new. Earlier breeds keep their look and later ones give way, so the order
 * of the input affects the result.
 */
using CatBoutique.AssetForge.Drawing;
using SkiaSharp;

namespace CatBoutique.AssetForge.Cats;

/// <summary>
/// Turns a breed of the cat table into a look. Well-known breed words in the name (橘, 暹罗, 折耳 ...) decide what a
/// player would expect; whatever the name leaves open is chosen from the breed id, and breeds that would still
/// look alike are told apart by eyes, tail and ears in turn.
/// </summary>
public static class CatLookBook
{
    static readonly SKColor Orange = Tone.Hex(0xF6AE66), Cream = Tone.Hex(0xFBE2BC), White = Tone.Hex(0xFFF7EE);
    static readonly SKColor BlueGrey = Tone.Hex(0xA7B2C6), Silver = Tone.Hex(0xD5D8DE), Black = Tone.Hex(0x55505E);
    static readonly SKColor Brown = Tone.Hex(0xB98B69), Chocolate = Tone.Hex(0x8A6550), Golden = Tone.Hex(0xE8C07A);
    static readonly SKColor Ginger = Tone.Hex(0xE58F5A), Skin = Tone.Hex(0xF5CBBE), Lilac = Tone.Hex(0xCDBFD8);
    static readonly SKColor Grey = Tone.Hex(0xB3B0B4), DarkBrown = Tone.Hex(0x6E4E40), Charcoal = Tone.Hex(0x6B6572);

    static readonly SKColor Amber = Tone.Hex(0xF2B33D), Green = Tone.Hex(0x79C96A), Blue = Tone.Hex(0x68B4F0);
    static readonly SKColor Copper = Tone.Hex(0xE0853A), Hazel = Tone.Hex(0xB6A445), Aqua = Tone.Hex(0x5FCBC0);

    /// <summary>
    /// Order matters: both the id-seeded rolls and Vary pick by position, so inserting or moving an
    /// entry recolours existing cats.
    /// </summary>
    static readonly SKColor[] Coats = [Orange, Cream, White, BlueGrey, Silver, Black, Brown, Golden, Ginger, Lilac, Grey, Chocolate];
    static readonly SKColor[] Eyes = [Amber, Green, Blue, Copper, Hazel, Aqua];

    /// <summary>
    /// A null field means the name left that trait open. That is what lets the rules in Apply use
    /// ??= to yield to an earlier rule, and lets Decide see what it still has to roll.
    /// </summary>
    sealed class Draft
    {
        public CoatPattern? Pattern;
        public SKColor? Coat, Marking, Patch, Eye, OtherEye;
        public EarShape? Ears;
        public TailShape? Tail;
    }

    /// <summary>Looks for a list of breeds in table order; the name is the pet name plus the breed kind, equal inputs give equal looks.</summary>
    public static IReadOnlyList<CatLook> ForBreeds(IReadOnlyList<(string Id, string Name)> breeds)
    {
        var looks = new List<CatLook>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (id, name) in breeds)
        {
            var look = Decide(id, name);
            // Add returns false while the signature is taken and stores it once it is new, so the
            // test also does the recording. Changes pile up from turn to turn: turn 2 moves the
            // tail of a cat whose eyes turn 1 has already changed.
            for (int turn = 1; !seen.Add(look.Signature); turn++) look = Vary(look, turn);
            looks.Add(look);
        }
        return looks;
    }

    public static CatLook Decide(string id, string name)
    {
        var d = new Draft();
        Apply(d, name);
        // Seeding from the id alone keeps a cat's rolls the same between runs and when other
        // breeds are added. Rolls are taken in the order below and only for open traits, so a new
        // name rule or an extra roll also shifts the traits rolled after it.
        var rng = new Rng("cat:" + id);
        // The cast relies on CoatPattern having the values 0 to 5.
        var pattern = d.Pattern ?? (CoatPattern)rng.Int(6);
        var coat = d.Coat ?? DefaultCoat(pattern, rng);
        var marking = d.Marking ?? DefaultMarking(pattern, coat, rng);
        // Patch comes last of the colours because it can depend on the marking.
        var patch = d.Patch ?? (pattern == CoatPattern.Calico ? Black : Tone.Dark(marking, 0.2f));
        var eye = d.Eye ?? Eyes[rng.Int(Eyes.Length)];
        // Two rolls in three skip straight to shape 0 and the third picks among all five, so with
        // even rolls shape 0 turns up in 2/3 + 1/15 = 11/15 of cases. The tail below works the
        // same way with one in two, giving 6/10.
        var ears = d.Ears ?? (EarShape)(rng.Int(3) == 0 ? rng.Int(5) : 0);
        var tail = d.Tail ?? (TailShape)(rng.Int(2) == 0 ? rng.Int(5) : 0);
        return new CatLook(pattern, coat, marking, patch, eye, d.OtherEye ?? eye, ears, tail);
    }

    /// <summary>
    /// Rules run from top to bottom and several can match one name. A plain = overrides what
    /// earlier rules set, while ??= only fills a gap, so moving a line changes looks. For 俄罗斯蓝猫,
    /// the 蓝猫 rule sets copper eyes and round ears, then the 俄罗斯 rule replaces them with green eyes
    /// and big ears.
    /// </summary>
    static void Apply(Draft d, string name)
    {
        bool Has(string w) => name.Contains(w, StringComparison.Ordinal);
        if (Has("橘") || Has("加菲") || Has("异国")) { d.Coat = Orange; d.Marking = Ginger; d.Pattern ??= CoatPattern.Tabby; d.Eye ??= Copper; }
        if (Has("狸花") || Has("虎斑")) { d.Pattern = CoatPattern.Tabby; d.Coat ??= Brown; d.Marking ??= DarkBrown; d.Eye ??= Green; }
        if (Has("美短") || Has("美国短毛") || Has("银")) { d.Pattern ??= CoatPattern.Tabby; d.Coat = Silver; d.Marking = Charcoal; d.Eye ??= Green; }
        if (Has("奶牛")) { d.Pattern = CoatPattern.Tuxedo; d.Coat = Black; d.Marking = White; d.Eye ??= Amber; }
        if (Has("三花")) { d.Pattern = CoatPattern.Calico; d.Coat = White; d.Marking = Orange; d.Patch = Black; }
        if (Has("玳瑁")) { d.Pattern = CoatPattern.Calico; d.Coat = Charcoal; d.Marking = Ginger; d.Patch = DarkBrown; d.Eye ??= Amber; }
        if (Has("暹罗")) { d.Pattern = CoatPattern.ColourPoint; d.Coat = Cream; d.Marking = DarkBrown; d.Eye = Blue; }
        if (Has("布偶") || Has("伯曼")) { d.Pattern = CoatPattern.ColourPoint; d.Coat = White; d.Marking = Tone.Hex(0x7A6A7E); d.Eye = Blue; d.Tail ??= TailShape.Fluffy; }
        if (Has("豹") || Has("孟加拉") || Has("斑点")) { d.Pattern = CoatPattern.Spotted; d.Coat = Golden; d.Marking = DarkBrown; d.Eye ??= Green; }
        if (Has("英短") || Has("蓝猫")) { d.Pattern ??= CoatPattern.Solid; d.Coat = BlueGrey; d.Eye ??= Copper; d.Ears ??= EarShape.Round; }
        if (Has("俄罗斯")) { d.Pattern = CoatPattern.Solid; d.Coat = BlueGrey; d.Eye = Green; d.Ears = EarShape.Big; d.Tail = TailShape.Thin; }
        if (Has("折耳")) d.Ears = EarShape.Folded;
        if (Has("黑")) { d.Pattern ??= CoatPattern.Solid; d.Coat = Black; d.Eye ??= Amber; }
        // For 橘白, the coat turns white but the tabby pattern and copper left eye from the 橘 rule
        // stay, and the right eye becomes amber.
        if (Has("白")) { d.Pattern ??= CoatPattern.Solid; d.Coat = White; d.Eye ??= Blue; d.OtherEye ??= Amber; }
        // 奶牛 also contains 奶; the ??= keeps the black coat set by its own rule above.
        if (Has("奶")) { d.Coat ??= Cream; }
        if (Has("灰")) { d.Coat ??= Grey; }
        if (Has("缅因") || Has("挪威")) { d.Pattern ??= CoatPattern.Tabby; d.Coat ??= Brown; d.Ears = EarShape.Tufted; d.Tail = TailShape.Fluffy; }
        if (Has("波斯") || Has("金吉拉") || Has("狮子")) { d.Pattern ??= CoatPattern.Solid; d.Coat = Cream; d.Eye = Copper; d.Ears = EarShape.Round; d.Tail = TailShape.Fluffy; }
        if (Has("无毛") || Has("斯芬克斯")) { d.Pattern = CoatPattern.Solid; d.Coat = Skin; d.Ears = EarShape.Big; d.Tail = TailShape.Thin; d.Eye ??= Aqua; }
        if (Has("阿比")) { d.Pattern ??= CoatPattern.Solid; d.Coat = Golden; d.Ears = EarShape.Big; d.Eye ??= Hazel; }
        if (Has("索马里")) { d.Pattern = CoatPattern.Solid; d.Coat = Tone.Hex(0xC98555); d.Ears = EarShape.Big; d.Tail = TailShape.Fluffy; d.Eye = Green; }
        if (Has("短尾") || Has("曼基康")) d.Tail = TailShape.Bob;
        if (Has("卷")) d.Tail = TailShape.Curled;
        if (Has("紫") || Has("丁香")) d.Coat = Lilac;
        // From here on, names can contain words matched above, so these rules must come later to
        // win. 银渐层 first becomes a tabby through 银 and is made solid below; 红虎斑 starts out brown
        // through 虎斑.
        if (Has("金渐层")) { d.Pattern = CoatPattern.Solid; d.Coat = Golden; d.Eye = Green; d.Tail = TailShape.Fluffy; d.Ears = EarShape.Round; }
        if (Has("银渐层")) { d.Pattern = CoatPattern.Solid; d.Coat = Silver; d.Eye = Green; d.Tail = TailShape.Fluffy; d.Ears = EarShape.Round; }
        if (Has("红虎斑")) { d.Pattern = CoatPattern.Tabby; d.Coat = Ginger; d.Marking = Tone.Hex(0xB8563A); d.Eye = Green; d.Ears = EarShape.Round; }
        if (Has("孟买")) { d.Pattern = CoatPattern.Solid; d.Coat = Tone.Hex(0x3F3A48); d.Eye = Copper; d.Ears = EarShape.Big; d.Tail = TailShape.Thin; }
        if (Has("梵猫")) { d.Pattern = CoatPattern.Calico; d.Coat = White; d.Marking = Ginger; d.Patch = Ginger; d.Eye = Blue; d.OtherEye = Amber; }
        if (Has("日本短尾")) { d.Pattern = CoatPattern.Calico; d.Coat = White; d.Marking = Ginger; d.Patch = Black; }
        if (Has("卷毛")) { d.Ears = EarShape.Big; d.Tail = TailShape.Curled; d.Coat ??= Lilac; }
    }

    static SKColor DefaultCoat(CoatPattern p, Rng rng) => p switch
    {
        CoatPattern.Tuxedo => rng.Int(2) == 0 ? Black : BlueGrey,
        CoatPattern.Calico => White,
        CoatPattern.ColourPoint => rng.Int(2) == 0 ? Cream : White,
        CoatPattern.Spotted => rng.Int(2) == 0 ? Golden : Silver,
        _ => Coats[rng.Int(Coats.Length)],
    };

    /// <summary>
    /// Takes the final coat, so a coat fixed by the name still gets a matching darker marking.
    /// </summary>
    static SKColor DefaultMarking(CoatPattern p, SKColor coat, Rng rng) => p switch
    {
        CoatPattern.Tuxedo => White,
        CoatPattern.Calico => Orange,
        CoatPattern.ColourPoint => rng.Int(2) == 0 ? DarkBrown : Charcoal,
        _ => Tone.Dark(coat, 0.38f),
    };

    /// <summary>The n-th attempt at telling a look apart from an earlier breed.</summary>
    static CatLook Vary(CatLook look, int turn)
    {
        // Moves on by the turn number, not by one: from Amber, turn 1 gives Green. Both eyes get
        // the new colour, so a cat with odd eyes loses them here.
        var eye = Eyes[(Array.IndexOf(Eyes, look.LeftEye) + turn) % Eyes.Length];
        return (turn % 3) switch
        {
            1 => look with { LeftEye = eye, RightEye = eye },
            2 => look with { Tail = (TailShape)(((int)look.Tail + 1) % 5) },
            _ => look with { Ears = (EarShape)(((int)look.Ears + 1) % 5), Coat = Coats[(turn / 3) % Coats.Length] },
        };
    }
}
