using CatBoutique.Engine.Interaction;
using CatBoutique.Engine.Objects;

namespace CatBoutique.Engine.UI;

/// <summary>
/// Hands the pointer events of its object to callbacks set from code (object, event data), for objects that are
/// not widgets: a tappable sprite, a dot of a page indicator, a drag area.
/// </summary>
public sealed class EventTriggerListener : Behaviour, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Tap.</summary>
    public Action<SceneObject, PointerEventData>? OnClick { get; set; }

    /// <summary>Press.</summary>
    public Action<SceneObject, PointerEventData>? OnDown { get; set; }

    /// <summary>Release.</summary>
    public Action<SceneObject, PointerEventData>? OnUp { get; set; }

    /// <summary>Pointer came over the object.</summary>
    public Action<SceneObject, PointerEventData>? OnEnter { get; set; }

    /// <summary>Pointer left the object.</summary>
    public Action<SceneObject, PointerEventData>? OnExit { get; set; }

    /// <summary>Drag started.</summary>
    public Action<SceneObject, PointerEventData>? OnBeginDrag { get; set; }

    /// <summary>Drag moved.</summary>
    public Action<SceneObject, PointerEventData>? OnDrag { get; set; }

    /// <summary>Drag ended.</summary>
    public Action<SceneObject, PointerEventData>? OnEndDrag { get; set; }

    /// <summary>The listener of an object, added when missing.</summary>
    public static EventTriggerListener Get(SceneObject obj) =>
        obj.GetComponent<EventTriggerListener>() ?? obj.AddComponent<EventTriggerListener>();

    void IPointerClickHandler.OnPointerClick(PointerEventData e) => OnClick?.Invoke(SceneObject, e);

    void IPointerDownHandler.OnPointerDown(PointerEventData e) => OnDown?.Invoke(SceneObject, e);

    void IPointerUpHandler.OnPointerUp(PointerEventData e) => OnUp?.Invoke(SceneObject, e);

    void IPointerEnterHandler.OnPointerEnter(PointerEventData e) => OnEnter?.Invoke(SceneObject, e);

    void IPointerExitHandler.OnPointerExit(PointerEventData e) => OnExit?.Invoke(SceneObject, e);

    void IBeginDragHandler.OnBeginDrag(PointerEventData e) => OnBeginDrag?.Invoke(SceneObject, e);

    void IDragHandler.OnDrag(PointerEventData e) => OnDrag?.Invoke(SceneObject, e);

    void IEndDragHandler.OnEndDrag(PointerEventData e) => OnEndDrag?.Invoke(SceneObject, e);
}
