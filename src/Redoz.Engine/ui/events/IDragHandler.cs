namespace Redoz.Engine;

/// <summary>Told each frame the dragging pointer moves; the drag goes to the nearest handler above what was pressed.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
