namespace Redoz;

/// <summary>A zone of a map file: its id, the x of its entry and exit walls and which camera limits they become.</summary>
public sealed class MapZoneData
{
    public int id;
    public float wallStart;
    public float wallEnd;
    public CameraLockDirection wallStartLockDir = CameraLockDirection.Left;
    public CameraLockDirection wallEndLockDir = CameraLockDirection.Right;
    public bool isFinalZone;
    public bool isLockWallEndWhenClear;
    public List<MapObjectData> objectAppearWhenClear = new();
}
