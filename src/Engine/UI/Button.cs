using CatBoutique.Engine.Interaction;

namespace CatBoutique.Engine.UI;

/// <summary>A pressable widget: a tap on it (press and release over it) calls <see cref="OnClick"/>, if it is interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Listeners called on every accepted tap.</summary>
    public UICallback OnClick { get; } = new();

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData) => Press();

    /// <summary>Acts as if tapped (scripted play uses it too); does nothing when not interactable.</summary>
    public void Press()
    {
        if (!IsInteractable()) return;
        UISystem.For(SceneObject.World.Context).RaiseButtonClicked(this);
        OnClick.Invoke();
    }
}
