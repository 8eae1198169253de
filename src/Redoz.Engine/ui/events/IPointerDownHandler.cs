namespace Redoz.Engine;

/// <summary>Told when the pointer goes down on this object or a child that has no handler of its own.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
