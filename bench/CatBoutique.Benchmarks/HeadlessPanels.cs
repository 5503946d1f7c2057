using CatBoutique.Engine;
using CatBoutique.Engine.Content;
using CatBoutique.Engine.Hosts;
using CatBoutique.Engine.Objects;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.Save;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Panels.Common;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using CatBoutique.Game.State.Tasks;

namespace CatBoutique.Benchmarks;

/// <summary>
/// The game's panels on the headless host without the launch scene: the director and the persistent canvas, the
/// tables, the records of a new game in a folder of their own and every panel registered, for benchmarks that
/// open panels.
/// </summary>
internal static class HeadlessPanels
{
    public static HeadlessHost Start(string dataDirectory)
    {
        var host = HeadlessHost.Create(new EngineOptions
        {
            AssetsDirectory = AssetsLocator.Find(AppContext.BaseDirectory),
            DataDirectory = dataDirectory,
            LogSinks = [],
        });
        ComponentTypes.RegisterAssembly(typeof(GameLaunch).Assembly);
        RzLaunchRegistry.Register(Launch.AssemblyName, Launch.ClassName, () => new Launch());
        RzDirector.Initialize();
        RzDirector.LoadUICanvas();
        CfgManager.Init();
        XAtlasManager.SP.Init();
        LumoAssetsMananger.SP.Init();
        CfgManager.LoadAllCfgManager();
        RzSaveData.SP.Init(dataDirectory, "bench-store-key1"u8.ToArray());
        TaskDataMrg.SP.Init();
        GameNumericalDataMgr.SP.Init();
        PanelRegistry.RegisterAll(UIManager.SP);
        return host;
    }

    /// <summary>Destroys a panel's view and runs a frame, so its next showing is a first one.</summary>
    public static void Destroy(HeadlessHost host, int id)
    {
        LumoEventManager.SP.ExecuteEvent(UIEvent.UIDestory, id);
        host.Step();
    }
}
