namespace CatBoutique.Engine.Interaction;

/// <summary>Receives the press of the pointer on its object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
