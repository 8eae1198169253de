namespace Redoz.Engine;

/// <summary>One entry of a <see cref="Sequence"/>: a child tween or a callback, at a start time in the sequence.</summary>
internal readonly struct SequenceItem
{
    public SequenceItem(double start, Tween? tween, Action? callback)
    {
        this.start = start;
        this.tween = tween;
        this.callback = callback;
    }

    public readonly double start;
    public readonly Tween? tween;
    public readonly Action? callback;

    public double end => tween == null ? start : start + tween.fullDuration;
}
