namespace Redoz.Engine;

/// <summary>A value at a time of a <see cref="ClipCurve"/>; <see cref="ease"/> shapes the way from the previous key to this one.</summary>
public readonly record struct ClipKey(float time, float value, Ease ease = Ease.Linear);
