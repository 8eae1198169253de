namespace Redoz;

/// <summary>A flying enemy that patrols the camera's patrol points: a spawner asks for its first destination right after activating it.</summary>
public interface IAirPatrol
{
    void GetNextDestination();
}
