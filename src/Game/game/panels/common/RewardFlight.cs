using CatBoutique.Engine.Objects;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.ShopFloor.Cashdesk;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Panels.Common;

/// <summary>
/// Pays a daily reward named as the tables name them ("0" dried fish, "-1" cat poop, else an item id) and flies
/// its icons from the panel to their counter or to the bag. The reward is paid whether or not the icons can fly.
/// </summary>
public static class RewardFlight
{
    public const string FishID = "0";
    public const string ShitID = "-1";

    /// <summary>The small picture of a reward (atlas djui); null for an item the table does not know.</summary>
    public static string? Sprite(string itemID) => itemID switch
    {
        FishID => LumoDefine.A_FishSP,
        ShitID => LumoDefine.A_ShitSP,
        _ => ItemCfgMgr.SP.GetConfig(itemID)?.minSprite,
    };

    /// <summary>
    /// Pays <paramref name="amount"/> of the reward and flies <paramref name="icons"/> icons from
    /// <paramref name="from"/> (none: no flight). Fish announce the new total at once; cat poop only when the icons land unless
    /// <paramref name="shitAtOnce"/>. False (and nothing paid) for an item the table does not know.
    /// </summary>
    public static bool Pay(string itemID, int amount, int icons, Transform? from, bool shitAtOnce)
    {
        var state = GameNumericalDataMgr.SP;
        switch (itemID)
        {
            case FishID:
                state.ChangeFishNum(amount, false);
                Fly(LumoDefine.A_FishSP, icons, from, LumoDefine.A_FishPoint,
                    () => LumoEventManager.SP.ExecuteEvent(LumoEvent.H_RefreshFish, state.m_data.Fish));
                return true;
            case ShitID:
                state.ChangeCatShit(amount, shitAtOnce);
                Fly(LumoDefine.A_ShitSP, icons, from, LumoDefine.A_ShitPoint,
                    () => LumoEventManager.SP.ExecuteEvent(LumoEvent.H_RefreshShit, state.m_data.CatShit));
                return true;
        }
        if (ItemCfgMgr.SP.GetConfig(itemID) is not { } item) return false;
        state.AddNewIten(item, amount);
        Fly(item.minSprite, icons, from, LumoDefine.A_BagPoint, null);
        return true;
    }

    private static void Fly(string sprite, int icons, Transform? from, string counter, Action? landed)
    {
        if (from is null)
        {
            landed?.Invoke();
            return;
        }
        UICurrencyCollect.FlyToCounter(XAtlasManager.SP.GetSprite(LumoDefine.djui, sprite), Math.Clamp(icons, 1, 10), from, counter,
            new FlyAC(null, null, landed), $"{counter} is not on screen; the reward arrives without its flight");
    }
}
