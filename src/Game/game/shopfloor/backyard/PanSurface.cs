using CatBoutique.Engine.Interaction;
using CatBoutique.Engine.Objects;

namespace CatBoutique.Game.ShopFloor.Backyard;

/// <summary>
/// On a scene root whose objects the player taps: a press that turns into a drag belongs to this root, so it pans
/// the camera (<see cref="Cameraastrict"/> follows the pointer) and is not also a tap on the desk, cat or sleep spot
/// where it began — the object stays under the finger while the view moves with it.
/// </summary>
public sealed class PanSurface : Behaviour, IDragHandler
{
    /// <summary>The pan itself is the camera's; the drag only has to be claimed here.</summary>
    public void OnDrag(PointerEventData eventData)
    {
    }
}
