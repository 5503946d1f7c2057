/*
 * Checks that the bundled font chain can draw a few game messages and the texts found in the asset
 * folder. Missing does the lookup and returns the code points without a glyph; the asset test
 * feeds it strings from JSON files and the content of text files, and Record tags each find with
 * its file name. An empty result means full coverage, so one test feeds in a character that must
 * be reported.
 */
using System.Text;
using System.Text.Json;

namespace CatBoutique.Engine.Tests.Text;

public class FontCoverageTests
{
    [Theory]
    [InlineData("┭┮﹏┭┮ 连接服务器失败 ┭┮﹏┭┮")]
    [InlineData("♂♀∞●")]
    [InlineData("喵星时装屋 Cat Boutique 0123456789 ，。！？：“”（）《》")]
    public void Game_messages_have_every_glyph(string message)
    {
        Assert.Empty(Missing(message));
    }

    [Fact]
    public void Every_character_in_asset_texts_has_a_glyph()
    {
        // The set keeps one entry per character and file name, however often the character occurs,
        // and sorts the failure message.
        var missing = new SortedSet<string>();
        foreach (var file in Directory.EnumerateFiles(TestFonts.AssetsRoot, "*.*", SearchOption.AllDirectories))
        {
            string ext = Path.GetExtension(file);
            if (ext == ".json") CollectJsonStrings(File.ReadAllText(file), s => Record(s, file, missing));
            else if (ext == ".txt" && !file.Contains("Fonts")) Record(File.ReadAllText(file), file, missing);
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void A_character_no_font_has_is_reported_missing()
    {
        // A private-use code point: the check must be able to fail.
        Assert.Equal(["U+E000"], Missing("\uE000"));
    }

    private static void Record(string text, string file, SortedSet<string> missing)
    {
        foreach (var m in Missing(text)) missing.Add($"{m} in {Path.GetFileName(file)}");
    }

    private static List<string> Missing(string text)
    {
        var result = new List<string>();
        // Runes, not chars, so a surrogate pair is looked up as one code point.
        foreach (var rune in text.EnumerateRunes())
        {
            // Control characters and whitespace draw nothing, so they need no glyph.
            if (Rune.IsControl(rune) || Rune.IsWhiteSpace(rune)) continue;
            if (!TestFonts.Chain.HasGlyph(rune.Value)) result.Add($"U+{rune.Value:X4}");
        }
        return result;
    }

    private static void CollectJsonStrings(string json, Action<string> onString)
    {
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        Walk(doc.RootElement);

        void Walk(JsonElement e)
        {
            switch (e.ValueKind)
            {
                case JsonValueKind.String: onString(e.GetString()!); break;
                case JsonValueKind.Array: foreach (var x in e.EnumerateArray()) Walk(x); break;
                case JsonValueKind.Object:
                    // Property names are collected as well as values, at any depth of nesting.
                    foreach (var p in e.EnumerateObject()) { onString(p.Name); Walk(p.Value); }
                    break;
            }
        }
    }
}
