using CatBoutique.Engine.Audio;
using CatBoutique.Engine.Content;
using CatBoutique.Engine.Interaction;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Scenes;
using CatBoutique.Engine.Scripting;
using CatBoutique.Engine.Services;

namespace CatBoutique.Engine;

/// <summary>
/// One running engine: its objects and scenes, time, input and pointer events, resources, application services
/// and frame hooks. The static facades (<see cref="Time"/>, <see cref="SceneObject.Find"/>, Resources, Input …)
/// read <see cref="Current"/>, which flows with the async context: each test can open its own fresh engine with
/// <see cref="Open"/> and run in parallel with others. Hosts open one for the game's whole run.
/// </summary>
public sealed class EngineContext : IDisposable
{
    private static readonly AsyncLocal<EngineContext?> CurrentContext = new();
    private static readonly Lazy<EngineContext> Fallback = new(() => new EngineContext(new EngineOptions()));
    private readonly EngineContext? _previous;
    private readonly FrameLoop _loop;
    private bool _disposed;

    private EngineContext(EngineOptions options, EngineContext? previous = null)
    {
        _previous = previous;
        Clock = options.Clock ?? new StopwatchClock();
        LogSinks = options.LogSinks?.ToList() ?? new List<ILogSink> { new ConsoleLogSink() };
        Time = new TimeState(Clock);
        Random = options.RandomSeed is { } seed ? new Random(seed) : new Random();
        Screen = new ScreenState(options.ScreenWidth, options.ScreenHeight);
        Render = new RenderSystem();
        Audio = new AudioSystem(Clock);
        Input = new InputState();
        Events = new EventSystem(Input);
        Physics = new Physics2D(this);
        Events.AddRaycaster(Physics);
        Dispatcher = new MainThreadDispatcher();
        World = new World(this);
        App = new ApplicationServices(World, options.DataDirectory ?? ApplicationServices.DefaultDataDirectory(),
            (options.Language ?? ApplicationServices.SystemLanguage()).ToLowerInvariant());
        Resources = new ResourceLoader(options.AssetsDirectory ?? AssetsLocator.Find(), this);
        World.Scenes.SceneFileSource = SceneFile.SourceFor(Resources);
        Locators = new ScreenLocators(this);
        Arguments = options.Arguments ?? new Dictionary<string, string>();
        _loop = new FrameLoop(this);
    }

    /// <summary>The engine of the current flow; a lazily made default one when none was opened.</summary>
    public static EngineContext Current => CurrentContext.Value ?? Fallback.Value;

    /// <summary>Makes a fresh engine and makes it current until disposed (then the previous one is current again).</summary>
    public static EngineContext Open(EngineOptions? options = null)
    {
        var context = new EngineContext(options ?? new EngineOptions(), CurrentContext.Value);
        CurrentContext.Value = context;
        return context;
    }

    public IClock Clock { get; }
    public TimeState Time { get; }
    public List<ILogSink> LogSinks { get; }
    public Random Random { get; }
    public ScreenState Screen { get; }
    public RenderSystem Render { get; }
    public AudioSystem Audio { get; }
    public InputState Input { get; }
    public EventSystem Events { get; }
    public Physics2D Physics { get; }
    public MainThreadDispatcher Dispatcher { get; }

    /// <summary>Replies from outside the game that a headless run waits for in real time.</summary>
    public OutsideWork OutsideWork { get; } = new();
    public ApplicationServices App { get; }
    public ResourceLoader Resources { get; }
    public FrameHooks Hooks { get; } = new();
    public PlayRoots Roots { get; } = new();
    public ScreenLocators Locators { get; }

    /// <summary>Named launch arguments ("time-host" → "embedded" …) for the layers above the engine.</summary>
    public IReadOnlyDictionary<string, string> Arguments { get; }

    public SceneSet Scenes => World.Scenes;

    /// <summary>True while a frame's update runs (scene loads asked for then wait for its end).</summary>
    public bool InFrame { get; internal set; }

    internal World World { get; }

    /// <summary>Runs one frame's update in the fixed order (see <see cref="FrameLoop"/>).</summary>
    public void RunFrame(float deltaSeconds)
    {
        if (_disposed) throw new ObjectDisposedException(nameof(EngineContext));
        _loop.RunFrame(deltaSeconds);
    }

    /// <summary>Makes this engine current on the calling flow (a host thread that did not open it).</summary>
    public void MakeCurrent() => CurrentContext.Value = this;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Resources.Dispose();
        if (CurrentContext.Value == this) CurrentContext.Value = _previous;
    }
}
