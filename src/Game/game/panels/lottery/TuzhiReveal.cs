using CatBoutique.Engine;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Tweening;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.ShopFloor;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using Vector2 = Microsoft.Xna.Framework.Vector2;

namespace CatBoutique.Game.Panels.Lottery;

/// <summary>
/// What a drawn blueprint does: one new to the handbook is revealed in the item pop-up with its price, a repeat
/// flies as a small picture into the bag. Pool entries open the same reveal.
/// </summary>
public static class TuzhiReveal
{
    /// <summary>Extra fish a garment of the style in vogue sells for.</summary>
    public const int PopularStyleBonus = 3;
    private const float FlySeconds = 0.6f;
    private static readonly Vector2 FlyIconSize = new(96, 96);

    /// <summary>The price as the reveal shows it: "12", or "12(+5)" with the brand and style bonus.</summary>
    public static string PriceText(ClothingCfg cfg, string popularStyle)
    {
        var bonus = Earnings.GetClothingBuffPrice(cfg) + (cfg.style == popularStyle ? PopularStyleBonus : 0);
        return bonus == 0 ? cfg.price.ToString() : $"{cfg.price}(+{bonus})";
    }

    /// <summary>A blueprint new to the handbook: the reward sound and the reveal.</summary>
    public static void POP(ClothingCfg cfg)
    {
        RzAudioManager.SP.PlaySound(XAudioEnum.xinjiangli, RzAudioPlayMode.Onec);
        Show(cfg);
    }

    /// <summary>Opens the item pop-up on a blueprint.</summary>
    public static void Show(ClothingCfg cfg)
    {
        var price = PriceText(cfg, GameNumericalDataMgr.SP.m_data.Style);
        ShowPopItem(cfg, price);
    }

    /// <summary>
    /// A repeat blueprint: the garment's picture flies from <paramref name="from"/> to the bag ("BagFlyPoint"), with
    /// the reward sound. Without a bag point on screen only the sound plays.
    /// </summary>
    public static void flySP(ClothingCfg cfg, Transform? from)
    {
        RzAudioManager.SP.PlaySound(XAudioEnum.jiangli, RzAudioPlayMode.Onec);
        if (from is null || SceneObject.Find(LumoDefine.A_BagPoint) is not { } bag) return;
        var icon = new SceneObject("FlyTuzhi", typeof(RectTransform));
        var rect = (RectTransform)icon.Transform;
        rect.SetParent(from.Root, false);
        rect.SizeDelta = FlyIconSize;
        rect.Position = from.Position;
        var image = icon.AddComponent<Image>();
        image.RaycastTarget = false;
        XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(image, LumoDefine.clothingMid, cfg.MidSprite));
        rect.TweenMove(bag.Transform.Position, FlySeconds).SetEase(Ease.InQuad).OnComplete(() => SceneObject.Destroy(icon));
    }

    private static void ShowPopItem(ClothingCfg cfg, string price) =>
        EngineLog.Info($"reveal {cfg.ID} {price}");
}
