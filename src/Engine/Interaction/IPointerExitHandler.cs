namespace CatBoutique.Engine.Interaction;

/// <summary>Told when the pointer leaves its object and its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
