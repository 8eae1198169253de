using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// The layout of a UI object, beside its <see cref="Transform"/>. All values are canvas pixels with the
/// origin at the top-left and y growing down, the same space the renderer draws in:
/// an anchor of (0, 0) is the parent's top-left corner, (1, 1) its bottom-right.
/// <para>
/// The anchors pick two points inside the parent's rectangle; <see cref="sizeDelta"/> is added to the
/// distance between them, and <see cref="anchoredPosition"/> moves the <see cref="pivot"/> away from
/// the point the pivot picks between the anchors. <see cref="scale"/> shrinks or grows the rectangle
/// and everything under it about the pivot.
/// </para>
/// The result is cached and recomputed only when this object's values, its parent or the parent's
/// result changed; objects without a parent rect transform lay out against the whole canvas.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Rect canvasRect = new(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);

    private Vector2 anchorMinValue = new(0.5f, 0.5f);
    private Vector2 anchorMaxValue = new(0.5f, 0.5f);
    private Vector2 pivotValue = new(0.5f, 0.5f);
    private Vector2 anchoredPositionValue;
    private Vector2 sizeDeltaValue = new(100f, 100f);
    private Vector2 scaleValue = Vector2.One;
    private float feedbackScaleValue = 1f;

    // Bumped by every setter; the cache remembers which edit it reflects.
    private int editVersion = 1;
    private int cachedEditVersion;
    private RectTransform? cachedParent;
    private int cachedParentVersion = -1;

    private Rect layoutRect;
    private Vector2 spaceOffset;
    private Vector2 spaceScale = Vector2.One;
    private Rect canvasRectValue;

    /// <summary>Bumped whenever the computed rectangle or mapping changes, so children know to recompute.</summary>
    internal int resultVersion { get; private set; }

    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set { anchorMinValue = value; editVersion++; }
    }

    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set { anchorMaxValue = value; editVersion++; }
    }

    /// <summary>The point (0..1 of the own size) that <see cref="anchoredPosition"/> places and <see cref="scale"/> keeps still.</summary>
    public Vector2 pivot
    {
        get => pivotValue;
        set { pivotValue = value; editVersion++; }
    }

    public Vector2 anchoredPosition
    {
        get => anchoredPositionValue;
        set { anchoredPositionValue = value; editVersion++; }
    }

    /// <summary>Size added to the distance between the anchors; with both anchors at one point it is the size.</summary>
    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set { sizeDeltaValue = value; editVersion++; }
    }

    public Vector2 scale
    {
        get => scaleValue;
        set { scaleValue = value; editVersion++; }
    }

    /// <summary>An extra uniform scale widgets use for their own feedback (a pressed button, a popup opening), kept apart from <see cref="scale"/>.</summary>
    internal float feedbackScale
    {
        get => feedbackScaleValue;
        set
        {
            if (feedbackScaleValue == value) return;
            feedbackScaleValue = value;
            editVersion++;
        }
    }

    /// <summary>The top-left corner's offset from the top-left anchor point.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPositionValue - sizeDeltaValue * pivotValue;
        set
        {
            var max = offsetMax;
            SetOffsets(value, max);
        }
    }

    /// <summary>The bottom-right corner offset from the bottom-right anchor point.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPositionValue + sizeDeltaValue * (Vector2.One - pivotValue);
        set
        {
            var min = offsetMin;
            SetOffsets(min, value);
        }
    }

    /// <summary>The rectangle on the canvas, after the parents' layout and every scale above.</summary>
    public Rect rect
    {
        get
        {
            Validate();
            return canvasRectValue;
        }
    }

    /// <summary>The rectangle before this object's and its parents' scales: the space the children lay out in.</summary>
    public Rect layoutRectInParent
    {
        get
        {
            Validate();
            return layoutRect;
        }
    }

    /// <summary>Width and height in layout pixels (before any scale).</summary>
    public Vector2 size
    {
        get
        {
            Validate();
            return new Vector2(layoutRect.width, layoutRect.height);
        }
    }

    /// <summary>Canvas pixels per layout pixel of this object: the product of every scale from the canvas down to here.</summary>
    public Vector2 canvasScale
    {
        get
        {
            Validate();
            return spaceScale;
        }
    }

    public void SetSize(float width, float height) => sizeDelta = new Vector2(width, height);

    /// <summary>Both anchors at one point of the parent, the pivot there too, and a fixed size.</summary>
    public void SetAnchor(Vector2 anchorAndPivot, Vector2 position, Vector2 size)
    {
        anchorMinValue = anchorAndPivot;
        anchorMaxValue = anchorAndPivot;
        pivotValue = anchorAndPivot;
        anchoredPositionValue = position;
        sizeDeltaValue = size;
        editVersion++;
    }

    /// <summary>Fills the parent, leaving the given margins.</summary>
    public void Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        anchorMinValue = Vector2.Zero;
        anchorMaxValue = Vector2.One;
        SetOffsets(new Vector2(left, top), new Vector2(-right, -bottom));
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        sizeDeltaValue = max - min;
        anchoredPositionValue = min + sizeDeltaValue * pivotValue;
        editVersion++;
    }

    public bool Contains(Vector2 canvasPoint) => rect.Contains(canvasPoint);

    /// <summary>A canvas point in this object's layout space (the space of <see cref="layoutRectInParent"/>'s children).</summary>
    public Vector2 CanvasToLayout(Vector2 canvasPoint)
    {
        Validate();
        return new Vector2(Div(canvasPoint.X - spaceOffset.X, spaceScale.X), Div(canvasPoint.Y - spaceOffset.Y, spaceScale.Y));
    }

    private static float Div(float a, float b) => b == 0 ? 0 : a / b;

    /// <summary>The nearest rect transform above this object, or null at a root.</summary>
    internal RectTransform? parentRect
    {
        get
        {
            var p = owner?.transform.parent;
            return p?.gameObject.GetComponent<RectTransform>();
        }
    }

    private void Validate()
    {
        var parent = parentRect;
        Rect parentLayout;
        Vector2 parentOffset, parentScale;
        int parentVersion;
        if (parent != null)
        {
            parent.Validate();
            parentLayout = parent.layoutRect;
            parentOffset = parent.spaceOffset;
            parentScale = parent.spaceScale;
            parentVersion = parent.resultVersion;
        }
        else
        {
            parentLayout = canvasRect;
            parentOffset = Vector2.Zero;
            parentScale = Vector2.One;
            parentVersion = 0;
        }

        if (cachedEditVersion == editVersion && cachedParent == parent && cachedParentVersion == parentVersion)
            return;

        var parentMin = new Vector2(parentLayout.x, parentLayout.y);
        var parentSize = new Vector2(parentLayout.width, parentLayout.height);
        var anchorLow = parentMin + parentSize * anchorMinValue;
        var anchorHigh = parentMin + parentSize * anchorMaxValue;
        var ownSize = anchorHigh - anchorLow + sizeDeltaValue;
        var pivotPoint = anchorLow + (anchorHigh - anchorLow) * pivotValue + anchoredPositionValue;
        var topLeft = pivotPoint - ownSize * pivotValue;
        layoutRect = new Rect(topLeft.X, topLeft.Y, ownSize.X, ownSize.Y);

        // This object's space: the parent's, scaled about the pivot point.
        var ownScale = scaleValue * feedbackScaleValue;
        spaceOffset = parentOffset + parentScale * pivotPoint * (Vector2.One - ownScale);
        spaceScale = parentScale * ownScale;
        var canvasTopLeft = spaceOffset + topLeft * spaceScale;
        canvasRectValue = new Rect(canvasTopLeft.X, canvasTopLeft.Y, ownSize.X * spaceScale.X, ownSize.Y * spaceScale.Y);

        cachedEditVersion = editVersion;
        cachedParent = parent;
        cachedParentVersion = parentVersion;
        resultVersion++;
    }
}
