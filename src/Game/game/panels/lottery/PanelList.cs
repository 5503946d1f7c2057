using CatBoutique.Engine.Objects;

namespace CatBoutique.Game.Panels.Lottery;

/// <summary>
/// Fills a list container by position: child i is reused and activated, the entry template is cloned when there
/// are not enough children, and children past the last entry are deactivated, never destroyed.
/// </summary>
public static class PanelList
{
    public static void Fill<TEntry, TData>(Transform container, SceneObject template, IReadOnlyList<TData> data,
        Action<TEntry, TData> init) where TEntry : Component
    {
        for (var i = 0; i < data.Count; i++)
        {
            var obj = i < container.ChildCount
                ? container.GetChild(i).SceneObject
                : SceneObject.Instantiate(template, container);
            obj.SetActive(true);
            var entry = obj.GetComponent<TEntry>()
                        ?? throw new InvalidOperationException($"List entry \"{obj.Name}\" has no {typeof(TEntry).Name}.");
            init(entry, data[i]);
        }
        for (var i = data.Count; i < container.ChildCount; i++) container.GetChild(i).SceneObject.SetActive(false);
    }
}
