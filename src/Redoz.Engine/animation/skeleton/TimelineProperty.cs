namespace Redoz.Engine;

/// <summary>What a timeline drives; with the bone, slot or constraint index it names one property of a pose.</summary>
public enum TimelineProperty
{
    Rotate,
    Translate,
    Scale,
    Color,
    Attachment,
    AimMix,
    Event,
    DrawOrder,
}
