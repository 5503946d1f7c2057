using System.Collections;
using BenchmarkDotNet.Attributes;
using CatBoutique.Engine;
using CatBoutique.Engine.Hosts;
using CatBoutique.Engine.Interaction;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Routines;
using Microsoft.Xna.Framework;

namespace CatBoutique.Benchmarks;

/// <summary>
/// One engine frame with a shop floor's worth of objects: behaviours that move every frame, routines that wait,
/// colliders under a pointer that moves, sprite renderers — measured for time and allocation.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmarks
{
    /// <summary>Walks left and right, pausing now and then, like a guest.</summary>
    private sealed class Walker : Behaviour
    {
        private static readonly WaitForSeconds Pause = new(0.5f);
        private float _phase;

        protected override void Start() => StartRoutine(Rest());

        protected override void Update()
        {
            _phase += Time.DeltaTime;
            Transform.LocalPosition = new Vector3(MathF.Sin(_phase), MathF.Cos(_phase) * 0.5f, 0);
        }

        private IEnumerator Rest()
        {
            while (true) yield return Pause;
        }
    }

    private HeadlessHost _host = null!;
    private int _frame;

    [Params(10, 100)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _host = HeadlessHost.Create(new EngineOptions { LogSinks = [], DataDirectory = Path.GetTempPath() });
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        for (var i = 0; i < Objects; i++)
        {
            var obj = new SceneObject($"guest{i}");
            obj.AddComponent<SpriteRenderer>().SortingOrder = i % 7;
            obj.AddComponent<BoxCollider2D>();
            obj.AddComponent<Walker>();
        }
        _host.Run(10);
    }

    [GlobalCleanup]
    public void CleanUp() => _host.Engine.Dispose();

    [Benchmark]
    public void Frame()
    {
        // The pointer hovers over the crowd, so every frame raycasts.
        _host.Engine.Input.QueuePointer(new Vector2(320 + (_frame++ % 50), 568), false);
        _host.Step();
    }
}
