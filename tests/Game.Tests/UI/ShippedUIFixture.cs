using CatBoutique.Engine;
using CatBoutique.Engine.Hosts;
using CatBoutique.Engine.Objects;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.Panels.Common;
using CatBoutique.Game.Tests.Support;

namespace CatBoutique.Game.Tests.UI;

/// <summary>
/// The shipped UI on the headless host: the director started from the real assets, the persistent canvas made
/// from its template and every panel registered, without the launch scene or the saves. Frames are 0.1 s.
/// </summary>
internal sealed class ShippedUIFixture : IDisposable
{
    public const float FrameSeconds = 0.1f;

    private readonly SingletonScope _scope;
    private readonly ThrowAwayFolder _data = new("catboutique-ui-");

    public ShippedUIFixture()
    {
        _scope = SingletonScope.Fresh();
        Log = new MemoryLogSink();
        Host = HeadlessHost.Create(new EngineOptions
        {
            DataDirectory = _data.Path,
            LogSinks = [Log],
        }, FrameSeconds);
        ComponentTypes.RegisterAssembly(typeof(UIManager).Assembly);
        RzLaunchRegistry.Register(Launch.AssemblyName, Launch.ClassName, () => new Launch());
        RzDirector.Initialize();
        LumoAssetsMananger.SP.Init();
        PanelRegistry.RegisterAll(UIManager.SP);
        RzDirector.LoadUICanvas();
        Canvas = RzDirector.SP.UICanvasObject!;
    }

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; }

    public SceneObject Canvas { get; }

    public void Raise(string tag, params object[] args) => LumoEventManager.SP.ExecuteEvent(tag, args);

    public void Dispose()
    {
        Host.Engine.Dispose();
        _scope.Dispose();
        _data.Dispose();
    }
}
