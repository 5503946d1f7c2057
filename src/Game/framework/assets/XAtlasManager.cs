using CatBoutique.Engine;
using CatBoutique.Engine.Content;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.Framework.Assets;

/// <summary>
/// Puts named sprites from sprite atlases (an atlas is an asset id) onto images and sprite renderers. Atlases it
/// loads for <see cref="SetSprite"/> stay loaded for the run; one whose files would not load is logged once and
/// tried again on the next request.
/// </summary>
public sealed class XAtlasManager : Singleton<XAtlasManager>
{
    private SortedDictionary<int, AtlasAsset> m_doneAtlas = new();
    private readonly HashSet<int> m_failedAtlas = new();

    /// <summary>Starts with no atlas loaded.</summary>
    public void Init() => m_doneAtlas = new SortedDictionary<int, AtlasAsset>();

    public static SpriteOper GetSpriteOper(Image image, int atlasId, string spriteName) =>
        new(null, image, atlasId, spriteName, false, null);

    public static SpriteOper GetSpriteOper(Image image, int atlasId, string spriteName, bool resetSize, Action? onDone) =>
        new(null, image, atlasId, spriteName, resetSize, onDone);

    public static SpriteOper GetSpriteOper(SpriteRenderer spriteRenderer, int atlasId, string spriteName) =>
        new(spriteRenderer, null, atlasId, spriteName, false, null);

    public static SpriteOper GetSpriteOper(SpriteRenderer spriteRenderer, int atlasId, string spriteName, Action? onDone) =>
        new(spriteRenderer, null, atlasId, spriteName, false, onDone);

    /// <summary>
    /// Shows the requested sprite on the request's target and enables it. A name the atlas lacks leaves the
    /// target enabled without a sprite; an atlas id that is not an atlas fails.
    /// </summary>
    public void SetSprite(SpriteOper oper)
    {
        if (!m_doneAtlas.TryGetValue(oper.atlasID, out var atlas) && LoadAtlas(oper.atlasID) is { } loaded)
        {
            atlas = loaded;
            m_doneAtlas.Add(oper.atlasID, atlas);
        }

        var sprite = atlas?.GetSprite(oper.spriteName);
        if (oper.spriteRenderer is { } renderer)
        {
            renderer.Sprite = sprite;
            renderer.Enabled = true;
        }
        else if (oper.image is { } image)
        {
            image.OverrideSprite = sprite;
            image.Enabled = true;
            if (oper.resetSize) image.SetNativeSize();
        }
        oper.onDone?.Invoke();
    }

    // The atlas with its texture, or null (logged once per atlas) when its files would not load; a failure is not
    // kept, so a later request reads the files again.
    private AtlasAsset? LoadAtlas(int atlasID)
    {
        var assets = LumoAssetsMananger.SP;
        AtlasAsset atlas;
        try
        {
            atlas = assets.LoadAsset(atlasID) as AtlasAsset
                    ?? throw new InvalidOperationException($"Asset {atlasID} is not a sprite atlas.");
        }
        catch (ResourceFormatException e)
        {
            assets.ReleaseAsset(atlasID);
            AtlasFailed(atlasID, e.Message);
            return null;
        }
        if (atlas.Asset is not null) return atlas;
        assets.ReleaseAsset(atlasID);
        AtlasFailed(atlasID, "file " + atlas.FilePath + " not found");
        return null;
    }

    private void AtlasFailed(int atlasID, string why)
    {
        if (m_failedAtlas.Add(atlasID)) EngineLog.Error($"Sprite atlas {atlasID} did not load ({why}); its pictures stay empty.");
    }

    /// <summary>The named sprite of an atlas (takes one more reference to the atlas on every call), or null.</summary>
    public Sprite? GetSprite(int atlasID, string name) =>
        (LumoAssetsMananger.SP.LoadAsset(atlasID) as AtlasAsset)?.GetSprite(name);
}
