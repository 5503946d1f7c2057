namespace CatBoutique.Engine.Interaction;

/// <summary>Told when a press on its object starts moving beyond the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
