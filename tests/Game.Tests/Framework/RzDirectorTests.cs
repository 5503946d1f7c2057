/*
 * Runs the director inside a simulated engine, from start-up through ticks, key presses and life
 * events to scene loading. A test first gives DirectorFixture its configuration, then calls
 * RzDirector.Initialize, and LoadUICanvas or Boot where a launch class is needed; the Booted
 * helper does this for the scene tests. Results are read from RzDirector.SP, from the event bus
 * and from lists filled by callbacks. Static callbacks outlive a fixture, so tests that add one
 * remove it again and filter its calls with IsCurrent.
 */
using System.Collections;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Scenes;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Schedule;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.Tests.Framework.Support;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace CatBoutique.Game.Tests.Framework;

// The director's callbacks are process-wide; these tests share them with the callback tests, one at a time, and
// count only the raises of their own engine, since scene loads of other test classes may run alongside.
[Collection(DirectorCallbacks.Name)]
public class RzDirectorTests
{
    [Fact]
    public void StartsWithAHiddenPersistentHostAndTheAuthoredConfigurations()
    {
        using var f = new DirectorFixture().WithEngineConfig("{\"m_ReferenceResolution\":[720,1280]}")
            .WithFile("Configs/GameConfig.json", "{\"m_maxGuestNum\":7}");

        RzDirector.Initialize();
        // The second call must change nothing; a second host object would make Assert.Single fail.
        RzDirector.Initialize();

        var hosts = SceneObject.FindAllWithTag(SceneObject.Untagged).Where(o => o.Name == "RzDirectorGo").ToList();
        var host = Assert.Single(hosts);
        Assert.True(host.HideInHierarchy);
        Assert.Same(RzDirector.SP, host.GetComponent<RzDirectorGo>()!.m_Director);
        Assert.Equal(720, RzDirector.SP.EngineConfig.ReferenceResolution.X);
        Assert.Equal(7, RzDirector.SP.GetGameConfig.MaxGuestNum);

        // Loading another scene would discard ordinary objects, so finding the host afterwards
        // shows that it persists.
        f.Engine.Scenes.Register("Next", () => new SceneObject("thing"));
        SceneManager.LoadScene("Next");
        Assert.NotNull(SceneObject.Find("RzDirectorGo"));
    }

    [Fact]
    public void MissingEngineConfigStopsStartUpAndMissingGameConfigKeepsDefaults()
    {
        // The two files are treated differently: a missing engine configuration throws, while a
        // missing game configuration leaves the defaults, such as 10 guests.
        using (new DirectorFixture())
        {
            var error = Assert.Throws<InvalidOperationException>(RzDirector.Initialize);
            Assert.Equal("Resources文件夹下没有引擎配置文件!", error.Message);
        }

        using (new DirectorFixture().WithEngineConfig())
        {
            RzDirector.Initialize();
            Assert.Equal(10, RzDirector.SP.GetGameConfig.MaxGuestNum);
        }
    }

    [Fact]
    public void ScreenFitIsRecomputedWhenTheWindowIsResized()
    {
        using var f = new DirectorFixture(width: 1080, height: 1920).WithEngineConfig();
        RzDirector.Initialize();
        // The reference is 640 × 1136. Fitted by width, the window's 1920 pixels become 1920 × 640
        // / 1080 = 1137.78 reference units; half of that divided by 100 gives a camera size of
        // 5.6889.
        Assert.Equal(0f, RzDirector.SP.MatchWidthOrHeight);
        Assert.Equal(5.6889f, RzDirector.SP.CameraSize, 3);

        // No frame is run after the resize, so the fit has to be updated by the size change
        // itself. A wide window is fitted by height, and the scale becomes 1136 / 1080.
        f.Engine.Screen.SetSize(1920, 1080);

        Assert.Equal(1f, RzDirector.SP.MatchWidthOrHeight);
        Assert.Equal(1136f / 1080f, RzDirector.SP.UIScale, 4);
    }

    /// <summary>
    /// Records the order of the per-frame callback and the scheduled one, and whether the bus still
    /// knows the owner when the scheduler runs.
    /// </summary>
    private sealed class Probe : Behaviour
    {
        public readonly List<string> Seen = new();
        public readonly object Owner = new();

        protected override void Update()
        {
            // Unsubscribe during the per-frame pass; the tick must apply it before the scheduler runs.
            LumoEventManager.SP.RemoveAllEvent(Owner);
            Seen.Add("update");
        }

