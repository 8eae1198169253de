using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Brings the soldier back out of a pit. Each frame he stands on firm ground (ground under his feet and
/// <see cref="LEDGE_CLEARANCE"/> to both sides) inside the camera's side limits, which are the current
/// zone's walls while it is locked, it remembers the place. Once he has fallen <see cref="FALL_MARGIN"/>
/// below the floor it puts him back there, or on the nearest firm ground inside the limits when the limits
/// have moved past that place; snaps the camera to him; takes <see cref="FALL_DAMAGE_SHARE"/> of his maximum
/// hit points through his own damage (so the HUD, the hurt tint, immortality and death all apply); and, if he
/// lives and was not already immortal, blinks him immortal for <see cref="FALL_IMMORTAL_SECONDS"/>. A death by
/// that damage lies on the ground he was put on, and a death in mid-air over a pit revives him on firm ground.
/// <para>The floor is the map's ground bottom; a scene with no map uses the camera's bottom limit. The soldier
/// is left alone while dead or while his body is out of the physics (riding the transport jet).</para>
/// </summary>
public sealed class PitRescue : Component
{
    /// <summary>How far below the floor he must be: far enough that the body is surely out of sight and past any lip.</summary>
    public const float FALL_MARGIN = 1f;
    public const float FALL_DAMAGE_SHARE = 0.2f;
    public const float FALL_IMMORTAL_SECONDS = 2f;
    /// <summary>Firm ground reaches at least this far to both sides of a safe place, so he is never put back on a pit's lip.</summary>
    public const float LEDGE_CLEARANCE = 1.5f;
    /// <summary>A safe place keeps this far inside the camera's side limits: half a zone wall and half his body, with room to spare.</summary>
    public const float LIMIT_CLEARANCE = 1f;
    /// <summary>The side probes look this far above and below the feet, enough for the steepest ramp over the clearance.</summary>
    public const float FOOTING_STEP = 0.6f;
    /// <summary>How far below the feet the middle probe reaches: the soldier's own ground probe, with a little slack.</summary>
    public const float FEET_PROBE_DEPTH = 0.2f;
    public const float SEARCH_STEP = 0.5f;
    /// <summary>How far to each side the search for firm ground goes before it gives up.</summary>
    public const float SEARCH_REACH = 40f;
    /// <summary>How high above the ground the search starts where there is no camera top limit.</summary>
    public const float SEARCH_HEIGHT = 20f;
    /// <summary>He is put back this far above the ground, so his feet start clear of it.</summary>
    public const float PLACE_LIFT = 0.05f;

    private static readonly int terrainMask = BattleLayers.Mask(BattleLayers.GROUND);

    private Redoz? soldier;
    private bool hasFloor;
    private float floorY;
    private bool hasSafePlace;
    private Vector2 safePlace;

    /// <summary>The last firm ground he stood on inside the limits; false until he has stood on any.</summary>
    public bool TryGetSafePlace(out Vector2 place)
    {
        place = safePlace;
        return hasSafePlace;
    }

    /// <summary>Below this height (less <see cref="FALL_MARGIN"/>) he has fallen out of the map.</summary>
    public float FloorY
    {
        get
        {
            if (!hasFloor) ResolveFloor();
            return floorY;
        }
        set
        {
            floorY = value;
            hasFloor = true;
        }
    }

    protected override void Awake() => soldier = GetComponent<Redoz>();

    protected override void Start()
    {
        if (!hasFloor) ResolveFloor();
        // After the soldier's own listener has noted where he died, move that place onto firm ground.
        this.RegisterListener(EventID.PlayerDie, (sender, _) => { if (ReferenceEquals(sender, soldier)) OnSoldierDie(); });
    }

    private void ResolveFloor()
    {
        var map = FindObjectOfType<Map>();
        floorY = map != null ? map.groundBottom : CameraFollow.Current?.marginBottom ?? float.NegativeInfinity;
        hasFloor = true;
    }

    protected override void Update()
    {
        if (soldier == null || soldier.isDead || soldier.Rigid is not { simulated: true }) return;
        var feet = Flat(transform.position);
        if (feet.Y < FloorY - FALL_MARGIN)
        {
            Rescue();
            return;
        }
        if (!soldier.isOnVehicle && IsInsideLimits(feet.X, Limits()) && IsFirmGround(feet, FEET_PROBE_DEPTH, out _))
        {
            safePlace = feet;
            hasSafePlace = true;
        }
    }

    /// <summary>Puts him back on firm ground, then lets the fall hurt him; he dies, if he does, lying on that ground.</summary>
    private void Rescue()
    {
        if (soldier == null || !TryFindSafeGround(out var place)) return;
        PlaceAt(place);
        bool wasImmortal = soldier.isImmortal;
        soldier.TakeDamage(soldier.stats.maxHp * FALL_DAMAGE_SHARE);
        // An immortality already running (a revive, a skill) keeps its own end.
        if (!soldier.isDead && !wasImmortal) soldier.BlinkImmortal(FALL_IMMORTAL_SECONDS);
    }

    private void PlaceAt(Vector2 place)
    {
        var at = place + new Vector2(0f, PLACE_LIFT);
        transform.position = new Vector3(at, 0f);
        var body = soldier!.Rigid;
        if (body != null)
        {
            body.position = at;
            body.velocity = Vector2.Zero;
        }
        var camera = Camera();
        if (camera != null && camera.target == transform) camera.SnapToTarget();
    }

    /// <summary>A death over nothing would revive him there, to fall again: the place he revives at goes onto firm ground.</summary>
    private void OnSoldierDie()
    {
        if (soldier == null) return;
        var died = soldier.lastDiePosition;
        var limits = Limits();
        if (IsInsideLimits(died.X, limits) && TryGroundBelow(died.X, died.Y + FOOTING_STEP, out var ground) && IsFirmGround(ground, FEET_PROBE_DEPTH, out _))
            soldier.lastDiePosition = ground + new Vector2(0f, PLACE_LIFT);
        else if (TryFindSafeGround(out var place)) soldier.lastDiePosition = place + new Vector2(0f, PLACE_LIFT);
    }

    /// <summary>
    /// The last safe place when it still lies inside the limits; else the firm ground nearest to it inside them;
    /// else the last safe place all the same. False only when he never stood anywhere and none is found.
    /// </summary>
    private bool TryFindSafeGround(out Vector2 place)
    {
        var limits = Limits();
        if (hasSafePlace && IsInsideLimits(safePlace.X, limits))
        {
            place = safePlace;
            return true;
        }
        float from = hasSafePlace ? safePlace.X : transform.position.X;
        if (limits.min <= limits.max) from = Math.Clamp(from, limits.min, limits.max);
        if (TrySearch(from, limits, out place)) return true;
        place = safePlace;
        return hasSafePlace;
    }

    /// <summary>Steps out from <paramref name="fromX"/> to both sides in turn, looking down from the top for firm ground inside the limits.</summary>
    private bool TrySearch(float fromX, (float min, float max) limits, out Vector2 place)
    {
        var camera = Camera();
        float top = camera != null ? camera.marginTop : transform.position.Y + SEARCH_HEIGHT;
        int steps = (int)(SEARCH_REACH / SEARCH_STEP);
        for (int i = 0; i <= steps; i++)
        {
            for (int side = 1; side >= -1; side -= 2)
            {
                float x = fromX + side * i * SEARCH_STEP;
                if (IsInsideLimits(x, limits) && TryGroundBelow(x, top, out var ground) && IsFirmGround(ground, FEET_PROBE_DEPTH, out place)) return true;
                if (i == 0) break;
            }
        }
        place = default;
        return false;
    }

    /// <summary>The first terrain straight below (<paramref name="x"/>, <paramref name="fromY"/>) down to the floor.</summary>
    private bool TryGroundBelow(float x, float fromY, out Vector2 ground)
    {
        var hit = Physics2D.Linecast(new Vector2(x, fromY), new Vector2(x, FloorY), terrainMask);
        ground = hit.point;
        return hit.collider != null;
    }

    /// <summary>Terrain under <paramref name="feet"/> and on both sides at <see cref="LEDGE_CLEARANCE"/>, each within a step of the feet's height.</summary>
    private static bool IsFirmGround(Vector2 feet, float depth, out Vector2 place)
    {
        place = feet;
        var lift = new Vector2(0f, FOOTING_STEP);
        if (!Physics2D.Linecast(feet + lift, feet - new Vector2(0f, depth), terrainMask)) return false;
        var side = new Vector2(LEDGE_CLEARANCE, 0f);
        return Physics2D.Linecast(feet - side + lift, feet - side - lift, terrainMask)
            && Physics2D.Linecast(feet + side + lift, feet + side - lift, terrainMask);
    }

    private static bool IsInsideLimits(float x, (float min, float max) limits) => x >= limits.min && x <= limits.max;

    /// <summary>The camera's side limits less <see cref="LIMIT_CLEARANCE"/>, or no limits without a camera.</summary>
    private static (float min, float max) Limits()
    {
        var camera = Camera();
        return camera != null
            ? (camera.marginLeft + LIMIT_CLEARANCE, camera.marginRight - LIMIT_CLEARANCE)
            : (float.NegativeInfinity, float.PositiveInfinity);
    }

    // Only a camera already in play: looking one up would search the scene every frame.
    private static CameraFollow? Camera() => CameraFollow.Exists() ? CameraFollow.Instance : null;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
