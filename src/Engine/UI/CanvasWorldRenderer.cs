using CatBoutique.Engine.Rendering;

namespace CatBoutique.Engine.UI;

/// <summary>
/// Puts a screen-space-camera canvas among the world's renderers, so it sorts with the scene's sprites by its
/// sorting layer and order: the world pass calls it in its turn and it draws the whole canvas there. Added by the
/// canvas itself; overlay canvases are drawn after the world instead.
/// </summary>
internal sealed class CanvasWorldRenderer : Renderer
{
    public Canvas? Canvas { get; set; }

    /// <inheritdoc />
    public override void Draw(RenderContext context)
    {
        if (Canvas is not { } canvas || !canvas.DrawsWithWorld) return;
        SortingLayerName = canvas.SortingLayerName;
        SortingOrder = canvas.SortingOrder;
        // Drawn into the world pass's batch; the context opens another only where the canvas's masks clip.
        UISystem.For(SceneObject.World.Context).RenderPass.DrawCanvas(context, canvas);
    }
}
