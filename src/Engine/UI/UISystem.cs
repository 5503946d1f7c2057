using System.Runtime.CompilerServices;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Text;

namespace CatBoutique.Engine.UI;

/// <summary>
/// The UI toolkit's part of one engine: its canvases, the UI raycaster in front of the 2D one, the layout pass
/// at the end of every frame, and the font chain. Made on first use for an engine, so nothing has to wire it.
/// </summary>
public sealed class UISystem
{
    private static readonly ConditionalWeakTable<EngineContext, UISystem> Systems = new();
    private readonly List<Canvas> m_canvases = [];
    private readonly List<Canvas> m_sorted = [];
    private readonly UILayoutPass m_layout = new();
    private FontChain? m_fonts;
    private bool m_sortDirty = true;

    private UISystem(EngineContext engine)
    {
        Engine = engine;
        Raycaster = new UIRaycaster(this);
        engine.Events.AddRaycaster(Raycaster);
        engine.Hooks.EndOfFrame.Add(Layout);
        RenderPass = new UIRenderPass(this);
        engine.Render.AddPass(RenderPass);
        engine.Locators.Register(Locate);
    }

    // Scripted taps aim at the middle of a widget's rectangle.
    private static Microsoft.Xna.Framework.Vector2? Locate(SceneObject target)
    {
        if (target.Transform is not RectTransform rt || Canvas.Of(rt) == null) return null;
        Span<Microsoft.Xna.Framework.Vector2> corners = stackalloc Microsoft.Xna.Framework.Vector2[4];
        UIRect.ScreenCorners(rt, corners);
        return (corners[0] + corners[2]) / 2;
    }

    /// <summary>The UI system of an engine, made on first use.</summary>
    public static UISystem For(EngineContext engine) => Systems.GetValue(engine, static e => new UISystem(e));

    /// <summary>The UI system of the current engine.</summary>
    public static UISystem Current => For(EngineContext.Current);

    /// <summary>The engine this system belongs to.</summary>
    public EngineContext Engine { get; }

    /// <summary>The pass that draws the canvases.</summary>
    internal UIRenderPass RenderPass { get; }

    /// <summary>The pointer raycaster over every canvas.</summary>
    public UIRaycaster Raycaster { get; }

    /// <summary>The fonts texts are laid out and drawn with (the bundled chain of the engine's assets folder).</summary>
    public FontChain Fonts
    {
        get => m_fonts ??= FontChain.Shared(Engine.Resources.AssetsDirectory);
        set => m_fonts = value;
    }

    /// <summary>Raised when any button is clicked, before its own listeners; the game plays its click sound here.</summary>
    public event Action<Button>? ButtonClicked;

    /// <summary>Root canvases in drawing order: lowest sorting order first, then the order they were enabled in.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            if (m_sortDirty)
            {
                m_sorted.Clear();
                m_sorted.AddRange(m_canvases);
                // A stable insertion sort: equal orders keep the order of enabling, and nothing allocates.
                for (int i = 1; i < m_sorted.Count; i++)
                {
                    var c = m_sorted[i];
                    int j = i - 1;
                    while (j >= 0 && m_sorted[j].SortingOrder > c.SortingOrder)
                    {
                        m_sorted[j + 1] = m_sorted[j];
                        j--;
                    }
                    m_sorted[j + 1] = c;
                }
                m_sortDirty = false;
            }
            return m_sorted;
        }
    }

    /// <summary>Lays every canvas out now (it runs by itself at the end of each frame).</summary>
    public void Layout()
    {
        var canvases = Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].IsActiveAndEnabled && canvases[i].IsRootCanvas) m_layout.Run(canvases[i]);
        }
    }

    internal void Add(Canvas canvas)
    {
        if (!m_canvases.Contains(canvas)) m_canvases.Add(canvas);
        m_sortDirty = true;
    }

    internal void Remove(Canvas canvas)
    {
        m_canvases.Remove(canvas);
        m_sortDirty = true;
    }

    internal void SortingChanged() => m_sortDirty = true;

    internal void RaiseButtonClicked(Button button) => ButtonClicked?.Invoke(button);

    internal UILayoutPass LayoutPass => m_layout;

    /// <summary>The rect transform of an object, added in place of its plain transform when missing.</summary>
    internal static RectTransform EnsureRect(SceneObject obj) =>
        obj.Transform as RectTransform ?? obj.AddComponent<RectTransform>();
}
