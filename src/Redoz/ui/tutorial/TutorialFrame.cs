using Redoz.Engine;

namespace Redoz;

/// <summary>An outline only (no fill), so the control inside it shows as it is: the gold frame a lesson pulses around its control.</summary>
public sealed class TutorialFrame : UIGraphic
{
    public float cornerRadius = 14f;
    public float lineWidth = 4f;

    public TutorialFrame() => raycastTarget = false;

    protected override void OnDraw(UIPainter painter, float groupAlpha)
    {
        var tint = Final(color, groupAlpha);
        if (tint.a <= 0f) return;
        painter.StrokeRoundedRect(rectTransform.rect, cornerRadius, lineWidth, tint);
    }
}
