using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Scenes;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Schedule;
using CatBoutique.Game.Tests.Framework.Support;
using Microsoft.Xna.Framework.Input;

namespace CatBoutique.Game.Tests.Framework;

// The director's callbacks are process-wide; these tests share them with the callback tests, one at a time.
[Collection(DirectorCallbacks.Name)]
public class RzDirectorTests
{
    [Fact]
    public void StartsWithAHiddenPersistentHostAndTheAuthoredConfigurations()
    {
        using var f = new DirectorFixture().WithEngineConfig("{\"m_ReferenceResolution\":[720,1280]}")
            .WithFile("Configs/GameConfig.json", "{\"m_maxGuestNum\":7}");

        RzDirector.Initialize();
        RzDirector.Initialize();

        var hosts = SceneObject.FindAllWithTag(SceneObject.Untagged).Where(o => o.Name == "RzDirectorGo").ToList();
        var host = Assert.Single(hosts);
        Assert.True(host.HideInHierarchy);
        Assert.Same(RzDirector.SP, host.GetComponent<RzDirectorGo>()!.m_Director);
        Assert.Equal(720, RzDirector.SP.EngineConfig.ReferenceResolution.X);
        Assert.Equal(7, RzDirector.SP.GetGameConfig.MaxGuestNum);

        f.Engine.Scenes.Register("Next", () => new SceneObject("thing"));
        SceneManager.LoadScene("Next");
        Assert.NotNull(SceneObject.Find("RzDirectorGo"));
    }

    [Fact]
    public void MissingEngineConfigStopsStartUpAndMissingGameConfigKeepsDefaults()
    {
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
        Assert.Equal(0f, RzDirector.SP.MatchWidthOrHeight);
        Assert.Equal(5.6889f, RzDirector.SP.CameraSize, 3);

        f.Engine.Screen.SetSize(1920, 1080);

        Assert.Equal(1f, RzDirector.SP.MatchWidthOrHeight);
        Assert.Equal(1136f / 1080f, RzDirector.SP.UIScale, 4);
    }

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

        public void OnFrame(float dlt) => Seen.Add(LumoEventManager.SP.HasOwner(Owner) ? "schedule: still subscribed" : $"schedule {dlt:0.0}");
    }

    [Fact]
    public void TickRunsAfterPerFrameCallbacksWithBusRemovalsBeforeTheScheduler()
    {
        using var f = new DirectorFixture(frameSeconds: 0.1f).WithEngineConfig();
        RzDirector.Initialize();
        var probe = new SceneObject("probe").AddComponent<Probe>();
        LumoEventManager.SP.AddEvent("tag", (_, _) => { }, probe.Owner);
        RzSchedule.SP.AddScheduleEntry(probe.OnFrame, probe);

        f.Host.Step();

        Assert.Equal(["update", "schedule 0.1"], probe.Seen);
    }

    [Fact]
    public void EscapeKeyRunsTheBackKeyCallbacksOncePerPress()
    {
        using var f = new DirectorFixture().WithEngineConfig();
        RzDirector.Initialize();
        var presses = 0;
        EscapeButtonHandle back = () => presses++;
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

        if (!paused) f.Engine.App.NotifyPause(true);
        raised.Clear();
        f.Engine.App.NotifyFocus(focused);
        f.Engine.App.NotifyPause(paused);

        Assert.True(expected is null ? raised.Count == 0 : raised.SequenceEqual([expected]), because);
    }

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

    private sealed class CountingLaunch : LaunchBase
    {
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

        using (new DirectorFixture().WithEngineConfig("{\"m_AssemblyName\":\"Tests\",\"m_LaunchClassName\":\"Nothing\"}"))
        {
            RzDirector.Initialize();
            Assert.Equal("你没有设置游戏启动类!", Assert.Throws<InvalidOperationException>(RzDirector.LoadUICanvas).Message);
        }
    }

    [Fact]
    public void ActiveSceneChangeRemembersTheSceneAndItsCameraThenCallsSceneReady()
    {
        RzLaunchRegistry.Register("Tests", "DirectorTests.Idle", () => new CountingLaunch());
        using var f = new DirectorFixture().WithEngineConfig("{\"m_AssemblyName\":\"Tests\",\"m_LaunchClassName\":\"DirectorTests.Idle\"}");
        RzDirector.Initialize();
        RzDirector.LoadUICanvas();
        f.Engine.Scenes.Register("GameMain", () => new SceneObject("Main Camera") { Tag = "MainCamera" });
        var ready = new List<string?>();
        SceneIsReadyHandle onReady = () => ready.Add(RzDirector.SP.CurScene?.Name + "/" + RzDirector.SP.MainCamera?.Name);
        RzDirector.SceneIsReadyMethod += onReady;
        try
        {
            SceneManager.LoadScene("GameMain");
        }
        finally
        {
            RzDirector.SceneIsReadyMethod -= onReady;
        }

        Assert.Equal(["GameMain/Main Camera"], ready);
    }
}
