/*
 * Checks the real animation files in the assets folder rather than made-up ones. The first test
 * reads each JSON file and follows its references, from controller state to clip file and from
 * clip frame to atlas sprite. The second puts one authored controller on a scene object and plays
 * its states through the engine. Both read the files from disk again, so a broken asset fails here
 * without a code change.
 */
using System.Text.Json;
using CatBoutique.Engine.Animation;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Tests.Text;
using CatBoutique.Engine.Tests.UI;

namespace CatBoutique.Engine.Tests.Animation;

public class AnimationAssetsTests
{
    private static string Folder => Path.Combine(TestFonts.AssetsRoot, "Animations");

    [Fact]
    public void Every_clip_and_controller_in_the_assets_loads_and_every_frame_is_in_its_atlas()
    {
        Assert.True(Directory.Exists(Folder), "assets/Animations holds the game's clips");
        // Problems are gathered instead of asserted one by one, so a single run reports every
        // broken file it finds.
        var problems = new List<string>();
        // Shared by all clips in the loop, so an atlas index is parsed once however many frames
        // name it.
        var atlases = new Dictionary<string, HashSet<string>?>();
        foreach (var file in Directory.EnumerateFiles(Folder, "*.json"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            try
            {
                // Only the last extension has been cut off, so "x.controller.json" arrives here as
                // "x.controller" and a plain clip as its bare name.
                if (name.EndsWith(".controller", StringComparison.Ordinal))
                {
                    var controller = AnimatorController.FromJson(File.ReadAllText(file));
                    // Only the existence of the clip file is checked here; its content is checked
                    // when the loop reaches that file itself.
                    foreach (var state in controller.States)
                        if (!File.Exists(Path.Combine(Folder, state.Clip + ".json"))) problems.Add($"{name}: state {state.Name} plays missing clip {state.Clip}");
                    continue;
                }
                var clip = AnimationClip.FromJson(File.ReadAllText(file), name);
                foreach (var frame in clip.Frames)
                {
                    var sprites = SpritesOf(frame.Atlas, atlases);
                    // Null means the atlas has no index file, which is reported just like a sprite
                    // missing from an existing atlas.
                    if (sprites == null || !sprites.Contains(frame.Sprite)) problems.Add($"{name}: frame {frame.Atlas}/{frame.Sprite} not found");
                }
            }
            catch (Exception e) when (e is InvalidDataException or JsonException)
            {
                // Bad content becomes one more entry and the loop goes on; other exceptions still
                // end the test.
                problems.Add($"{name}: {e.Message}");
            }
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void An_authored_controller_plays_its_states_with_their_sprites()
    {
        // Directory listings have no promised order, so sorting makes the test pick the same
        // controller on each machine.
        var controllerFile = Directory.EnumerateFiles(Folder, "*.controller.json").Order().FirstOrDefault();
        Assert.NotNull(controllerFile);
        using var ui = new UIScene();
        var obj = new SceneObject("desk");
        var renderer = obj.AddComponent<SpriteRenderer>();
        var animator = obj.AddComponent<Animator>();
        // The component takes the bare controller name, so the whole ".controller.json" ending is
        // cut off.
        animator.Controller = Path.GetFileName(controllerFile)[..^".controller.json".Length];
        var controller = AnimatorController.FromJson(File.ReadAllText(controllerFile));
        ui.Frame();
        // Nothing has called Play yet, so after one frame the animator must have entered the
        // default state by itself.
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName(controller.Default));
        foreach (var state in controller.States)
        {
            animator.Play(state.Name, 0, 0f);
            ui.Frame();
            Assert.True(animator.GetCurrentAnimatorStateInfo().IsName(state.Name));
            var clip = AnimationClip.FromJson(File.ReadAllText(Path.Combine(Folder, state.Clip + ".json")));
            // A clip may hold only curves or events; without frames it need not give the renderer
            // a sprite.
            if (clip.Frames.Count > 0) Assert.NotNull(renderer.Sprite);
        }
        Assert.DoesNotContain(ui.Log.Lines, l => l.Message.Contains("not found"));
    }

    private static HashSet<string>? SpritesOf(string atlas, Dictionary<string, HashSet<string>?> cache)
    {
        if (cache.TryGetValue(atlas, out var known)) return known;
        var file = Path.Combine(TestFonts.AssetsRoot, "Atlases", atlas + ".json");
        HashSet<string>? names = null;
        if (File.Exists(file))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            names = [.. doc.RootElement.GetProperty("sprites").EnumerateArray().Select(s => s.GetProperty("name").GetString()!)];
        }
        // A missing atlas is stored as null too, so later frames that name it don't look on the
        // disk again.
        cache[atlas] = names;
        return names;
    }
}
