using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Rendering;

/// <summary>Draws one sprite at its object's transform, tinted, optionally mirrored.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>World-space size of the sprite as drawn (before rotation), or zero without a sprite.</summary>
    public Vector2 Size
    {
        get
        {
            if (Sprite == null) return Vector2.Zero;
            var scale = Transform.LossyScale;
            return Sprite.WorldSize * new Vector2(Math.Abs(scale.X), Math.Abs(scale.Y));
        }
    }

    public override void Draw(RenderContext context)
    {
        if (Sprite != null) context.DrawSprite(Sprite, Transform.LocalToWorldMatrix, Color, FlipX, FlipY);
    }
}
