using CatBoutique.Engine.Objects;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Audio;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Panels.Popup;
using CatBoutique.Game.ShopFloor.Cashdesk;
using CatBoutique.Game.State.Config;

namespace CatBoutique.Game.Panels.Lottery;

/// <summary>
/// What a drawn blueprint does: one new to the handbook is revealed in the item pop-up with its price, a repeat
/// flies as a small picture into the bag. Pool entries open the same reveal.
/// </summary>
public static class TuzhiReveal
{
    /// <summary>A blueprint new to the handbook: the reward sound and the reveal.</summary>
    public static void POP(ClothingCfg cfg)
    {
        RzAudioManager.SP.PlaySound(XAudioEnum.xinjiangli, RzAudioPlayMode.Onec);
        Show(cfg);
    }

    /// <summary>Opens the item pop-up on a blueprint, priced as its garment sells now.</summary>
    public static void Show(ClothingCfg cfg) => popItem.ForTuzhi(cfg).Show();

    /// <summary>
    /// A repeat blueprint: the garment's picture flies from <paramref name="from"/> to the bag ("BagFlyPoint") with
    /// the collect effect, and the reward sound plays. Without a bag point or the effect on screen only the sound plays.
    /// </summary>
    public static void flySP(ClothingCfg cfg, Transform? from)
    {
        RzAudioManager.SP.PlaySound(XAudioEnum.jiangli, RzAudioPlayMode.Onec);
        if (from is null || SceneObject.Find(LumoDefine.A_BagPoint) is not { } bag || UICurrencyCollect.SP is not { } collect) return;
        var sprite = XAtlasManager.SP.GetSprite(LumoDefine.clothingMid, cfg.MidSprite);
        collect.BoombToCollectCurrency(sprite, 1, from, bag.Transform, null);
    }
}
