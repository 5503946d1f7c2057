using System.Globalization;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.State.Numerical;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Panels.Photo;

/// <summary>
/// The four layers of a photo on screen, bottom to top: the landscape, the cat, the garment, the foreground. The
/// album's entries and its focus view draw a photo the same way, at their own scale.
/// </summary>
public static class PhotoLayers
{
    /// <summary>The grade badges of atlas "lvyou", by grade 0 (C) to 3 (S).</summary>
    public static readonly string[] GradeSprites = ["ms_zhaopian_c", "ms_zhaopian_b", "ms_zhaopian_a", "ms_zhaopian_s"];

    /// <summary>
    /// Shows the photo in the layers; the cat and garment sit at the landscape's cat point divided by
    /// <paramref name="shrink"/> (1 in the focus view, 1.768 in the album's smaller entries).
    /// </summary>
    public static void Show(PhotoData photo, Image? bg, Image? cat, Image? clothing, Image? mask, Sprite? nothing, float shrink)
    {
        var scene = photo.photocfg;
        SetSprite(bg, LumoDefine.lvyou, scene?.BG, nothing);
        var worn = photo.Clothingcfg;
        SetSprite(clothing, LumoDefine.clothingMid, worn?.MidSprite, nothing, native: true);
        SetSprite(cat, LumoDefine.catMin, worn is { IsSideFace: true } ? photo.catcfg.MinSideSprite : photo.catcfg.MinSprite, nothing, native: true);
        SetSprite(mask, LumoDefine.lvyou, scene is { Mask.Length: > 0 } ? scene.Mask : null, nothing);
        var point = scene is null ? Vector2.Zero : new Vector2(Part(scene.CatPoint, 0), Part(scene.CatPoint, 1)) / shrink;
        if (cat?.Transform is RectTransform catRect) catRect.AnchoredPosition = point;
        if (clothing?.Transform is RectTransform clothingRect) clothingRect.AnchoredPosition = point;
    }

    /// <summary>The grade badge of a photo; the empty picture while it is not graded.</summary>
    public static void ShowGrade(Image? badge, int grade, Sprite? nothing)
    {
        if (badge == null) return;
        SetSprite(badge, LumoDefine.lvyou, grade is >= 0 and <= 3 ? GradeSprites[grade] : null, nothing);
    }

    private static float Part(string[] point, int i) =>
        point.Length > i && float.TryParse(point[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;

    private static void SetSprite(Image? image, int atlas, string? sprite, Sprite? nothing, bool native = false)
    {
        if (image == null) return;
        image.OverrideSprite = null;
        if (string.IsNullOrEmpty(sprite))
        {
            image.Sprite = nothing;
            return;
        }
        XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(image, atlas, sprite, native, null));
    }
}