        /// <summary>
        /// Reports the elapsed time only if the removal made in Update has already been applied;
        /// otherwise the text differs and the test fails.
        /// </summary>
        public void OnFrame(float dlt) => Seen.Add(LumoEventManager.SP.HasOwner(Owner) ? "schedule: still subscribed" : FormattableString.Invariant($"schedule {dlt:0.0}"));
    }

    [Fact]
    public void TickRunsAfterPerFrameCallbacksWithBusRemovalsBeforeTheScheduler()
    {
        using var f = new DirectorFixture(frameSeconds: 0.1f).WithEngineConfig();
        RzDirector.Initialize();
        var probe = new SceneObject("probe").AddComponent<Probe>();
        // The handler does nothing. It exists so that Owner is registered on the bus and has
        // something to be removed.
        LumoEventManager.SP.AddEvent("tag", (_, _) => { }, probe.Owner);
        RzSchedule.SP.AddScheduleEntry(probe.OnFrame, probe);

        f.Host.Step();

        Assert.Equal(["update", "schedule 0.1"], probe.Seen);
    }

    /// <summary>
    /// The key is held for three frames and must count once, on the press. Neither its release nor
    /// the Space key may add to the count.
    /// </summary>
    [Fact]
    public void EscapeKeyRunsTheBackKeyCallbacksOncePerPress()
    {
        using var f = new DirectorFixture().WithEngineConfig();
        RzDirector.Initialize();
        var presses = 0;
        EscapeButtonHandle back = () =>
        {
            if (f.IsCurrent) presses++;
        };
        RzDirector.EscapeButtonMethod += back;
        try
        {
            f.Engine.Input.QueueKey(Keys.Escape, true);
            f.Host.Run(3);
            f.Engine.Input.QueueKey(Keys.Escape, false);
            f.Engine.Input.QueueKey(Keys.Space, true);
            f.Host.Run(2);
        }
        finally
        {
            // The callback is static and would stay registered for later tests, so it is removed
            // even when the run throws.
            RzDirector.EscapeButtonMethod -= back;
        }

        Assert.Equal(1, presses);
    }

    [Theory]
    [InlineData(true, false, "pause without focus", "Application_EnterBackground")]
    [InlineData(false, true, "resume with focus", "Application_EnterForeground")]
    [InlineData(true, true, "pause with focus", null)]
    public void PauseAndFocusRaiseTheLifeEvents(bool paused, bool focused, string because, string? expected)
    {
        using var f = new DirectorFixture().WithEngineConfig();
        RzDirector.Initialize();
        var raised = new List<string>();
        foreach (var tag in new[] { RzDirector.Application_EnterBackground, RzDirector.Application_EnterForeground })
            LumoEventManager.SP.AddEvent(tag, (t, _) => raised.Add(t), raised);

        // A resume is only a change if the application was paused before. The event that this
        // preparation may raise is cleared, so that just the step under test is compared.
        if (!paused) f.Engine.App.NotifyPause(true);
        raised.Clear();
        // Focus is reported before pause because the outcome depends on both: pausing while
        // focused raises nothing, while pausing without focus raises the background event.
        f.Engine.App.NotifyFocus(focused);
        f.Engine.App.NotifyPause(paused);

        Assert.True(expected is null ? raised.Count == 0 : raised.SequenceEqual([expected]), $"{because}; raised: [{string.Join(", ", raised)}]");
    }

    /// <summary>
    /// Quitting is announced with the same event as going to the background, so listeners need no
    /// separate quit handler.
    /// </summary>
    [Fact]
    public void QuitRaisesEnterBackground()
    {
        using var f = new DirectorFixture().WithEngineConfig();
        RzDirector.Initialize();
        var raised = new List<string>();
        LumoEventManager.SP.AddEvent(RzDirector.Application_EnterBackground, (t, _) => raised.Add(t), raised);

        f.Engine.App.NotifyQuit();

        Assert.Equal([RzDirector.Application_EnterBackground], raised);
    }

    private sealed class IdleLaunch : LaunchBase;

    private sealed class CountingLaunch : LaunchBase
    {
        /// <summary>
        /// Static because the registry's factory creates the instance and the test never holds it.
        /// </summary>
        public static int Started;
        public override void StartUp() => Interlocked.Increment(ref Started);
    }

