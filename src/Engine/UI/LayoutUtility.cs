using CatBoutique.Engine.Objects;

namespace CatBoutique.Engine.UI;

/// <summary>Reads the combined layout sizes of an element from its <see cref="ILayoutElement"/> components.</summary>
public static class LayoutUtility
{
    /// <summary>Smallest size along an axis (0 width, 1 height).</summary>
    public static float GetMinSize(RectTransform rt, int axis) =>
        Get(rt, axis == 0 ? static e => e.MinWidth : static e => e.MinHeight, 0);

    /// <summary>Preferred size along an axis, never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rt, int axis) =>
        MathF.Max(GetMinSize(rt, axis), Get(rt, axis == 0 ? static e => e.PreferredWidth : static e => e.PreferredHeight, 0));

    /// <summary>Flexible share along an axis.</summary>
    public static float GetFlexibleSize(RectTransform rt, int axis) =>
        Get(rt, axis == 0 ? static e => e.FlexibleWidth : static e => e.FlexibleHeight, 0);

    /// <summary>Whether the element stays out of its parent's layout (inactive, or a layout element says so).</summary>
    public static bool Ignored(RectTransform rt) =>
        !rt.SceneObject.ActiveInHierarchy || rt.SceneObject.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true, IgnoreLayout: true };

    private static float Get(RectTransform rt, Func<ILayoutElement, float> read, float fallback)
    {
        int best = int.MinValue;
        float value = fallback;
        var components = rt.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element) continue;
            if (components[i] is Behaviour { IsActiveAndEnabled: false }) continue;
            float v = read(element);
            if (v < 0) continue;
            if (element.LayoutPriority > best)
            {
                best = element.LayoutPriority;
                value = v;
            }
            else if (element.LayoutPriority == best)
            {
                value = MathF.Max(value, v);
            }
        }
        return value;
    }
}
