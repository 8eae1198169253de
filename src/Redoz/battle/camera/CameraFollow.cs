using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The battle camera. After all movement each frame it either glides to the next zone (then posts
/// <see cref="EventID.ClearZone"/>), or follows its target: the framing point (target plus padding) is
/// held inside the margins less half the view, and the camera closes on it by a share of the distance
/// each frame. A shake jolts the camera around the framing point and dies down. Its children mark the
/// four screen edges (the side edges are walls that keep the soldier in view) and the entry points of
/// flying enemies; walking enemies may enter from a side only where there is ground and no wall.
/// A camera made on demand builds all of these itself.
/// </summary>
public sealed class CameraFollow : Singleton<CameraFollow>
{
    public const float CAMERA_Z = -10f;
    public const float DEFAULT_FOLLOW_SPEED = 20f;
    public const float PLAYER_CAMERA_SIZE = 4f;
    public const float ZONE_GLIDE_SPEED = 10f;
    public const float INITIAL_MARGIN = 1000f;
    /// <summary>Flying enemies enter this far outside the side edges and below the top edge.</summary>
    public const float AIR_SPAWN_OFFSET = 2f;
    /// <summary>Walking enemies enter this far outside a side edge.</summary>
    public const float GROUND_SPAWN_OFFSET = 2f;
    /// <summary>How far below a side entry point ground must be.</summary>
    public const float GROUND_PROBE_DEPTH = 3f;
    public const float EDGE_THICKNESS = 1f;
    public const float ASPECT = 1280f / 720f;
    /// <summary>
    /// How far the battle camera frames above the soldier: the ground sits low on the screen, under the
    /// fight, instead of a third of the view of bare dirt.
    /// </summary>
    public const float SOLDIER_FRAMING_LIFT = 1.8f;
    /// <summary>
    /// The least room between the target and a side of the view. A margin (a locked zone's wall) stops the
    /// camera, but the view gives up to this much past it rather than leave the target cut off at the edge.
    /// </summary>
    public const float TARGET_EDGE_ROOM = 1f;
    /// <summary>
    /// Where helicopters hover, as (share of the half width from the centre, depth under the top edge): right,
    /// middle, left and middle again, high enough to clear the soldier and low enough to be shot from the ground.
    /// </summary>
    public static readonly Vector2[] PATROL_POINTS = { new(0.55f, 1.5f), new(0.05f, 1.2f), new(-0.55f, 1.5f), new(0.05f, 1.3f) };

    public float paddingHorizontal;
    public float paddingVertical;
    public Transform left = null!;
    public Transform right = null!;
    public Transform top = null!;
    public Transform bottom = null!;
    public float followSpeed = DEFAULT_FOLLOW_SPEED;
    public SlowMotion slowMotion = null!;
    public Transform pointAirSpawnLeft = null!;
    public Transform pointAirSpawnRight = null!;
    public List<Transform> patrolPoints = new();
    public LayerMask layerCheckSpawnGroundEnemy = BattleLayers.GroundMask;

    public Transform? target;
    public float marginLeft = -INITIAL_MARGIN;
    public float marginRight = INITIAL_MARGIN;
    public float marginTop = INITIAL_MARGIN;
    public float marginBottom = -INITIAL_MARGIN;
    public float horzExtent;
    public float vertExtent;
    public float shakeAmount;
    public float shakeDelta;
    public bool flagMoveToNewZone;
    public float nextZoneX;
    public int tmpZoneId;
    public Vector2 pointGroundSpawnLeft;
    public Vector2 pointGroundSpawnRight;

    private Camera cam = null!;
    private Vector2 framingPoint;

    /// <summary>The battle camera, or null when the scene has none (never makes one).</summary>
    public static CameraFollow? Current => Exists() || FindObjectOfType<CameraFollow>() != null ? Instance : null;

    public Camera Camera => cam;

    protected override void Awake()
    {
        cam = GetComponent<Camera>() ?? AddComponent<Camera>();
        if (Camera.main == null || Camera.main == cam) gameObject.tag = Camera.MainCameraTag;
        slowMotion ??= GetComponent<SlowMotion>() ?? AddComponent<SlowMotion>();
        if (GetComponent<Rigidbody2D>() == null)
        {
            // The edge walls move with the camera as one kinematic body.
            var body = AddComponent<Rigidbody2D>();
            body.bodyType = RigidbodyType2D.Kinematic;
        }
        left ??= MakeEdge("Left", solid: true);
        right ??= MakeEdge("Right", solid: true);
        top ??= MakeEdge("Top", solid: false);
        bottom ??= MakeEdge("Bottom", solid: false);
        pointAirSpawnLeft ??= MakePoint("Air Spawn Left");
        pointAirSpawnRight ??= MakePoint("Air Spawn Right");
        if (patrolPoints.Count == 0)
            for (int i = 0; i < PATROL_POINTS.Length; i++) patrolPoints.Add(MakePoint("Patrol Point " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        var p = transform.position;
        transform.position = new Vector3(p.X, p.Y, CAMERA_Z);
        framingPoint = new Vector2(p.X, p.Y);
        SetCameraSize(cam.orthographicSize);
    }

    protected override void Start()
    {
        this.RegisterListener(EventID.MoveCameraToNewZone, (_, param) => OnMoveCameraToNewZone(param is int zoneId ? zoneId : 0));
    }

    private Transform MakePoint(string pointName)
    {
        var t = new GameObject(pointName).transform;
        t.SetParent(transform, false);
        return t;
    }

    private Transform MakeEdge(string edgeName, bool solid)
    {
        var t = MakePoint(edgeName);
        t.gameObject.layer = BattleLayers.CAMERA_EDGE;
        var box = t.gameObject.AddComponent<BoxCollider2D>();
        box.isTrigger = !solid;
        return t;
    }

    // ---- size and edges ----

    public void SetCameraSize(float size)
    {
        cam.orthographicSize = size;
        horzExtent = size * ASPECT;
        vertExtent = size;
        InitMargin();
    }

    public float GetCameraSize() => cam.orthographicSize;

    /// <summary>Places the edge markers on the view's borders and the air entry points outside them.</summary>
    public void InitMargin()
    {
        PlaceEdge(top, new Vector2(0f, vertExtent), new Vector2(horzExtent * 2f, EDGE_THICKNESS), new Vector2(0f, EDGE_THICKNESS * 0.5f));
        PlaceEdge(bottom, new Vector2(0f, -vertExtent), new Vector2(horzExtent * 2f, EDGE_THICKNESS), new Vector2(0f, -EDGE_THICKNESS * 0.5f));
        // A camera framing above its target still walls off the ground below the view, as far down as it lifts.
        float wallHeight = (vertExtent + paddingVertical) * 2f;
        PlaceEdge(right, new Vector2(horzExtent, 0f), new Vector2(EDGE_THICKNESS, wallHeight), new Vector2(EDGE_THICKNESS * 0.5f, 0f));
        PlaceEdge(left, new Vector2(-horzExtent, 0f), new Vector2(EDGE_THICKNESS, wallHeight), new Vector2(-EDGE_THICKNESS * 0.5f, 0f));
        pointAirSpawnLeft.localPosition = new Vector3(-horzExtent - AIR_SPAWN_OFFSET, vertExtent - AIR_SPAWN_OFFSET, 0f);
        pointAirSpawnRight.localPosition = new Vector3(horzExtent + AIR_SPAWN_OFFSET, vertExtent - AIR_SPAWN_OFFSET, 0f);
        for (int i = 0; i < patrolPoints.Count && i < PATROL_POINTS.Length; i++)
            patrolPoints[i].localPosition = new Vector3(PATROL_POINTS[i].X * horzExtent, vertExtent - PATROL_POINTS[i].Y, 0f);
    }

    // The collider lies just outside the view so its inner face is the edge.
    private static void PlaceEdge(Transform edge, Vector2 local, Vector2 size, Vector2 outward)
    {
        edge.localPosition = new Vector3(local, 0f);
        var box = edge.gameObject.GetComponent<BoxCollider2D>();
        if (box == null) return;
        box.size = size;
        box.offset = outward;
    }

    // ---- what follows what ----

    /// <summary>Puts the camera on <paramref name="point"/> when there is one.</summary>
    public void SetInitialPoint(Transform? point)
    {
        if (point == null) return;
        var p = point.position;
        transform.position = new Vector3(p.X, p.Y, CAMERA_Z);
        framingPoint = new Vector2(p.X, p.Y);
    }

    public void SetTarget(Transform? newTarget) => target = newTarget;

    public void ResetCameraToPlayer()
    {
        target = GameController.Current?.Player?.transform;
        SetCameraSize(PLAYER_CAMERA_SIZE);
    }

    /// <summary>Jumps straight to the target's framing point, for a target put somewhere else at once (back from a pit); a glide to a new zone goes on.</summary>
    public void SnapToTarget()
    {
        if (target == null || flagMoveToNewZone) return;
        framingPoint = FramingFor(target.position);
        transform.position = new Vector3(framingPoint, CAMERA_Z);
    }

    /// <summary>
    /// The point that frames a target at <paramref name="t"/>: target plus padding, held inside the margins,
    /// but a target inside the margins is never nearer a side of the view than <see cref="TARGET_EDGE_ROOM"/>
    /// (the view may give that much past a margin for it).
    /// </summary>
    public Vector2 FramingFor(Vector3 t)
    {
        var framing = ClampToMargins(new Vector2(t.X + paddingHorizontal, t.Y + paddingVertical));
        // A target outside the margins (a flyer leaving, a soldier thrown past a wall) is not followed out.
        if (t.X < marginLeft || t.X > marginRight) return framing;
        float leftmost = t.X + TARGET_EDGE_ROOM - horzExtent, rightmost = t.X - TARGET_EDGE_ROOM + horzExtent;
        if (framing.X < leftmost) framing.X = MathF.Max(framing.X, MathF.Min(leftmost, marginRight - horzExtent + TARGET_EDGE_ROOM));
        else if (framing.X > rightmost) framing.X = MathF.Min(framing.X, MathF.Max(rightmost, marginLeft + horzExtent - TARGET_EDGE_ROOM));
        return framing;
    }

    public void AddShake(float amount, float duration)
    {
        shakeAmount = amount;
        shakeDelta = duration > 0f ? amount / duration : float.PositiveInfinity;
    }

    public void SetMarginLeft(float value) => marginLeft = value;
    public void SetMarginRight(float value) => marginRight = value;
    public void SetMarginTop(float value) => marginTop = value;
    public void SetMarginBottom(float value) => marginBottom = value;

    /// <summary>Kept for callers; the battle has no grey look.</summary>
    public void SetGrayScaleEffect(bool isOn) { }

    /// <summary>Where the camera's centre may be: inside the margins by half the view (the middle when the margins are narrower than the view).</summary>
    public Vector2 ClampToMargins(Vector2 point) =>
        new(Hold(point.X, marginLeft + horzExtent, marginRight - horzExtent), Hold(point.Y, marginBottom + vertExtent, marginTop - vertExtent));

    private static float Hold(float value, float min, float max) => min > max ? (min + max) * 0.5f : Math.Clamp(value, min, max);

    protected override void LateUpdate()
    {
        float dt = Time.deltaTime;
        var position = transform.position;
        if (flagMoveToNewZone)
        {
            float x = MoveTowards(position.X, nextZoneX, ZONE_GLIDE_SPEED * dt);
            transform.position = new Vector3(x, position.Y, position.Z);
            if (x == nextZoneX)
            {
                flagMoveToNewZone = false;
                EventDispatcher.Instance.PostEvent(EventID.ClearZone, this, tmpZoneId);
            }
            return;
        }
        if (target != null)
        {
            framingPoint = FramingFor(target.position);
            var current = new Vector2(position.X, position.Y);
            var moved = Vector2.Lerp(current, framingPoint, Math.Clamp(followSpeed * dt, 0f, 1f));
            transform.position = new Vector3(moved, CAMERA_Z);
        }
        if (shakeAmount != 0f)
        {
            shakeAmount = MoveTowards(shakeAmount, 0f, shakeDelta * dt);
            var offset = new Vector2(Rng.Range(-shakeAmount, shakeAmount), Rng.Range(-shakeAmount, shakeAmount));
            transform.position = new Vector3(ClampToMargins(framingPoint + offset), CAMERA_Z);
        }
    }

    private static float MoveTowards(float current, float goal, float maxStep) =>
        MathF.Abs(goal - current) <= maxStep ? goal : current + MathF.Sign(goal - current) * maxStep;

    private void OnMoveCameraToNewZone(int zoneId)
    {
        flagMoveToNewZone = true;
        tmpZoneId = zoneId;
        var player = GameController.Current?.Player;
        nextZoneX = player != null ? player.transform.position.X : transform.position.X;
    }

    // ---- where enemies come in ----

    public bool IsCanSpawnGroundEnemyFromLeft()
    {
        var edge = Flat(left.position);
        pointGroundSpawnLeft = edge - new Vector2(GROUND_SPAWN_OFFSET, 0f);
        return CanEnterAt(pointGroundSpawnLeft, edge);
    }

    public bool IsCanSpawnGroundEnemyFromRight()
    {
        var edge = Flat(right.position);
        pointGroundSpawnRight = edge + new Vector2(GROUND_SPAWN_OFFSET, 0f);
        return CanEnterAt(pointGroundSpawnRight, edge);
    }

    /// <summary>Ground under the entry point and no wall between it and the screen.</summary>
    private bool CanEnterAt(Vector2 entry, Vector2 edge)
    {
        bool ground = Physics2D.Linecast(entry, entry - new Vector2(0f, GROUND_PROBE_DEPTH), layerCheckSpawnGroundEnemy);
        bool wall = Physics2D.Linecast(entry, edge, layerCheckSpawnGroundEnemy);
        return ground && !wall;
    }

    public Vector2 GetPointGroundSpawnLeft() => pointGroundSpawnLeft;
    public Vector2 GetPointGroundSpawnRight() => pointGroundSpawnRight;

    /// <summary>The next patrol point of a helicopter, moving its own index on (back to the first after the last).</summary>
    public Vector3 GetNextDestination(ref int patrolIndex)
    {
        if (patrolPoints.Count == 0) return transform.position;
        patrolIndex++;
        if (patrolIndex >= patrolPoints.Count) patrolIndex = 0;
        return patrolPoints[patrolIndex].position;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