    [Fact]
    public void LoadUICanvasStartsTheNamedLaunchClassOrFailsWhenItIsUnknown()
    {
        RzLaunchRegistry.Register("Tests", "DirectorTests.Launch", () => new CountingLaunch());
        using (new DirectorFixture().WithEngineConfig("{\"m_AssemblyName\":\"Tests\",\"m_LaunchClassName\":\"DirectorTests.Launch\"}"))
        {
            RzDirector.Initialize();
            RzDirector.LoadUICanvas();
            Assert.Equal(1, CountingLaunch.Started);
        }

        // The assembly name is registered but the class name is not, so Create returns null and
        // LoadUICanvas throws.
        using (new DirectorFixture().WithEngineConfig("{\"m_AssemblyName\":\"Tests\",\"m_LaunchClassName\":\"Nothing\"}"))
        {
            RzDirector.Initialize();
            Assert.Equal("你没有设置游戏启动类!", Assert.Throws<InvalidOperationException>(RzDirector.LoadUICanvas).Message);
        }
    }

    /// <summary>
    /// Returns a fixture whose director has started and whose launch class does nothing of its own.
    /// The caller owns the fixture and must dispose it.
    /// </summary>
    private static DirectorFixture Booted(string engineConfig = "{}", int width = 640, int height = 1136)
    {
        RzLaunchRegistry.Register("Tests", "DirectorTests.Idle", () => new IdleLaunch());
        // Splices the launch class into the caller's JSON: "{}" becomes "{" plus the two names,
        // and {"a":1} becomes {"a":1, plus the names. TrimEnd removes all closing braces at the
        // end, so the given text must not end in a nested object or in white space.
        var config = engineConfig.TrimEnd('}') + (engineConfig.Trim() == "{}" ? "" : ",") +
                     "\"m_AssemblyName\":\"Tests\",\"m_LaunchClassName\":\"DirectorTests.Idle\"}";
        var f = new DirectorFixture(width: width, height: height).WithEngineConfig(config);
        RzDirector.Initialize();
        RzDirector.LoadUICanvas();
        return f;
    }

    private static void RegisterSceneWithCamera(DirectorFixture f, string name)
    {
        f.Engine.Scenes.Register(name, () =>
        {
            // The tag is what marks the camera as the main one. Its position has z = 0, so a test
            // can see that the director replaces z and keeps x and y.
            var camera = new SceneObject("Main Camera", typeof(Camera)) { Tag = "MainCamera" };
            camera.Transform.Position = new Vector3(3, 4, 0);
        });
    }

    /// <summary>
    /// The far plane is the configured distance minus the camera's z: 1000 + 10 = 1010 and 500 + 20
    /// = 520. At 640 × 1136 the size is 1136 / 200 = 5.68. The raycaster is added only when the
    /// event system is in use.
    /// </summary>
    [Theory]
    [InlineData("{}", 1080, 1920, true, 5.6889f, 1010f, -10f)]
    [InlineData("{\"m_UseEventSystem\":false,\"m_CameraFar\":500,\"CameraPosZ\":-20}", 640, 1136, false, 5.68f, 520f, -20f)]
    public void NewSceneCameraIsFittedPlacedAndGivenThe2DRaycaster(string config, int w, int h, bool raycaster, float size, float far, float z)
    {
        using var f = Booted(config, w, h);
        RegisterSceneWithCamera(f, "GameMain");
        var ready = new List<string>();
        SceneIsReadyHandle onReady = () =>
        {
            // Reads the director's state at the moment of the raise, which shows that the scene
            // and camera are set before callbacks run.
            if (f.IsCurrent) ready.Add($"{RzDirector.SP.CurScene?.Name}/{RzDirector.SP.MainCamera?.Name}");
        };
        RzDirector.SceneIsReadyMethod += onReady;
        try
        {
            SceneManager.LoadScene("GameMain");
        }
        finally
        {
            RzDirector.SceneIsReadyMethod -= onReady;
        }

        var camera = RzDirector.SP.MainCamera!;
        Assert.Equal(["GameMain/Main Camera"], ready);
        Assert.Equal(size, camera.OrthographicSize, 3);
        Assert.Equal(far, camera.FarClipPlane);
        Assert.Equal(new Vector3(3, 4, z), camera.Transform.Position);
        Assert.Equal(raycaster, camera.GetComponent<Rz2DRaycaster>() is not null);
    }

    /// <summary>
    /// A missing camera is logged with the scene's name, but listeners waiting for the scene must
    /// still be called, exactly once.
    /// </summary>
    [Fact]
    public void ASceneWithoutACameraIsReportedAndStillAnnouncedReady()
    {
        using var f = Booted();
        f.Engine.Scenes.Register("Bare", () => new SceneObject("floor"));
        var ready = 0;
        SceneIsReadyHandle onReady = () =>
        {
            if (f.IsCurrent) ready++;
        };
        RzDirector.SceneIsReadyMethod += onReady;
        try
        {
            SceneManager.LoadScene("Bare");
        }
        finally
        {
            RzDirector.SceneIsReadyMethod -= onReady;
        }

        Assert.Equal(1, ready);
        Assert.Contains(f.Log.Lines, l => l.Message.Contains("Bare") && l.Message.Contains("MainCamera"));
    }

