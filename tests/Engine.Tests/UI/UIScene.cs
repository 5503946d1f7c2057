using CatBoutique.Engine.Hosts;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Tests.Text;
using CatBoutique.Engine.UI;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Tests.UI;

/// <summary>
/// A headless engine with one canvas at the 640 × 1136 reference, and helpers to add UI elements and to tap,
/// drag and type as the pointer and the window's text input would.
/// </summary>
internal sealed class UIScene : IDisposable
{
    private readonly string m_data = Path.Combine(Path.GetTempPath(), "catboutique-ui-tests", Guid.NewGuid().ToString("N"));

    public UIScene(int width = 640, int height = 1136)
    {
        Log = new MemoryLogSink();
        Host = HeadlessHost.Create(new EngineOptions
        {
            AssetsDirectory = TestFonts.AssetsRoot,
            DataDirectory = m_data,
            ScreenWidth = width,
            ScreenHeight = height,
            LogSinks = [Log],
        }, 0.1f);
        var root = new SceneObject("Canvas", typeof(RectTransform));
        Canvas = root.AddComponent<Canvas>();
        Scaler = root.AddComponent<CanvasScaler>();
        UI.Fonts = TestFonts.Chain;
        Frame();
    }

    public HeadlessHost Host { get; }
    public EngineContext Engine => Host.Engine;
    public MemoryLogSink Log { get; }
    public Canvas Canvas { get; }
    public CanvasScaler Scaler { get; }
    public UISystem UI => UISystem.For(Engine);

    /// <summary>A new element under <paramref name="parent"/> (the canvas when null).</summary>
    public RectTransform Add(string name, Transform? parent = null, Vector2? size = null, Vector2? at = null,
        Vector2? anchorMin = null, Vector2? anchorMax = null, Vector2? pivot = null)
    {
        var obj = new SceneObject(name, typeof(RectTransform));
        var rt = (RectTransform)obj.Transform;
        rt.SetParent(parent ?? Canvas.Transform, false);
        rt.AnchorMin = anchorMin ?? new Vector2(0.5f);
        rt.AnchorMax = anchorMax ?? rt.AnchorMin;
        rt.Pivot = pivot ?? new Vector2(0.5f);
        rt.SizeDelta = size ?? new Vector2(100, 100);
        rt.AnchoredPosition = at ?? Vector2.Zero;
        return rt;
    }

    /// <summary>A new element with a component of type T.</summary>
    public T Add<T>(string name, Transform? parent = null, Vector2? size = null, Vector2? at = null) where T : Component, new() =>
        Add(name, parent, size, at).SceneObject.AddComponent<T>();

    public void Frame(int count = 1) => Host.Run(count);

    /// <summary>Screen point of a canvas point (the canvas centre is the screen centre).</summary>
    public Vector2 Screen(Vector2 canvasPoint) => Canvas.CanvasToScreen(canvasPoint);

    /// <summary>Press and release at a canvas point within one frame each.</summary>
    public void Tap(Vector2 canvasPoint)
    {
        Engine.Input.QueuePointer(Screen(canvasPoint), true);
        Frame();
        Engine.Input.QueuePointer(Screen(canvasPoint), false);
        Frame();
    }

    /// <summary>Press at one canvas point, move in steps to another, release.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Engine.Input.QueuePointer(Screen(from), true);
        Frame();
        for (int i = 1; i <= steps; i++)
        {
            Engine.Input.QueuePointer(Screen(Vector2.Lerp(from, to, i / (float)steps)), true);
            Frame();
        }
        Engine.Input.QueuePointer(Screen(to), false);
        Frame();
    }

    /// <summary>Text committed by the window's text input, seen in the next frame.</summary>
    public void Type(string text)
    {
        Engine.Input.QueueText(text);
        Frame();
    }

    public void Dispose()
    {
        Engine.Dispose();
        try
        {
            if (Directory.Exists(m_data)) Directory.Delete(m_data, true);
        }
        catch (IOException)
        {
            // Left for the system's temp clean-up.
        }
    }
}
