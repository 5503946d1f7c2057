using CatBoutique.Engine.Objects;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.Tests.Framework.Support;
using Canvas = CatBoutique.Engine.UI.Canvas;

namespace CatBoutique.Game.Tests.UI;

/// <summary>
/// A started director with a persistent canvas, the UI manager, and panel templates written on demand. Every
/// controller made here writes its hooks into one shared <see cref="Calls"/> log ("8001 created" …), and the
/// bus's "H_ShowOtherUI" and "H_POPMessage" are recorded.
/// </summary>
internal sealed class PanelFixture : IDisposable
{
    private readonly DirectorFixture _director;
    private readonly List<int> _templates = new();

    public PanelFixture(params int[] panelsWithTemplates)
    {
        ComponentTypes.Register<TestPanelView>();
        _director = new DirectorFixture().WithEngineConfig();
        _templates.AddRange(panelsWithTemplates);
        foreach (var id in panelsWithTemplates)
            _director.WithFile($"Prefabs/Panel{id}.json", $$"""{"name":"Panel{{id}}","rect":{"sizeDelta":[400,300]},"components":[{"type":"TestPanelView"}]}""");
        _director.WithBytes("Audio/click.wav", Wav.Silence(0.2f));
        _director.WithFile("Configs/Other/XAssets.json", AssetList());
        RzDirector.Initialize();
        LumoAssetsMananger.SP.Init("Configs/Other/XAssets");

        var canvasObject = new SceneObject("GameUICanvas", typeof(RectTransform));
        canvasObject.AddComponent<Canvas>();
        var root = new SceneObject("Root", typeof(RectTransform));
        root.Transform.SetParent(canvasObject.Transform, false);
        Canvas = canvasObject.AddComponent<UICanvas>();
        Canvas.m_Root = (RectTransform)root.Transform;
        Canvas.init();
        SceneObject.DontDestroyOnLoad(canvasObject);

        Manager = UIManager.SP;
        LumoEventManager.SP.AddEvent(LumoEvent.H_ShowOtherUI, (_, a) => OtherUI.Add((bool)a[0]), this);
        LumoEventManager.SP.AddEvent(LumoEvent.H_POPMessage, (_, a) => Messages.Add($"{a[0]} {a[1]}"), this);
    }

    public UIManager Manager { get; }

    public UICanvas Canvas { get; }

    public List<string> Calls { get; } = new();

    public List<bool> OtherUI { get; } = new();

    public List<string> Messages { get; } = new();

    public DirectorFixture Director => _director;

    /// <summary>Registers a recording controller for <paramref name="id"/>.</summary>
    public RecordingCtrl Register(int id)
    {
        var ctrl = new RecordingCtrl(UIVo.Create(id, false), Calls);
        Manager.RegisterUICtrl(id, ctrl);
        return ctrl;
    }

    public void Raise(string tag, params object[] args) => LumoEventManager.SP.ExecuteEvent(tag, args);

    /// <summary>Runs one frame (deferred destruction, the framework tick).</summary>
    public void Frame() => _director.Host.Step();

    // Every panel id is registered as a UI template; only some of them have a file.
    private string AssetList()
    {
        var entries = Enumerable.Range(8001, 26).Select(id => $$"""{"ID":{{id}},"FilePath":"Prefabs/Panel{{id}}"}""");
        return $$"""[{"ID":8,"Assets":[{{string.Join(",", entries)}}]},{"ID":5,"Assets":[{"ID":5048,"FilePath":"Audio/click"}]}]""";
    }

    public void Dispose() => _director.Dispose();
}

/// <summary>The view of the test panels: no widgets.</summary>
public sealed class TestPanelView : UIBaseView;

/// <summary>A controller that logs its hooks as "id hook".</summary>
internal sealed class RecordingCtrl(UIVo vo, List<string> calls) : UICtrlTemplate<TestPanelView>(vo)
{
    public object[]? UserDataAtShow { get; private set; }

    protected override void created() => calls.Add($"{UIID} created");

    protected override void showed()
    {
        UserDataAtShow = UserData;
        calls.Add($"{UIID} showed");
    }

    protected override void hided() => calls.Add($"{UIID} hided");

    protected override void destoryed() => calls.Add($"{UIID} destoryed");

    public void Defer(Action action) => addDeferredAction(action);
}
