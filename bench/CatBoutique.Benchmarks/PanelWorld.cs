/*
 * Builds the environment that several panel benchmarks share: Start creates the headless engine,
 * loads assets, tables and a first record into the game's singletons, registers the panels and
 * hands back the host, on which the caller steps frames after raising events.
 */
using CatBoutique.Engine;
using CatBoutique.Engine.Content;
using CatBoutique.Engine.Hosts;
using CatBoutique.Engine.Objects;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Panels.Common;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Benchmarks;

/// <summary>A headless engine with the shipped assets and tables, a new game's record, every panel registered and the persistent canvas.</summary>
internal static class PanelWorld
{
    /// <summary>
    /// No frame has been stepped when this returns. The caller owns the host and disposes its
    /// Engine before deleting dataDirectory.
    /// </summary>
    public static HeadlessHost Start(string dataDirectory)
    {
        var host = HeadlessHost.Create(new EngineOptions { AssetsDirectory = AssetsLocator.Find(AppContext.BaseDirectory), DataDirectory = dataDirectory, LogSinks = [] });
        ComponentTypes.RegisterAssembly(typeof(UIManager).Assembly);
        RzLaunchRegistry.Register(Launch.AssemblyName, Launch.ClassName, () => new Launch());
        RzDirector.Initialize();
        LumoAssetsMananger.SP.Init();
        XAtlasManager.SP.Init();
        CfgManager.Init();
        CfgManager.LoadAllCfgManager();
        GameNumericalDataMgr.SP.firstData();
        PanelRegistry.RegisterAll(UIManager.SP);
        RzDirector.LoadUICanvas();
        return host;
    }
}
