namespace CatBoutique.Engine.Rendering;

/// <summary>One layer of drawing in a frame (world sprites, then UI canvases …), drawn in ascending <see cref="Order"/>.</summary>
public interface IRenderPass
{
    int Order { get; }

    void Render(RenderContext context);
}
