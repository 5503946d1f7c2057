namespace CatBoutique.Engine.Interaction;

/// <summary>Receives a press and release on its object (not turned into another object's drag).</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
