using Microsoft.Xna.Framework.Graphics;

namespace CatBoutique.Engine.Rendering;

/// <summary>
/// The drawing side of one engine: sorting layers, the live renderers and cameras, the render passes, and the
/// graphics device when there is one (the window host sets it; headless runs have none and draw nothing).
/// </summary>
public sealed class RenderSystem
{
    private readonly List<Renderer> _renderers = new(256);
    private readonly List<Camera> _cameras = new();
    private readonly List<IRenderPass> _passes = new();
    private long _sequence;

    internal RenderSystem() => AddPass(new WorldSpritePass(this));

    public SortingLayers SortingLayers { get; } = new();

    /// <summary>The graphics device; null in a headless run.</summary>
    public GraphicsDevice? Device { get; set; }

    public IReadOnlyList<IRenderPass> Passes => _passes;

    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>The counts of the frame drawn last; null before the first.</summary>
    public RenderStats? LastFrameStats { get; private set; }

    public Camera? MainCamera
    {
        get
        {
            foreach (var c in _cameras)
            {
                if (c.CompareTag(Camera.MainCameraTag)) return c;
            }
            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    public void AddPass(IRenderPass pass) => Ordered.Insert(_passes, pass, static p => p.Order);

    public void RemovePass(IRenderPass pass) => _passes.Remove(pass);

    /// <summary>Draws the frame: clears to the main camera's colour, runs every pass in order and sends the batch.</summary>
    public void Render(RenderContext context)
    {
        var camera = MainCamera;
        context.Camera = camera;
        context.Stats.Reset();
        LastFrameStats = context.Stats;
        context.SetClip(null);
        context.Device.Clear(camera?.BackgroundColor ?? Microsoft.Xna.Framework.Color.Black);
        for (var i = 0; i < _passes.Count; i++)
        {
            try
            {
                _passes[i].Render(context);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, $"Render pass {_passes[i].GetType().Name}");
            }
        }
        context.Flush();
    }

    /// <summary>Reads a PNG's size; the GPU copy is made when it is first drawn.</summary>
    public static Texture LoadTexture(string file, string name)
    {
        var (w, h) = PngHeader.ReadSize(file);
        return new Texture(name, w, h, sourceFile: file);
    }

    internal long Register(Renderer r)
    {
        _renderers.Add(r);
        return ++_sequence;
    }

    internal void Unregister(Renderer r) => _renderers.Remove(r);

    internal void CopyRenderers(List<Renderer> into)
    {
        into.Clear();
        into.AddRange(_renderers);
    }

    internal void AddCamera(Camera c)
    {
        if (!_cameras.Contains(c)) _cameras.Add(c);
    }

    internal void RemoveCamera(Camera c) => _cameras.Remove(c);
}
