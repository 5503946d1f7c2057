namespace CatBoutique.Engine.Interaction;

/// <summary>Told when the pointer comes over its object or a child of it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
