namespace CatBoutique.Engine.Interaction;

/// <summary>Receives every pointer movement of a drag that began on its object.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
