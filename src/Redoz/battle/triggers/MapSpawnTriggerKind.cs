namespace Redoz;

/// <summary>The trigger kinds a map file places besides its zone triggers.</summary>
public enum MapSpawnTriggerKind
{
    Bomber,
    Helicopter,
    Wave,
    Boss,
    AutoSpawn,
    TransportDoor,
}
