namespace Redoz.Engine;

/// <summary>
/// A named mark at a time of a clip. When the play head reaches it the <see cref="ClipAnimation"/> raises
/// <see cref="ClipAnimation.eventFired"/> and calls a method of that name (with no parameter, or with the
/// <see cref="parameter"/> string) on the components beside it, so a clip's "landing" mark can call
/// <c>BoatTriggerWater</c> on the boat's event relay.
/// </summary>
public readonly record struct ClipEvent(float time, string name, string? parameter = null);
