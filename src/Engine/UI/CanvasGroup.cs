using CatBoutique.Engine.Objects;

namespace CatBoutique.Engine.UI;

/// <summary>
/// Fades and gates a whole subtree: its alpha multiplies every graphic below it, and it can stop the subtree
/// taking pointer hits or being interactable. Groups further up count too unless <see cref="IgnoreParentGroups"/>.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    /// <summary>Opacity multiplied into everything below, 0 to 1.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Whether selectables below respond.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether graphics below can be hit by the pointer.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Stops groups further up from counting.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The combined alpha of the groups above and at an element.</summary>
    public static float AlphaOf(Transform element)
    {
        float alpha = 1f;
        for (var t = element; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } g)
            {
                alpha *= g.Alpha;
                if (g.IgnoreParentGroups) break;
            }
        }
        return alpha;
    }

    /// <summary>Whether the groups above and at an element let the pointer hit it.</summary>
    public static bool BlocksRaycastsAt(Transform element) => AllGroups(element, static g => g.BlocksRaycasts);

    /// <summary>Whether the groups above and at an element let it be used.</summary>
    public static bool InteractableAt(Transform element) => AllGroups(element, static g => g.Interactable);

    private static bool AllGroups(Transform element, Func<CanvasGroup, bool> allows)
    {
        for (var t = element; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } g)
            {
                if (!allows(g)) return false;
                if (g.IgnoreParentGroups) break;
            }
        }
        return true;
    }
}
