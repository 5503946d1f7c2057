using CatBoutique.Engine.Interaction;
using CatBoutique.Engine.Objects;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Framework.Util;

/// <summary>While <see cref="IsBan"/> is set, the UI element (and what the raycaster checks through it) takes no pointer events.</summary>
public sealed class RzBanChildrenTouch : Behaviour, IRaycastFilter
{
    public bool m_IsBan;

    public bool IsBan
    {
        get => m_IsBan;
        set => m_IsBan = value;
    }

    public bool IsRaycastLocationValid(Vector2 screenPosition, Vector3 worldPosition) => !m_IsBan;
}
