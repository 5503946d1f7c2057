namespace CatBoutique.Engine.Interaction;

/// <summary>Receives the scroll wheel while the pointer is over its object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
