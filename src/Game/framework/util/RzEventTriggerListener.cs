using CatBoutique.Engine.Interaction;
using CatBoutique.Engine.Objects;

namespace CatBoutique.Game.Framework.Util;

/// <summary>
/// Turns an object's pointer events (tap, press, enter, exit, release) into callbacks, so scene objects and list
/// items can be wired from code. With <see cref="RaycasetValid"/> false the 2D raycaster ignores the object.
/// </summary>
public sealed class RzEventTriggerListener : Behaviour, IRzRaycastFilter, IPointerClickHandler, IPointerDownHandler,
    IPointerEnterHandler, IPointerExitHandler, IPointerUpHandler
{
    public bool RaycasetValid = true;

    public event RzPointerHandler? OnClick;
    public event RzPointerHandler? OnDown;
    public event RzPointerHandler? OnEnter;
    public event RzPointerHandler? OnExit;
    public event RzPointerHandler? OnUp;

    /// <summary>The object's listener, added when it has none.</summary>
    public static RzEventTriggerListener Get(SceneObject target) =>
        target.GetComponent<RzEventTriggerListener>() ?? target.AddComponent<RzEventTriggerListener>();

    public bool IsRaycastValid() => RaycasetValid;

    public void OnPointerClick(PointerEventData eventData) => OnClick?.Invoke(SceneObject, eventData);

    public void OnPointerDown(PointerEventData eventData) => OnDown?.Invoke(SceneObject, eventData);

    public void OnPointerEnter(PointerEventData eventData) => OnEnter?.Invoke(SceneObject, eventData);

    public void OnPointerExit(PointerEventData eventData) => OnExit?.Invoke(SceneObject, eventData);

    public void OnPointerUp(PointerEventData eventData) => OnUp?.Invoke(SceneObject, eventData);
}
