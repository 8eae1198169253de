namespace Redoz;

/// <summary>Which camera limit a zone wall becomes when the zone locks.</summary>
public enum CameraLockDirection
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
}
