namespace CatBoutique.Engine.Interaction;

/// <summary>Told when a drag that began on its object is released.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
