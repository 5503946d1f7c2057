/*
 * Runs short JSON play scripts against an engine and checks what the runner reports. Start builds
 * the engine, a main camera and a root named game, then ties the runner's Tick to the end of each
 * frame, so a script moves only when a test calls Frames. Results are read from IsFinished,
 * Failure and the output writer; a finished runner with a null Failure has passed its steps. The
 * caller owns the engine that Start returns and disposes it through _t.
 */
using CatBoutique.Engine.Interaction;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Scripting;
using CatBoutique.Engine.Tests.Support;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Tests.Scripting;

public class ScriptRunnerTests
{
    /// <summary>Counts clicks; appears only after a delay when asked to.</summary>
    private sealed class Bell : Behaviour, IPointerClickHandler
    {
        public int Rings;
        public void OnPointerClick(PointerEventData d) => Rings++;
    }

    private sealed class GameState
    {
        public int m_fish = 120;
        public string Name { get; } = "小橘";
        public List<int> Levels { get; } = [1, 4, 9];
        public Dictionary<string, string> Slots { get; } = new() { ["0"] = "cat", ["1"] = "dog" };
        public object? Nothing => null;
        public bool Open => true;
        /// <summary>
        /// An exception from a getter must become the step's failure text and not escape from
        /// Frames.
        /// </summary>
        public int Broken => throw new InvalidOperationException("not loaded yet");
    }

    private static (TestEngine T, ScriptRunner Runner, StringWriter Output) Start(string json)
    {
        var t = TestEngine.Create();
        new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>().Transform.LocalPosition = new Vector3(0, 0, -10);
        t.Engine.Roots.Register("game", () => new GameState());
        var output = new StringWriter();
        var runner = new ScriptRunner(t.Engine, ScriptStep.ReadAll(json), output);
        // Subscribed before a test adds handlers of its own, so those run after the script's step
        // in the same frame.
        t.Host.FrameEnded += runner.Tick;
        return (t, runner, output);
    }

    [Theory]
    [InlineData("game.m_fish", "==", "120")]
    [InlineData("game.M_FISH", ">=", "100")]
    [InlineData("game.m_fish", "<", "121")]
    [InlineData("game.m_fish", "!=", "7")]
    [InlineData("game.Name", "==", "\"小橘\"")]
    [InlineData("game.Name", "contains", "\"橘\"")]
    [InlineData("game.Levels.2", "==", "9")]
    [InlineData("game.Levels.count", "==", "3")]
    [InlineData("game.Levels", "contains", "4")]
    [InlineData("game.Slots.1", "==", "\"dog\"")]
    [InlineData("game.Nothing", "==", "null")]
    [InlineData("game.Open", "==", "true")]
    public void Asserts_read_paths_and_compare(string path, string op, string value)
    {
        // The value is inserted as raw JSON, so text cases bring their own quotes. After a list, a
        // path part is a zero-based index or count, so Levels.2 is 9; after a dictionary it is a
        // key, so Slots.1 is dog.
        var (t, runner, _) = Start($$"""[{"assert": "{{path}}", "op": "{{op}}", "value": {{value}}}]""");
        using var _t = t;
        t.Frames(1);
        Assert.True(runner.IsFinished);
        Assert.Null(runner.Failure);
    }

    [Theory]
    [InlineData("""[{"log":"a"},{"assert":"game.m_fish","op":">","value":500}]""", "step 1 (assert): game.m_fish is 120, expected > 500")]
    [InlineData("""[{"assert":"shop.fish","value":1}]""", "step 0 (assert): no root named 'shop'")]
    [InlineData("""[{"assert":"game.nope","value":1}]""", "step 0 (assert): game.nope: no member 'nope'")]
    [InlineData("""[{"tap":"Nowhere","timeout":0.3}]""", "step 0 (tap): no active object 'Nowhere' after 0.3 s")]
    [InlineData("""[{"key":"NoSuchKey"}]""", "step 0 (key): unknown key 'NoSuchKey'")]
    [InlineData("""[{"assert":"game.m_fish","op":"~","value":1}]""", "unknown operator '~'")]
    [InlineData("""[{"assert":"game.Broken","value":1}]""", "step 0 (assert): not loaded yet")]
    public void A_failing_step_reports_its_index_and_reason(string json, string expected)
    {
        var (t, runner, _) = Start(json);
        using var _t = t;
        // Ten frames make 1 s, enough for the missing tap's 0.3 s timeout to run out. Steps are
        // numbered from 0, so the assert that follows a log is step 1.
        t.Frames(10);
        Assert.True(runner.IsFinished);
        Assert.Contains(expected, runner.Failure);
    }

    [Theory]
    [InlineData("/tmp/elsewhere.png")]
    [InlineData("../prefs.json")]
    [InlineData("shots/../../prefs.json")]
    [InlineData("..\\\\prefs.json")]
    [InlineData("")]
    public void A_screenshot_goes_only_below_the_data_folders_screenshots(string name)
    {
        // A name such as shots/../../prefs.json starts below the folder but climbs out to its
        // parent. The backslash case is unescaped twice, by C# and by JSON, and arrives as
        // ..\prefs.json.
        var (t, runner, _) = Start($$"""[{"screenshot": "{{name}}"}]""");
        using var _t = t;
        var taken = new List<string>();
        // Records the file in place of taking a picture; the list stays empty only if the name is
        // refused before this is called.
        runner.TakeScreenshot = file => { taken.Add(file); return true; };

        t.Frames(2);

        Assert.Contains("not a file name below the screenshots folder", runner.Failure);
        Assert.Empty(taken);
        Assert.Equal(Path.Combine(t.DataDirectory, "screenshots", "shots", "after-tap.png"), runner.ScreenshotFile("shots/after-tap.png"));
    }

    [Fact]
    public void A_tap_waits_for_its_object_and_the_next_step_sees_the_click()
    {
        var (t, runner, output) = Start("""[{"tap":"Door/Bell"},{"log":"rung"},{"wait":0.5},{"log":"later"}]""");
        using var _t = t;
        t.Frames(3);
        Assert.False(runner.IsFinished);
        var door = new SceneObject("Door");
        var bell = new SceneObject("Bell");
        bell.Transform.SetParent(door.Transform);
        bell.AddComponent<BoxCollider2D>();
        var counter = bell.AddComponent<Bell>();
        var ringsWhenLogged = -1;
        // Takes the count once, in the first frame whose output holds "rung"; -1 means not taken
        // yet. A value of 1 shows that the click arrived before the next step ran, not merely by
        // the end of the test.
        t.Host.FrameEnded += () =>
        {
            if (ringsWhenLogged < 0 && output.ToString().Contains("rung")) ringsWhenLogged = counter.Rings;
        };
        // The 0.5 s wait needs five frames, so "later" cannot appear within these four.
        t.Frames(4);
        Assert.Equal(1, ringsWhenLogged);
        Assert.DoesNotContain("later", output.ToString());
        t.Frames(5);
        Assert.True(runner.IsFinished);
        Assert.Null(runner.Failure);
        Assert.Contains("later", output.ToString());
    }

    [Theory]
    [InlineData("{}", "a play script is a JSON array")]
    [InlineData("""[{"jump": 1}]""", "step 0: not one of")]
    public void Malformed_scripts_are_refused_when_read(string json, string expected)
    {
        // Reading alone rejects these scripts, before any runner exists.
        var e = Assert.Throws<FormatException>(() => ScriptStep.ReadAll(json));
        Assert.Contains(expected, e.Message);
    }
}
