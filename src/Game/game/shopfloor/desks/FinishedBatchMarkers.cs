using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Services;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.ShopFloor.Desks;

/// <summary>
/// A finished batch waiting on a desk the view does not show is marked at that side of the view, so a player at the
/// other end of the room knows to come back: the left mark for desks out of sight to the left, the right one for
/// those to the right. The marks follow the camera and hide once every waiting desk is in view.
/// </summary>
public sealed class FinishedBatchMarkers : Behaviour
{
    /// <summary>The desk row; the one on this object when unset.</summary>
    public ClothingTable_Main? table;
    public SceneObject? leftMarker;
    public SceneObject? rightMarker;

    /// <summary>How far in from the view's edge a mark stands, in world units.</summary>
    public float inset = 0.45f;

    protected override void Awake() => table ??= GetComponent<ClothingTable_Main>();

    protected override void LateUpdate()
    {
        if (table is null || Camera.Main is not { } camera) return;
        float viewLeft = camera.ScreenToWorldPoint(Vector2.Zero).X;
        float viewRight = camera.ScreenToWorldPoint(new Vector2(Screen.Width, 0)).X;
        bool left = false, right = false;
        foreach (var desk in table.clothingDesks)
        {
            if (!desk.SceneObject.ActiveSelf || desk.Look != DeskLook.Finished) continue;
            float x = desk.Transform.Position.X;
            if (x < viewLeft) left = true;
            else if (x > viewRight) right = true;
        }
        Place(leftMarker, left, viewLeft + inset);
        Place(rightMarker, right, viewRight - inset);
    }

    private static void Place(SceneObject? marker, bool shown, float x)
    {
        if (marker is null) return;
        if (marker.ActiveSelf != shown) marker.SetActive(shown);
        if (!shown) return;
        var position = marker.Transform.Position;
        if (position.X != x) marker.Transform.Position = new Vector3(x, position.Y, position.Z);
    }
}
