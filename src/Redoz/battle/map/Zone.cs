using Redoz.Engine;

namespace Redoz;

/// <summary>
/// One stretch of a map between two walls. While the zone is locked its walls stand and the camera is
/// held between them; the objects of <see cref="objectAppearWhenClear"/> show only once it is cleared.
/// </summary>
public sealed class Zone : Component
{
    public int id;
    public bool isFinalZone;
    /// <summary>The exit stays shut after clearing until something else opens it.</summary>
    public bool isLockWallEndWhenClear;
    public GameObject? wallStart;
    public GameObject? wallEnd;
    public CameraLockDirection wallStartLockDir = CameraLockDirection.Left;
    public CameraLockDirection wallEndLockDir = CameraLockDirection.Right;
    public List<GameObject> objectAppearWhenClear = new();

    private bool started;

    protected override void Start()
    {
        // Init may already have locked this zone before its first frame; only a zone nobody touched starts open.
        if (!started)
        {
            started = true;
            if (!IsLocked)
            {
                wallStart?.SetActive(false);
                wallEnd?.SetActive(false);
            }
            ShowObjects(false);
        }
        this.RegisterListener(EventID.ClearZone, (_, param) => OnClearZone(param is int zoneId ? zoneId : 0));
    }

    /// <summary>True between <see cref="Lock"/> and the first wall opening.</summary>
    public bool IsLocked { get; private set; }

    public void ShowObjects(bool isShow)
    {
        for (int i = 0; i < objectAppearWhenClear.Count; i++)
            objectAppearWhenClear[i]?.SetActive(isShow);
    }

    public void Lock()
    {
        IsLocked = true;
        wallStart?.SetActive(true);
        wallEnd?.SetActive(true);
        SetCameraMargin();
    }

    /// <summary>The walls become the camera's side limits when they face the usual way or the mirrored way; other pairs leave the limits alone.</summary>
    public void SetCameraMargin()
    {
        var camera = CameraFollow.Current;
        if (camera == null || wallStart == null || wallEnd == null) return;
        float startX = wallStart.transform.position.X, endX = wallEnd.transform.position.X;
        if (wallStartLockDir == CameraLockDirection.Left && wallEndLockDir == CameraLockDirection.Right)
        {
            camera.SetMarginLeft(startX);
            camera.SetMarginRight(endX);
        }
        else if (wallStartLockDir == CameraLockDirection.Right && wallEndLockDir == CameraLockDirection.Left)
        {
            camera.SetMarginRight(startX);
            camera.SetMarginLeft(endX);
        }
    }

    public void OpenWallEnd()
    {
        IsLocked = false;
        wallEnd?.SetActive(false);
    }

    private void OnClearZone(int zoneId)
    {
        if (zoneId != id || isFinalZone) return;
        OpenWallEnd();
    }
}
