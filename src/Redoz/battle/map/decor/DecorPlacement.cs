using System.Numerics;

namespace Redoz;

/// <summary>One piece of scenery where it stands: its kind, the foot's centre, whether it is mirrored and which of its kind's variants it is.</summary>
public readonly record struct DecorPlacement(DecorKind kind, Vector2 foot, bool mirrored, int variant);
