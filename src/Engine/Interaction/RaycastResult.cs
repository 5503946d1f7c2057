using CatBoutique.Engine.Objects;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Interaction;

/// <summary>One object under the pointer, as found by a raycaster.</summary>
public readonly record struct RaycastResult(SceneObject? Object, IPointerRaycaster? Raycaster, Vector3 WorldPosition, int SortingLayer, int SortingOrder)
{
    public bool IsValid => Object != null;

    /// <summary>Tie-breaker among equal hits: the later registered one is in front.</summary>
    public long Sequence { get; init; }
}
