using System.Numerics;

namespace Redoz;

/// <summary>Where a shot leaves from and which way it goes (a unit vector), in world space.</summary>
public readonly record struct ShotAim(Vector2 origin, Vector2 direction);
