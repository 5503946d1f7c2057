namespace CatBoutique.Engine.Interaction;

/// <summary>Receives the release of a press that began on its object.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
