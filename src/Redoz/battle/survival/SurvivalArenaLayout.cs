using System.Numerics;

namespace Redoz;

/// <summary>
/// Where things stand on one survival arena: its look, the floor, the platforms, the house and the lift, and
/// the hand-placed scenery. <see cref="SurvivalArenaBuilder"/> makes the scene objects from it; every arena has
/// the same view (the camera holds still over it) and the same six kinds of spawn location.
/// </summary>
public sealed record SurvivalArenaLayout(
    string name,
    string theme,
    float houseX,
    bool houseFacesLeft,
    float elevatorX,
    IReadOnlyList<(Vector2 topLeft, float width)> platforms,
    IReadOnlyList<DecorPlacement> decor);
