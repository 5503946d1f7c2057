/*
 * Builds the forge's files from the fixture and checks that they agree with one another. Files
 * refer to each other only by name, so the first test gathers the sprite and clip names into sets
 * and looks up each reference there. The next two read the same output through the engine's own
 * parsers and check the geometry of sliced sprites. The breed tests need no build and ask
 * CatLookBook directly. Tests share no state, and each one that needs files runs its own build.
 */
using System.Text.Json;
using CatBoutique.AssetForge.Cats;
using CatBoutique.AssetForge.Forging;

namespace CatBoutique.AssetForge.Tests;

/// <summary>The pieces fit together: clips show sprites that exist, and no two breeds look alike.</summary>
public class ArtConsistencyTests
{
    [Fact]
    public void EveryClipFrameAndControllerStateExists()
    {
        var files = Forge.Build(Repo.Fixture).Files;
        // Keys take the form "atlas/sprite", since a clip frame names both parts: sprite "a" in
        // Atlases/djui.json becomes "djui/a". A sprite of the right name in another atlas
        // therefore does not satisfy a frame.
        var sprites = files.Where(f => f.Key.StartsWith("Atlases/") && f.Key.EndsWith(".json")).SelectMany(f =>
        {
            using var doc = JsonDocument.Parse(f.Value);
            string atlas = Path.GetFileNameWithoutExtension(f.Key);
            return doc.RootElement.GetProperty("sprites").EnumerateArray().Select(s => atlas + "/" + s.GetProperty("name").GetString()).ToList();
        }).ToHashSet();
        // Controllers lie in the same folder as clips, so they are filtered out first; otherwise
        // "x.controller.json" would count as a clip called "x.controller".
        var clips = files.Keys.Where(k => k.StartsWith("Animations/") && !k.EndsWith(".controller.json"))
            .Select(k => Path.GetFileNameWithoutExtension(k)).ToHashSet();
        foreach (var (path, bytes) in files.Where(f => f.Key.StartsWith("Animations/")))
        {
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (path.EndsWith(".controller.json"))
            {
                var states = root.GetProperty("states").EnumerateArray().ToList();
                // The starting state must be one the controller itself declares, and below, each
                // state must play a clip that was generated.
                Assert.Contains(root.GetProperty("default").GetString(), states.Select(s => s.GetProperty("name").GetString()));
                foreach (var s in states) Assert.Contains(s.GetProperty("clip").GetString()!, clips);
            }
            else
                foreach (var f in root.GetProperty("frames").EnumerateArray())
                    Assert.Contains(f.GetProperty("atlas").GetString() + "/" + f.GetProperty("sprite").GetString(), sprites);
        }
    }

    [Fact]
    public void TheEngineReadsEveryGeneratedClipAndController()
    {
        foreach (var (path, bytes) in Forge.Build(Repo.Fixture).Files.Where(f => f.Key.StartsWith("Animations/")))
        {
            string text = System.Text.Encoding.UTF8.GetString(bytes);
            if (path.EndsWith(".controller.json"))
            {
                // Parsing without an exception is the whole check for a controller; clips go on to
                // have their name and length tested.
                Engine.Animation.AnimatorController.FromJson(text);
                continue;
            }
            var clip = Engine.Animation.AnimationClip.FromJson(text);
            Assert.Equal(Path.GetFileNameWithoutExtension(path), clip.Name);
            Assert.True(clip.Length > 0, $"{path} lasts no time");
        }
    }

    // Nine slices whose borders meet or cross leave the middle undrawn: a see-through stripe across a stretched panel.
    [Fact]
    public void EverySlicedSpriteKeepsAMiddleBetweenItsBorders()
    {
        foreach (var (path, bytes) in Forge.Build(Repo.Fixture).Files.Where(f => f.Key.StartsWith("Atlases/") && f.Key.EndsWith(".json")))
        {
            using var doc = JsonDocument.Parse(bytes);
            foreach (var s in doc.RootElement.GetProperty("sprites").EnumerateArray())
            {
                // Sprites without a border are not sliced, so they have nothing to check.
                if (!s.TryGetProperty("border", out var border)) continue;
                var b = border.EnumerateArray().Select(v => v.GetDouble()).ToArray();
                var name = $"{path} {s.GetProperty("name").GetString()}";
                // Borders come in the order left, bottom, right, top. The comparison is strict
                // because equality already leaves no middle: borders of 10 and 10 fail on a sprite
                // 20 wide and pass on one 21 wide.
                Assert.True(b[0] + b[2] < s.GetProperty("w").GetDouble(), $"{name}: left and right borders leave no middle");
                Assert.True(b[1] + b[3] < s.GetProperty("h").GetDouble(), $"{name}: bottom and top borders leave no middle");
            }
        }
    }

    [Fact]
    public void BreedsThatWouldLookAlikeAreToldApart()
    {
        // Three breeds share one kind and two share another, so the word alone cannot separate
        // them; five distinct signatures are needed to pass.
        var looks = CatLookBook.ForBreeds([("1", "黑猫"), ("2", "黑猫"), ("3", "黑猫"), ("4", "橘猫"), ("5", "橘猫")]);
        Assert.Equal(looks.Count, looks.Select(l => l.Signature).Distinct().Count());
    }

    /// <summary>
    /// The id stays "1001" in each case, so only the kind can account for the different patterns.
    /// </summary>
    [Theory]
    [InlineData("暹罗猫", CoatPattern.ColourPoint)]
    [InlineData("奶牛猫", CoatPattern.Tuxedo)]
    [InlineData("三花猫", CoatPattern.Calico)]
    [InlineData("狸花猫", CoatPattern.Tabby)]
    [InlineData("孟加拉豹猫", CoatPattern.Spotted)]
    [InlineData("俄罗斯蓝猫", CoatPattern.Solid)]
    public void ABreedWordDecidesTheCoat(string kind, CoatPattern pattern) =>
        Assert.Equal(pattern, CatLookBook.Decide("1001", kind).Pattern);
}