    [Fact]
    public void AsyncLoadShowsTheLoadingPanelLoadsTheSceneThenRunsTheFollowUp()
    {
        using var f = Booted();
        // The loading panel is fetched through the asset list, so the list and the prefab must be
        // registered before the load starts.
        f.WithFile("Configs/Other/XAssets.json", "[{\"ID\":8,\"Assets\":[{\"ID\":8006,\"FilePath\":\"Prefabs/LoadingPanel\"}]}]")
            .WithFile("Prefabs/LoadingPanel.json", "{\"name\":\"LoadingPanel\"}");
        LumoAssetsMananger.SP.Init("Configs/Other/XAssets");
        RegisterSceneWithCamera(f, "GameMain");
        var steps = new List<string>();
        // Writes down the scene active when the panel is shown, which tells whether that came
        // before or after the switch.
        LumoEventManager.SP.AddEvent("UIShow", (_, args) => steps.Add($"show {args[0]} in {SceneManager.ActiveScene.Name}"), steps);

        RzDirector.SP.AsynLoadScene("GameMain", FollowUp(steps));
        // Stops 0.2 s before the curtain has closed, when the old scene must still be active. The
        // ten frames that follow carry the load past the switch and through the follow-up.
        f.Host.RunSeconds(RzDirector.CurtainCloseSeconds - 0.2);
        Assert.NotEqual("GameMain", SceneManager.ActiveScene.Name);
        f.Host.Run(10);

        Assert.Equal(2, steps.Count);
        Assert.StartsWith("show 8006 in ", steps[0]);
        Assert.NotEqual("show 8006 in GameMain", steps[0]);
        Assert.Equal("then in GameMain", steps[1]);
        Assert.NotNull(LumoAssetsMananger.SP.GetAsset(UIDefine.LoadingPanel));
    }

    /// <summary>
    /// Asking for the scene that is already active shows no panel and does not rebuild it; the same
    /// scene instance stays, and just the follow-up runs.
    /// </summary>
    [Fact]
    public void AsyncLoadOfTheActiveSceneOnlyRunsTheFollowUp()
    {
        using var f = Booted();
        RegisterSceneWithCamera(f, "GameMain");
        SceneManager.LoadScene("GameMain");
        var steps = new List<string>();
        LumoEventManager.SP.AddEvent("UIShow", (_, _) => steps.Add("show"), steps);
        var scene = SceneManager.ActiveScene;

        RzDirector.SP.AsynLoadScene("GameMain", FollowUp(steps));
        f.Host.Run(5);

        Assert.Equal(["then in GameMain"], steps);
        Assert.Same(scene, SceneManager.ActiveScene);
    }

    [Fact]
    public void BootStartsTheDirectorThenTheFirstSceneThenTheLaunchClass()
    {
        var order = new List<string>();
        RzLaunchRegistry.Register("Tests", "DirectorTests.Boot", () => new RecordingLaunch(order));
        using var f = new DirectorFixture().WithEngineConfig("{\"m_AssemblyName\":\"Tests\",\"m_LaunchClassName\":\"DirectorTests.Boot\"}");
        // The builder runs while the scene is loading, so looking for the host here shows whether
        // the director was started first.
        f.Engine.Scenes.Register("Launch", () => order.Add($"scene built, director host {(SceneObject.Find("RzDirectorGo") is null ? "missing" : "there")}"));

        RzDirector.Boot("Launch");

        Assert.Equal(["scene built, director host there", "launch in Launch"], order);
    }

    /// <summary>
    /// Writes the active scene's name, proving that the first scene was loaded before the launch
    /// class started.
    /// </summary>
    private sealed class RecordingLaunch(List<string> order) : LaunchBase
    {
        public override void StartUp() => order.Add($"launch in {SceneManager.ActiveScene.Name}");
    }

    /// <summary>
    /// Being an iterator, it does nothing until it is driven. The yield means that the step is
    /// recorded only when it is resumed, so a director that merely created or advanced it once
    /// would leave the list short.
    /// </summary>
    private static IEnumerator FollowUp(List<string> steps)
    {
        yield return null;
        steps.Add($"then in {SceneManager.ActiveScene.Name}");
    }
}
