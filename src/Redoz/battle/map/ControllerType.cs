namespace Redoz;

/// <summary>How the player crosses a map: on foot, or in the racing boat.</summary>
public enum ControllerType
{
    Redoz = 0,
    Boat = 1,
}
