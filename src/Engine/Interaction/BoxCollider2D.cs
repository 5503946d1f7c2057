using CatBoutique.Engine.Objects;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Interaction;

/// <summary>
/// A rectangle in its object's local space (centre <see cref="Offset"/>, <see cref="Size"/> in world units before
/// the object's scale) that the pointer can hit. Rotation and scale of the object apply.
/// </summary>
public sealed class BoxCollider2D : SwitchableComponent
{
    public Vector2 Offset { get; set; }

    public Vector2 Size { get; set; } = Vector2.One;

    public bool IsTrigger { get; set; }

    [field: NotCloned] internal long Sequence { get; private set; }

    /// <summary>True when the world point lies inside the box.</summary>
    public bool OverlapPoint(Vector2 world)
    {
        var local = Transform.InverseTransformPoint(new Vector3(world, Transform.Position.Z));
        var half = Size / 2f;
        return Math.Abs(local.X - Offset.X) <= half.X && Math.Abs(local.Y - Offset.Y) <= half.Y;
    }

    internal override void Register() => Sequence = SceneObject.World.Context.Physics.Register(this);

    internal override void Unregister() => SceneObject.World.Context.Physics.Unregister(this);
}
