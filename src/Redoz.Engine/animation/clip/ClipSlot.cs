/*
 * Blends what several clips want for one property into a single write. Each frame must run Begin,
 * then one Add per contributing clip, then Apply, which picks a value from the running totals and
 * passes it to Write. The target (transform, color or custom) is assigned from outside, and
 * resolved tells whether the one this property needs is there. Colour channels are only stored in
 * the ClipColorBinding by Write, so its Flush has to follow Apply.
 */
namespace Redoz.Engine;

/// <summary>
/// One animated property of one object, shared by every clip that drives it, so cross-fading clips
/// blend instead of fighting. Each frame the playing clips add their weighted values, then the slot
/// writes the blend once: with full weight exactly the clip's value, with less it leans from the
/// property's current value toward the clips' value.
/// </summary>
internal sealed class ClipSlot
{
    public ClipSlot(string path, ClipProperty property, string? bindingName)
    {
        this.path = path;
        this.property = property;
        this.bindingName = bindingName;
    }

    public readonly string path;
    public readonly ClipProperty property;
    public readonly string? bindingName;

    public Transform? transform;
    public ClipColorBinding? color;
    public ClipFloatBinding? custom;

    private float sum;
    private float weight;
    private float bestWeight;
    private float bestValue;
    private bool touched;
    private bool stepped;

    /// <summary>
    /// Read and Write dereference their target without a null check, so Apply must test this first.
    /// </summary>
    public bool resolved => property switch
    {
        ClipProperty.ColorR or ClipProperty.ColorG or ClipProperty.ColorB or ClipProperty.ColorA => color != null,
        ClipProperty.Custom => custom != null,
        _ => transform != null && !transform.gameObject.isDestroyed,
    };

    /// <summary>
    /// The name is part of the identity: two Custom floats at the same path are different slots.
    /// </summary>
    public bool Matches(string p, ClipProperty prop, string? name) => property == prop && path == p && bindingName == name;

    public void Begin()
    {
        touched = false;
        stepped = false;
        sum = 0f;
        weight = 0f;
        // Below any real weight, so the first Add sets bestValue even at weight 0.
        bestWeight = -1f;
    }

    public void Add(float value, float w, bool isStepped)
    {
        touched = true;
        // One stepped curve makes the whole slot step for this frame.
        stepped |= isStepped;
        sum += value * w;
        weight += w;
        // Strictly greater, so on equal weights the value added first is kept.
        if (w > bestWeight)
        {
            bestWeight = w;
            bestValue = value;
        }
    }

    public void Apply()
    {
        if (!touched || !resolved) return;
        float value;
        // Active is tested by itself because a curve's stepped flag can be switched off.
        if (stepped || property == ClipProperty.Active) value = bestValue; // flags and steps do not blend
        else if (weight == 1f) value = sum;
        else if (weight > 1f) value = sum / weight;
        else value = PreciseLerp.Of(Read(), sum / weight, weight);
        Write(value);
    }

    private float Read()
    {
        var t = transform;
        switch (property)
        {
            case ClipProperty.PositionX: return t!.localPosition.X;
            case ClipProperty.PositionY: return t!.localPosition.Y;
            case ClipProperty.PositionZ: return t!.localPosition.Z;
            case ClipProperty.Rotation: return t!.localRotation;
            case ClipProperty.ScaleX: return t!.localScale.X;
            case ClipProperty.ScaleY: return t!.localScale.Y;
            case ClipProperty.ColorR: return color!.Channel(0);
            case ClipProperty.ColorG: return color!.Channel(1);
            case ClipProperty.ColorB: return color!.Channel(2);
            case ClipProperty.ColorA: return color!.Channel(3);
            case ClipProperty.Active: return t!.gameObject.activeSelf ? 1f : 0f;
            // A float bound without a getter gives the value last written to it.
            default: return custom!.Read();
        }
    }

    /// <summary>
    /// Vectors are read whole, changed in one axis and assigned back, so the other axes keep their
    /// current values.
    /// </summary>
    private void Write(float value)
    {
        var t = transform;
        switch (property)
        {
            case ClipProperty.PositionX: { var p = t!.localPosition; p.X = value; t.localPosition = p; break; }
            case ClipProperty.PositionY: { var p = t!.localPosition; p.Y = value; t.localPosition = p; break; }
            case ClipProperty.PositionZ: { var p = t!.localPosition; p.Z = value; t.localPosition = p; break; }
            case ClipProperty.Rotation: t!.localRotation = value; break;
            case ClipProperty.ScaleX: { var s = t!.localScale; s.X = value; t.localScale = s; break; }
            case ClipProperty.ScaleY: { var s = t!.localScale; s.Y = value; t.localScale = s; break; }
            case ClipProperty.ColorR: color!.Set(0, value); break;
            case ClipProperty.ColorG: color!.Set(1, value); break;
            case ClipProperty.ColorB: color!.Set(2, value); break;
            case ClipProperty.ColorA: color!.Set(3, value); break;
            case ClipProperty.Active: t!.gameObject.SetActive(value >= 0.5f); break;
            default: custom!.Write(value); break;
        }
    }
}
