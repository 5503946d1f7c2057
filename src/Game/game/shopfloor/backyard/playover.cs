using CatBoutique.Engine.Objects;

namespace CatBoutique.Game.ShopFloor.Backyard;

/// <summary>On the shovelling animation of a poop pile: its last frame calls <see cref="PlayOver"/>, which puts the shovel away.</summary>
// The animation event and the scene files name this type in lower case.
#pragma warning disable CS8981
public sealed class playover : Behaviour
{
    public BaBaItem? root;

    public void PlayOver()
    {
        root?.PlayOver();
        SceneObject.SetActive(false);
    }
}
#pragma warning restore CS8981
