using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using Canvas = CatBoutique.Engine.UI.Canvas;
using RenderMode = CatBoutique.Engine.UI.RenderMode;

namespace CatBoutique.Game.Framework.UI;

/// <summary>
/// The component on the persistent canvas object "GameUICanvas": every panel view is put under
/// <see cref="m_Root"/> when it first shows, and the canvas follows the camera of the scene on show.
/// </summary>
public sealed class UICanvas : Behaviour, IRzUICanvas
{
    /// <summary>Where panels are placed; set in the template.</summary>
    public RectTransform? m_Root;

    /// <summary>Sorting layer applied whenever the canvas gets a camera; set in the template.</summary>
    public string m_sortingName = "Default";

    private Canvas? m_Canvas;
    private Camera? m_camera;

    public RectTransform? Root => m_Root;

    public Camera? Camera
    {
        get => m_camera;
        set
        {
            if (ReferenceEquals(m_camera, value)) return;
            m_camera = value;
            CanvasComponent.WorldCamera = value;
            CanvasComponent.SortingLayerName = m_sortingName;
        }
    }

    private Canvas CanvasComponent => m_Canvas ??= GetComponent<Canvas>() ?? SceneObject.AddComponent<Canvas>();

    public void init()
    {
        CanvasComponent.RenderMode = RenderMode.ScreenSpaceCamera;
        LumoEventManager.SP.AddEvent(UIEvent.UIAddCanvas, onAddUICanvas, this);
    }

    private void onAddUICanvas(string tag, object[] args)
    {
        if (args.Length == 0 || args[0] is not UIBaseView view) return;
        view.Transform.SetParent(m_Root ?? Transform, false);
    }

    protected override void OnDestroy() => LumoEventManager.SP.RemoveAllEvent(this);
}
