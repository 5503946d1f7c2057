using CatBoutique.Engine.Content;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Scenes;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Panels.Main;
using CatBoutique.Game.Tests.ShopFloor;

namespace CatBoutique.Game.Tests.Panels;

/// <summary>
/// The game world with the real UI canvas and the main panel made from its template, shown over a scene (the
/// backyard unless told otherwise; both scenes have a camera to scroll). Nothing else is registered, so panels the buttons ask for only show up
/// as recorded "UIShow" events.
/// </summary>
internal sealed class MainPanelFixture : IDisposable
{
    public MainPanelFixture(Action<BackyardWorld>? beforeShow = null, string scene = "GameBackyard")
    {
        World = new BackyardWorld();
        var canvas = SceneObject.Instantiate(Resources.Load<ObjectTemplate>(RzDirector.UICanvasTemplate)!);
        SceneObject.DontDestroyOnLoad(canvas);
        canvas.GetComponent<UICanvas>()!.init();
        Ctrl = new MainGamePanelCtrl(UIVo.Create(UIDefine.MainGamePanel, false));
        UIManager.SP.RegisterUICtrl(UIDefine.MainGamePanel, Ctrl);
        SceneManager.LoadScene(scene);
        beforeShow?.Invoke(World);
        World.Raise(UIEvent.UIShow, UIDefine.MainGamePanel);
        World.Host.Run(2);
    }

    public BackyardWorld World { get; }

    public MainGamePanelCtrl Ctrl { get; }

    public MainGamePanel View => Ctrl.View!;

    public void Dispose() => World.Dispose();
}
