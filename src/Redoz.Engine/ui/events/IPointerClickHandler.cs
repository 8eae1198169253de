namespace Redoz.Engine;

/// <summary>Told when the pointer goes down and up on this same object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
