namespace Redoz;

/// <summary>A vehicle the soldier rides: beam guns mounted on it shoot for the rider.</summary>
public interface IPlayerVehicle
{
    BaseUnit? Player { get; }
}
