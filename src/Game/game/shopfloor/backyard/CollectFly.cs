using CatBoutique.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.ShopFloor.Backyard;

/// <summary>
/// Where the backyard hands currency to the collect effect: icons fly from a world point to a named scene object
/// and the completion credits the currency.
/// </summary>
internal static class CollectFly
{
    public static void Fly(Sprite? icon, int count, Vector3 from, string toObjectName, Action onArrive)
    {
        _ = (icon, count, from, toObjectName);
        onArrive();
    }
}
