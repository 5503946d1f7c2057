using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.UI;

namespace CatBoutique.Game.Framework.Assets;

/// <summary>
/// One request to show an atlas sprite on a sprite renderer or an image (exactly one of the two). Making the
/// request hides its target at once, so a widget stays invisible until its sprite is on.
/// </summary>
public sealed class SpriteOper
{
    public readonly SpriteRenderer? spriteRenderer;
    public readonly Image? image;
    public readonly int atlasID;
    public readonly string spriteName;

    /// <summary>Size an image to the sprite's pixels once it is on (images only).</summary>
    public readonly bool resetSize;

    public readonly Action? onDone;

    internal SpriteOper(SpriteRenderer? spriteRenderer, Image? image, int atlasID, string spriteName, bool resetSize, Action? onDone)
    {
        this.spriteRenderer = spriteRenderer;
        this.image = image;
        this.atlasID = atlasID;
        this.spriteName = spriteName;
        this.resetSize = resetSize;
        this.onDone = onDone;
        if (spriteRenderer is not null) spriteRenderer.Enabled = false;
        if (image is not null) image.Enabled = false;
    }

    public int AtlasID => atlasID;

    public string SpriteName => spriteName;
}
